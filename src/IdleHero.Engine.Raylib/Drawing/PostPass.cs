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
    private readonly PostShader _fullFetch = new(Shaders.PostFetchFragment);
    private readonly PostShader _brightnessFetch = new(Shaders.PostBrightnessFetchFragment);
    private TextureFilter? _filter;

    /// <summary>Whether the view leaves part of the screen uncovered, which then needs clearing to the background first.</summary>
    public static bool Uncovers(in CameraState camera) => camera.ShakeOffset != Vector2.Zero;

    /// <summary>Draws the view into the current target, <paramref name="targetHeight"/> pixels high, the virtual
    /// screen with its top left at <paramref name="origin"/>.</summary>
    public void Draw(in CameraState camera, Texture2D view, Vector2 origin, int targetHeight)
    {
        // Render textures are stored bottom-up: a negative source height flips them upright.
        var src = new Rectangle(0, 0, view.Width, -view.Height);
        var shift = camera.ShakeOffset;
        var dst = new Rectangle(origin.X + shift.X, origin.Y + shift.Y, view.Width, view.Height);
        // Pixel for pixel, every sample falls on a texel's centre, where bilinear filtering reads that
        // texel alone: the nearest texel is the same picture for less work, and the texel under each
        // fragment, fetched by its place, is that texel without working out a coordinate.
        bool whole = dst.X == MathF.Floor(dst.X) && dst.Y == MathF.Floor(dst.Y);
        SetFilter(view, whole ? TextureFilter.Point : TextureFilter.Bilinear);
        bool graded = MathF.Abs(camera.Brightness - 1f) > 1e-4f || MathF.Abs(camera.Saturation - 1f) > 1e-4f || camera.Vignette > 1e-4f;
        float brightness = graded ? MathF.Max(0f, camera.Brightness) : 1f;
        float saturation = graded ? MathF.Max(0f, camera.Saturation) : 1f;
        float vignette = graded ? MathF.Max(0f, camera.Vignette) : 0f;
        // Saturation 1 gives the colour as it is and vignette 0 darkens nothing, exactly.
        bool brightnessOnly = saturation == 1f && vignette == 0f;
        var shader = whole ? (brightnessOnly ? _brightnessFetch : _fullFetch) : brightnessOnly ? _brightness : _full;
        // The colour as a cleared screen would hold it, in whole steps of 1/255.
        var bg = camera.Background.ToRaylib();
        shader.Set(brightness, saturation, vignette, new Vector4(bg.R, bg.G, bg.B, bg.A) / 255f);
        // Rows count from the bottom in the target and in the view (stored bottom-up): the view's top row,
        // its last, lands on the target's row (height - 1 - top).
        if (whole) shader.SetOffset((int)-dst.X, (int)dst.Y + view.Height - targetHeight);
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
        _fullFetch.Dispose();
        _brightnessFetch.Dispose();
    }

    /// <summary>A post shader and where its settings go; a setting the shader lacks is not sent.</summary>
    private sealed class PostShader : IDisposable
    {
        private readonly int _brightness, _saturation, _vignette, _background, _viewOffset;

        public PostShader(string fragment)
        {
            Shader = RL.LoadShaderFromMemory(Shaders.ScreenVertex, fragment);
            _brightness = RL.GetShaderLocation(Shader, "brightness");
            _saturation = RL.GetShaderLocation(Shader, "saturation");
            _vignette = RL.GetShaderLocation(Shader, "vignette");
            _background = RL.GetShaderLocation(Shader, "background");
            _viewOffset = RL.GetShaderLocation(Shader, "viewOffset");
        }

        public Shader Shader { get; }

        public void Set(float brightness, float saturation, float vignette, Vector4 background)
        {
            RL.SetShaderValue(Shader, _brightness, brightness, ShaderUniformDataType.Float);
            if (_saturation >= 0) RL.SetShaderValue(Shader, _saturation, saturation, ShaderUniformDataType.Float);
            if (_vignette >= 0) RL.SetShaderValue(Shader, _vignette, vignette, ShaderUniformDataType.Float);
            RL.SetShaderValue(Shader, _background, background, ShaderUniformDataType.Vec4);
        }

        /// <summary>Where the texel under a fragment is, from the fragment's place, for the shaders that fetch it.</summary>
        public void SetOffset(int x, int y)
        {
            Span<int> offset = [x, y];
            if (_viewOffset >= 0) RL.SetShaderValue(Shader, _viewOffset, offset, ShaderUniformDataType.IVec2);
        }

        public void Dispose() => RL.UnloadShader(Shader);
    }
}
