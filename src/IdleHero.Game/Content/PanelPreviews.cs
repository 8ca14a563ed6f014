using IdleHero.Engine;
using IdleHero.Game.Combat;
using IdleHero.Game.State;

namespace IdleHero.Game.Content;

/// <summary>
/// Developer scenes for looking at the summon panels and the video stand-in in the window: the play
/// scene with one panel opened once it has started ("--scene 'Preview Summon'" and so on).
/// </summary>
public static class PanelPreviews
{
    public static readonly string[] Names =
        ["Preview Summon", "Preview Summon Pop", "Preview Summon DropRate", "Preview Summon LvReward", "Preview Ad"];

    public static void Register(World world)
    {
        foreach (var name in Names)
            world.Scenes.Register(name, scene =>
            {
                var ui = PlayScene.Build(scene);
                var opener = new GameObject("Panel Preview", scene).AddComponent<PanelPreviewOpener>();
                opener.ui = ui;
                opener.preview = name;
            });
    }
}

/// <summary>Opens its preview's panel a second after the scene starts, when the stage is up.</summary>
public sealed class PanelPreviewOpener : Component
{
    public ScenePlayUI? ui;
    public string preview = "";

    protected override void Start() => Invoke(Open, 1f);

    private void Open()
    {
        if (ui is null) return;
        var r = ui.Record;
        r.SUMMON_LV = [3, 1, 6];
        r.SUMMON_LV_EXP = [420, 40, 900];
        r.SUMMON_LV_REWARDED_A[0] = true;
        r.SUMMON_LV_REWARDED_C[1] = true;
        r.SUMMON_FREE_SPIN[3] = false;
        r.DIA = Math.Max(r.DIA, 20000);
        ui.AddDia(0, false);
        ui.TogglePanelSummon(true);
        switch (preview)
        {
            case "Preview Summon Pop":
                QvConst.SummonPart = 2;
                ui.ProcessGearDrop_Summon_Wrapper(2, 100);
                break;
            case "Preview Summon DropRate":
                ui.TogglePanelSummonDropRate(true);
                break;
            case "Preview Summon LvReward":
                ui.TogglePanelSummonLvReward(true);
                break;
            case "Preview Ad":
                r.SUMMON_FREE_SPIN[1] = false;
                ui.ProcessGearDrop_Summon_Wrapper(1, 10);
                break;
        }
    }
}
