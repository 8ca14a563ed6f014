using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Effects;
using IdleHero.Engine.Rendering;

namespace IdleHero.Game.Combat;

/// <summary>
/// The look of an effect over its short life, replayed from the start at every activation: it grows
/// from one scale to another, moves between two local points, spins, and fades its shapes and lines
/// out toward the end. Computed each frame from the time since activation, so reuse costs nothing.
/// </summary>
public sealed class EffectBloom : Component
{
    public Vector3 fromScale = Vector3.One;
    public Vector3 toScale = Vector3.One;
    public Vector3 fromPosition;
    public Vector3 toPosition;
    public Vector3 spin;
    public float duration = 0.4f;
    /// <summary>Share of the life after which the fade starts; 1 never fades.</summary>
    public float fadeFrom = 0.5f;

    private ShapeRenderer[] shapes = [];
    private LineRenderer[] lines = [];
    private float[] shapeAlpha = [];
    private Color[] lineColor = [];
    private float elapsed;

    protected override void Awake()
    {
        shapes = GetComponentsInChildren<ShapeRenderer>(true);
        lines = GetComponentsInChildren<LineRenderer>(true);
        shapeAlpha = new float[shapes.Length];
        for (int i = 0; i < shapes.Length; i++) shapeAlpha[i] = shapes[i].Alpha;
        lineColor = new Color[lines.Length];
        for (int i = 0; i < lines.Length; i++) lineColor[i] = lines[i].Color;
    }

    protected override void OnEnable()
    {
        elapsed = 0f;
        Apply(0f);
    }

    protected override void Update()
    {
        elapsed += Time.DeltaTime;
        Apply(duration > 0f ? MathF.Min(1f, elapsed / duration) : 1f);
        if (spin != Vector3.Zero)
            Transform.Rotate(spin * Time.DeltaTime);
    }

    private void Apply(float t)
    {
        float eased = 1f - (1f - t) * (1f - t);
        Transform.LocalScale = Vector3.Lerp(fromScale, toScale, eased);
        if (fromPosition != toPosition)
            Transform.LocalPosition = Vector3.Lerp(fromPosition, toPosition, t);
        float keep = fadeFrom >= 1f || t <= fadeFrom ? 1f : 1f - (t - fadeFrom) / (1f - fadeFrom);
        for (int i = 0; i < shapes.Length; i++) shapes[i].Alpha = shapeAlpha[i] * keep;
        for (int i = 0; i < lines.Length; i++) lines[i].Color = lineColor[i].WithAlpha(lineColor[i].A * keep);
    }
}
