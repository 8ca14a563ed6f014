/*
 * Feeds experience to the hero through ProcessXPGain and checks what a level-up changes: the
 * record, the service calls, the sound, badges and labels, the review request, and the passives
 * and wings. Each scene starts from a record set to a chosen level and is stepped twice before the
 * gain, so the checks see a scene that has started. Gains are built from Balance.GetXpForLevel,
 * which makes the level reached exact. The last test changes the hero's body instead and checks
 * that animator and wings follow.
 */
using System.Numerics;
using IdleHero.Game.Combat;
using IdleHero.Game.State;

namespace IdleHero.Game.Tests.Hero;

public class LevelUpTests
{
    /// <summary>
    /// Adds up the needs of the levels passed through, the starting one included and the final one
    /// not: NeedFrom(3, 2) is the need of level 3 plus that of level 4, which lands on 5.
    /// </summary>
    private static BigInteger NeedFrom(int level, int levels)
    {
        BigInteger sum = 0;
        for (int i = 0; i < levels; i++) sum += Balance.GetXpForLevel(level + i);
        return sum;
    }

    [Theory]
    // start level, levels crossed, achievement expected for the final level only
    [InlineData(1, 3, null)]        // 2 is a milestone on the way, 4 is not
    [InlineData(3, 2, "achievement 11 100")] // lands on 5
    [InlineData(18, 2, "achievement 13 100")] // lands on 20
    [InlineData(78, 3, null)]       // passes 80 and stops at 81
    [InlineData(99, 2, null)]       // milestones stop below 100
    public void A_gain_over_several_levels_counts_once_and_reports_only_the_final_level(int start, int levels, string? achievement)
    {
        using var s = HeroScene.Create(r => { r.LV = start; r.USERNAME = "kim"; r.REVIEWCHECK = true; });
        s.Host.Step(2);
        // Points and sounds from the scene's start are set aside here, so the checks below see
        // only what the gain causes.
        int points = s.Record.STAT_BONUS;
        s.Audio.Played.Clear();
        // The 7 on top of the exact need must survive as the experience left in the final level.
        s.InFrame(() => s.Ui.ProcessXPGain(NeedFrom(start, levels) + 7));

        int final = start + levels;
        Assert.Equal(final, s.Record.LV);
        Assert.Equal(new BigInteger(7), s.Record.XP);
        // One point for the whole gain, however many levels it crosses: going from 1 to 4 adds 1,
        // not 3.
        Assert.Equal(points + 1, s.Record.STAT_BONUS);
        // The list is compared whole, so order and count matter too. For start 3 and 2 levels it
        // is the event with level=5, "score 5", "ranking kim 5" and then "achievement 11 100"; a
        // call for level 4 would fail it.
        var expected = new List<string> { $"event {ScenePlayUI.LevelUpEvent} level={final}", $"score {final}", $"ranking kim {final}" };
        if (achievement is not null) expected.Add(achievement);
        Assert.Equal(expected, s.Services.Calls);
        Assert.Equal(["LEVELUP"], s.Audio.Played);
        Assert.True(s.Ui.IsBadgeOn(ScenePlayUI.NBUTTON_TYPE.UPGRAGE));
        Assert.True(s.Ui.IsBadgeOn(ScenePlayUI.NBUTTON_TYPE.STAT_BONUS));
        Assert.Single(s.Live("Level Up Rings"));
        Assert.Single(s.Live("Level Up Label"));
        Assert.Equal(final.ToString(), s.Ui.lblCharLv!.Text);
    }

    [Fact]
    public void A_gain_short_of_a_level_only_adds_experience_and_moves_the_bar()
    {
        using var s = HeroScene.Create(r => r.LV = 10);
        s.Host.Step(2);
        var need = Balance.GetXpForLevel(10);
        s.InFrame(() => s.Ui.ProcessXPGain(need / 2));
        Assert.Equal(10, s.Record.LV);
        Assert.Empty(s.Services.Calls);
        Assert.Equal(Balance.GetXpBarFraction(s.Record), s.Ui.sprCharXPBar!.FillAmount, 5);
        // The label has one decimal and a point whatever the machine's culture, so a fraction of
        // 0.5 reads "50.0%".
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:F1}%", Balance.GetXpBarFraction(s.Record) * 100f), s.Ui.lblCharXPPercent!.Text);
    }

    [Theory]
    [InlineData(1, 0)]     // exactly the need: a level with nothing left over
    [InlineData(3000, -1)] // one short at a level whose need a float cannot tell from one less
    [InlineData(3000, 0)]
    public void Levels_are_taken_on_exact_integers(int level, int offset)
    {
        using var s = HeroScene.Create(r => r.LV = level);
        s.Host.Step(2);
        BigInteger need = Balance.GetXpForLevel(level);
        // Proves the row is a real trap: one short of the need, the float ratio still rounds to 1
        // or more. Rows with offset 0 pass here without a test, since they do earn the level.
        Assert.True(offset == 0 || Balance.GetXpFraction(need + offset, level) >= 1f, "the float ratio alone would call this a level");
        s.InFrame(() => s.Ui.ProcessXPGain(need + offset));
        Assert.Equal(offset == 0 ? level + 1 : level, s.Record.LV);
        // An exact gain leaves zero; one short keeps the whole gain, need - 1, as experience at
        // the old level.
        Assert.Equal(offset == 0 ? BigInteger.Zero : need + offset, s.Record.XP);
        Assert.True(s.Record.XP >= 0);
    }

    /// <summary>
    /// The rows place review levels at 15 and 27, the levels reached from 14 and 26. Reaching 28
    /// asks nothing, nor does 27 once REVIEWCHECK is set.
    /// </summary>
    [Theory]
    [InlineData(26, false, true)]
    [InlineData(27, false, false)]
    [InlineData(26, true, false)]
    [InlineData(14, false, true)]
    public void Reaching_a_review_level_asks_for_a_review_at_the_next_start(int start, bool handled, bool asked)
    {
        using var s = HeroScene.Create(r => { r.LV = start; r.REVIEWCHECK = handled; });
        s.Host.Step(2);
        s.InFrame(() => s.Ui.ProcessXPGain(Balance.GetXpForLevel(start)));
        // The flag belongs to QvConst rather than to the scene, so rows expecting false also need
        // it clear when their scene starts.
        Assert.Equal(asked, QvConst.AskReviewPending);
    }

    /// <summary>
    /// The levels reached are 50, 250 and 500, for passives 0, 1 and 2. The extras build up:
    /// goLv99Jangpan shows from passive 1 on, and the wings come with passive 2 only.
    /// </summary>
    [Theory]
    [InlineData(49, 0)]
    [InlineData(249, 1)]
    [InlineData(499, 2)]
    public void A_level_up_to_an_unlock_level_unlocks_its_passive_and_shows_what_comes_with_it(int start, int passive)
    {
        using var s = HeroScene.Create(r => r.LV = start);
        s.Host.Step(2);
        Assert.False(s.Record.PASSIVE_SKILL_UNLOCKED[passive]);
        s.InFrame(() => s.Ui.ProcessXPGain(Balance.GetXpForLevel(start)));
        Assert.True(s.Record.PASSIVE_SKILL_UNLOCKED[passive]);
        // A passive with no lock object counts as showing no lock.
        Assert.False(s.Ui.goSkillPassiveLock[passive]?.ActiveSelf ?? false);
        Assert.Equal(passive >= 1, s.Ui.goLv99Jangpan!.ActiveSelf);
        Assert.Equal(passive == 2 ? 1 : 0, s.Record.Skin_Wings);
        var wings = s.Ui.Wings[1]!;
        Assert.Equal(passive == 2, wings.ActiveInHierarchy); // worn at once, not from the next scene on
        if (passive == 2)
            Assert.Same(s.Ui.WingsPointInNeck[s.Record.Skin_Idx]!.Transform, wings.Transform.Parent);
    }

    [Fact]
    public void Changing_the_body_keeps_the_wings_and_switches_the_animator()
    {
        using var s = HeroScene.Create(r => r.LV = 500);
        s.Host.Step(2);
        s.InFrame(() => s.Ui.ChangePlayerSkin(QvConst.PARTS.BODY, 3));
        Assert.Equal(3, s.Record.Skin_Idx);
        Assert.Equal([false, false, false, true, false], s.Ui.Skin.Select(k => k!.ActiveSelf));
        // The UI must hold the new body's own animator, or later states would play on a body that
        // is hidden.
        Assert.Same(s.Ui.Skin[3]!.GetComponent<Engine.Animation.Animator>(), s.Ui.heroAnimator);
        Assert.Equal("Run", s.Ui.heroAnimator!.CurrentState);
        s.InFrame(() => s.Ui.SetPlayerSkin());
        // The wings have to hang from the neck point of body 3; left on the old body's point, they
        // would be hidden along with it.
        Assert.Same(s.Ui.WingsPointInNeck[3]!.Transform, s.Ui.Wings[1]!.Transform.Parent);
    }
}
