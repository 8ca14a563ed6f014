using System.Globalization;
using IdleHero.Engine;
using IdleHero.Engine.UI;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>The summon drop-rate panel and the fifteen one-time level rewards of each part.</summary>
public sealed partial class ScenePlayUI
{
    public const int SummonRewardSlots = 15;
    public const int SummonGrades = 6;

    public GameObject? panelSummonDropRate;
    public UiLabel? lblSummonDropRate_Lv;
    public UiLabel?[] lblSummonDropRateByClass = new UiLabel?[SummonGrades];
    public int shownDropRateLevel;

    public GameObject? panelSummonLvReward;
    public GameObject?[] goSummonLvRewardGotA = new GameObject?[SummonRewardSlots];
    public GameObject?[] goSummonLvRewardGotB = new GameObject?[SummonRewardSlots];
    public GameObject?[] goSummonLvRewardGotC = new GameObject?[SummonRewardSlots];
    public GameObject?[] goSummonLockA = new GameObject?[SummonRewardSlots];
    public GameObject?[] goSummonLockB = new GameObject?[SummonRewardSlots];
    public GameObject?[] goSummonLockC = new GameObject?[SummonRewardSlots];

    public void TogglePanelSummonDropRate(bool open)
    {
        if (open) CheckSummonDropRateUI(true);
        panelSummonDropRate?.SetActive(open);
    }

    /// <summary>The rates of the shown level; recomputing starts at the highest level of the three parts.</summary>
    public void CheckSummonDropRateUI(bool recompute)
    {
        if (recompute)
            shownDropRateLevel = Math.Max(SummonLevel(0), Math.Max(SummonLevel(1), SummonLevel(2)));
        shownDropRateLevel = Math.Clamp(shownDropRateLevel, 0, SummonLevelTop);
        if (lblSummonDropRate_Lv is { } title)
            title.Text = string.Format(CultureInfo.InvariantCulture, "{0} [22ee00] LV.{1}", QvConst.GetText(150), shownDropRateLevel);
        var rates = SummonGradeRates(shownDropRateLevel);
        for (int g = 0; g < SummonGrades; g++)
            if (lblSummonDropRateByClass[g] is { } label)
                label.Text = FormatSummonRate(rates[g]);
    }

    public void ApplySummonDropRateIndicator(bool down)
    {
        if (down && shownDropRateLevel > 0) shownDropRateLevel--;
        else if (!down && shownDropRateLevel < SummonLevelTop) shownDropRateLevel++;
        CheckSummonDropRateUI(false);
    }

    /// <summary>
    /// The chance per 10,000 of each grade at a summon level, as the draw really has it: a roll in
    /// [0, 10000) takes the first grade whose running weight total passes it, so weights past
    /// 10,000 are cut off and a row short of 10,000 gives its shortfall to grade 0.
    /// </summary>
    public static int[] SummonGradeRates(int level)
    {
        level = Math.Clamp(level, 0, SummonLevelTop);
        var rates = new int[SummonGrades];
        int below = 0;
        for (int g = 0; g < SummonGrades; g++)
        {
            int upTo = Math.Min(10000, below + QvConst.SummonRateWeights[level, g]);
            rates[g] = upTo - below;
            below = upTo;
        }
        rates[0] += 10000 - below;
        return rates;
    }

    /// <summary>A chance per 10,000 as the rate texts write it: "85.7%", "10%", "0.05%".</summary>
    public static string FormatSummonRate(int per10000) =>
        (per10000 / 100m).ToString("0.##", CultureInfo.InvariantCulture) + "%";

    public void TogglePanelSummonLvReward(bool open)
    {
        if (open) CheckSummonLvRewardUI();
        panelSummonLvReward?.SetActive(open);
    }

    public void CheckSummonLvRewardUI()
    {
        for (int p = 0; p < 3; p++)
        {
            var (got, locks) = SummonRewardWidgets(p);
            for (int slot = 0; slot < SummonRewardSlots; slot++)
            {
                bool taken = SummonRewardTaken(p, slot);
                SummonAt(got, slot)?.SetActive(taken);
                SummonAt(locks, slot)?.SetActive(taken || !SummonRewardReached(p, slot));
            }
        }
    }

    /// <summary>
    /// Takes level reward <paramref name="slot"/> of <paramref name="part"/>: diamonds, or for slots
    /// 4 to 7 one gear of index 20 to 23. Only a reached and untaken slot pays; any other press is refused.
    /// </summary>
    public void SummonLvRewardReceive(int part, int slot)
    {
        if ((uint)part > 2 || (uint)slot >= SummonRewardSlots) return;
        if (!SummonRewardReached(part, slot) || SummonRewardTaken(part, slot))
        {
            SummonSfx(QvConst.SFX_TAG.DENIED, false);
            return;
        }
        SummonRewardFlags(part)[slot] = true;
        SummonSfx(QvConst.SFX_TAG.SPEND, true);
        if (slot is >= 4 and <= 7)
        {
            AddGearToHolding(part, slot + 16);
            CheckGearMergeNButtons();
        }
        else
        {
            AddDia(SummonRewardDiamonds(slot), true);
        }
        CheckSummonLvRewardNButton();
        CheckSummonLvRewardUI();
    }

    public static int SummonRewardDiamonds(int slot) => (slot + 1) * 2500;

    /// <summary>Slot i opens on reaching level i + 1; the last slot would need level 15 and never opens.</summary>
    public bool SummonRewardReached(int part, int slot) => slot < SummonLevel(part);

    public bool SummonRewardTaken(int part, int slot) => SummonRewardFlags(part) is var f && (uint)slot < (uint)f.Length && f[slot];

    private bool[] SummonRewardFlags(int part) => part switch
    {
        0 => Record.SUMMON_LV_REWARDED_A,
        1 => Record.SUMMON_LV_REWARDED_B,
        _ => Record.SUMMON_LV_REWARDED_C,
    };

    private (GameObject?[] Got, GameObject?[] Locks) SummonRewardWidgets(int part) => part switch
    {
        0 => (goSummonLvRewardGotA, goSummonLockA),
        1 => (goSummonLvRewardGotB, goSummonLockB),
        _ => (goSummonLvRewardGotC, goSummonLockC),
    };
}
