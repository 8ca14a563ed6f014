using IdleHero.Engine;
using IdleHero.Game.Combat;

namespace IdleHero.Game.Content;

/// <summary>
/// Developer scenes for looking at the shop, buff and dungeon panels in the window: the play scene
/// with one panel opened once it has started ("--scene 'Preview Shop'" and so on). "Preview Gold
/// Dungeon" enters the gold dungeon instead, to show a run with its time gauge and exit.
/// </summary>
public static class RewardPanelPreviews
{
    public static readonly string[] Names = ["Preview Shop", "Preview Buff", "Preview Dungeon", "Preview Gold Dungeon"];

    public static void Register(World world)
    {
        foreach (var name in Names)
            world.Scenes.Register(name, scene =>
            {
                var ui = PlayScene.Build(scene);
                var opener = new GameObject("Reward Panel Preview", scene).AddComponent<RewardPanelPreviewOpener>();
                opener.ui = ui;
                opener.preview = name;
            });
    }
}

/// <summary>Opens its preview's panel a second after the scene starts, when the stage is up.</summary>
public sealed class RewardPanelPreviewOpener : Component
{
    public ScenePlayUI? ui;
    public string preview = "";

    protected override void Start() => Invoke(Open, 1f);

    private void Open()
    {
        if (ui is null) return;
        var r = ui.Record;
        switch (preview)
        {
            case "Preview Shop":
                r.SHOP_DIA_FIRST_BONUS_GOT[1] = r.SHOP_DIA_FIRST_BONUS_GOT[4] = true;
                ui.TogglePanelShop(true);
                ui.ProcessFreeDiaInShop(false);
                break;
            case "Preview Buff":
                ui.ProcessBuff(0);
                ui.TogglePanelBuff(true);
                break;
            case "Preview Dungeon":
                r.EXP_DUN_TICKET = 0;
                ui.TogglePanelDungeon(true);
                break;
            case "Preview Gold Dungeon":
                // The entry reloads the play scene itself, which then runs the dungeon.
                ui.ProcessGoldDunEnter(false);
                break;
        }
    }
}
