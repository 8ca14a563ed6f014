using IdleHero.Engine;
using IdleHero.Engine.Effects;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.UI;

namespace IdleHero.Game.State;

/// <summary>
/// Renders its camera at a fraction of the screen's resolution and shows the picture on a canvas, a
/// switch for slow devices bound to buttons in scene data. Switching the object off returns the
/// camera to the screen.
/// </summary>
public sealed class DownscaleRT : Component
{
    public GameObject? canvasForRT;
    public RenderTexture? texUpscale;

    public float scaleFactor = 0.5f;

    private RenderTexture? _texture;
    private GameObject? _canvas;

    /// <summary>The texture the last <see cref="CreateRT"/> made, until released.</summary>
    public RenderTexture? CreatedTexture => _texture;

    public GameObject? CanvasInstance => _canvas;

    public void CreateRT(float factor)
    {
        scaleFactor = factor;
        var screen = World.Render.ScreenSize;
        int screenW = (int)screen.X, screenH = (int)screen.Y;
        int w = (int)(factor * screenW), h = (int)(factor * screenH);
        World.Log.Info($"Rez w : {screenW} h : {screenH}  w: {w}  h: {h}");

        // The texture made by an earlier call is no longer shown anywhere.
        _texture?.Release();
        _texture = new RenderTexture(w, h, 24);
        if (GetComponent<Camera>() is { } camera) camera.TargetTexture = _texture;

        if (_canvas is null || _canvas.IsDestroyed)
            _canvas = canvasForRT is null ? null : World.Instantiate(canvasForRT);
        if (_canvas?.GetComponentInChildren<UiSprite>(includeInactive: true) is { } image) image.SpriteName = _texture.Name;
    }

    /// <summary>Renders into the texture given in scene data instead; the factor is not used.</summary>
    public void CreateRT2(float factor)
    {
        if (GetComponent<Camera>() is { } camera) camera.TargetTexture = texUpscale;
    }

    public void ReleaseRT()
    {
        if (GetComponent<Camera>() is { IsDestroyed: false } camera) camera.TargetTexture = null;
        if (_canvas is not null) World.Destroy(_canvas);
        _canvas = null;
        _texture?.Release();
        _texture = null;
    }

    public void ToggleBloom() { }

    public void ToggleShadow() =>
        World.Render.Shadows = World.Render.Shadows == ShadowQuality.Disable ? ShadowQuality.All : ShadowQuality.Disable;

    protected override void OnDisable() => ReleaseRT();
}
