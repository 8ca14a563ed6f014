/*
 * Checks how quests are counted, announced, badged and paid by calling the play scene's UI methods
 * directly. Started builds a scene from a record the test may change; the test then counts with
 * PlusQuestProg, refreshes badges with CheckQuestNButtons or claims with ProcessQuestReward, and
 * reads the record, the notice label or the badges. Kinds run from 0 to 7. Daily arrays and claim
 * slots hold a kind at kind + 1, since slot 0 is the all-eight bonus or claim-all, while the
 * repeat arrays are indexed by the kind itself.
 */
using IdleHero.Game.Combat;
using IdleHero.Game.State;
using IdleHero.Game.Tests.Hero;
using B = IdleHero.Game.Combat.ScenePlayUI.NBUTTON_TYPE;

namespace IdleHero.Game.Tests.Menus;

public class QuestTests
{
    private static HeroScene Started(Action<QvkCommon>? setup = null)
    {
        var s = HeroScene.Create(setup);
        // Two steps pass before a test touches the scene, so setup must go into the record through
        // the callback and not after this point.
        s.Host.Step(2);
        return s;
    }

    /// <summary>Counts each amount in turn and writes what each call announced: D daily, R repeatable, - nothing.</summary>
    private static string Notices(HeroScene s, int kind, int[] amounts) => s.InFrame(() =>
    {
        var seen = "";
        foreach (int n in amounts)
        {
            // Emptied before each call, or a notice left by the previous amount would be read
            // again as a new one.
            s.Ui.lblNotification!.Text = "";
            s.Ui.PlusQuestProg(kind, n);
            string text = s.Ui.lblNotification.Text;
            // The daily mark is tested first and a text with neither mark gives a question mark,
            // so an unexpected notice fails the comparison instead of passing as silence.
            seen += text.Contains("[t202]") ? "D" : text.Contains("[t203]") ? "R" : text.Length == 0 ? "-" : "?";
        }
        return seen;
    });

    /// <summary>
    /// The expected string has one letter per amount. For kind 1, 500 meets the daily target (D),
    /// 499 more makes 999 (nothing), 1 more lands on the step of 1000 (R), and another 1000 makes
    /// 2000, a second full step, which stays silent.
    /// </summary>
    public static TheoryData<string, int, int[], Action<QvkCommon>?, string> NoticeCases => new()
    {
        // Target and step reached together: one notice, named daily; the next call announces nothing.
        { "kind 7, four at once twice", 7, [4, 4], null, "D-" },
        { "kind 3, one at a time to the step", 3, [.. Enumerable.Repeat(1, 201)], null, new string('-', 199) + "D-" },
        // A large amount caps the daily quest and jumps over the step: no repeatable notice.
        { "kind 6, a hundred", 6, [100, 100], null, "D-" },
        { "kind 1, daily then the exact step", 1, [500, 499, 1, 1000], null, "D-R-" },
        { "daily taken: only the exact step", 4, [199, 1, 200], r => { r.QUEST_DAILY_PROG[5] = 200; r.QUEST_DAILY_REWARDED[5] = true; }, "-R-" },
        // Done before this scene and not taken: announced once in the scene, and named daily.
        { "done before the scene", 2, [1, 1], r => r.QUEST_DAILY_PROG[3] = 10, "D-" },
    };

    [Theory]
    [MemberData(nameof(NoticeCases))]
    public void Each_completion_shows_one_notice_named_after_the_quest_that_fired(string name, int kind, int[] amounts, Action<QvkCommon>? setup, string expected)
    {
        // The name only labels the row in the test output; the discard keeps it from counting as
        // an unused parameter.
        _ = name;
        using var s = Started(setup);
        Assert.Equal(expected, Notices(s, kind, amounts));
    }

    [Fact]
    public void A_daily_notice_lights_the_daily_badge_and_a_repeatable_one_the_repeat_badge()
    {
        // Kind 0 has its daily quest done and taken, so the later 600 for kind 0 can announce
        // nothing but its repeatable step.
        using var s = Started(r => { r.QUEST_DAILY_PROG[1] = 300; r.QUEST_DAILY_REWARDED[1] = true; });
        s.InFrame(() => { s.Ui.CheckQuestNButtons(); s.Ui.PlusQuestProg(5, 30); });
        Assert.True(s.Ui.IsBadgeOn(B.QUEST_DAILY));
        Assert.False(s.Ui.IsBadgeOn(B.QUEST_REPEAT));
        Assert.True(s.Ui.IsBadgeOn(B.QUEST));
        // The daily badge is put out by hand first; that it stays out shows the repeatable notice
        // lights its own badge and not both.
        s.InFrame(() => { s.Ui.SwitchNButton(B.QUEST_DAILY, false); s.Ui.PlusQuestProg(0, 600); });
        Assert.False(s.Ui.IsBadgeOn(B.QUEST_DAILY));
        Assert.True(s.Ui.IsBadgeOn(B.QUEST_REPEAT));
    }

    [Fact]
    public void Kind_six_with_a_hundred_caps_the_daily_quest_and_leaves_three_cycles_and_ten_over()
    {
        using var s = Started();
        // The daily side stops at its target of 30 while the repeatable side keeps the full 100:
        // three cycles of 30 and 10 over.
        s.InFrame(() => s.Ui.PlusQuestProg(6, 100));
        var r = s.Record;
        Assert.Equal(30, r.QUEST_DAILY_PROG[7]);
        Assert.Equal(100, r.QUEST_REPEAT_PROG[6]);
        Assert.Equal(3, r.QUEST_REPEAT_LV[6]);
        // Slot 7 is kind 6. The claim pays 3 cycles at 30 diamonds, 90 in all, takes 90 off the
        // progress and leaves 10 towards the next cycle.
        s.InFrame(() => s.Ui.ProcessQuestReward(7, false));
        Assert.Equal(90, r.DIA);
        Assert.Equal(10, r.QUEST_REPEAT_PROG[6]);
        Assert.Equal(0, r.QUEST_REPEAT_LV[6]);
    }

    /// <summary>
    /// With daily false, slot 0 claims all kinds at once: 2 cycles of kind 1 and 3 of kind 7 are 5
    /// cycles at 30 diamonds, so 150. With daily true, slot 0 is the bonus, which pays 5000 whether
    /// or not the single rewards were taken, and nothing if one kind is short.
    /// </summary>
    public static TheoryData<string, Action<QvkCommon>, int, bool, int[]> ClaimCases => new()
    {
        // setup, slot, daily -> diamonds paid by the first and the second claim
        { "daily at target", r => r.QUEST_DAILY_PROG[2] = 500, 2, true, [500, 0] },
        { "daily short of target", r => r.QUEST_DAILY_PROG[2] = 499, 2, true, [0, 0] },
        { "daily already taken", r => { r.QUEST_DAILY_PROG[2] = 500; r.QUEST_DAILY_REWARDED[2] = true; }, 2, true, [0, 0] },
        { "all eight, singles taken", AllDaily(taken: true), 0, true, [5000, 0] },
        { "all eight, singles untaken", AllDaily(taken: false), 0, true, [5000, 0] },
        { "seven of eight", r => { AllDaily(false)(r); r.QUEST_DAILY_PROG[8] = 3; }, 0, true, [0, 0] },
        { "one kind's cycles", r => { r.QUEST_REPEAT_PROG[0] = 1300; r.QUEST_REPEAT_LV[0] = 2; }, 1, false, [60, 0] },
        { "nothing waiting", r => r.QUEST_REPEAT_PROG[2] = 49, 3, false, [0, 0] },
        { "claim all", r => { r.QUEST_REPEAT_PROG[1] = 2500; r.QUEST_REPEAT_LV[1] = 2; r.QUEST_REPEAT_PROG[7] = 13; r.QUEST_REPEAT_LV[7] = 3; }, 0, false, [150, 0] },
    };

    private static Action<QvkCommon> AllDaily(bool taken) => r =>
    {
        for (int q = 0; q < 8; q++)
        {
            // Row 0 of QuestTargets holds the daily targets and row 1 the repeatable steps. The
            // flag in slot 0 is left alone, so the bonus itself is still unclaimed.
            r.QUEST_DAILY_PROG[q + 1] = QvConst.QuestTargets[0, q];
            r.QUEST_DAILY_REWARDED[q + 1] = taken;
        }
    };

    [Theory]
    [MemberData(nameof(ClaimCases))]
    public void A_claim_pays_only_what_its_row_shows_and_never_twice(string name, Action<QvkCommon> setup, int slot, bool daily, int[] paid)
    {
        _ = name;
        using var s = Started(setup);
        var r = s.Record;
        int before = r.DIA;
        s.InFrame(() => s.Ui.ProcessQuestReward(slot, daily));
        Assert.Equal(paid[0], r.DIA - before);
        // The same claim again: its share is expected in paid[1], 0 in all rows, so the total must
        // not move.
        s.InFrame(() => s.Ui.ProcessQuestReward(slot, daily));
        Assert.Equal(paid[0] + paid[1], r.DIA - before);
        if (!daily)
        {
            // Holds for a single-slot claim too, because those rows give cycles to the claimed
            // kind alone.
            Assert.All(r.QUEST_REPEAT_LV, lv => Assert.Equal(0, lv));
            Assert.All(r.QUEST_REPEAT_PROG.Select((p, q) => p < QvConst.QuestTargets[1, q]), Assert.True); // leftovers below a step stay
        }
    }

    [Fact]
    public void One_kill_raises_the_hunt_count_by_exactly_one_whatever_the_amount()
    {
        using var s = Started();
        s.InFrame(() => s.Ui.TrackKillMob());
        Assert.Equal(1, s.Record.LOG_HUNT_ACCOUNT);
        Assert.Equal(1, s.Record.QUEST_DAILY_PROG[2]);
        // An amount of 7 still adds one hunt, so the count goes from 1 to 2 and not to 8; kind 2
        // below leaves it untouched.
        s.InFrame(() => s.Ui.PlusQuestProg(1, 7));
        Assert.Equal(2, s.Record.LOG_HUNT_ACCOUNT);
        s.InFrame(() => s.Ui.PlusQuestProg(2, 1));
        Assert.Equal(2, s.Record.LOG_HUNT_ACCOUNT);
    }

    [Theory]
    [InlineData(false, false, false, false, false)]
    [InlineData(true, false, true, false, true)]
    [InlineData(false, true, false, true, true)]
    [InlineData(true, true, true, true, true)]
    public void The_quest_badges_follow_what_waits(bool dailyWaits, bool cycleWaits, bool dailyBadge, bool repeatBadge, bool questBadge)
    {
        using var s = Started(r =>
        {
            // The daily progress is at its target in all four rows, so the taken flag alone
            // decides whether a reward waits.
            r.QUEST_DAILY_PROG[1] = 300;
            r.QUEST_DAILY_REWARDED[1] = !dailyWaits;
            // A waiting cycle is set without any progress behind it: the repeat badge follows the
            // cycle count.
            if (cycleWaits) r.QUEST_REPEAT_LV[7] = 1;
            // The all-eight bonus alone lights nothing.
            r.QUEST_DAILY_REWARDED[0] = false;
        });
        s.InFrame(() => s.Ui.CheckQuestNButtons());
        Assert.Equal(dailyBadge, s.Ui.IsBadgeOn(B.QUEST_DAILY));
        Assert.Equal(repeatBadge, s.Ui.IsBadgeOn(B.QUEST_REPEAT));
        Assert.Equal(questBadge, s.Ui.IsBadgeOn(B.QUEST));
    }
}
