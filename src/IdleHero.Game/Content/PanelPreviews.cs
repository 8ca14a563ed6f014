using IdleHero.Engine;
using IdleHero.Game.Combat;

namespace IdleHero.Game.Content;

/// <summary>
/// Developer scenes for looking at one panel in the window: the play scene with that panel opened
/// (and sample content put in) a second after it started, when the stage is up
/// ("--scene 'Preview Shop'" and so on). Each area's file lists its previews.
/// </summary>
public static partial class PanelPreviews
{
    private static (string Name, Action<ScenePlayUI> Open)[] All => [.. SummonPreviews, .. RewardPreviews, .. MailRankPreviews];

    public static IEnumerable<string> Names => All.Select(p => p.Name);

    public static void Register(World world)
    {
        foreach (var (name, open) in All)
            world.Scenes.Register(name, scene =>
            {
                var ui = PlayScene.Build(scene);
                var opener = new GameObject("Panel Preview", scene).AddComponent<PanelPreviewOpener>();
                opener.ui = ui;
                opener.open = open;
            });
    }
}

/// <summary>Opens its preview's panel a second after the scene starts, when the stage is up.</summary>
public sealed class PanelPreviewOpener : Component
{
    public ScenePlayUI? ui;
    public Action<ScenePlayUI>? open;

    protected override void Start() => Invoke(Open, 1f);

    private void Open()
    {
        if (ui is not null) open?.Invoke(ui);
    }
}
