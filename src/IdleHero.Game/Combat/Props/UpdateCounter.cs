/*
 * Measures how often the engine calls three of a component's callbacks and shows the counts as
 * text. The callbacks add to running counters, and a coroutine started in Awake copies these to
 * the published fields and zeroes them after each one-second wait. The overlay system reads the
 * published values through Labels in the draw phase, for counters that are active and enabled.
 */
using System.Collections;
using System.Globalization;
using IdleHero.Engine.Rendering;
using IdleHero.Engine;
using IdleHero.Game.Combat;

namespace IdleHero.Game.Props;

/// <summary>
/// Counts its own frame, late-frame and physics-step callbacks and publishes the counts once a
/// second (all 0 during the first second); <see cref="UpdateCounterOverlay"/> draws them.
/// </summary>
[OncePerInstance]
public sealed class UpdateCounter : Component
{
    public const float FontSize = 24f;

    private float updateCount;
    private float fixedUpdateCount;
    private float lateUpdateCount;
    private float updateUpdateCountPerSecond;
    private float updateFixedUpdateCountPerSecond;
    private float updateLateUpdateCountPerSecond;

    protected override void Awake()
    {
        // One overlay pass visits all counters in the world, so a second overlay would draw each
        // label twice.
        if (World.GetSystem<UpdateCounterOverlay>() is null) World.AddSystem(new UpdateCounterOverlay());
        StartCoroutine(Loop());
    }

    protected override void Update() => updateCount++;
    protected override void LateUpdate() => lateUpdateCount++;
    protected override void FixedUpdate() => fixedUpdateCount++;

    /// <summary>The three labels with their rectangles, in drawing order.</summary>
    public (float X, float Y, float Width, float Height, string Text)[] Labels =>
    [
        (100, 100, 200, 50, Line("Update", updateUpdateCountPerSecond)),
        (100, 150, 200, 50, Line("LateUpdate", updateLateUpdateCountPerSecond)),
        (100, 200, 200, 50, Line("FixedUpdate", updateFixedUpdateCountPerSecond)),
    ];

    private static string Line(string callback, float count) => callback + ": " + count.ToString(CultureInfo.InvariantCulture);

    private IEnumerator Loop()
    {
        while (true)
        {
            yield return new WaitForSeconds(1f);
            // The counts are published undivided by the time that really passed: 60 Update calls
            // during the wait show as "Update: 60".
            updateUpdateCountPerSecond = updateCount;
            updateFixedUpdateCountPerSecond = fixedUpdateCount;
            updateLateUpdateCountPerSecond = lateUpdateCount;
            // Copying and zeroing happen with no yield between them, so no callback can fall in
            // the gap and be lost.
            updateCount = 0;
            fixedUpdateCount = 0;
            lateUpdateCount = 0;
        }
    }
}

/// <summary>The interface pass of every live <see cref="UpdateCounter"/>: three white labels each.</summary>
public sealed class UpdateCounterOverlay : IFrameSystem
{
    public FramePhase Phase => FramePhase.Draw;

    public void Run(World world)
    {
        foreach (var counter in world.FindObjectsOfType<UpdateCounter>())
        {
            if (!counter.IsActiveAndEnabled) continue;
            foreach (var (x, y, w, h, text) in counter.Labels)
                world.Render.DrawList.Ui.Add(new UiItem(UiItemKind.Text, x, y, w, h, Color.White, Text: text, FontSize: UpdateCounter.FontSize));
        }
    }
}
