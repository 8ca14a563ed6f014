using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Effects;
using IdleHero.Engine.Rendering;

namespace IdleHero.Game.Combat;

/// <summary>
/// The look of an effect over its short life, replayed from the start at every activation: it grows
/// from one scale to another, moves between two local points, spins, and toward the end fades its
/// lines and shrinks away (solid shapes shrink rather than fade: the 3D pass draws them opaque).
/// Computed each frame from the time since activation, so reuse costs nothing.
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

    // Found again at every wake; a reused clone fills the tables of its last life.
    [KeptWhenReused] private LineRenderer[] lines = [];
    [KeptWhenReused] private Color[] lineColor = [];

    [ThreadStatic] private static List<ShapeRenderer>? _shapes;
    [ThreadStatic] private static List<LineRenderer>? _lines;
    private bool hasShapes;
    private float elapsed;

    protected override void Awake()
    {
        var shapes = _shapes ??= new List<ShapeRenderer>();
        GameObject.GetComponentsInChildren(true, shapes);
        hasShapes = shapes.Count > 0;
        shapes.Clear();
        var found = _lines ??= new List<LineRenderer>();
        GameObject.GetComponentsInChildren(true, found);
        if (lines.Length != found.Count) lines = new LineRenderer[found.Count];
        if (lineColor.Length != found.Count) lineColor = new Color[found.Count];
        for (int i = 0; i < lines.Length; i++)
        {
            lines[i] = found[i];
            lineColor[i] = found[i].Color;
        }
        found.Clear();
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
        float keep = fadeFrom >= 1f || t <= fadeFrom ? 1f : 1f - (t - fadeFrom) / (1f - fadeFrom);
        var scale = Vector3.Lerp(fromScale, toScale, eased);
        Transform.LocalScale = hasShapes ? scale * (0.15f + 0.85f * keep) : scale;
        if (fromPosition != toPosition)
            Transform.LocalPosition = Vector3.Lerp(fromPosition, toPosition, t);
        for (int i = 0; i < lines.Length; i++) lines[i].Color = lineColor[i].WithAlpha(lineColor[i].A * keep);
    }
}
