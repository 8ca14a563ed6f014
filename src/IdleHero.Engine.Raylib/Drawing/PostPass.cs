using System.Numerics;
using IdleHero.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace IdleHero.Engine.Raylib.Drawing;

/// <summary>
/// Puts the 3D view onto the virtual screen: shifted by the camera shake, with brightness and
/// saturation and the vignette applied to it alone, so the interface drawn afterwards keeps its own colours.
/// The view's pixels are laid over the background colour by their alpha in the shader itself, with
/// blending off, which is what blending them onto a screen cleared to that colour gives: so the
/// screen needs clearing only where the shake leaves part of it uncovered.
/// </summary>
internal sealed class PostPass : IDisposable
{
    private readonly PostShader _full = new(Shaders.PostFragment);
    private readonly PostShader _brightness = new(Shaders.PostBrightnessFragment);
    private TextureFilter? _filter;

    /// <summary>Whether the view leaves part of the screen uncovered, which then needs clearing to the background first.</summary>
    public static bool Uncovers(in CameraState camera) => camera.ShakeOffset != Vector2.Zero;

    /// <summary>Draws the view into the current target, the virtual screen with its top left at <paramref name="origin"/>.</summary>
    public void Draw(in CameraState camera, Texture2D view, Vector2 origin)
    {
        // Render textures are stored bottom-up: a negative source height flips them upright.
        var src = new Rectangle(0, 0, view.Width, -view.Height);
        var shift = camera.ShakeOffset;
        var dst = new Rectangle(origin.X + shift.X, origin.Y + shift.Y, view.Width, view.Height);
        // Pixel for pixel, every sample falls on a texel's centre, where bilinear filtering reads that
        // texel alone: the nearest texel is the same picture for less work.
        SetFilter(view, shift.X == MathF.Floor(shift.X) && shift.Y == MathF.Floor(shift.Y) ? TextureFilter.Point : TextureFilter.Bilinear);
        bool graded = MathF.Abs(camera.Brightness - 1f) > 1e-4f || MathF.Abs(camera.Saturation - 1f) > 1e-4f || camera.Vignette > 1e-4f;
        float brightness = graded ? MathF.Max(0f, camera.Brightness) : 1f;
        float saturation = graded ? MathF.Max(0f, camera.Saturation) : 1f;
        float vignette = graded ? MathF.Max(0f, camera.Vignette) : 0f;
        // Saturation 1 gives the colour as it is and vignette 0 darkens nothing, exactly.
        var shader = saturation == 1f && vignette == 0f ? _brightness : _full;
        // The colour as a cleared screen would hold it, in whole steps of 1/255.
        var bg = camera.Background.ToRaylib();
        shader.Set(brightness, saturation, vignette, new Vector4(bg.R, bg.G, bg.B, bg.A) / 255f);
        RL.BeginShaderMode(shader.Shader);
        Rlgl.DisableColorBlend();
        RL.DrawTexturePro(view, src, dst, Vector2.Zero, 0f, Raylib_cs.Color.White);
        RL.EndShaderMode();
        Rlgl.EnableColorBlend();
    }

    private void SetFilter(Texture2D view, TextureFilter filter)
    {
        if (_filter == filter) return;
        RL.SetTextureFilter(view, filter);
        _filter = filter;
    }

    public void Dispose()
    {
        _full.Dispose();
        _brightness.Dispose();
    }

    /// <summary>A post shader and where its settings go; a setting the shader lacks is not sent.</summary>
    private sealed class PostShader : IDisposable
    {
        private readonly int _brightness, _saturation, _vignette, _background;

        public PostShader(string fragment)
        {
            Shader = RL.LoadShaderFromMemory(Shaders.PostVertex, fragment);
            _brightness = RL.GetShaderLocation(Shader, "brightness");
            _saturation = RL.GetShaderLocation(Shader, "saturation");
            _vignette = RL.GetShaderLocation(Shader, "vignette");
            _background = RL.GetShaderLocation(Shader, "background");
        }

        public Shader Shader { get; }

        public void Set(float brightness, float saturation, float vignette, Vector4 background)
        {
            RL.SetShaderValue(Shader, _brightness, brightness, ShaderUniformDataType.Float);
            if (_saturation >= 0) RL.SetShaderValue(Shader, _saturation, saturation, ShaderUniformDataType.Float);
            if (_vignette >= 0) RL.SetShaderValue(Shader, _vignette, vignette, ShaderUniformDataType.Float);
            RL.SetShaderValue(Shader, _background, background, ShaderUniformDataType.Vec4);
        }

        public void Dispose() => RL.UnloadShader(Shader);
    }
}
