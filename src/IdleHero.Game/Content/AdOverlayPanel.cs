using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.UI;
using IdleHero.Game.Online;

namespace IdleHero.Game.Content;

/// <summary>
/// The stand-in rewarded video: a modal cover over the whole interface (it swallows every press),
/// a "video" frame with the seconds left, and a skip button. Its own interface root, above every panel.
/// </summary>
public static class AdOverlayPanel
{
    public const string RootName = "Ad Overlay";
    public const string SkipName = "Sprite Ad Skip";
    public const int Depth = 5000;

    /// <summary>Builds the overlay in the world's active scene; null when no scene runs.</summary>
    public static AdOverlayRun? Build(World world, int seconds, Action<bool> finished)
    {
        if (world.ActiveScene is not { } scene) return null;
        AdOverlayRun? run = null;
        var root = new GameObject(RootName, scene);
        root.AddComponent<UiRoot>();
        var tree = UiBuilder.Build(root.Transform, b => b
            .Panel("Panel Ad", depth: Depth, children: p => p
                .Cover("Ad Cover", Vector2.Zero, new(720, 1440), new Color(0.02f, 0.02f, 0.04f, 1f))
                .Sprite("Sprite Ad Video", "ui_panel", new(0, 80), new(600, 340), new Color(0.28f, 0.32f, 0.55f), depth: 1)
                .Label("Label Ad Title", "Rewarded video", new(0, 200), 34, new Color(1f, 0.85f, 0.35f), depth: 2)
                .Label("Label Ad Note", "Watch to the end to earn the reward", new(0, 140), 22, depth: 2)
                .Label("Label Ad Countdown", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), new(0, 30), 96, depth: 2)
                .Button(SkipName, "ui_button", new(0, -180), new(220, 72), "SKIP", 28, new Color(0.45f, 0.2f, 0.2f), depth: 2,
                    onClick: () => run?.Skip())));
        run = root.AddComponent<AdOverlayRun>();
        run.countdownLabel = tree.Get<UiLabel>("Label Ad Countdown");
        run.endTicks = world.Time.UnscaledTicks + seconds * (long)GameTime.TicksPerSecond;
        run.finished = finished;
        return run;
    }
}
