using System.Numerics;
using IdleHero.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace IdleHero.Engine.Raylib.Drawing;

/// <summary>
/// Puts the 3D view onto the virtual screen: shifted by the camera shake, with brightness and
/// saturation and the vignette applied to it alone, so the interface drawn afterwards keeps its own colours.
/// </summary>
internal sealed class PostPass : IDisposable
{
    private readonly Shader _shader;
    private readonly int _brightness;
    private readonly int _saturation;
    private readonly int _vignette;

    public PostPass()
    {
        _shader = RL.LoadShaderFromMemory(Shaders.PostVertex, Shaders.PostFragment);
        _brightness = RL.GetShaderLocation(_shader, "brightness");
        _saturation = RL.GetShaderLocation(_shader, "saturation");
        _vignette = RL.GetShaderLocation(_shader, "vignette");
    }

    /// <summary>Draws the view into the current target, which must be the virtual screen.</summary>
    public void Draw(in CameraState camera, Texture2D view)
    {
        // Render textures are stored bottom-up: a negative source height flips them upright.
        var src = new Rectangle(0, 0, view.Width, -view.Height);
        var dst = new Rectangle(camera.ShakeOffset.X, camera.ShakeOffset.Y, view.Width, view.Height);
        bool graded = MathF.Abs(camera.Brightness - 1f) > 1e-4f || MathF.Abs(camera.Saturation - 1f) > 1e-4f || camera.Vignette > 1e-4f;
        if (graded)
        {
            RL.SetShaderValue(_shader, _brightness, MathF.Max(0f, camera.Brightness), ShaderUniformDataType.Float);
            RL.SetShaderValue(_shader, _saturation, MathF.Max(0f, camera.Saturation), ShaderUniformDataType.Float);
            RL.SetShaderValue(_shader, _vignette, MathF.Max(0f, camera.Vignette), ShaderUniformDataType.Float);
            RL.BeginShaderMode(_shader);
        }
        RL.DrawTexturePro(view, src, dst, Vector2.Zero, 0f, Raylib_cs.Color.White);
        if (graded) RL.EndShaderMode();
    }

    public void Dispose() => RL.UnloadShader(_shader);
}
