namespace IdleHero.Game.State;

/// <summary>
/// The game's constant tables, shared enumerations and the process-wide flags that must outlive a
/// scene change. Everything is set once by the class initializer; nothing here is reset by a scene load.
/// </summary>
public static partial class QvConst
{
    public const string LocalSavePrefix = "XBDJ0X3BY";

    public static readonly int MonsterKindMax = 49;
    public static readonly int MonsterKindsPerStage = 3;

    /// <summary>Summon draw weights per 10,000 by [summon level, grade]. Rows are not normalised:
    /// the draw gives a shortfall to grade 0 and never reaches grades past 10,000.</summary>
    public static readonly int[,] SummonRateWeights =
    {
        { 8500, 1000, 350, 80, 0, 0 },
        { 7500, 1500, 690, 180, 0, 0 },
        { 6600, 2000, 1050, 270, 0, 0 },
        { 5600, 2500, 1400, 360, 80, 0 },
        { 4700, 3000, 1750, 450, 100, 5 },
        { 3700, 3500, 2100, 540, 120, 6 },
        { 2700, 4000, 2450, 630, 140, 7 },
        { 1800, 4500, 2800, 720, 160, 8 },
        { 850, 5000, 3150, 810, 180, 9 },
        { 0, 5390, 3500, 900, 200, 10 },
        { 0, 4930, 3850, 990, 220, 11 },
        { 0, 4470, 4200, 1080, 240, 12 },
        { 0, 4000, 4550, 1170, 260, 13 },
        { 0, 3540, 4900, 1260, 280, 14 },
        { 0, 3080, 5250, 1350, 300, 15 },
    };

    /// <summary>The published drop rates; they are shown as they stand, not derived from the weights.</summary>
    public static readonly string[,] SummonRateText =
    {
        { "85.6%", "10%", "3.5%", "0.9%", "0%", "0%" },
        { "76.2%", "15%", "7%", "1.8%", "0%", "0%" },
        { "66.8%", "20%", "10.5%", "2.7%", "0%", "0%" },
        { "56.6%", "25%", "14%", "3.6%", "0.8%", "0%" },
        { "46.95%", "30%", "17.5%", "4.5%", "1%", "0.05%" },
        { "37.34%", "35%", "21%", "5.4%", "1.2%", "0.06%" },
        { "27.73%", "40%", "24.5%", "6.3%", "1.4%", "0.07%" },
        { "18.12%", "45%", "28%", "7.2%", "1.6%", "0.08%" },
        { "8.51%", "50%", "31.5%", "8.1%", "1.8%", "0.09%" },
        { "0%", "53.9%", "35%", "9%", "2%", "0.1%" },
        { "0%", "49.29%", "38.5%", "9.9%", "2.2%", "0.11%" },
        { "0%", "44.68%", "42%", "10.8%", "2.4%", "0.12%" },
        { "0%", "40.07%", "45.5%", "11.7%", "2.6%", "0.13%" },
        { "0%", "35.46%", "49%", "12.6%", "2.8%", "0.14%" },
        { "0%", "30.85%", "52.5%", "13.5%", "3%", "0.15%" },
    };

    /// <summary>Stage thresholds of the hunt-drop gear tier.</summary>
    public static readonly int[] GearTierStages =
        { 10, 30, 100, 300, 500, 1000, 2000, 3000, 5000, 10000, 15000, 20000, 30000, 40000, 50000, 60000 };

    /// <summary>Hero levels that unlock the sixteen stage-select rewards; equal values to the gear
    /// tiers but a separate array, so tuning one leaves the other alone.</summary>
    public static readonly int[] StageRewardLevels =
        { 10, 30, 100, 300, 500, 1000, 2000, 3000, 5000, 10000, 15000, 20000, 30000, 40000, 50000, 60000 };

    public static readonly int[] LevelMilestones = { 2, 5, 10, 20, 30, 40, 50, 60, 70, 80 };

    /// <summary>Row 0 daily targets, row 1 repeatable steps, by quest kind.</summary>
    public static readonly int[,] QuestTargets =
    {
        { 300, 500, 10, 200, 200, 30, 30, 4 },
        { 600, 1000, 50, 200, 200, 30, 30, 4 },
    };

    public static readonly int[] SkillCooldowns = { 6, 10, 17, 2, 7, 13 };
    public static readonly int[] CritMultipliers = { 1, 2, 5, 10, 20, 50, 100, 200, 500 };
    public static readonly string[] CritColors = { "[f19832]", "[f16532]", "[fa2f1a]", "[ff0000]" };
    public static readonly int[] BonusUnlockLevels = { 1, 50, 100, 200, 300 };
    public static readonly string[] GradeSprites =
        { "class_0", "class_1", "class_2", "class_3", "class_4", "class_5", "class_6" };
    public static readonly string[] GradeColors =
        { "[dfdfdf]", "[6bf8ff]", "[6dff6b]", "[ff3e3e]", "[597bff]", "[d159ff]", "[ffdd59]" };
    public static readonly string[] TierNumerals = { "I", "II", "III", "IV" };

    /// <summary>Flag codes indexed by <see cref="LANG"/>; the flag sprite is "flag_" + code.</summary>
    public static readonly string[] CountryCodes = { "us", "gr", "jp", "cn", "tw", "kr", "fr", "sp" };

    public static readonly string TagAnotherWorld = "AnotherWorld";
    public static readonly string TagPlayer = "Player";
    public static readonly string TagEnemy = "Enemy";
    public static readonly string NameEnemyMelee = "EnemyMelee";
    public static readonly string RangeIndicatorName = "RangeBasic";
    public static readonly string AnimAttack = "Attack";
    public static readonly string AnimDead = "Dead";
    public static readonly string TagDropLootCollector = "DropLootCollector";
    public static readonly string CoinObjectName = "CoinPrefab";
    public static readonly string FmtPercent = "{0:F1}%";
    public static readonly string PrefKeySfx = "IS_SFX_ON";
    public static readonly string PrefKeyBgm = "IS_BGM_ON";
    public static readonly string PrefKeyLocale = "USER_LOCALE";
}
