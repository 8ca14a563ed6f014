/*
 * Plays the upgrade, gear and quest panels with a simulated finger and compares the controller's
 * widgets with the record. Each test prepares a record, builds a MenuScene, and usually opens a
 * panel through its menu button before touching anything inside it. Tap and Press aim at the
 * centre of the drawn widget, so a lock or cover lying on top of a button takes the touch; several
 * tests use this to show that a locked action does nothing. Captions such as t182 are entries of
 * the scene's text table, by number.
 */
using System.Numerics;
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;
using IdleHero.Game.State;

namespace IdleHero.Game.Tests.Menus;

public class PanelTests
{
    [Fact]
    public void A_finger_held_on_an_upgrade_button_buys_a_level_every_frame_until_another_panel_opens()
    {
        // Far more gold than a few levels cost, so a hold that stops was ended by the panel and
        // not by the price.
        using var m = MenuScene.Create(r => r.GOLD = 1_000_000_000);
        m.Tap("Sprite Menu Upgrade");
        Assert.True(m.Controller.menuOpen[0]);
        Assert.True(QvConst.UpgradePanelOpen);
        // Press leaves the pointer down, unlike Tap, which lifts it in the same step.
        m.Press("Sprite Stat Upgrade 01");
        m.S.Host.Step(10);
        Assert.Equal(10, m.Record.UpgAtkLv[0]); // from the frame after the press, one a frame
        // The finger still holds the upgrade button while the gear panel opens.
        m.S.InFrame(() => m.Controller.TogglePanelGear(true));
        // Read only after the switch, because the frame that opens the other panel may still buy a
        // level. What counts is that the number stays put from here on.
        int level = m.Record.UpgAtkLv[0];
        Assert.False(m.Controller.menuOpen[0]);
        Assert.False(QvConst.UpgradePanelOpen);
        Assert.False(m.Controller.panelUpgrade!.ActiveSelf);
        Assert.True(m.Controller.menuOpen[1]);
        m.S.Host.Step(5);
        Assert.Equal(level, m.Record.UpgAtkLv[0]);
        // Open again, the button is not held any more.
        m.Release(new Vector2(5, 5));
        m.Tap("Sprite Menu Upgrade");
        m.S.Host.Step(5);
        Assert.Equal(level, m.Record.UpgAtkLv[0]);
    }

    [Fact]
    public void A_hold_ends_where_the_finger_lifts_and_when_the_window_loses_focus()
    {
        // Both endings are checked by comparing the level right after the hold ends with the level
        // three frames later.
        using var m = MenuScene.Create(r => r.GOLD = 1_000_000_000);
        m.Tap("Sprite Menu Upgrade");
        m.Press("Sprite Stat Upgrade 01");
        m.S.Host.Step(3);
        m.Release(new Vector2(5, 5)); // far off the button
        int level = m.Record.UpgAtkLv[0];
        m.S.Host.Step(3);
        Assert.Equal(level, m.Record.UpgAtkLv[0]);
        m.Press("Sprite Stat Upgrade 01");
        m.S.Host.Step(2);
        // No release is sent here: the loss of focus alone has to end the hold.
        m.S.Host.Step(i => i.LoseFocus());
        level = m.Record.UpgAtkLv[0];
        m.S.Host.Step(3);
        Assert.Equal(level, m.Record.UpgAtkLv[0]);
    }

    [Fact]
    public void A_second_tap_on_the_upgrade_menu_button_closes_the_panel_and_its_gold_refresh()
    {
        using var m = MenuScene.Create();
        m.Tap("Sprite Menu Upgrade");
        m.Tap("Sprite Menu Upgrade");
        Assert.False(m.Controller.menuOpen[0]);
        Assert.False(QvConst.UpgradePanelOpen);
        // The third tap opens the panel again, so that its own close button is shown to clear the
        // same state as the menu button.
        m.Tap("Sprite Menu Upgrade");
        m.Tap("Sprite UPG Close");
        Assert.False(m.Controller.panelUpgrade!.ActiveSelf);
        Assert.False(QvConst.UpgradePanelOpen);
    }

    [Fact]
    public void The_next_critical_row_opens_only_once_the_row_before_shows_max()
    {
        // Row 1 starts one level below its cap of 1000, so a single purchase is enough to reach
        // MAX.
        using var m = MenuScene.Create(r => { r.UpgAtkLv[1] = 999; r.GOLD = System.Numerics.BigInteger.Pow(10, 9); });
        m.Tap("Sprite Menu Upgrade");
        var covers = m.Controller.goUpgradeAttackUnLock;
        // A cover is lifted when the row before it is at its cap. Row 1 is open already, and row 2
        // stays covered because row 1 is at 999.
        Assert.Equal([false, false, true, true, true, true, true, true, true], covers.Select(c => c!.ActiveSelf));
        m.Tap("Sprite Stat Upgrade 02");
        m.S.Host.Step(); // the tap's level is bought at the next repeat step
        Assert.Equal(1000, m.Record.UpgAtkLv[1]);
        Assert.Equal("[ff6600]MAX", m.Controller.lblUpgradeAttackLv[1]!.Text);
        Assert.True(m.Controller.goUpgradeAttackBtnLock[1]!.ActiveSelf);
        // Only the cover of row 2 has gone; row 3 waits for row 2, which is still at level 0.
        Assert.Equal([false, false, false, true, true, true, true, true, true], covers.Select(c => c!.ActiveSelf));
        // The lock takes the next tap: nothing more is bought.
        m.Tap("Sprite Stat Upgrade 02");
        m.S.Host.Step(); // the tap's level is bought at the next repeat step
        Assert.Equal(1000, m.Record.UpgAtkLv[1]);
    }

    [Fact]
    public void Rows_show_levels_prices_values_and_locks_and_the_fixed_captions_come_from_the_text_table()
    {
        // The values sit on chosen edges: 1 gold pays for just the first attack level, level 120
        // lies between the bonus rows' thresholds of 100 and 200, and bonus row 1 is at its cap.
        using var m = MenuScene.Create(r => { r.GOLD = 1; r.LV = 120; r.STAT_BONUS = 0; r.UpgBonusLv[1] = 10000; });
        m.Tap("Sprite Menu Upgrade");
        var ui = m.Controller;
        Assert.Equal("Lv.0", ui.lblUpgradeAttackLv[0]!.Text);
        Assert.Equal("[42ff53]10 [ffffff]→ [42ff53]20", ui.lblUpgradeAttackValue[0]!.Text);
        Assert.False(ui.goUpgradeAttackBtnLock[0]!.ActiveSelf); // 1 gold buys the first level
        Assert.True(ui.goUpgradeSkillBtnLock[0]!.ActiveSelf);
        Assert.Equal("[42ff53]0.0% [ffffff]→ [42ff53]0.1%", ui.lblUpgradeAttackValue[3]!.Text);
        // Row 1 at its cap is covered; row 2 opened at level 100; rows 3 and 4 wait for 200 and 300.
        Assert.Equal([true, false, true, true], ui.goUpgradeBonusUnLock.Skip(1).Select(c => c!.ActiveSelf));
        // A row at its cap shows a single value; the others show the current and the next value
        // with an arrow between.
        Assert.Equal("[42ff53]500.00%", ui.lblUpgradeBonusValue[1]!.Text);
        Assert.Equal("0", ui.lblStatPoint!.Text);
        Assert.Equal("0", ui.lblStatResetPrice!.Text);
        Assert.Equal("t182", m.Get<UiLabel>("Sprite Tab Atk/Caption").Text);
        Assert.Equal("t185".Replace("@", "\n"), m.Get<UiLabel>("Sprite Stat Upgrade 01/Caption").Text);
        Assert.Equal("[ff6400][" + Balance.GetMultiplierLabel(3) + "] [ffffff]t188", m.Get<UiLabel>("Stat Row 3/Title").Text);
        // The cover of row 3 names multiplier 2, the row that must reach its maximum first, while
        // the title names the row's own multiplier.
        Assert.Equal("[FF2200][t186] [ffee00]" + Balance.GetMultiplierLabel(2) + " t188 t189", m.Get<UiLabel>("Stat Row 3/Stat Cover/Caption").Text);
        m.Tap("Sprite Tab StatBonus");
        Assert.True(m.Object("Page Bonus").ActiveSelf);
        Assert.False(m.Object("Page Stat").ActiveSelf);
        Assert.Equal("[FF2200][t186] [ffee00]t194 Lv.300", m.Get<UiLabel>("Bonus Row 4/Bonus Cover/Caption").Text);
    }

    [Fact]
    public void The_gear_panel_starts_on_the_weapons_with_the_worn_one_selected_and_tabs_switch_parts()
    {
        // Index 0 of the equipped list is the weapon and index 2 the ring. Seven of the first
        // weapon exceed the five a merge takes, so merging is open from the start.
        using var m = MenuScene.Create(r =>
        {
            r.WEAPON_HOLDING_QTY[0] = 7;
            r.WEAPON_HOLDING_QTY[3] = 1;
            r.EQUIPPED_GEAR_IDX[0] = 3;
            r.RING_HOLDING_QTY[2] = 2;
        });
        m.Tap("Sprite Menu Gear");
        var ui = m.Controller;
        Assert.Equal(3, ui.selectedGear);
        Assert.Equal("t44", ui.lblSelectedGear[0]!.Text);
        Assert.Equal("IV", ui.lblSelectedGear[2]!.Text);
        Assert.Equal("t118", ui.lblGearEquip!.Text);
        Assert.True(ui.goWeaponInUse[3]!.ActiveSelf);
        Assert.True(ui.goWeaponHighlight[3]!.ActiveSelf);
        Assert.Equal("7 / 5", ui.lblWeaponHoldingProg[0]!.Text);
        Assert.False(ui.goMergeAllBtnLock!.ActiveSelf);
        Assert.False(ui.goWeaponQMark[0]!.ActiveSelf);
        Assert.True(ui.goWeaponQMark[1]!.ActiveSelf);

        m.Tap("Sprite Weapon Frame 02"); // never held: not selectable
        Assert.Equal(3, ui.selectedGear);
        m.Tap("Sprite Weapon Frame 01");
        Assert.Equal(0, ui.selectedGear);
        Assert.False(ui.goEquipBtnLock!.ActiveSelf);
        m.Tap("Sprite MergeAll");
        // Merging turns five of the seven into one of the next kind: 7 - 5 = 2 remain, slot 1 goes
        // from 0 to 1, and the single item in slot 3 is untouched.
        Assert.Equal([2, 1, 0, 1], m.Record.WEAPON_HOLDING_QTY.Take(4));
        Assert.False(ui.goWeaponQMark[1]!.ActiveSelf);

        m.Tap("Sprite Tab Ring");
        Assert.Equal(2, ui.gearTab);
        Assert.Equal(0, ui.selectedGear); // nothing worn: index 0
        m.Tap("Sprite Ring Frame 03");
        m.Tap("Sprite Equip");
        // Frame names count from one and the record from zero, so frame 03 is stored as index 2.
        Assert.Equal(2, m.Record.EQUIPPED_GEAR_IDX[2]);
        Assert.Equal(15, m.Record.EQUIP_ATKSPD_IN_USE);
        Assert.True(ui.goEquipBtnLock!.ActiveSelf); // worn now
    }

    [Fact]
    public void A_hunt_drop_refreshes_an_open_gear_panel_so_the_new_slot_can_be_chosen_at_once()
    {
        using var m = MenuScene.Create(r => r.CURRENT_STAGE = 1);
        m.Tap("Sprite Menu Gear");
        m.S.InFrame(() => m.Controller.DropGearFromHunt());
        var r = m.Record;
        // The part that drops is not fixed, so it is found by looking for the holding that went
        // from 0 to 1.
        int part = r.WEAPON_HOLDING_QTY[0] == 1 ? 0 : r.NECKLACE_HOLDING_QTY[0] == 1 ? 1 : 2;
        Assert.True(m.Controller.goDropGear!.ActiveSelf);
        // The first names of the parts lie 25 entries apart: 41 for weapons, 66 for necklaces, 91
        // for rings.
        Assert.Equal($"t{41 + part * 25}", m.Controller.lblDropGearName!.Text);
        string[] tabs = ["Sprite Tab Weapon", "Sprite Tab Necklace", "Sprite Tab Ring"];
        string[] frames = ["Sprite Weapon Frame 01", "Sprite Necklace Frame 01", "Sprite Ring Frame 01"];
        m.Tap(tabs[part]);
        m.Tap(frames[part]);
        // An open equip button means the slot could be selected, which needs the panel to have
        // been refreshed while it was open.
        Assert.False(m.Controller.goEquipBtnLock!.ActiveSelf);
        m.S.Host.RunSeconds(3);
        Assert.False(m.Controller.goDropGear.ActiveSelf); // it hides itself
    }

    [Fact]
    public void The_quest_panel_shows_progress_and_claims_through_its_buttons()
    {
        using var m = MenuScene.Create(r =>
        {
            r.QUEST_DAILY_PROG[3] = 10;     // kind 2 done
            r.QUEST_REPEAT_PROG[6] = 100;   // three cycles of 30, ten over
            r.QUEST_REPEAT_LV[6] = 3;
        });
        m.Tap("Sprite Menu Quest");
        var ui = m.Controller;
        Assert.True(ui.menuOpen[3]);
        Assert.Equal("10 / 10", ui.lblQuestDailyProg[3]!.Text);
        // Row 0 already reads 1 although the setup filled only row 3: it counts finished daily
        // quests.
        Assert.Equal("1 / 8", ui.lblQuestDailyProg[0]!.Text);
        Assert.False(ui.goQuestDailyBtnLock[3]!.ActiveSelf);
        Assert.True(ui.goQuestDailyBtnLock[0]!.ActiveSelf);
        Assert.Equal("t205", m.Get<UiLabel>("Daily Row 0/Title").Text);
        m.Tap("Sprite Quest Button 3");
        Assert.Equal(500, m.Record.DIA);
        Assert.True(ui.goQuestDailyBtnLock[3]!.ActiveSelf);
        m.Tap("Sprite Quest Button 3"); // the lock takes it
        Assert.Equal(500, m.Record.DIA);

        m.Tap("Sprite Tab Repeat");
        // Reward labels are shifted by one against the progress labels: 7 belongs to quest 6, and
        // 0 is the claim-all row, which shows the same sum because no other quest has cycles
        // waiting.
        Assert.Equal("30 [00ff00]X 3", ui.lblQuestRepeatableRewardQty[7]!.Text);
        Assert.Equal("30 [00ff00]X 3", ui.lblQuestRepeatableRewardQty[0]!.Text);
        Assert.Equal("100 / 30", ui.lblQuestRepeatableProg[6]!.Text);
        m.Tap("Sprite Quest Button Repeat All");
        // Three cycles of 30 diamonds on top of 500 make 590. The progress falls by 3 * 30, from
        // 100 to 10, so the surplus carries over.
        Assert.Equal(590, m.Record.DIA);
        Assert.Equal("10 / 30", ui.lblQuestRepeatableProg[6]!.Text);
        Assert.True(ui.goQuestRepeatableBtnLock[0]!.ActiveSelf);
        m.Tap("Sprite Quest Close");
        Assert.False(ui.menuOpen[3]);
    }

    /// <summary>
    /// Names must match exactly: weapon frames carry two digits, so 07 is known and 7 is not, while
    /// quest buttons carry no leading zero, so 8 is known and 01 is not. Numbers past the last slot
    /// are refused too.
    /// </summary>
    [Theory]
    [InlineData("Sprite Quest Button 9", false)]
    [InlineData("Sprite Weapon Frame 26", false)]
    [InlineData("Sprite Weapon Frame 7", false)]
    [InlineData("Sprite QuestRP Button 01", false)]
    [InlineData("Sprite Weapon Frame 07", true)]
    [InlineData("Sprite QuestRP Button 8", true)]
    [InlineData("Sprite Tab Skill", true)]
    public void Only_the_listed_names_are_panel_commands(string name, bool known)
    {
        using var m = MenuScene.Create();
        // Click reports whether the name was a command, so the answer is tested without a widget
        // of that name having to exist.
        Assert.Equal(known, m.S.InFrame(() => m.Controller.Click(name)));
    }
}
