/*
 * Opens the summon panel on a prepared record, then in some entries goes on to a summon or a
 * further panel. Every entry calls OpenSummon first, so its sample values are in the record before
 * anything else runs.
 */
using IdleHero.Game.Combat;
using IdleHero.Game.State;

namespace IdleHero.Game.Content;

public static partial class PanelPreviews
{
    private static (string, Action<ScenePlayUI>)[] SummonPreviews =>
    [
        ("Preview Summon", ui => OpenSummon(ui)),
        ("Preview Summon Pop", ui =>
        {
            OpenSummon(ui);
            QvConst.SummonPart = 2;
            ui.ProcessGearDrop_Summon_Wrapper(2, 100);
        }),
        ("Preview Summon DropRate", ui => { OpenSummon(ui); ui.TogglePanelSummonDropRate(true); }),
        ("Preview Summon LvReward", ui => { OpenSummon(ui); ui.TogglePanelSummonLvReward(true); }),
        ("Preview Ad", ui =>
        {
            OpenSummon(ui);
            // Set after OpenSummon, which leaves this entry alone, and before the summon call for
            // the same index 1.
            ui.Record.SUMMON_FREE_SPIN[1] = false;
            ui.ProcessGearDrop_Summon_Wrapper(1, 10);
        }),
    ];

    // Summon levels, rewards and diamonds enough to show every part of the panel.
    private static void OpenSummon(ScenePlayUI ui)
    {
        var r = ui.Record;
        r.SUMMON_LV = [3, 1, 6];
        r.SUMMON_LV_EXP = [420, 40, 900];
        r.SUMMON_LV_REWARDED_A[0] = true;
        r.SUMMON_LV_REWARDED_C[1] = true;
        r.SUMMON_FREE_SPIN[3] = false;
        // Raises a smaller balance to 20000 and leaves a larger one as it is.
        r.DIA = Math.Max(r.DIA, 20000);
        ui.AddDia(0, false);
        ui.TogglePanelSummon(true);
    }
}
