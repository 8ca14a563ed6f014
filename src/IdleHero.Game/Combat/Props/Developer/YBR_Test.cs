#if DEBUG
using System.Collections;
using System.Globalization;
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Rendering;
using IdleHero.Game.Combat;
using IdleHero.Game.Online.Cloud;
using IdleHero.Game.State;

namespace IdleHero.Game.Props;

/// <summary>
/// Developer commands of the play scene, in debug builds only: resources for the record, calls into
/// the fight, and formula tables written to the log. Each is a method taking no argument, for a
/// developer console or a debugger to call. Operations of other parts of the game that this build
/// may not hold are reached through the delegates below, which the play scene's setup fills.
/// </summary>
public sealed class YBR_Test : Component
{
    public const string Separator = "---------------------------------------";
    public const string TestUserName = "ZZ_DevTester_Alpha";
    public const string SecondTestUserName = "ZZ_DevTester_Beta";
    public const float FlashSeconds = 0.3f;

    public GameObject? Mob1;
    public Material? flashMaterial;
    public Material? originalMaterial;
    private Renderer? mobRenderer;
    private Routine? flashRoutine;
    private int noticeCounter;

    /// <summary>Gives one stat point, as a level-up does.</summary>
    public Action? AddStatPoint;

    /// <summary>Runs the summon rate test of the summon panel.</summary>
    public Action? TestDropRate_Summon;

    /// <summary>Drops one piece of gear as a hunt does.</summary>
    public Action? DropGear_Hunt;

    private static CultureInfo Log => CultureInfo.InvariantCulture;
    private ScenePlayUI? Ui => Singleton<ScenePlayUI>.Instance;
    private QvkCommon? Record => Singleton<QvkCommon>.Instance;

    private void Write(string line) => World.Log.Info(line);
    private void Write(string format, params object?[] args) => World.Log.Info(string.Format(Log, format, args));

    private void Call(Action? operation, string name)
    {
        if (operation is null) Write($"developer command: {name} is not wired in this build");
        else operation();
    }

    public void FlashTestMonster()
    {
        mobRenderer = Mob1?.GetComponentInChildren<Renderer>();
        if (mobRenderer is null) return;
        originalMaterial = mobRenderer.SharedMaterial;
        StopCoroutine(flashRoutine);
        flashRoutine = StartCoroutine(FlashDelay());
    }

    private IEnumerator FlashDelay()
    {
        if (flashMaterial is not null) mobRenderer!.SharedMaterial = flashMaterial;
        yield return new WaitForSeconds(FlashSeconds);
        if (originalMaterial is not null) mobRenderer!.SharedMaterial = originalMaterial;
    }

    public void AddDiamonds() => Ui?.AddDia(1000, false);
    public void AddGold() => Ui?.AddGold(5_000_000_000, false);
    public void SummonRateTest() => Call(TestDropRate_Summon, nameof(TestDropRate_Summon));
    public void ThirdOfALevel() => Ui?.ProcessXPGain(Balance.GetXpForNextLevel() / 3);
    public void FiveLevelsWorth() => Ui?.ProcessXPGain(Balance.GetXpForNextLevel() * (BigInteger)5);
    public void LogTheClock() => Write("---------{0}", World.Clock.LocalNow.ToString("yyMMddHHmm", Log));
    public void LogTheRankingMeta() => Write("***************" + QvUtil.GetMeta());

    public void HundredLevels()
    {
        if (Record is not { } r) return;
        for (int i = 0; i < 100; i++)
        {
            r.LV += 1;
            Call(AddStatPoint, nameof(AddStatPoint));
        }
    }

    public void CallTheBoss() => Ui?.DoBossAppear();
    public void SetTestUserName() { if (Record is { } r) r.USERNAME = TestUserName; }
    public void SetSecondTestUserName() { if (Record is { } r) r.USERNAME = SecondTestUserName; }
    public void SpawnMonsters() => Ui?.CreateMonstersAtWayPoint();
    public void HeroAnimation() => Ui?.testAnimPlayer();
    public void HeroWings() => Ui?.TestChangeWings();
    public void HeroSkin() => Ui?.TestChangeSkin();
    public void Skill4() => Ui?.SkillNow(4);
    public void Skill5() => Ui?.SkillNow(5);
    public void Skill6() => Ui?.SkillNow(6);
    public void HighestStagePlus5() { if (Record is { } r) r.HIGHEST_STAGE += 5; }

    public void DungeonTickets()
    {
        if (Record is not { } r) return;
        r.GOLD_DUN_TICKET += 2;
        r.EXP_DUN_TICKET += 2;
    }

    public void HuntDrop() => Call(DropGear_Hunt, nameof(DropGear_Hunt));

    public void NumberedNotice()
    {
        Ui?.ShowNotification(noticeCounter.ToString(Log));
        noticeCounter++;
    }

    public void BigNumberLog()
    {
        if (Record is not { } r) return;
        foreach (var (name, value) in new[] { ("GOLD", r.GOLD), ("ATK", r.ATK), ("XP", r.XP) })
        {
            Write(Separator);
            Write("[NOW] : {0}", name);
            Write("STR: {0}", value.ToString(Log));
            Write("{0:N0}", value);
            var product = value * 1_000_000_007;
            Write("{0:N0}", product);
            Write("{0:N0}", BigInteger.Parse(product.ToString(Log), Log));
            Write(XXLUnitQv.FormatKoreanLong(product, Log));
            Write(XXLUnitQv.FormatAbc(product, Log));
        }
        Write(Separator);
    }

    public void ExperienceTable()
    {
        for (int level = 1; level < 1000; level += 25)
        {
            long need = Balance.GetXpForLevel(level);
            Write("LV:{0}, Hunts:{1:F1}, Required:{2}", level, need / (float)Balance.GetXpPerKillAt(level), need);
        }
    }

    public void ExperienceDungeonTable()
    {
        for (int n = 0; n < 100; n++) Write("{0}: {1:N0}", n, Balance.GetExpDungeonReward(n));
    }

    public void WeaponValueTable()
    {
        for (int i = 0; i < 10; i++)
        {
            Write("{0}: AtkHolding = {1}", i, Balance.Pow2(i));
            Write("{0}: AtkInUse = {1}", i, Balance.Pow2Times10(i));
        }
    }

    public void MonsterTable()
    {
        for (int level = 0; level < 30; level++)
            Write("{0}: {1} / {2}", level, Balance.GetMonsterHp(level, false), Balance.GetMonsterHp(level, true));
    }

    private static readonly (string Label, int Level)[] UpgradeRows =
        [("ATK", 700), ("x2", 70), ("x5", 600), ("x10", 100), ("x20", 754), ("x50", 1000), ("x100", 1000), ("x200", 1000), ("x500", 1000)];

    public void UpgradePriceTable()
    {
        for (int row = 0; row < UpgradeRows.Length; row++)
        {
            var cost = Balance.GetStatUpgradeCostAt(row, UpgradeRows[row].Level);
            Write("{0}: {1}", UpgradeRows[row].Label, cost);
            Write("{0}: {1:N0}", UpgradeRows[row].Label, cost);
        }
    }

    public void ScaledRewardTable()
    {
        for (int i = 1; i <= 10; i++) Write("{0}: {1}", i, XXLUnitQv.FormatLocaleLong(Balance.GetScaledReward(i)));
    }

    public void SummonLevelTable()
    {
        for (int n = 0; n < 10; n++) Write("{0}: {1:N0}", n, Balance.GetSummonLevelExp(n));
    }

    public void GearTierTable()
    {
        for (int stage = 1; stage < 2500; stage += 100) Write("{0} ==> {1}", stage, Balance.GetGearTier(stage));
    }

    public void GoldTables()
    {
        for (int i = 1; i < 100; i += 2)
        {
            Write("[{0}] Hunt2 : {1}", i, Balance.GetGoldPerKill(i));
            Write("[{0}] GOLD_DUN :{1}", i, Balance.GetGoldDungeonReward(i));
        }
    }

    /// <summary>
    /// Sends a test row to the battle-power ranking under a fake name. Only a local table server
    /// takes it: against the real service the row would sit among the players' scores.
    /// </summary>
    public void RankIITest()
    {
        var aws = World.FindObjectOfType<AWSManager>();
        if (aws is null) return;
        if (!SendsToLocalServer(aws.Options ?? AWSManager.DefaultOptions))
        {
            Write("developer command: test rows go to a local table server only; not sent");
            return;
        }
        BigInteger power = 46034;
        aws.LB_ZMRRankII_SendScore(TestUserName, XXLUnitQv.GetSortKey(power), XXLUnitQv.FormatLocale(power),
            XXLUnitQv.FormatAbc(power, Log), XXLUnitQv.FormatKoreanShort(power, Log));
    }

    public static bool SendsToLocalServer(CloudOptions options) =>
        options.LocalMode && Uri.TryCreate(options.ServiceUrl, UriKind.Absolute, out var url) && url.IsLoopback;
}
#endif
