/*
 * Pins down when coroutines resume, for how long they wait and what ends them. Tests start
 * iterator bodies on a component, advance a headless host, and read counters, journals or frame
 * numbers that the bodies write. Starting a routine on an active owner runs it at once up to its
 * first yield; later parts run while the host steps. Expected counts rest on frames of 1/30 s.
 */
using System.Collections;
using IdleHero.Engine;

namespace IdleHero.Engine.Tests.Core;

public class RoutineTests
{
    /// <summary>
    /// Ticks after each wait, so the first tick comes one period after the start. It has no end of
    /// its own, and a single wait object serves all rounds, so a wait must be usable again after it
    /// has finished.
    /// </summary>
    private static IEnumerator Loop(float seconds, Action tick)
    {
        var wait = new WaitForSeconds(seconds);
        while (true)
        {
            yield return wait;
            tick();
        }
    }

    private sealed class StartsRoutine : Component
    {
        public readonly List<string> Journal = new();

        protected internal override void Start()
        {
            // Runs Body up to its first yield before returning, which puts "first segment" ahead
            // of "start returned" in the journal.
            StartCoroutine(Body());
            Journal.Add("start returned");
        }

        private IEnumerator Body()
        {
            Journal.Add("first segment");
            yield return null;
            Journal.Add("second segment");
        }
    }

    [Fact]
    public void A_routine_first_segment_runs_inside_the_start_call()
    {
        var (host, c) = Hosts.WithComponent<StartsRoutine>();
        using var _ = host;
        host.Step();
        Assert.Equal(new[] { "first segment", "start returned" }, c.Journal);
        host.Step();
        Assert.Equal("second segment", c.Journal[^1]);
    }

    [Theory]
    // seconds per wait, simulated seconds, expected resumptions
    [InlineData(0.05, 1.0, 20)]   // 0.05 s at 30 fps: exactly 20 a second, no drift
    [InlineData(0.05, 10.0, 200)]
    [InlineData(0.2, 1.0, 5)]
    [InlineData(0.01, 1.0, 30)]   // shorter than a frame: once per frame, no piled-up lag
    [InlineData(1.0, 3.0, 3)]
    public void A_wait_loop_keeps_its_rate(double seconds, double simulated, int expected)
    {
        // At 30 fps, 0.05 s is 1.5 frames, so resumptions must alternate between 2 frames and 1 to
        // reach 20 a second. Measuring each wait from the frame it resumed in would round each one
        // up to 2 frames and give only 15.
        var (host, owner) = Hosts.WithComponent<Plain>();
        using var _ = host;
        int count = 0;
        owner.StartCoroutine(Loop((float)seconds, () => count++));
        host.RunSeconds(simulated);
        Assert.Equal(expected, count);
    }

    [Fact]
    public void A_long_wait_after_a_short_loop_lasts_its_full_time()
    {
        var (host, owner) = Hosts.WithComponent<Plain>();
        using var _ = host;
        long resumedAt = -1, longWaitFrom = -1;
        IEnumerator Body()
        {
            var shortWait = new WaitForSeconds(0.01f);
            // Ten waits of 0.01 s take ten frames, about 0.33 s instead of 0.1 s. If that lag were
            // carried over, the long wait would end roughly 0.23 s early.
            for (int i = 0; i < 10; i++) yield return shortWait;
            longWaitFrom = host.World.Time.Ticks;
            yield return new WaitForSeconds(1f);
            resumedAt = host.World.Time.Ticks;
        }
        owner.StartCoroutine(Body());
        host.RunSeconds(3);
        Assert.True(resumedAt - longWaitFrom >= GameTime.TicksPerSecond, $"long wait lasted {resumedAt - longWaitFrom} ticks");
        // A wait can only end on a frame, so it may overshoot by less than one frame.
        Assert.True(resumedAt - longWaitFrom < GameTime.TicksPerSecond + GameTime.FrameTicks);
    }

    /// <summary>
    /// The 0.1 s waits expect 3 because 3 frames of 1/30 s make 0.1 s. The flag rows expect 3
    /// because the flag is set just before the third step, so the condition has to be looked at in
    /// that same frame.
    /// </summary>
    public static TheoryData<string, Func<Func<bool>, object>, int> WaitKinds => new()
    {
        // name, the yielded object (given a flag reader), frames until resumption when the flag is set at frame 3
        { "null", _ => null!, 1 },
        { "frames 4", _ => new WaitFrames(4), 4 },
        { "seconds 0.1", _ => new WaitForSeconds(0.1f), 3 },
        { "realtime 0.1", _ => new WaitForSecondsRealtime(0.1f), 3 },
        { "until flag", flag => new WaitUntil(flag), 3 },
        { "while not flag", flag => new WaitWhile(() => !flag()), 3 },
        { "fixed step", _ => WaitForFixedUpdate.Instance, 1 },
    };

    [Theory]
    [MemberData(nameof(WaitKinds))]
    public void Every_wait_kind_resumes_when_due(string name, Func<Func<bool>, object> make, int framesUntilResume)
    {
        var (host, owner) = Hosts.WithComponent<Plain>();
        using var _ = host;
        host.Step();
        bool flag = false;
        int resumedFrame = -1;
        // Read between steps, just before the body starts and reaches its yield, so the result is
        // the number of whole steps waited.
        int startFrame = host.World.Time.FrameCount;
        IEnumerator Body()
        {
            yield return make(() => flag);
            resumedFrame = host.World.Time.FrameCount;
        }
        owner.StartCoroutine(Body());
        // Stops at the first resumption or after ten frames. A routine that does not resume leaves
        // resumedFrame at -1 and fails the check instead of hanging the test.
        for (int i = 1; i <= 10 && resumedFrame < 0; i++)
        {
            if (i == 3) flag = true;
            host.Step();
        }
        Assert.True(resumedFrame == startFrame + framesUntilResume, $"{name}: resumed at frame {resumedFrame - startFrame}");
    }

    [Fact]
    public void Time_scale_slows_scaled_waits_but_not_real_time_waits()
    {
        var (host, owner) = Hosts.WithComponent<Plain>();
        using var _ = host;
        int scaled = 0, real = 0;
        owner.StartCoroutine(Loop(0.1f, () => scaled++));
        IEnumerator Real() { var w = new WaitForSecondsRealtime(0.1f); while (true) { yield return w; real++; } }
        owner.StartCoroutine(Real());
        // Set after both routines have begun waiting, so it must affect waits already under way.
        // RunSeconds still runs its 30 frames, which gives the real-time loop one tick per 3
        // frames, 10 in all.
        host.World.Time.TimeScale = 0f;
        host.RunSeconds(1);
        Assert.Equal(0, scaled);
        Assert.Equal(10, real);
    }

    [Fact]
    public void A_routine_waits_for_a_nested_routine_and_stops_with_its_object()
    {
        var (host, owner) = Hosts.WithComponent<Plain>();
        using var _ = host;
        var journal = new List<string>();
        IEnumerator Inner() { journal.Add("inner 1"); yield return null; journal.Add("inner 2"); }
        IEnumerator Outer()
        {
            // The inner routine starts at once, so "inner 1" is written before StartCoroutine
            // returns. When it ends, the outer one goes on in the same frame and then stops at its
            // own yield, so no "tick" appears yet.
            yield return Inner();
            journal.Add("outer after inner");
            while (true) { yield return null; journal.Add("tick"); }
        }
        var routine = owner.StartCoroutine(Outer());
        Assert.Equal(new[] { "inner 1" }, journal);
        host.Step();
        Assert.Equal(new[] { "inner 1", "inner 2", "outer after inner" }, journal);
        owner.GameObject.SetActive(false);
        host.Step(3);
        Assert.False(routine.IsRunning);
        Assert.Equal(3, journal.Count);
        // Deactivation ends the routine for good: activating the object again must not resume it,
        // so the journal stays at 3 entries.
        owner.GameObject.SetActive(true);
        host.Step(3);
        Assert.Equal(3, journal.Count);
    }

    [Fact]
    public void Stop_by_handle_and_stop_all()
    {
        var (host, owner) = Hosts.WithComponent<Plain>();
        using var _ = host;
        int a = 0, b = 0;
        var ra = owner.StartCoroutine(Loop(0.05f, () => a++));
        owner.StartCoroutine(Loop(0.05f, () => b++));
        host.RunSeconds(0.5);
        // Stops one routine by its handle after 10 ticks. The other, on the same component, must
        // go on undisturbed to 20.
        owner.StopCoroutine(ra);
        host.RunSeconds(0.5);
        Assert.Equal(10, a);
        Assert.Equal(20, b);
        owner.StopAllCoroutines();
        host.RunSeconds(0.5);
        Assert.Equal(20, b);
    }

    [Fact]
    public void A_fixed_step_loop_resumes_at_most_once_a_frame()
    {
        var (host, owner) = Hosts.WithComponent<Plain>();
        using var _ = host;
        var frames = new List<int>();
        IEnumerator Body()
        {
            while (true)
            {
                yield return WaitForFixedUpdate.Instance;
                frames.Add(host.World.Time.FrameCount);
            }
        }
        owner.StartCoroutine(Body());
        // Half of these frames hold two fixed steps; the loop still resumes once in each frame.
        host.Step(10);
        // Starting from the first recorded frame, the numbers must rise by one: a second
        // resumption in a frame would repeat a number, and a missed frame would leave a gap.
        Assert.Equal(Enumerable.Range(frames[0], 10), frames);
    }

    [Fact]
    public void A_routine_alternating_fixed_step_and_frame_waits_resumes_at_each_in_turn()
    {
        var (host, owner) = Hosts.WithComponent<Plain>();
        using var _ = host;
        host.Step();
        var journal = new List<string>();
        int s = host.World.Time.FrameCount;
        IEnumerator Body()
        {
            while (true)
            {
                yield return WaitForFixedUpdate.Instance;
                journal.Add($"fixed {host.World.Time.FrameCount - s}");
                yield return null;
                journal.Add($"frame {host.World.Time.FrameCount - s}");
            }
        }
        var routine = owner.StartCoroutine(Body());
        host.Step(6);
        // The two waits take turns by frame. A null wait begun during the fixed steps of frame 1
        // ends in frame 2, not later in frame 1; the fixed wait begun in frame 2 comes after that
        // frame's fixed steps and ends in frame 3.
        Assert.Equal(["fixed 1", "frame 2", "fixed 3", "frame 4", "fixed 5", "frame 6"], journal);
        owner.StopCoroutine(routine);
        host.Step(2);
        Assert.Equal(6, journal.Count);
    }

    [Fact]
    public void Starting_a_routine_on_an_inactive_owner_logs_and_hands_back_a_finished_routine()
    {
        var (host, owner) = Hosts.WithComponent<Plain>();
        using var _ = host;
        owner.GameObject.SetActive(false);
        bool bodyRan = false;
        // The flag is set before the first yield, so it would reveal even a routine that ran only
        // its opening part.
        IEnumerator Body() { bodyRan = true; yield return null; }

        var routine = owner.StartCoroutine(Body());

        Assert.False(routine.IsRunning);
        Assert.False(bodyRan);
        Assert.True(host.Log.Contains("subject", LogLevel.Error));
        // Stopping a routine that has already finished must be harmless, and the activation that
        // follows must not start the refused body late.
        owner.StopCoroutine(routine);
        owner.GameObject.SetActive(true);
        host.Step(3);
        Assert.False(bodyRan);
    }
}
