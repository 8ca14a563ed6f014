namespace IdleHero.Engine.Effects;

/// <summary>
/// Brightness and saturation of the 3D view of the camera on the same object; the interface pass is
/// not touched. Both are offsets: 0 leaves the picture as it is, -1 is black (brightness) or grey
/// (saturation), positive values brighten or strengthen the colours.
/// </summary>
public sealed class ColorGrading : Component
{
    public float Brightness { get; set; }
    public float Saturation { get; set; }

    /// <summary>The multiplier the backend applies: 1 + brightness, never below 0.</summary>
    public float BrightnessFactor => MathF.Max(0f, 1f + Brightness);

    /// <summary>The saturation multiplier: 1 + saturation, never below 0.</summary>
    public float SaturationFactor => MathF.Max(0f, 1f + Saturation);
}
