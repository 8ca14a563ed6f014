/*
 * Drives the heads-up display's operations in a running hero scene and reads the outcome back from
 * labels, record, sounds and queued texts. Each test opens with Started, which lets a callback set
 * the record's opening values and then steps two frames. The operation runs inside InFrame and the
 * assertions follow it. Expected texts such as "t120 +250" name text-table entries by id, so they
 * rely on the table holding "t" plus the id.
 */
using System.Numerics;
using IdleHero.Game.Combat;
using IdleHero.Game.State;
using IdleHero.Game.Tests.Hero;

namespace IdleHero.Game.Tests.Hud;

public class HudOperationTests
{
    private static HeroScene Started(Action<QvkCommon>? setup = null)
    {
        var s = HeroScene.Create(setup);
        s.Host.Step(2);
        return s;
    }

    [Fact]
    public void A_newer_banner_replaces_the_older_at_once_and_hides_a_second_and_a_quarter_after_it()
    {
        using var s = Started();
        s.InFrame(() => s.Ui.ShowNotification("first"));
        s.Host.RunSeconds(1.0);
        Assert.True(s.Ui.goNotification!.ActiveSelf);
        s.InFrame(() => s.Ui.ShowNotification("second"));
        Assert.Equal("second", s.Ui.lblNotification!.Text);
        // The first banner's own hiding would fall due 0.25 seconds after the second was shown,
        // long before this point. Stopping three frames short and then stepping those three pins
        // the hiding to the second banner's time.
        s.Host.Step(s.Seconds(1.25) - 3);
        Assert.True(s.Ui.goNotification.ActiveSelf); // the first one's hiding was cancelled
        s.Host.Step(3);
        Assert.False(s.Ui.goNotification.ActiveSelf);
        Assert.Equal(Quaternion.Identity, s.Ui.goNotification.Transform.LocalRotation);
    }

    /// <summary>
    /// With 1000 held, +250 gives "1,250" and a banner, while -300 gives "700" and none. A change
    /// of 0 shows no banner even though one was asked for, and the counter stays at "1,000".
    /// </summary>
    [Theory]
    [InlineData(0, true, "0", false)]
    [InlineData(250, true, "1,250", true)]
    [InlineData(-300, false, "700", false)]
    public void Diamond_changes_rewrite_the_counter_and_announce_only_gains_asked_for(int amount, bool notify, string label, bool banner)
    {
        using var s = Started(r => r.DIA = 1000);
        // Puts out any banner left from the start, so one seen afterwards can only come from the
        // diamond change.
        s.InFrame(() => s.Ui.goNotification!.SetActive(false));
        s.InFrame(() => s.Ui.AddDia(amount, notify));
        Assert.Equal(1000 + amount, s.Record.DIA);
        Assert.Equal(amount == 0 ? "1,000" : label, s.Ui.lblDia!.Text);
        Assert.Equal(banner, s.Ui.goNotification!.ActiveSelf);
        if (banner) Assert.Equal("t120 +250", s.Ui.lblNotification!.Text);
    }

    [Fact]
    public void Diamonds_stop_at_the_int_range_instead_of_wrapping()
    {
        using var s = Started(r => r.DIA = int.MaxValue - 5);
        // Five below the limit plus 100 would wrap to a negative int; the balance has to stop at
        // int.MaxValue.
        s.InFrame(() => s.Ui.AddDia(100, false));
        Assert.Equal(int.MaxValue, s.Record.DIA);
    }

    [Theory]
    [InlineData(0, 500)]
    [InlineData(2000, 500)]
    [InlineData(-200, 500)]
    public void Gold_changes_float_over_the_hero_or_announce_and_rewrite_the_counter(int amount, int start)
    {
        using var s = Started(r => r.GOLD = start);
        // The banner is requested for gains only. A loss of 200 from 500 leaves 300 and floats the
        // signed amount over the hero, while 0 must leave no floating label alive.
        s.InFrame(() => s.Ui.AddGold(amount, amount > 0));
        Assert.Equal(new BigInteger(start + amount), s.Record.GOLD);
        Assert.Equal(XXLUnitQv.FormatLocaleLong(start + amount), s.Ui.lblGold!.Text);
        if (amount < 0)
        {
            var floating = s.Live("HudText").Single().GetComponentInChildren<Engine.UI.UiLabel>()!;
            Assert.Equal("[ffff00]" + XXLUnitQv.FormatLocaleLong(amount), floating.Text);
        }
        if (amount > 0)
            Assert.Equal("t128 +" + XXLUnitQv.FormatLocaleLong(amount), s.Ui.lblNotification!.Text);
        if (amount == 0)
            Assert.Empty(s.Live("HudText"));
    }

    [Theory]
    [InlineData(100, 100, true)]
    [InlineData(100, 99, false)]
    [InlineData(0, 5, true)]
    public void Spending_diamonds_takes_them_only_when_the_balance_covers_them(int price, int held, bool spent)
    {
        using var s = Started(r => r.DIA = held);
        // Both lists are emptied after the start-up frames, because the assertions below expect
        // this one purchase to be the sole source of their entries.
        s.Ui.FloatingTextQueue.Clear();
        s.Audio.Played.Clear();
        s.InFrame(() => s.Ui.SpendDia(price));
        Assert.Equal(spent ? held - price : held, s.Record.DIA);
        Assert.Equal(spent ? price : 0, s.Record.DIASPT);
        if (price == 0)
            Assert.Empty(s.Audio.Played);
        else if (spent)
            Assert.Equal(["SPEND"], s.Audio.Played);
        else
            Assert.Equal(["DENIED"], s.Audio.Played);
        // A price of 100 with 100 held queues the cost line with "-100"; with 99 held it queues
        // "t3" instead and takes nothing. A price of 0 is skipped here and must stay silent above.
        if (price > 0)
            Assert.Equal(spent ? $"[37e4ff]t120 [ff6c62]{-price:N0}" : "t3", Assert.Single(s.Ui.FloatingTextQueue));
    }

    [Fact]
    public void An_unchanged_battle_power_shows_nothing_and_a_change_shows_the_new_power_and_the_difference()
    {
        using var s = Started();
        s.InFrame(() => s.Ui.goNotification!.SetActive(false));
        // The remembered power is the baseline the check compares with, so setting it equal to the
        // current power stands for "no change".
        s.Ui.rememberedBattlePower = s.Record.ATK_FINAL;
        Assert.False(s.InFrame(() => s.Ui.CheckBattlePowerAndNoti()));
        Assert.False(s.Ui.goNotification!.ActiveSelf);
        s.InFrame(() => s.Record.UpgAtkLv[0] += 3); // +30 attack
        Assert.True(s.InFrame(() => s.Ui.CheckBattlePowerAndNoti()));
        Assert.Equal($"[ffff00][t130] [ffffff]{XXLUnitQv.FormatLocaleLong(s.Record.ATK_FINAL)}\n[00ff00]+30", s.Ui.lblNotification!.Text);
        // Raising the baseline by 5 instead of lowering the record makes the same power read as a
        // loss of 5.
        s.Ui.rememberedBattlePower = s.Record.ATK_FINAL + 5;
        Assert.True(s.InFrame(() => s.Ui.CheckBattlePowerAndNoti()));
        Assert.EndsWith("\n[ee2200]-5", s.Ui.lblNotification.Text);
    }

    [Theory]
    [InlineData(0, "t151\n[00ff00]7")]
    [InlineData(1, "[ffff00][t148]\n[ffffff]t151 [00ff00]3")]
    [InlineData(2, "[ffff00][t147]\n[ffffff]t151 [00ff00]4")]
    [InlineData(3, "before")]
    [InlineData(4, "before")]
    public void The_stage_label_follows_the_mode_and_other_modes_leave_it(int mode, string text)
    {
        using var s = Started(r => { r.CURRENT_STAGE = 7; r.GOLD_DUN_CURRENT_STAGE = 3; r.EXP_DUN_CURRENT_STAGE = 4; });
        // The label is preset so that modes 3 and 4, which must not write to it, still show
        // "before". The three stage numbers 7, 3 and 4 differ, so reading the wrong mode's counter
        // would show.
        s.InFrame(() => { s.Ui.lblStageNo!.Text = "before"; s.Record.CURRENT_MODE = mode; s.Ui.SetCurrentStageText(); });
        Assert.Equal(text, s.Ui.lblStageNo!.Text);
    }

    /// <summary>
    /// An empty name is shown as "(unknown)". The language picks both the flag sprite and the
    /// number format of the battle power.
    /// </summary>
    [Theory]
    [InlineData("", QvConst.LANG.KOR, "(unknown)", "flag_kr")]
    [InlineData("[ff0000]Kim", QvConst.LANG.TW, "[ff0000]Kim", "flag_tw")]
    [InlineData("Lee", QvConst.LANG.ESP, "Lee", "flag_sp")]
    public void The_profile_shows_the_name_as_typed_the_battle_power_and_the_flag(string name, QvConst.LANG lang, string shown, string flag)
    {
        using var s = Started(r => { r.USERNAME = name; r.USER_LOCALE = lang; });
        s.InFrame(() => s.Ui.UPDATE_HERO_PROFILE());
        Assert.Equal(shown, s.Ui.lblUsername!.Text);
        Assert.False(s.Ui.lblUsername.Markup); // a "[" in a name is not a colour code
        Assert.Equal(flag, s.Ui.sprCharFlag!.SpriteName);
        Assert.Equal($"t130 [f75500]{XXLUnitQv.FormatLocale(s.Record.ATK_FINAL, lang)}", s.Ui.lblUserBattlePower!.Text);
    }
}
