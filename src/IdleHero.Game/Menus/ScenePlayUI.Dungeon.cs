using System.Globalization;
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Game.Menus;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>
/// The gold and experience dungeons: the panel, entering with a daily ticket (a save and a reload
/// into the dungeon's mode), sweeping for the reward of every stage reached, and leaving. The runs
/// themselves are the stage loop's; the time is counted down by the one-second timer.
/// </summary>
public sealed partial class ScenePlayUI
{
    public const int DungeonPanel = 5;
    public const int DungeonSeconds = 60;
    /// <summary>Monsters a dungeon stage's sweep pays for: one full run.</summary>
    public const int DungeonRunMonsters = 30;

    public GameObject? panelDungeon;
    /// <summary>Ticket labels: 0 on the enter button, 1 on the sweep button.</summary>
    public Engine.UI.UiLabel?[] lblGoldDunEnterAmount = new Engine.UI.UiLabel?[2];
    public Engine.UI.UiLabel?[] lblEXPDunEnterAmount = new Engine.UI.UiLabel?[2];
    /// <summary>Lock covers: 0 over the enter button, 1 over the sweep button.</summary>
    public GameObject?[] goGoldDunEnterBtnLock = new GameObject?[2];
    public GameObject?[] goEXPDunEnterBtnLock = new GameObject?[2];

    public void TogglePanelDungeon(bool open)
    {
        bool shown = false;
        if (open && !menuOpen[DungeonPanel])
        {
            Record.OFFLINE_FINISH_TIME = PlayerRecordFormat.FormatStamp(World.Clock.LocalNow);
            CloseOtherMenuPanels(DungeonPanel);
            CheckDungeonUI();
            shown = true;
        }
        (panelDungeon ?? mainMenuPanels[DungeonPanel])?.SetActive(shown);
        menuOpen[DungeonPanel] = shown;
        UpdateMenuCovers(0);
    }

    /// <summary>The dungeon badge, the ticket labels and the locks: a sweep needs a ticket and a stage reached.</summary>
    public void CheckDungeonUI()
    {
        var r = Record;
        CheckDungeonTicketNButton();
        WriteTickets(lblGoldDunEnterAmount, r.GOLD_DUN_TICKET);
        WriteTickets(lblEXPDunEnterAmount, r.EXP_DUN_TICKET);
        goGoldDunEnterBtnLock[0]?.SetActive(r.GOLD_DUN_TICKET <= 0);
        goGoldDunEnterBtnLock[1]?.SetActive(r.GOLD_DUN_TICKET <= 0 || r.GOLD_DUN_HIGHEST_STAGE <= 0);
        goEXPDunEnterBtnLock[0]?.SetActive(r.EXP_DUN_TICKET <= 0);
        goEXPDunEnterBtnLock[1]?.SetActive(r.EXP_DUN_TICKET <= 0 || r.EXP_DUN_HIGHEST_STAGE <= 0);
    }

    private static void WriteTickets(Engine.UI.UiLabel?[] labels, int tickets)
    {
        labels[0]?.Text = string.Format(CultureInfo.InvariantCulture, "{0}\n( {1} / 2 )", QvConst.GetText(219), tickets);
        labels[1]?.Text = string.Format(CultureInfo.InvariantCulture, "{0}\n( {1} / 2 )", QvConst.GetText(220), tickets);
    }

    public void ProcessGoldDunEnter(bool sweep) => ProcessDungeonEnter(1, sweep);

    public void ProcessEXPDunEnter(bool sweep) => ProcessDungeonEnter(2, sweep);

    /// <summary>
    /// Enters (a ticket, mode, stage 1, the dungeon time, then a save and a reload) or sweeps (a
    /// ticket for the reward of every stage reached) the dungeon of <paramref name="mode"/>. Refused
    /// with a notice inside a dungeon, judged by the mode as well as the time (a saved time of 0 in a
    /// dungeon still counts as inside), and during a boss fight; without a ticket, or a sweep without a
    /// stage reached, nothing happens.
    /// </summary>
    private void ProcessDungeonEnter(int mode, bool sweep)
    {
        var r = Record;
        if (r.TIME_DUNGEON != 0 || r.CURRENT_MODE != 0 || QvConst.BossFightOn || stageReloadRequested)
        {
            Singleton<ScenePlaySFX>.Instance?.Play_SFX(QvConst.SFX_TAG.DENIED, true);
            ShowNotification(QvConst.GetText(223));
            return;
        }
        bool gold = mode == 1;
        if ((gold ? r.GOLD_DUN_TICKET : r.EXP_DUN_TICKET) <= 0) return;
        if (sweep && (gold ? r.GOLD_DUN_HIGHEST_STAGE : r.EXP_DUN_HIGHEST_STAGE) <= 0) return;
        PlusQuestProg(7, 1);
        if (sweep)
        {
            var total = DungeonSweepReward(r, mode);
            if (gold)
            {
                AddGold(total, true);
                r.GOLD_DUN_TICKET--;
            }
            else
            {
                ProcessXPGain(total);
                ShowNotification(string.Format(CultureInfo.InvariantCulture, "{0} +{1}", QvConst.GetText(129),
                    XXLUnitQv.FormatLocaleLong(total, r.USER_LOCALE)));
                r.EXP_DUN_TICKET--;
            }
            CheckDungeonUI();
            if ((gold ? r.GOLD_DUN_TICKET : r.EXP_DUN_TICKET) == 0)
                TogglePanelDungeon(false);
            return;
        }
        r.CURRENT_MODE = mode;
        if (gold)
        {
            r.GOLD_DUN_CURRENT_STAGE = 1;
            r.GOLD_DUN_TICKET--;
        }
        else
        {
            r.EXP_DUN_CURRENT_STAGE = 1;
            r.EXP_DUN_TICKET--;
        }
        r.TIME_DUNGEON = DungeonSeconds;
        QvConst.DungeonJustEntered = true;
        SaveAndReload();
    }

    /// <summary>
    /// What a sweep of the dungeon of <paramref name="mode"/> pays: for every stage up to the highest,
    /// a full run's reward scaled by the current gold or experience multiplier on its own, then summed.
    /// </summary>
    public static BigInteger DungeonSweepReward(QvkCommon r, int mode)
    {
        bool gold = mode == 1;
        int highest = gold ? r.GOLD_DUN_HIGHEST_STAGE : r.EXP_DUN_HIGHEST_STAGE;
        float factor = gold
            ? r.GOLD_BUFF_FINAL + 1f + (r.BUFF_AD_VALUE.Length > 0 ? r.BUFF_AD_VALUE[0] : 0)
            : r.XP_BUFF_FINAL + 1f + (r.BUFF_AD_VALUE.Length > 1 ? r.BUFF_AD_VALUE[1] : 0);
        BigInteger total = BigInteger.Zero;
        for (int b = 1; b <= highest; b++)
        {
            var stage = gold ? Balance.GetGoldDungeonReward(b) : Balance.GetExpDungeonReward(b);
            total += XXLUnitQv.ScaleBig(stage * DungeonRunMonsters, factor);
        }
        return total;
    }

    /// <summary>
    /// Leaves the dungeon: back to normal hunting at the stage the player left, with a save and a
    /// reload. Once per scene: a second leave in the same frame (the exit button as the time runs
    /// out) finds the reload already asked for; outside a dungeon nothing happens.
    /// </summary>
    public void ProcessDungeonExit()
    {
        var r = Record;
        if (stageReloadRequested || (r.CURRENT_MODE == 0 && r.TIME_DUNGEON == 0)) return;
        r.CURRENT_MODE = 0;
        r.GOLD_DUN_CURRENT_STAGE = 1;
        r.EXP_DUN_CURRENT_STAGE = 1;
        r.TIME_DUNGEON = 0;
        SaveAndReload();
    }

    partial void OnDungeonTimeUp() => ProcessDungeonExit();
}
