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
    private readonly PostShader? _inPlace = PostShader.TryLoad(Shaders.PostBrightnessInPlaceFragment);
    private TextureFilter? _filter;
    private uint _filtered;

    /// <summary>Whether the view leaves part of the screen uncovered, which then needs clearing to the background first.</summary>
    public static bool Uncovers(in CameraState camera) => camera.ShakeOffset != Vector2.Zero;

    /// <summary>Whether the pass can be drawn over the view where the view itself was drawn, reading each
    /// pixel's own colour there (brightness alone, a driver that lets a shader read its target): then the
    /// view needs no texture of its own. A shaken view must then have been drawn at the shake's offset.</summary>
    public bool WorksInPlace(in CameraState camera) => _inPlace is not null && Grade.Of(camera).BrightnessOnly;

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
        var grade = Grade.Of(camera);
        var shader = grade.BrightnessOnly ? _brightness : _full;
        shader.Set(grade, camera.Background);
        RL.BeginShaderMode(shader.Shader);
        Rlgl.DisableColorBlend();
        RL.DrawTexturePro(view, src, dst, Vector2.Zero, 0f, Raylib_cs.Color.White);
        RL.EndShaderMode();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Draws the pass over the view already in the current target, which is the virtual screen from
    /// its top left (see <see cref="WorksInPlace"/>): each pixel is read where it lies and written back graded
    /// and laid over the background, the numbers the pass over the view's texture works out. A shaken view,
    /// drawn at the shake's offset, is graded where it lands; the strip it leaves uncovered gets the
    /// background as it is, the pixels the pass over the view's texture would not have reached.
    /// With a <paramref name="cover"/> the view was drawn with the grade's brightness in its colours
    /// (see <see cref="BrightnessOf"/>): the pass then only lays the view over the background, which
    /// leaves every pixel of alpha one as it is, so over an opaque background it goes over the tiles the
    /// cover marked and no others.</summary>
    public void DrawInPlace(in CameraState camera, TranslucentCover? cover = null)
    {
        const int W = FrameRenderer.VirtualWidth, H = FrameRenderer.VirtualHeight;
        var shader = _inPlace!;
        var shift = camera.ShakeOffset;
        shader.Set(cover is null ? Grade.Of(camera) : Grade.None, camera.Background);
        RL.BeginShaderMode(shader.Shader);
        Rlgl.DisableColorBlend();
        if (cover is { All: false } && camera.Background.ToRaylib().A == 255)
            DrawOver(cover, new Rectangle(shift.X, shift.Y, W, H));
        else
            // The same corners as the shifted copy of the view would have, so the same pixels.
            RL.DrawRectangleRec(new Rectangle(shift.X, shift.Y, W, H), Raylib_cs.Color.White);
        RL.EndShaderMode();
        if (Uncovers(camera))
        {
            // Bands on the far side of the view's edges, which they share with it, so each pixel is one or the other.
            var bg = camera.Background.ToRaylib();
            if (shift.X > 0f) RL.DrawRectangleRec(new Rectangle(0f, 0f, shift.X, H), bg);
            if (shift.X < 0f) RL.DrawRectangleRec(new Rectangle(shift.X + W, 0f, -shift.X, H), bg);
            if (shift.Y > 0f) RL.DrawRectangleRec(new Rectangle(0f, 0f, W, shift.Y), bg);
            if (shift.Y < 0f) RL.DrawRectangleRec(new Rectangle(0f, shift.Y + H, W, -shift.Y), bg);
            Rlgl.DrawRenderBatchActive();
        }
        Rlgl.EnableColorBlend();
    }

    /// <summary>The pass over the marked tiles alone, a rectangle for each run of them along a row, cut to
    /// the view's own rectangle.</summary>
    private static void DrawOver(TranslucentCover cover, Rectangle view)
    {
        const int T = TranslucentCover.Tile;
        for (int row = 0; row < cover.Rows; row++)
        {
            for (int column = 0; column < cover.Columns;)
            {
                if (!cover.IsMarked(column, row)) { column++; continue; }
                int first = column;
                while (column < cover.Columns && cover.IsMarked(column, row)) column++;
                float left = MathF.Max(view.X, first * T), right = MathF.Min(view.X + view.Width, column * T);
                float top = MathF.Max(view.Y, row * T), bottom = MathF.Min(view.Y + view.Height, (row + 1) * T);
                if (right > left && bottom > top) RL.DrawRectangleRec(new Rectangle(left, top, right - left, bottom - top), Raylib_cs.Color.White);
            }
        }
    }

    /// <summary>The brightness of the camera's grade (one for none), for a view drawn with it in its colours
    /// where the pass works in place.</summary>
    public static float BrightnessOf(in CameraState camera) => Grade.Of(camera).Brightness;

    /// <summary>Tells the pass that a texture's filter was set elsewhere.</summary>
    public void ForgetFilter() => _filter = null;

    /// <summary>Sets the texture's filter unless it is the one last set on it here; the view comes from the view's
    /// texture or, for a frame drawn into the window, from the screen texture, whose owner sets its filter too.</summary>
    private void SetFilter(Texture2D view, TextureFilter filter)
    {
        if (_filter == filter && _filtered == view.Id) return;
        RL.SetTextureFilter(view, filter);
        _filter = filter;
        _filtered = view.Id;
    }

    public void Dispose()
    {
        _full.Dispose();
        _brightness.Dispose();
        _inPlace?.Dispose();
    }

    /// <summary>The camera's grade as the shaders take it; an ungraded camera gets the settings that change nothing.</summary>
    private readonly record struct Grade(float Brightness, float Saturation, float Vignette)
    {
        public static Grade Of(in CameraState camera)
        {
            bool graded = MathF.Abs(camera.Brightness - 1f) > 1e-4f || MathF.Abs(camera.Saturation - 1f) > 1e-4f || camera.Vignette > 1e-4f;
            return graded
                ? new Grade(MathF.Max(0f, camera.Brightness), MathF.Max(0f, camera.Saturation), MathF.Max(0f, camera.Vignette))
                : None;
        }

        /// <summary>Saturation 1 gives the colour as it is and vignette 0 darkens nothing, exactly.</summary>
        public bool BrightnessOnly => Saturation == 1f && Vignette == 0f;

        /// <summary>The settings that change nothing.</summary>
        public static Grade None => new(1f, 1f, 0f);
    }

    /// <summary>A post shader and where its settings go; a setting the shader lacks is not sent.</summary>
    private sealed class PostShader : IDisposable
    {
        private readonly int _brightness, _saturation, _vignette, _background;

        public PostShader(string fragment) : this(RL.LoadShaderFromMemory(Shaders.PostVertex, fragment)) { }

        private PostShader(Shader shader)
        {
            Shader = shader;
            _brightness = RL.GetShaderLocation(Shader, "brightness");
            _saturation = RL.GetShaderLocation(Shader, "saturation");
            _vignette = RL.GetShaderLocation(Shader, "vignette");
            _background = RL.GetShaderLocation(Shader, "background");
        }

        /// <summary>The shader, or nothing where the driver does not compile it (the library then falls
        /// back to its default shader, quietly here: a driver without the feature is no fault).</summary>
        public static PostShader? TryLoad(string fragment)
        {
            RL.SetTraceLogLevel(TraceLogLevel.Error);
            var shader = RL.LoadShaderFromMemory(Shaders.PostVertex, fragment);
            RL.SetTraceLogLevel(TraceLogLevel.Warning);
            return shader.Id == Rlgl.GetShaderIdDefault() ? null : new PostShader(shader);
        }

        public Shader Shader { get; }

        public void Set(Grade grade, Color background)
        {
            // The colour as a cleared screen would hold it, in whole steps of 1/255.
            var bg = background.ToRaylib();
            RL.SetShaderValue(Shader, _brightness, grade.Brightness, ShaderUniformDataType.Float);
            if (_saturation >= 0) RL.SetShaderValue(Shader, _saturation, grade.Saturation, ShaderUniformDataType.Float);
            if (_vignette >= 0) RL.SetShaderValue(Shader, _vignette, grade.Vignette, ShaderUniformDataType.Float);
            RL.SetShaderValue(Shader, _background, new Vector4(bg.R, bg.G, bg.B, bg.A) / 255f, ShaderUniformDataType.Vec4);
        }

        public void Dispose() => RL.UnloadShader(Shader);
    }
}
