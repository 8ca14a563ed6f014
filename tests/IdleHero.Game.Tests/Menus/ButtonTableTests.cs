/*
 * Holds the full list of button names with the controller calls each should cause, and checks the
 * command table and the built scene against it. Run is given a name, and a Recorder in the
 * controller's place turns each call into text that is compared in order. Further tests cover
 * near-miss names, states in which a command is refused, and the side effects that no call shows.
 * QvConst is static and shared, so tests set the values they rely on before running a command.
 */
using System.Reflection;
using IdleHero.Engine;
using IdleHero.Game.Combat;
using IdleHero.Game.Content;
using IdleHero.Game.Menus;
using IdleHero.Game.State;
using IdleHero.Game.Tests.Combat;

namespace IdleHero.Game.Tests.Menus;

/// <summary>
/// The command table against the built play scene: which names its buttons bear, and what each name
/// runs, recorded through a stand-in for the controller.
/// </summary>
public class ButtonTableTests
{
    /// <summary>
    /// These strings must match the Recorder's output to the letter: method name, arguments joined
    /// by a comma and a space, and booleans written as True or False.
    /// </summary>
    private const string Confirm = "PlayButtonSound(CONFIRM, True)";
    private const string ConfirmAlone = "PlayButtonSound(CONFIRM, False)";
    private const string Denied = "PlayButtonSound(DENIED, True)";
    private const string DeniedAlone = "PlayButtonSound(DENIED, False)";

    /// <summary>Every click name with the calls it makes in a normal stage, written out from the command list.</summary>
    private static Dictionary<string, string[]> Expected()
    {
        // The names are compared by ordinal value, so case and spacing count. Writing to an
        // existing key would silently replace it, which the total of 283 checked below would
        // reveal.
        var e = new Dictionary<string, string[]>(StringComparer.Ordinal);
        string[] parts = ["Weapon", "Necklace", "Ring"];
        foreach (var part in parts)
            for (int n = 1; n <= 25; n++) e[$"Sprite {part} Frame {n:00}"] = [ConfirmAlone, $"GEAR_SelectGear({n - 1})"];
        for (int p = 0; p < 3; p++)
            for (int n = 1; n <= 15; n++) e[$"Sprite Reward Icon {"ABC"[p]} {n:00}"] = [$"SummonLvRewardReceive({p}, {n - 1})"];
        for (int n = 1; n <= 16; n++) e[$"Sprite Stage Reward Dia {n}"] = [$"ReceiveStageUnlockReward({n - 1})"];
        for (int n = 1; n <= 20; n++) e[$"Sprite ThirtyDays Dia {n}"] = [$"ProcessThirtyDaysReward({n - 1})"];
        // Quest numbers are passed on unshifted, because 0 is taken by the "All" buttons further
        // down. The flag tells daily (True) from repeat (False).
        for (int n = 1; n <= 8; n++)
        {
            e[$"Sprite Quest Button {n}"] = [$"ProcessQuestReward({n}, True)"];
            e[$"Sprite QuestRP Button {n}"] = [$"ProcessQuestReward({n}, False)"];
        }
        // Only these four frames are commands, and their arguments are 0, 3, 4 and 5. Frames 2 and
        // 3 appear among the near misses.
        foreach (int n in new[] { 1, 4, 5, 6 }) e[$"Sprite Lang Frame {n}"] = [Confirm, $"SetLanguage({n - 1})"];
        for (int n = 1; n <= 3; n++)
        {
            e[$"Sprite Buff WatchAd {n}"] = [$"ProcessBuff({n - 1})"];
            e[$"Sprite Buff InUse {n}"] = [Confirm, "TogglePanelBuff(True)"];
        }

        // Adds the open button, which confirms and passes True, and any number of close buttons,
        // which sound denied and pass False. A null open name adds close buttons only, for panels
        // opened from several places or by no button in this list.
        void Toggle(string? open, string toggle, params string[] close)
        {
            if (open is not null) e[open] = [Confirm, $"{toggle}(True)"];
            foreach (var c in close) e[c] = [Denied, $"{toggle}(False)"];
        }
        Toggle("Sprite Menu Upgrade", "TogglePanelUpgrade", "Sprite UPG Close");
        Toggle("Sprite Menu Gear", "TogglePanelGear");
        Toggle("Sprite Menu Summon", "TogglePanelSummon", "Sprite SUMMON Close");
        Toggle("Sprite Menu Quest", "TogglePanelQuest", "Sprite Quest Close");
        Toggle("Sprite Menu Shop", "TogglePanelShop", "Sprite Shop Close");
        Toggle("Sprite Menu Dungeon", "TogglePanelDungeon", "Sprite Dungeon Close");
        Toggle("Sprite Menu Postbox", "TogglePanelPostbox", "Sprite Postbox Close");
        Toggle("Sprite Menu Rank", "TogglePanelRank", "Sprite Rank Close");
        Toggle("Sprite Menu Option", "TogglePanelSetting", "Sprite Setting Close");
        Toggle("Sprite Menu Buff", "TogglePanelBuff", "Sprite Buff Close");
        Toggle("Sprite Profile Frame", "TogglePanelHeroInfo", "Sprite HeroInfo Close");
        Toggle("Sprite Back Frame", "TogglePanelQuit", "Sprite Quit Cancel");
        Toggle("Sprite Option Language", "ToggleLangWindow", "Sprite Lang Close");
        Toggle("Sprite Option Personalized", "TogglePanelGDPR", "Sprite GDPR Close");
        Toggle("Sprite Option Community", "TogglePanelThirtyDays", "Sprite ThirtyDays Cancel");
        Toggle("Sprite Option Google Load", "TogglePanelRecovery", "Sprite Recovery Cancel", "Sprite Recovery Close");
        Toggle("Sprite DropRate Frame", "TogglePanelSummonDropRate", "Sprite SUMMON_DropRate Close");
        // Three chests open the same panel, so its one close button is added separately on the
        // next line.
        foreach (var part in parts) Toggle($"Sprite Summon Lv Reward Chest {part}", "TogglePanelSummonLvReward");
        Toggle(null, "TogglePanelSummonLvReward", "Sprite SUMMON_Incentive Close");
        Toggle("Sprite StageInfo", "TogglePanelStageSelect", "Sprite StageSelect Cancel");
        // The 2 is the value the test puts in QvConst.SummonPart before each run, not a constant
        // of the button.
        e["Sprite SUMMON_Pop Close"] = [Denied, "TogglePanelSummonPop(False, 2)"]; // the part on show
        Toggle(null, "TogglePanelAskReview", "Sprite AskReview Later");
        e["Sprite Offline Close"] = e["Sprite Offline Receive"] = [DeniedAlone, "TogglePanelOffline(False)"];

        int[] counts = [10, 30, 100];
        string[] kinds = ["Ad", "Dia2500", "Dia7500"];
        // Kinds and counts pair up by position: Ad gives 10, Dia2500 gives 30 and Dia7500 gives
        // 100. "Sprite Summon Necklace Dia2500" thus becomes part 1 with count 30.
        for (int p = 0; p < 3; p++)
            for (int k = 0; k < 3; k++) e[$"Sprite Summon {parts[p]} {kinds[k]}"] = [$"ProcessGearDrop_Summon_Wrapper({p}, {counts[k]})"];
        e["Sprite Summon CurrentPart Dia2500"] = ["ProcessGearDrop_Summon_Wrapper(2, 30)"];
        e["Sprite Summon CurrentPart Dia7500"] = ["ProcessGearDrop_Summon_Wrapper(2, 100)"];

        // These tabs reach the controller for their sound alone, so no further call is expected.
        foreach (var tab in new[] { "Atk", "StatBonus", "Skill", "Daily", "Repeat" }) e[$"Sprite Tab {tab}"] = [Confirm];
        for (int p = 0; p < 3; p++) e[$"Sprite Tab {parts[p]}"] = [Confirm, $"GEAR_TabIdxChange({p})"];
        // The call carries no tab number. The choice travels through QvConst.RankTab, which a
        // separate test checks.
        foreach (var tab in new[] { "I", "II", "III" }) e[$"Sprite Tab Rank {tab}"] = [Confirm, "ChangeRankTab()"];
        e["Sprite Summon Lv Left"] = [Confirm, "ApplySummonDropRateIndicator(True)"];
        e["Sprite Summon Lv Right"] = [Confirm, "ApplySummonDropRateIndicator(False)"];
        e["Sprite Equip"] = ["doEquip()"];
        e["Sprite MergeAll"] = ["doMergeAll()"];
        e["Sprite YouGotBetterGear Frame"] = ["quickEquip()"];
        e["Sprite Stat Reset"] = ["ProcessStatReset()"];
        e["Sprite Quest Button Daily All"] = ["ProcessQuestReward(0, True)"];
        e["Sprite Quest Button Repeat All"] = ["ProcessQuestReward(0, False)"];
        e["Sprite BossIcon"] = ["DoBossAppear()"];
        e["Sprite BossAutoBattle"] = [Confirm, "AutoBattleToggle()"];
        e["Sprite Skill Auto"] = [Confirm, "AutoSkillToggle()"];
        e["Sprite GoldDun Enter"] = ["ProcessGoldDunEnter(False)"];
        e["Sprite GoldDun Quick"] = ["ProcessGoldDunEnter(True)"];
        e["Sprite EXPDun Enter"] = ["ProcessEXPDunEnter(False)"];
        e["Sprite EXPDun Quick"] = ["ProcessEXPDunEnter(True)"];
        e["Sprite DPDun Enter"] = [Denied, "ShowNotification(t1)"];
        e["Sprite Dungeon Exit"] = ["ProcessDungeonExit()"];
        e["Sprite Free Dia Commit 01"] = ["ProcessFreeDiaInShop(False)"];
        e["Sprite Free Dia Commit 02"] = ["ProcessFreeDiaInShop(True)"];
        e["Sprite Postbox Open"] = ["PlayButtonSound(SPEND, True)", "ReceiveAllPostbox()"];
        e["Sprite Stage Select Go"] = [Confirm, "ProcessStageSelect()"];
        e["Sprite Option BGM"] = [Confirm, "SwitchSetting(0)"];
        e["Sprite Option SFX"] = [Confirm, "SwitchSetting(1)"];
        e["Sprite Option Google"] = [Confirm, "ConnectGPGS()"];
        e["Sprite Option Google Save"] = [Confirm, "QuitCloudSave()"];
        e["Sprite Quit CloudSave"] = ["QuitCloudSave()"];
        e["Sprite Quit Confirm"] = ["SaveAndQuit()"];
        e["Sprite Recovery Confirm"] = ["LoadFromCloud()"];
        // Order matters in the comparison: consent is passed on, then the panel closes, then the
        // settings are refreshed. The record's own consent flag is set without a call and is
        // checked elsewhere.
        e["Sprite GDPR Yes"] = ["PassAdConsent(True)", "TogglePanelGDPR(False)", "CheckSettingUI()"];
        e["Sprite GDPR No"] = ["PassAdConsent(False)", "TogglePanelGDPR(False)", "CheckSettingUI()"];
        e["Sprite Option Review"] = ["OpenLink(store)"];
        e["Sprite AskReview Now"] = ["OpenLink(store)", "TogglePanelAskReview(False)"];
        e["Sprite Update Now"] = ["OpenLink(store)"];
        e["Sprite Privacy Policy"] = ["OpenLink(privacy)"];
        e["Sprite Hidden"] = []; // the first tap only counts
        return e;
    }

    /// <summary>
    /// Automatic battle and skills are off, so the half second of running is not driven by them.
    /// The caller has to dispose the returned simulation.
    /// </summary>
    private static (StageSimulation Sim, QvkCommon Record) Scene()
    {
        var sim = Stage.Start(1, Stage.Hunt(1, autoBattle: false, autoSkill: false));
        sim.RunSeconds(0.5);
        return (sim, sim.Record);
    }

    /// <summary>
    /// Walks depth first, each parent before its children and siblings in order. The skill button
    /// check compares without sorting and so depends on this order.
    /// </summary>
    private static List<GameObject> All(World world)
    {
        var all = new List<GameObject>();
        void Walk(Transform t)
        {
            all.Add(t.GameObject);
            for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i));
        }
        foreach (var root in world.ActiveScene!.RootObjects) Walk(root.Transform);
        return all;
    }

    [Fact]
    public void The_table_holds_exactly_the_listed_names_and_the_scene_bears_each_once_on_a_dispatcher()
    {
        var expected = Expected();
        // The gear frames alone give 3 x 25 = 75 and the reward icons 3 x 15 = 45. A fixed total
        // catches two entries that share a name, which the dictionary would merge unnoticed.
        Assert.Equal(283, expected.Count);
        // Both sides are sorted and compared in full, so a missing, extra or repeated name in the
        // table fails.
        Assert.Equal(expected.Keys.Order(StringComparer.Ordinal), ScenePlayButtons.Names.Order(StringComparer.Ordinal));

        var (sim, _) = Scene();
        using var _s = sim;
        var objects = All(sim.World);
        var onDispatchers = objects.Where(o => o.GetComponent<ScenePlayButtons>() is not null).Select(o => o.Name).ToList();
        // Equal counts with and without duplicates mean that no two dispatchers share a name. The
        // next two checks then show that scene and list hold the same set, one for each direction.
        Assert.Equal(onDispatchers.Distinct().Count(), onDispatchers.Count);
        Assert.All(onDispatchers, n => Assert.True(expected.ContainsKey(n), n));

        Assert.Empty(expected.Keys.Except(onDispatchers));

        // The hold-to-repeat rows and the skill frames have components of their own, and no dispatcher.
        var repeat = objects.Where(o => o.GetComponent<ScenePlayButtonPress>() is not null).Select(o => o.Name).ToList();
        Assert.Equal(17, repeat.Count);
        var skills = objects.Where(o => o.GetComponent<ScenePlaySkillBasic>() is not null).Select(o => o.Name).ToList();
        Assert.Equal(PlayScene.SkillButtonNames, skills);
        // A name handled by its own component must not be a command as well, or one press could
        // have two handlers.
        Assert.All(repeat.Concat(skills), n => Assert.False(ScenePlayButtons.IsCommand(n), n));
    }

    [Fact]
    public void Each_name_reaches_its_operation_with_its_argument_and_its_sound()
    {
        var (sim, record) = Scene();
        using var _s = sim;
        // Set to 2 so that the expectations for the current part differ from the default of 0.
        QvConst.SummonPart = 2;
        QvConst.StoreUrl = "store";
        QvConst.PrivacyUrl = "privacy";
        foreach (var (name, calls) in Expected())
        {
            // A new recorder and a new dispatcher for each name keep the calls apart. They also
            // keep the hidden button at its first tap, for which no call is expected.
            var recorder = Recorder.Create(record);
            var buttons = new ScenePlayButtons { target = recorder };
            Assert.True(buttons.Run(name), name);
            Assert.Equal(calls, ((Recorder)(object)recorder).Calls);
            // The summon buttons overwrite the current part, so it is put back before the next
            // name; otherwise the entries expecting part 2 would depend on the dictionary's order.
            QvConst.SummonPart = 2;
        }
    }

    /// <summary>
    /// Matching is exact: changed case, a doubled or trailing space, a missing or surplus leading
    /// zero and a number out of range all fail. Run then returns false and makes no call, not even
    /// a sound.
    /// </summary>
    [Theory]
    [InlineData("Sprite Lang Frame 2")]
    [InlineData("Sprite Lang Frame 3")]
    [InlineData("sprite Menu Gear")]
    [InlineData("Sprite menu Gear")]
    [InlineData("Sprite  Menu Gear")]
    [InlineData("Sprite Menu Gear ")]
    [InlineData("Sprite Weapon Frame 7")]
    [InlineData("Sprite Weapon Frame 26")]
    [InlineData("Sprite Quest Button 01")]
    [InlineData("Sprite Reward Icon D 01")]
    [InlineData("Sprite Summon Weapon Dia5000")]
    [InlineData("Sprite Skill Frame 1")]
    [InlineData("Sprite Stat Upgrade 01")]
    [InlineData("")]
    public void A_near_miss_does_nothing(string name)
    {
        var recorder = Recorder.Create(new QvkCommon());
        Assert.False(new ScenePlayButtons { target = recorder }.Run(name));
        Assert.Empty(((Recorder)(object)recorder).Calls);
    }

    /// <summary>
    /// Each row gives a name, the state to set and the exact calls. The named summon buttons are
    /// refused in modes 1 and 2, while the CurrentPart row shows the call still going through in
    /// mode 1. An empty list means that the click is accepted as a command but does nothing.
    /// </summary>
    public static TheoryData<string, Action<QvkCommon>, string[]> Refusals => new()
    {
        { "Sprite Summon Ring Dia7500", r => r.CURRENT_MODE = 1, [Denied, "ShowNotification(t34)"] },
        { "Sprite Summon Weapon Ad", r => r.CURRENT_MODE = 2, [Denied, "ShowNotification(t34)"] },
        { "Sprite Summon CurrentPart Dia7500", r => r.CURRENT_MODE = 1, ["ProcessGearDrop_Summon_Wrapper(0, 100)"] },
        { "Sprite StageInfo", r => r.CURRENT_MODE = 2, ["ShowNotification(t5)", Denied] },
        { "Sprite Recovery Confirm", r => r.RECOVERED_TODAY = true, [DeniedAlone, "ShowNotification(t35)", "TogglePanelRecovery(False)"] },
        { "Sprite Buff InUse 2", r => r.EVENT_DEAL_PURCHASED = [true, false], [] },
        { "Sprite DPDun Enter", r => r.CURRENT_MODE = 1, [Denied, "ShowNotification(t1)"] },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Guards_refuse_and_leave_the_record_and_the_summon_part_unchanged(string name, Action<QvkCommon> state, string[] calls)
    {
        var record = new QvkCommon();
        state(record);
        QvConst.SummonPart = 0;
        QvConst.CloudLoadFromLobby = true;
        // The snapshot is taken after the row's state is applied, so it is the command alone that
        // is held to changing nothing.
        string before = Fields(record);
        var recorder = Recorder.Create(record);
        Assert.True(new ScenePlayButtons { target = recorder }.Run(name));
        Assert.Equal(calls, ((Recorder)(object)recorder).Calls);
        Assert.Equal(before, Fields(record));
        // The ring row would leave 2 here if the part were stored before the guard ran.
        Assert.Equal(0, QvConst.SummonPart);
        Assert.True(QvConst.CloudLoadFromLobby);
    }

    [Fact]
    public void Steps_beside_the_calls_set_the_part_the_rank_tab_and_the_record()
    {
        var record = new QvkCommon();
        var recorder = Recorder.Create(record);
        var b = new ScenePlayButtons { target = recorder };
        // These commands share one dispatcher and one record, and each is followed at once by the
        // check of the value it writes, so a later command cannot hide an earlier failure.
        b.Run("Sprite Summon Necklace Dia2500");
        Assert.Equal(1, QvConst.SummonPart);
        b.Run("Sprite Tab Rank III");
        Assert.Equal(2, QvConst.RankTab);
        // Set to true first, because a false left by another test would let the next check pass
        // without the command doing anything. The refusal test shows the opposite case, where the
        // flag stays true.
        QvConst.CloudLoadFromLobby = true;
        b.Run("Sprite Recovery Confirm");
        Assert.False(QvConst.CloudLoadFromLobby);
        b.Run("Sprite GDPR Yes");
        Assert.True(record.GDPR_CONSENT);
        b.Run("Sprite GDPR No");
        Assert.False(record.GDPR_CONSENT);
        b.Run("Sprite AskReview Now");
        Assert.True(record.REVIEWCHECK);
    }

    [Fact]
    public void Only_the_sixth_hidden_tap_since_the_scene_loaded_acts()
    {
        var recorder = Recorder.Create(new QvkCommon());
        var calls = ((Recorder)(object)recorder).Calls;
        var b = new ScenePlayButtons { target = recorder };
        for (int tap = 1; tap <= 5; tap++) b.Run("Sprite Hidden");
        Assert.Empty(calls);
        b.Run("Sprite Hidden");
        // The sixth tap makes two calls, and the exact list also fixes their order.
        Assert.Equal(["ShowLeaderboards(-1)", "ShowNotification(!)"], calls);
        // Going on to twelve taps shows that the action does not repeat on every sixth one: the
        // list still holds 2 calls.
        for (int tap = 7; tap <= 12; tap++) b.Run("Sprite Hidden");
        Assert.Equal(2, calls.Count);
        // A freshly loaded scene's button counts from nothing again.
        var fresh = new ScenePlayButtons { target = recorder };
        // The same recorder goes on collecting, so the second dispatcher's six taps bring the
        // total from 2 to 4. This shows that the count belongs to the dispatcher and not to shared
        // state.
        for (int tap = 1; tap <= 6; tap++) fresh.Run("Sprite Hidden");
        Assert.Equal(4, calls.Count);
    }

    /// <summary>
    /// Turns the public instance fields into one string for comparing before and after. Arrays are
    /// written out element by element, since their own ToString gives just the type name and would
    /// hide a changed entry. Properties and private fields are not covered.
    /// </summary>
    private static string Fields(QvkCommon r) => string.Join("|", typeof(QvkCommon).GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Select(f => f.GetValue(r) is Array a ? string.Join(",", a.Cast<object>()) : f.GetValue(r)?.ToString()));

    /// <summary>Stands in for the controller: keeps every call with its arguments; texts of the table read "t{id}".</summary>
    public class Recorder : DispatchProxy
    {
        public readonly List<string> Calls = new();
        private QvkCommon _record = null!;

        public static IScenePlayCommands Create(QvkCommon record)
        {
            // Replaces the whole shared text table, so notifications are recorded as "t34" instead
            // of real wording. Any text loaded earlier, by a scene for example, is gone
            // afterwards.
            QvConst.TextTable.Clear();
            for (int id = 0; id < 260; id++) QvConst.TextTable[id] = $"t{id}";
            // The proxy is built through a parameterless constructor, so the record can only be
            // put in afterwards, before the object is handed out.
            var proxy = Create<IScenePlayCommands, Recorder>();
            ((Recorder)(object)proxy)._record = record;
            return proxy;
        }

        protected override object? Invoke(MethodInfo? method, object?[]? args)
        {
            // Reading the Record property arrives here as a call to its getter. It is answered
            // from the field and left out of the list, so looking at the state never counts as a
            // command.
            if (method!.Name == "get_Record") return _record;
            // Arguments are written with their own ToString, so an enum appears by name and a
            // boolean as True: "PlayButtonSound(CONFIRM, True)". A call without arguments leaves
            // empty brackets.
            Calls.Add($"{method.Name}({string.Join(", ", args ?? [])})");
            return null;
        }
    }
}
