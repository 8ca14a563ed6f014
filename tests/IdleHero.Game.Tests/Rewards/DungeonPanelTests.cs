/*
 * Covers the dungeon panel while the hero stays in the hunting scene: what the buttons show, what
 * a sweep pays and when a press is refused. Most tests tap widgets by name and then compare
 * labels, locks and the record. Where a lock or a state would get in the way, they call the
 * controller's handlers inside a frame, passing true for a sweep and false for an entry. A refusal
 * has to leave tickets, gold and mode as they were.
 */
using System.Numerics;
using IdleHero.Game.Combat;
using IdleHero.Game.State;

namespace IdleHero.Game.Tests.Rewards;

/// <summary>The dungeon panel: tickets and locks, sweeps and their pay, and the refusals.</summary>
public class DungeonPanelTests
{
    public static TheoryData<int, long> Sweeps => new()
    {
        // With the buff and one bonus step the factor is 5.001 in float: each stage's run of 30 is
        // scaled and truncated on its own, then summed (the experience total would be 88,817 the other way).
        { 1, 14_252_550 },
        { 2, 88_816 },
    };

    [Theory]
    [MemberData(nameof(Sweeps))]
    public void TwoSweepsPayEveryStageReachedSpendBothTicketsAndCloseThePanel(int mode, long perSweep)
    {
        bool gold = mode == 1;
        using var s = RewardScene.Create(r =>
        {
            r.LV = 300;
            // Both dungeons get the same stage and tickets, so the checks can also show that
            // sweeping one leaves the other's tickets alone.
            r.GOLD_DUN_HIGHEST_STAGE = r.EXP_DUN_HIGHEST_STAGE = 3;
            r.GOLD_DUN_TICKET = r.EXP_DUN_TICKET = 2;
            r.UpgBonusLv[gold ? 3 : 4] = 1;
            r.BUFF_AD_VALUE[gold ? 0 : 1] = 4;
        });
        var r = s.Record;
        string key = gold ? "GoldDun" : "EXPDun";
        // A delegate, because the total is read again after each sweep; a value stored here would
        // stay at the starting amount.
        Func<BigInteger> paid = gold ? () => r.GOLD : () => r.XP;
        var before = paid();
        int quests = r.QUEST_REPEAT_PROG[7];
        s.Tap("Sprite Menu Dungeon");
        Assert.Equal("t219\n( 2 / 2 )", s.Text($"Label {key} Enter"));
        Assert.Equal("t220\n( 2 / 2 )", s.Text($"Label {key} Quick"));

        s.Tap($"Sprite {key} Quick");
        Assert.Equal(before + perSweep, paid());
        Assert.Equal(1, gold ? r.GOLD_DUN_TICKET : r.EXP_DUN_TICKET);
        Assert.Equal(2, gold ? r.EXP_DUN_TICKET : r.GOLD_DUN_TICKET);
        Assert.Equal("t220\n( 1 / 2 )", s.Text($"Label {key} Quick"));
        Assert.Equal($"{(gold ? "t128" : "t129")} +{XXLUnitQv.FormatLocaleLong(perSweep, r.USER_LOCALE)}", s.Text("Label Notification"));
        Assert.True(s.Object("Panel Dungeon").ActiveSelf);
        Assert.Equal(0, r.CURRENT_MODE);

        // The first sweep left a ticket and the panel stayed open. This one spends the last
        // ticket, which closes the panel. Each sweep also adds one to the repeat quest, hence the
        // + 2.
        s.Tap($"Sprite {key} Quick");
        Assert.Equal(before + 2 * perSweep, paid());
        Assert.Equal(0, gold ? r.GOLD_DUN_TICKET : r.EXP_DUN_TICKET);
        Assert.Equal(quests + 2, r.QUEST_REPEAT_PROG[7]);
        Assert.False(s.Object("Panel Dungeon").ActiveSelf);
        Assert.False(s.Controller.menuOpen[ScenePlayUI.DungeonPanel]);

        // Reopened, both of this dungeon's buttons are locked; the other one's badge keeps the menu lit.
        s.Tap("Sprite Menu Dungeon");
        Assert.True(s.Object($"{key} Enter Lock").ActiveSelf);
        Assert.True(s.Object($"{key} Quick Lock").ActiveSelf);
        Assert.True(s.Controller.IsBadgeOn(ScenePlayUI.NBUTTON_TYPE.DUNGEON));
    }

    [Fact]
    public void ASweepWithNoStageReachedIsLockedAndRefused()
    {
        using var s = RewardScene.Create(r => { r.GOLD_DUN_HIGHEST_STAGE = 0; r.GOLD_DUN_TICKET = 2; });
        var gold = s.Record.GOLD;
        s.Tap("Sprite Menu Dungeon");
        Assert.True(s.Object("GoldDun Quick Lock").ActiveSelf);
        // Entering needs a ticket but no stage reached, so this button stays open while the sweep
        // is locked.
        Assert.False(s.Object("GoldDun Enter Lock").ActiveSelf);
        // Calling the handler skips the lock drawn over the button and shows that the handler
        // refuses by itself.
        s.S.InFrame(() => s.Controller.ProcessGoldDunEnter(true));
        Assert.Equal((2, gold), (s.Record.GOLD_DUN_TICKET, s.Record.GOLD));
    }

    public static TheoryData<int, int, bool> Inside => new()
    {
        // mode, dungeon time, boss fight
        { 1, 30, false },
        { 2, 0, false },  // a saved time of 0 inside a dungeon still counts as inside
        { 0, 12, false },
        { 0, 0, true },
    };

    /// <summary>
    /// Any one of the three conditions is enough. In the row 0, 12, false the mode says hunting,
    /// yet the 12 seconds left still block the press.
    /// </summary>
    [Theory]
    [MemberData(nameof(Inside))]
    public void EnteringOrSweepingIsRefusedInsideADungeonOrABossFight(int mode, int time, bool boss)
    {
        using var s = RewardScene.Create(r =>
        {
            r.CURRENT_MODE = mode;
            r.TIME_DUNGEON = time;
            r.GOLD_DUN_HIGHEST_STAGE = r.EXP_DUN_HIGHEST_STAGE = 2;
        });
        var r = s.Record;
        var gold = r.GOLD;
        foreach (var press in new Action<ScenePlayUI>[] { u => u.ProcessGoldDunEnter(false), u => u.ProcessGoldDunEnter(true),
                     u => u.ProcessEXPDunEnter(false), u => u.ProcessEXPDunEnter(true) })
        {
            s.Played.Clear();
            // The boss flag is static, so it is set in the same frame as the press, before the
            // scene's own updates can change it. Clearing the label first ensures that the message
            // comes from this press and not the previous one.
            s.S.InFrame(() => { QvConst.BossFightOn = boss; s.Controller.lblNotification!.Text = ""; press(s.Controller); });
            Assert.Equal("t223", s.Text("Label Notification"));
            Assert.Equal("DENIED", Assert.Single(s.Played));
        }
        // The setup does not touch the tickets, so the two 2s are what the scene starts with. Mode
        // and time must still be the row's values.
        Assert.Equal((2, 2, mode, time, gold), (r.GOLD_DUN_TICKET, r.EXP_DUN_TICKET, r.CURRENT_MODE, r.TIME_DUNGEON, r.GOLD));
        Assert.False(s.Controller.stageReloadRequested);
    }

    [Fact]
    public void TheThirdDungeonKindIsAlwaysRefused()
    {
        using var s = RewardScene.Create();
        s.Tap("Sprite Menu Dungeon");
        s.Tap("Sprite DPDun Enter");
        // This kind answers with its own message, 1, and not with the 223 used for presses inside
        // a dungeon.
        Assert.Equal("t1", s.Text("Label Notification"));
        Assert.Equal("DENIED", s.Played.Last());
        Assert.Equal(0, s.Record.CURRENT_MODE);
    }

    [Fact]
    public void OpeningThePanelStampsTheTimeAndASecondTapClosesIt()
    {
        using var s = RewardScene.Create(r => r.OFFLINE_FINISH_TIME = "");
        s.Tap("Sprite Menu Dungeon");
        // The expected text is built from the world's clock with the record's own formatter, so
        // the check follows the stamp format if that changes.
        Assert.Equal(PlayerRecordFormat.FormatStamp(s.S.World.Clock.LocalNow), s.Record.OFFLINE_FINISH_TIME);
        Assert.True(s.Controller.menuOpen[ScenePlayUI.DungeonPanel]);
        s.Tap("Sprite Menu Dungeon");
        Assert.False(s.Object("Panel Dungeon").ActiveSelf);
        Assert.False(s.Controller.menuOpen[ScenePlayUI.DungeonPanel]);
    }
}
