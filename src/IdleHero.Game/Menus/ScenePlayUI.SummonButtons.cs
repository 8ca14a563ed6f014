using System.Globalization;
using IdleHero.Engine;
using IdleHero.Engine.UI;
using IdleHero.Game.Menus;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>
/// The click names of the summon panels and what each runs; the summon widgets carry a
/// <see cref="SummonButton"/> that sends its object's name here.
/// </summary>
public sealed partial class ScenePlayUI
{
    public const string SummonMenuButton = "Sprite Menu Summon";
    public static readonly string[] SummonPartWords = ["Weapon", "Necklace", "Ring"];

    /// <summary>Runs the summon command named <paramref name="name"/>; false for a name that is not one.</summary>
    public bool OnSummonClick(string name)
    {
        switch (name)
        {
            case SummonMenuButton: SummonSfx(QvConst.SFX_TAG.CONFIRM, true); TogglePanelSummon(true); return true;
            case "Sprite SUMMON Close": SummonSfx(QvConst.SFX_TAG.DENIED, true); TogglePanelSummon(false); return true;
            case "Sprite DropRate Frame": SummonSfx(QvConst.SFX_TAG.CONFIRM, true); TogglePanelSummonDropRate(true); return true;
            case "Sprite SUMMON_DropRate Close": SummonSfx(QvConst.SFX_TAG.DENIED, true); TogglePanelSummonDropRate(false); return true;
            case "Sprite SUMMON_Incentive Close": SummonSfx(QvConst.SFX_TAG.DENIED, true); TogglePanelSummonLvReward(false); return true;
            case "Sprite SUMMON_Pop Close": SummonSfx(QvConst.SFX_TAG.DENIED, true); TogglePanelSummonPop(false, QvConst.SummonPart); return true;
            case "Sprite Summon Lv Left": SummonSfx(QvConst.SFX_TAG.CONFIRM, true); ApplySummonDropRateIndicator(true); return true;
            case "Sprite Summon Lv Right": SummonSfx(QvConst.SFX_TAG.CONFIRM, true); ApplySummonDropRateIndicator(false); return true;
            case "Sprite Summon CurrentPart Dia2500": ProcessGearDrop_Summon_Wrapper(QvConst.SummonPart, 30); return true;
            case "Sprite Summon CurrentPart Dia7500": ProcessGearDrop_Summon_Wrapper(QvConst.SummonPart, 100); return true;
        }
        var words = name.Split(' ');
        // "Sprite Summon Lv Reward Chest Weapon": every chest opens the one panel.
        if (words.Length == 6 && name.StartsWith("Sprite Summon Lv Reward Chest ", StringComparison.Ordinal)
            && Array.IndexOf(SummonPartWords, words[5]) >= 0)
        {
            SummonSfx(QvConst.SFX_TAG.CONFIRM, true);
            TogglePanelSummonLvReward(true);
            return true;
        }
        // "Sprite Summon Ring Dia7500": normal hunting only, then the part and the batch.
        if (words.Length == 4 && words[1] == "Summon" && Array.IndexOf(SummonPartWords, words[2]) is var part and >= 0
            && SummonCountOf(words[3]) is var count and > 0)
        {
            if (Record.CURRENT_MODE != 0)
            {
                SummonSfx(QvConst.SFX_TAG.DENIED, true);
                ShowNotification(QvConst.GetText(34));
                return true;
            }
            QvConst.SummonPart = part;
            ProcessGearDrop_Summon_Wrapper(part, count);
            return true;
        }
        // "Sprite Reward Icon B 04": part B, slot 3.
        if (words.Length == 5 && name.StartsWith("Sprite Reward Icon ", StringComparison.Ordinal) && words[3] is "A" or "B" or "C"
            && words[4].Length == 2 && int.TryParse(words[4], NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n is >= 1 and <= SummonRewardSlots)
        {
            SummonLvRewardReceive(words[3][0] - 'A', n - 1);
            return true;
        }
        return false;
    }

    private static int SummonCountOf(string word) => word switch
    {
        "Ad" => 10,
        "Dia2500" => 30,
        "Dia7500" => 100,
        _ => 0,
    };
}

/// <summary>A summon widget: its clicks reach the controller by the object's name.</summary>
public sealed class SummonButton : Component, IUiClickHandler
{
    public void OnClick() => Singleton<ScenePlayUI>.Instance?.OnSummonClick(Name);
}
