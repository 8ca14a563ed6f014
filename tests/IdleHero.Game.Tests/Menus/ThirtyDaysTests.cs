/*
 * Checks the thirty-day rewards: which slot pays, that it pays once a day, and when the badges
 * show. The state is the list of taken slots, filled from slot 0 up, and a flag for a reward
 * already received today. Each test sets both in the record before the scene starts and then calls
 * ScenePlayUI.
 */
using IdleHero.Game.State;
using static IdleHero.Game.Tests.Menus.ControllerFixture;
using B = IdleHero.Game.Combat.ScenePlayUI.NBUTTON_TYPE;

namespace IdleHero.Game.Tests.Menus;

public class ThirtyDaysTests
{
    [Theory]
    [InlineData(0, 19, false, 0)]      // day 1: a later slot pays nothing
    [InlineData(0, 0, false, 7000)]
    [InlineData(4, 4, false, 20000)]
    [InlineData(19, 19, false, 80000)]
    [InlineData(4, 4, true, 0)]        // a slot already taken today blocks the next one
    [InlineData(4, 3, false, 0)]       // a taken slot never pays again
    public void Only_the_first_untaken_slot_pays_and_only_once_a_day(int taken, int tapped, bool takenToday, int paid)
    {
        using var s = Started(r =>
        {
            r.DIA = 0;
            for (int i = 0; i < taken; i++) r.THIRTYDAYS_REWARDED[i] = true;
            r.THIRTYDAYS_REWARD_RECEIVED = takenToday;
        });
        // The badge is lit first, so finding it off below shows that a paid reward cleared it.
        s.InFrame(() => s.Ui.SwitchNButton(B.OPTION, true));
        s.InFrame(() => s.Ui.ProcessThirtyDaysReward(tapped));
        s.InFrame(() => s.Ui.ProcessThirtyDaysReward(tapped));
        Assert.Equal(paid, s.Record.DIA);
        Assert.Equal(paid > 0 || takenToday, s.Record.THIRTYDAYS_REWARD_RECEIVED);
        Assert.Equal(paid == 0, s.Ui.IsBadgeOn(B.OPTION));
        // With four slots taken and slot 4 paid, five are marked; a refused tap leaves the count
        // at four.
        Assert.Equal(Enumerable.Range(0, 20).Count(i => i < taken || (paid > 0 && i == tapped)), s.Record.THIRTYDAYS_REWARDED.Count(t => t));
    }

    [Theory]
    [InlineData(0, false, true)]
    [InlineData(5, true, false)]
    [InlineData(20, false, false)]
    public void The_settings_badge_shows_while_a_reward_waits_today(int taken, bool takenToday, bool badge)
    {
        using var s = Started(r =>
        {
            for (int i = 0; i < taken; i++) r.THIRTYDAYS_REWARDED[i] = true;
            r.THIRTYDAYS_REWARD_RECEIVED = takenToday;
        });
        // The badge starts off, so the check has to light it. With 20 slots taken nothing waits,
        // even though nothing was received today.
        s.InFrame(() => { s.Ui.SwitchNButton(B.OPTION, false); s.Ui.IfThirtyDaysNotReceivedYet(); });
        Assert.Equal(badge, s.Ui.IsBadgeOn(B.OPTION));
        Assert.Equal(badge, s.Ui.IsBadgeOn(B.OPTION_THIRTYDAYS));
    }
}
