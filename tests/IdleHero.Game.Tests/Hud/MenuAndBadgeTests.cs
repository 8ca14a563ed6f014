/*
 * Checks the main menu's panels and the notification badges of the play screen. Started puts plain
 * inactive objects in the panel slots, so toggling can be observed without real panels. The badge
 * tests shape the record first, run one check method inside a frame, and then read IsBadgeOn
 * together with the objects and labels that go with the badge. Panel, cover and menuOpen arrays
 * share one index per menu button.
 */
using IdleHero.Engine;
using IdleHero.Game.Combat;
using IdleHero.Game.State;
using IdleHero.Game.Tests.Hero;
using B = IdleHero.Game.Combat.ScenePlayUI.NBUTTON_TYPE;

namespace IdleHero.Game.Tests.Hud;

public class MenuAndBadgeTests
{
    private static HeroScene Started(Action<QvkCommon>? setup = null)
    {
        var s = HeroScene.Create(setup);
        s.Host.Step(2);
        s.InFrame(() =>
        {
            // The slots are filled after the two opening steps and before any toggle, since Open
            // reads ActiveSelf from every slot and would fail on an empty one.
            for (int i = 0; i < ScenePlayUI.MainMenuCount; i++)
            {
                s.Ui.mainMenuPanels[i] = new GameObject($"Panel {i}", s.World.ActiveScene);
                s.Ui.mainMenuPanels[i]!.SetActive(false);
            }
        });
        return s;
    }

    private static bool[] Open(HeroScene s) => s.Ui.mainMenuPanels.Select(p => p!.ActiveSelf).ToArray();
    private static bool[] Covers(HeroScene s) => s.Ui.goMainMenuCover.Select(c => c!.ActiveSelf).ToArray();

    [Fact]
    public void Opening_a_main_panel_closes_the_others_and_a_second_tap_closes_it()
    {
        using var s = Started();
        s.InFrame(() => s.Ui.TogglePanelGear(true));
        // Gear is index 1 and the shop index 4. While a panel is open the covers are the exact
        // inverse of the panels, so only the open panel's button stays undimmed.
        Assert.Equal([false, true, false, false, false, false], Open(s));
        Assert.Equal([true, false, true, true, true, true], Covers(s));
        s.InFrame(() => s.Ui.TogglePanelShop(true));
        Assert.Equal([false, false, false, false, true, false], Open(s));
        Assert.Equal(Open(s), s.Ui.menuOpen);
        s.InFrame(() => s.Ui.TogglePanelShop(true));
        Assert.All(Open(s), Assert.False);
        Assert.All(Covers(s), Assert.False); // nothing open: no button dimmed
    }

    [Fact]
    public void Closing_the_others_for_the_dungeon_panel_leaves_it_open()
    {
        using var s = Started();
        s.InFrame(() =>
        {
            // The flag and the panel are set together because the toggles, which keep them in
            // step, are bypassed here. Closing for index 5 must shut 0 and 2 and spare 5.
            foreach (int i in new[] { 0, 2, 5 }) { s.Ui.menuOpen[i] = true; s.Ui.mainMenuPanels[i]!.SetActive(true); }
            s.Ui.CloseOtherMenuPanels(5);
        });
        Assert.Equal([false, false, false, false, false, true], Open(s));
    }

    /// <summary>
    /// Two badges bring a second one along: UPGRAGE also lights STAT_BONUS, and OPTION also lights
    /// OPTION_THIRTYDAYS. The other two light alone.
    /// </summary>
    [Theory]
    [InlineData(B.UPGRAGE, new[] { B.UPGRAGE, B.STAT_BONUS })]
    [InlineData(B.OPTION, new[] { B.OPTION, B.OPTION_THIRTYDAYS })]
    [InlineData(B.SHOP, new[] { B.SHOP })]
    [InlineData(B.QUEST_DAILY, new[] { B.QUEST_DAILY })]
    public void A_badge_lights_with_the_badges_that_follow_it(B badge, B[] lit)
    {
        // No free diamonds waiting: the one-second timer would light the shop badge on its own.
        using var s = Started(r => r.SHOP_FREE_DIA100 = 0);
        // Every badge is put out first, so whatever is lit afterwards follows from the single
        // switch at the end.
        s.InFrame(() => { foreach (var b in Enum.GetValues<B>()) s.Ui.SwitchNButton(b, false); s.Ui.SwitchNButton(badge, true); });
        Assert.Equal(lit.OrderBy(b => b), Enum.GetValues<B>().Where(s.Ui.IsBadgeOn));
        Assert.Equal(badge == B.SHOP, s.Ui.goFreeDia100Noti!.ActiveSelf);
    }

    /// <summary>
    /// A part of -1 means that the holdings are left as the scene made them, and no tab may light.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, null)]
    [InlineData(1, 3, 1)]  // necklaces, index 3
    [InlineData(2, 0, 2)]
    [InlineData(0, 23, 0)]
    [InlineData(0, 24, null)] // the last index cannot merge: no badge that could never be cleared
    public void The_gear_badge_lights_the_tab_of_the_first_part_that_can_merge(int part, int index, int? tab)
    {
        using var s = Started(r =>
        {
            if (part < 0) return;
            int[][] held = [r.WEAPON_HOLDING_QTY, r.NECKLACE_HOLDING_QTY, r.RING_HOLDING_QTY];
            held[part][index] = 6;
            // Weapons at the last index are held in every row that names a part. The necklace and
            // ring rows thus also prove that this unmergeable stock does not claim the weapon tab
            // first; in the row for index 24 it replaces the 6 just set.
            r.WEAPON_HOLDING_QTY[24] = 9;
        });
        s.InFrame(() => s.Ui.CheckGearMergeNButtons());
        Assert.Equal(tab is not null, s.Ui.IsBadgeOn(B.GEAR));
        for (int p = 0; p < 3; p++)
            Assert.Equal(p == tab, s.Ui.goGearTabNButtons[p]!.ActiveSelf);
    }

    /// <summary>
    /// One ticket for either dungeon is enough; the badge goes out only when both counts are 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 0, true)]
    [InlineData(0, 2, true)]
    public void The_dungeon_badge_shows_while_a_ticket_is_left(int gold, int exp, bool on)
    {
        using var s = Started(r => { r.GOLD_DUN_TICKET = gold; r.EXP_DUN_TICKET = exp; });
        s.InFrame(() => s.Ui.CheckDungeonTicketNButton());
        Assert.Equal(on, s.Ui.IsBadgeOn(B.DUNGEON));
    }

    [Fact]
    public void The_stage_reward_badge_shows_while_a_reached_reward_is_unclaimed()
    {
        int first = QvConst.StageRewardLevels[0];
        using var s = Started(r => r.LV = first);
        s.InFrame(() => s.Ui.CheckStageRewardNButton());
        Assert.True(s.Ui.IsBadgeOn(B.STAGE_SELECT));
        s.InFrame(() => { s.Record.STAGE_REWARD_RECEIVED[0] = true; s.Ui.CheckStageRewardNButton(); });
        // After the first reward is claimed the badge may stay lit only if the second reward's
        // level is reached too, so the expectation is taken from the table and not fixed to false.
        Assert.Equal(QvConst.StageRewardLevels[1] <= first, s.Ui.IsBadgeOn(B.STAGE_SELECT));
    }

    /// <summary>
    /// True marks a free use as spent. The menu badge stays while at least one of the three is
    /// unspent, and each inner badge follows its own entry.
    /// </summary>
    [Theory]
    [InlineData(new[] { false, false, false }, true)]
    [InlineData(new[] { true, false, true }, true)]
    [InlineData(new[] { true, true, true }, false)]
    public void Buff_badges_show_while_a_free_use_is_left(bool[] used, bool menuBadge)
    {
        using var s = Started(r => r.FREE_AD_BUFF = used);
        s.InFrame(() => s.Ui.CheckBuffUIandNButtons());
        Assert.Equal(menuBadge, s.Ui.goBuffNButtonMenu!.ActiveSelf);
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(!used[i], s.Ui.goBuffNButtonInside[i]!.ActiveSelf);
            Assert.Equal(used[i] ? "t217" : "t214", s.Ui.lblBuffGetFree[i]!.Text);
        }
    }

    [Fact]
    public void The_shadow_panel_sits_just_below_the_panel_it_shades()
    {
        using var s = Started();
        s.InFrame(() => s.Ui.TogglePanelShadow(true, 40));
        Assert.Equal(39, s.Ui.panelShadow!.Depth);
        Assert.True(s.Ui.panelShadow.GameObject.ActiveSelf);
        s.InFrame(() => s.Ui.TogglePanelShadow(false, 10));
        // Hiding ignores the depth passed in: with 10 given, the panel keeps 39 and does not move
        // to 9.
        Assert.Equal(39, s.Ui.panelShadow.Depth);
        Assert.False(s.Ui.panelShadow.GameObject.ActiveSelf);
    }
}
