using IdleHero.Engine;
using IdleHero.Engine.Effects;

namespace IdleHero.Game.State;

/// <summary>
/// Darkens the edges of its camera's image. The backend's post pass draws the effect; this sets its
/// strength every frame before the image is drawn, and takes it away when switched off.
/// </summary>
public sealed class Vignette : Component
{
    /// <summary>The effect's strength per unit of <see cref="VignetteValue"/>.</summary>
    public const float StrengthScale = 2.5f;

    public float VignetteValue;

    protected override void LateUpdate()
    {
        if (GetComponent<Camera>() is { } camera) camera.Vignette = VignetteValue * StrengthScale;
    }

    protected override void OnDisable()
    {
        if (GetComponent<Camera>() is { IsDestroyed: false } camera) camera.Vignette = 0f;
    }
}
