/*
 * Builds the table that maps a button's name to its Command: a sound or none, whether that sound
 * may overlap, an action and, for some, a condition that decides whether the tap goes ahead.
 * BuildTable fills one dictionary through four methods, and the names must match those given to
 * the widgets exactly. The actions work through IScenePlayCommands and the record it exposes. A
 * few also write static fields of QvConst, such as SummonPart and RankTab, which later commands or
 * the called method can read.
 */
using System.Globalization;
using IdleHero.Game.State;
using S = IdleHero.Game.State.QvConst.SFX_TAG;

namespace IdleHero.Game.Menus;

// The command vocabulary of the play scene: numbered families, panel toggles, summons and the rest.
public sealed partial class ScenePlayButtons
{
    /// <summary>
    /// The order is the part index used throughout the table: 0 for Weapon, 1 for Necklace, 2 for
    /// Ring. Reordering the words would tie the summon and tab buttons to other parts.
    /// </summary>
    public static readonly string[] GearPartWords = ["Weapon", "Necklace", "Ring"];

    private static Dictionary<string, Command> BuildTable()
    {
        // Ordinal comparison makes names match character by character, case included.
        var t = new Dictionary<string, Command>(StringComparer.Ordinal);
        AddNumbered(t);
        AddToggles(t);
        AddSummons(t);
        AddOthers(t);
        return t;
    }

    /// <summary>
    /// Dictionary.Add throws on a name already present, so a button registered twice fails while
    /// the table is built instead of silently replacing the first entry.
    /// </summary>
    private static void Add(Dictionary<string, Command> t, string name, Command command) => t.Add(name, command);

    /// <summary>
    /// Shorthand for a command without a condition.
    /// </summary>
    private static void Add(Dictionary<string, Command> t, string name, S? sound, Action<IScenePlayCommands> action, bool overlap = true) =>
        t.Add(name, new Command(sound, overlap, action));

    /// <summary>
    /// Pads to two digits, 7 to "07", for the gear frames and reward icons. The other numbered
    /// families use the plain number, so their names have no leading zero.
    /// </summary>
    private static string Two(int n) => n.ToString("00", CultureInfo.InvariantCulture);

    private static void AddNumbered(Dictionary<string, Command> t)
    {
        foreach (string part in GearPartWords)
            for (int n = 1; n <= 25; n++)
            {
                // A for loop has one variable for all its passes, so a lambda that captured n
                // would see 26 once the loop is over. The copy gives each command its own value,
                // and the loops below do the same. "Sprite Ring Frame 07" selects index 6; the
                // part is not passed along.
                int index = n - 1;
                Add(t, $"Sprite {part} Frame {Two(n)}", S.CONFIRM, c => c.GEAR_SelectGear(index), overlap: false);
            }
        for (int p = 0; p < 3; p++)
            for (int n = 1; n <= 15; n++)
            {
                // The letters A to C stand for parts 0 to 2: "Sprite Reward Icon B 03" asks for
                // part 1, slot 2.
                int part = p, slot = n - 1;
                Add(t, $"Sprite Reward Icon {(char)('A' + p)} {Two(n)}", null, c => c.SummonLvRewardReceive(part, slot));
            }
        for (int n = 1; n <= 16; n++)
        {
            int slot = n - 1;
            Add(t, $"Sprite Stage Reward Dia {n}", null, c => c.ReceiveStageUnlockReward(slot));
        }
        for (int n = 1; n <= 20; n++)
        {
            int slot = n - 1;
            Add(t, $"Sprite ThirtyDays Dia {n}", null, c => c.ProcessThirtyDaysReward(slot));
        }
        for (int n = 1; n <= 8; n++)
        {
            // Quests keep their number from 1, unlike the slots above, because 0 is the value the
            // two receive-all buttons pass.
            int quest = n;
            Add(t, $"Sprite Quest Button {n}", null, c => c.ProcessQuestReward(quest, true));
            Add(t, $"Sprite QuestRP Button {n}", null, c => c.ProcessQuestReward(quest, false));
        }
        // Only these four frames have a command, and they set languages 0, 3, 4 and 5.
        foreach (int n in new[] { 1, 4, 5, 6 })
        {
            int language = n - 1;
            Add(t, $"Sprite Lang Frame {n}", S.CONFIRM, c => c.SetLanguage(language));
        }
        // Buttons 1 to 3 pass buffs 0 to 2. The condition on the in-use button refuses the tap
        // only when the first entry of EVENT_DEAL_PURCHASED is true; a null or empty list lets it
        // through.
        for (int n = 1; n <= 3; n++)
        {
            int buff = n - 1;
            Add(t, $"Sprite Buff WatchAd {n}", null, c => c.ProcessBuff(buff));
            // While the event deal is owned the in-use buttons do nothing at all.
            Add(t, $"Sprite Buff InUse {n}", new Command(S.CONFIRM, true, c => c.TogglePanelBuff(true),
                (_, c) => c.Record.EVENT_DEAL_PURCHASED is not [true, ..]));
        }
    }

    private static void AddToggles(Dictionary<string, Command> t)
    {
        // Registers one opening button with the confirm sound and any number of closing buttons
        // with the denied sound, all calling the same method with true or false. A null opener
        // adds only the closers, for panels whose opening is registered separately or happens
        // elsewhere.
        void Toggle(string? open, Action<IScenePlayCommands, bool> toggle, params string[] close)
        {
            if (open is not null) Add(t, open, S.CONFIRM, c => toggle(c, true));
            foreach (string name in close) Add(t, name, S.DENIED, c => toggle(c, false));
        }

        Toggle("Sprite Menu Upgrade", (c, on) => c.TogglePanelUpgrade(on), "Sprite UPG Close");
        Toggle("Sprite Menu Gear", (c, on) => c.TogglePanelGear(on));
        Toggle("Sprite Menu Summon", (c, on) => c.TogglePanelSummon(on), "Sprite SUMMON Close");
        Toggle("Sprite Menu Quest", (c, on) => c.TogglePanelQuest(on), "Sprite Quest Close");
        Toggle("Sprite Menu Shop", (c, on) => c.TogglePanelShop(on), "Sprite Shop Close");
        Toggle("Sprite Menu Dungeon", (c, on) => c.TogglePanelDungeon(on), "Sprite Dungeon Close");
        Toggle("Sprite Menu Postbox", (c, on) => c.TogglePanelPostbox(on), "Sprite Postbox Close");
        Toggle("Sprite Menu Rank", (c, on) => c.TogglePanelRank(on), "Sprite Rank Close");
        Toggle("Sprite Menu Option", (c, on) => c.TogglePanelSetting(on), "Sprite Setting Close");
        Toggle("Sprite Menu Buff", (c, on) => c.TogglePanelBuff(on), "Sprite Buff Close");
        Toggle("Sprite Profile Frame", (c, on) => c.TogglePanelHeroInfo(on), "Sprite HeroInfo Close");
        Toggle("Sprite Back Frame", (c, on) => c.TogglePanelQuit(on), "Sprite Quit Cancel");
        Toggle("Sprite Option Language", (c, on) => c.ToggleLangWindow(on), "Sprite Lang Close");
        Toggle("Sprite Option Personalized", (c, on) => c.TogglePanelGDPR(on), "Sprite GDPR Close");
        Toggle("Sprite Option Community", (c, on) => c.TogglePanelThirtyDays(on), "Sprite ThirtyDays Cancel");
        // Gives three entries: one button that opens the panel and two that close it.
        Toggle("Sprite Option Google Load", (c, on) => c.TogglePanelRecovery(on), "Sprite Recovery Cancel", "Sprite Recovery Close");
        Toggle("Sprite DropRate Frame", (c, on) => c.TogglePanelSummonDropRate(on), "Sprite SUMMON_DropRate Close");
        foreach (string part in GearPartWords)
            Toggle($"Sprite Summon Lv Reward Chest {part}", (c, on) => c.TogglePanelSummonLvReward(on));
        // Kept out of the loop above, since all three chests open the same panel and a second Add
        // of its close button would throw.
        Toggle(null, (c, on) => c.TogglePanelSummonLvReward(on), "Sprite SUMMON_Incentive Close");
        // Stage select opens from normal hunting only.
        Add(t, "Sprite StageInfo", new Command(S.CONFIRM, true, c => c.TogglePanelStageSelect(true), (_, c) =>
        {
            // Mode 0 is normal hunting. In any other mode the condition itself gives the player
            // the notice and the denied sound before it refuses.
            if (c.Record.CURRENT_MODE == 0) return true;
            c.ShowNotification(QvConst.GetText(5));
            c.PlayButtonSound(S.DENIED, true);
            return false;
        }));
        Toggle(null, (c, on) => c.TogglePanelStageSelect(on), "Sprite StageSelect Cancel");
        // SummonPart is read when the button is tapped, not when the table is built, so the call
        // gets the part of the latest summon.
        Toggle(null, (c, on) => c.TogglePanelSummonPop(on, QvConst.SummonPart), "Sprite SUMMON_Pop Close");
        Toggle(null, (c, on) => c.TogglePanelAskReview(on), "Sprite AskReview Later");
        // Both buttons do the same. They are added directly because Toggle has no way to turn
        // overlap off.
        foreach (string name in new[] { "Sprite Offline Close", "Sprite Offline Receive" })
            Add(t, name, S.DENIED, c => c.TogglePanelOffline(false), overlap: false);
    }

    /// <summary>
    /// The word ends the button's name and the count is the number of items asked for. The
    /// re-summon commands below write 30 and 100 out again, so a change here has to be made there
    /// too.
    /// </summary>
    private static readonly (string Word, int Count)[] SummonBatches = [("Ad", 10), ("Dia2500", 30), ("Dia7500", 100)];

    private static void AddSummons(Dictionary<string, Command> t)
    {
        for (int p = 0; p < 3; p++)
            foreach (var (word, count) in SummonBatches)
            {
                int part = p, n = count;
                Add(t, $"Sprite Summon {GearPartWords[p]} {word}", new Command(null, true, c =>
                {
                    // Remembered for the pop-up, whose re-summon and close buttons carry no part
                    // in their names.
                    QvConst.SummonPart = part;
                    c.ProcessGearDrop_Summon_Wrapper(part, n);
                }, NormalHuntingOnly));
            }
        // The pop-up's re-summons repeat the part on show, wherever the hero is.
        Add(t, "Sprite Summon CurrentPart Dia2500", null, c => c.ProcessGearDrop_Summon_Wrapper(QvConst.SummonPart, 30));
        Add(t, "Sprite Summon CurrentPart Dia7500", null, c => c.ProcessGearDrop_Summon_Wrapper(QvConst.SummonPart, 100));
    }

    /// <summary>
    /// Shared condition of the nine summon buttons. It lets the tap through in mode 0 and otherwise
    /// plays the denied sound, shows the notice and returns false, so neither SummonPart nor the
    /// summon is touched.
    /// </summary>
    private static bool NormalHuntingOnly(ScenePlayButtons _, IScenePlayCommands c)
    {
        if (c.Record.CURRENT_MODE == 0) return true;
        c.PlayButtonSound(S.DENIED, true);
        c.ShowNotification(QvConst.GetText(34));
        return false;
    }

    private static void AddOthers(Dictionary<string, Command> t)
    {
        // These entries exist for their sound: the action is empty, and the page switch is not
        // done here.
        foreach (string tab in new[] { "Sprite Tab Atk", "Sprite Tab StatBonus", "Sprite Tab Skill", "Sprite Tab Daily", "Sprite Tab Repeat" })
            Add(t, tab, S.CONFIRM, _ => { });
        for (int p = 0; p < 3; p++)
        {
            int part = p;
            Add(t, $"Sprite Tab {GearPartWords[p]}", S.CONFIRM, c => c.GEAR_TabIdxChange(part));
        }
        string[] rankTabs = ["I", "II", "III"];
        for (int k = 0; k < 3; k++)
        {
            int tab = k;
            Add(t, $"Sprite Tab Rank {rankTabs[k]}", S.CONFIRM, c =>
            {
                // Must be set before the call, because ChangeRankTab takes no argument that names
                // the tab.
                QvConst.RankTab = tab;
                c.ChangeRankTab();
            });
        }
        Add(t, "Sprite Summon Lv Left", S.CONFIRM, c => c.ApplySummonDropRateIndicator(true));
        Add(t, "Sprite Summon Lv Right", S.CONFIRM, c => c.ApplySummonDropRateIndicator(false));
        Add(t, "Sprite Equip", null, c => c.doEquip());
        Add(t, "Sprite MergeAll", null, c => c.doMergeAll());
        Add(t, "Sprite YouGotBetterGear Frame", null, c => c.quickEquip());
        Add(t, "Sprite Stat Reset", null, c => c.ProcessStatReset());
        // Quest number 0 means all quests of the kind, daily for true and repeat for false.
        Add(t, "Sprite Quest Button Daily All", null, c => c.ProcessQuestReward(0, true));
        Add(t, "Sprite Quest Button Repeat All", null, c => c.ProcessQuestReward(0, false));
        Add(t, "Sprite BossIcon", null, c => c.DoBossAppear());
        Add(t, "Sprite BossAutoBattle", S.CONFIRM, c => c.AutoBattleToggle());
        Add(t, "Sprite Skill Auto", S.CONFIRM, c => c.AutoSkillToggle());
        // The two dungeons follow one pattern: Enter passes false for sweep and Quick passes true.
        Add(t, "Sprite GoldDun Enter", null, c => c.ProcessGoldDunEnter(false));
        Add(t, "Sprite GoldDun Quick", null, c => c.ProcessGoldDunEnter(true));
        Add(t, "Sprite EXPDun Enter", null, c => c.ProcessEXPDunEnter(false));
        Add(t, "Sprite EXPDun Quick", null, c => c.ProcessEXPDunEnter(true));
        // The third dungeon never opened: every tap is refused.
        Add(t, "Sprite DPDun Enter", S.DENIED, c => c.ShowNotification(QvConst.GetText(1)));
        Add(t, "Sprite Dungeon Exit", null, c => c.ProcessDungeonExit());
        Add(t, "Sprite Free Dia Commit 01", null, c => c.ProcessFreeDiaInShop(false));
        Add(t, "Sprite Free Dia Commit 02", null, c => c.ProcessFreeDiaInShop(true));
        Add(t, "Sprite Postbox Open", S.SPEND, c => c.ReceiveAllPostbox());
        Add(t, "Sprite Stage Select Go", S.CONFIRM, c => c.ProcessStageSelect());
        Add(t, "Sprite Option BGM", S.CONFIRM, c => c.SwitchSetting(SettingMusic));
        Add(t, "Sprite Option SFX", S.CONFIRM, c => c.SwitchSetting(SettingEffects));
        Add(t, "Sprite Option Google", S.CONFIRM, c => c.ConnectGPGS());
        Add(t, "Sprite Option Google Save", S.CONFIRM, c => c.QuitCloudSave());
        Add(t, "Sprite Quit CloudSave", null, c => c.QuitCloudSave());
        Add(t, "Sprite Quit Confirm", null, c => c.SaveAndQuit());
        // One cloud restore a day.
        Add(t, "Sprite Recovery Confirm", new Command(null, true, c =>
        {
            // Set before the load starts, so that the flag already marks this load as not coming
            // from the lobby.
            QvConst.CloudLoadFromLobby = false;
            c.LoadFromCloud();
        }, (_, c) =>
        {
            // This condition only reads the flag. A refused tap also closes the recovery panel,
            // which an allowed one leaves to LoadFromCloud.
            if (!c.Record.RECOVERED_TODAY) return true;
            c.PlayButtonSound(S.DENIED, false);
            c.ShowNotification(QvConst.GetText(35));
            c.TogglePanelRecovery(false);
            return false;
        }));
        // A foreach variable is new on each pass, so the lambda can capture consent without a
        // copy. Both answers run the same steps; the answer is in the record before the settings
        // UI is checked.
        foreach (bool consent in new[] { true, false })
            Add(t, consent ? "Sprite GDPR Yes" : "Sprite GDPR No", null, c =>
            {
                c.Record.GDPR_CONSENT = consent;
                c.PassAdConsent(consent);
                c.TogglePanelGDPR(false);
                c.CheckSettingUI();
            });
        Add(t, "Sprite Option Review", null, c =>
        {
            // The review mark is set as soon as the link is opened, whether or not a review
            // follows. The pop-up's button below does the same and then closes the pop-up, whereas
            // "Sprite AskReview Later" closes it without setting the mark.
            c.OpenLink(QvConst.StoreUrl);
            c.Record.REVIEWCHECK = true;
        });
        Add(t, "Sprite AskReview Now", null, c =>
        {
            c.OpenLink(QvConst.StoreUrl);
            c.Record.REVIEWCHECK = true;
            c.TogglePanelAskReview(false);
        });
        Add(t, "Sprite Update Now", null, c => c.OpenLink(QvConst.StoreUrl));
        Add(t, "Sprite Privacy Policy", null, c => c.OpenLink(QvConst.PrivacyUrl));
        // The sixth tap since the scene loaded opens every leaderboard; the others only count.
        Add(t, "Sprite Hidden", new Command(null, true, c =>
        {
            // The condition compares the count before raising it, so it holds when five taps came
            // before and fails again from the seventh on. As it changes the count, it must be
            // evaluated exactly once for each tap.
            c.ShowLeaderboards(AllLeaderboards);
            c.ShowNotification("!");
        }, (b, _) => b.hiddenTapCount++ == 5));
    }

    /// <summary>The settings switch's kinds: music and sound effects.</summary>
    public const int SettingMusic = 0, SettingEffects = 1;

    /// <summary>The games service's screen of every leaderboard.</summary>
    public const int AllLeaderboards = -1;
}
