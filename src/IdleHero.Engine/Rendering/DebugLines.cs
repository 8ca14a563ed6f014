using System.Numerics;

namespace IdleHero.Engine.Rendering;

/// <summary>
/// Diagnostic lines of the 3D view: each is drawn on every drawn frame until its time is up (real
/// seconds; a line of no duration is drawn once). Draw-phase system, added on first use.
/// </summary>
public sealed class DebugLines : IFrameSystem
{
    /// <summary>Width of a debug line in world units.</summary>
    public const float Width = 0.03f;

    private readonly List<Entry> _lines = new();

    /// <summary>One line: its ends, colour, the unscaled tick it ends at, and whether nearer geometry hides it.</summary>
    public readonly record struct Entry(Vector3 Start, Vector3 End, Color Color, long EndTicks, bool DepthTest);

    public FramePhase Phase => FramePhase.Draw;

    public IReadOnlyList<Entry> Lines => _lines;

    public static DebugLines Of(World world)
    {
        var system = world.GetSystem<DebugLines>();
        if (system is null)
        {
            system = new DebugLines();
            world.AddSystem(system);
        }
        return system;
    }

    public void Add(World world, Vector3 start, Vector3 end, Color color, float durationSeconds, bool depthTest)
    {
        long now = world.Time.UnscaledTicks;
        // A host that draws no frames would otherwise keep every line it was given.
        _lines.RemoveAll(l => l.EndTicks < now);
        long ticks = float.IsFinite(durationSeconds) && durationSeconds > 0
            ? (long)Math.Ceiling(durationSeconds * GameTime.TicksPerSecond) : 0;
        _lines.Add(new Entry(start, end, color, now + ticks, depthTest));
    }

    public void Run(World world)
    {
        long now = world.Time.UnscaledTicks;
        Span<Vector3> ends = stackalloc Vector3[2];
        foreach (var line in _lines)
        {
            ends[0] = line.Start;
            ends[1] = line.End;
            world.Render.DrawList.AddLine(ends, Width, line.Color);
        }
        // Drawn at least once; then kept only while time is left.
        _lines.RemoveAll(l => l.EndTicks <= now);
    }
}
