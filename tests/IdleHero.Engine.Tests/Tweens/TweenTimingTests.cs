/*
 * Checks when tweens start, advance and complete, counted in frames of 1/30 s. The tests turn
 * durations and delays into frame counts, step the host by just that many and look at the value or
 * the callback on the frames around the expected one. TweenOnFrame lets a test make a tween from
 * inside an update, which the engine times differently from one made between frames. A change to
 * the frame length of the host would shift the expected counts.
 */
using System.Numerics;
using IdleHero.Engine.Tests.Fx;
using IdleHero.Engine.Tweens;

namespace IdleHero.Engine.Tests.Tweens;

public class TweenTimingTests
{
    [Fact]
    public void Every_ease_ends_exactly_on_the_end_value_after_its_duration()
    {
        var host = new FxHost();
        var objects = Enum.GetValues<Ease>().Select(e =>
        {
            var go = host.Object(e.ToString());
            go.Transform.LocalPosition = new Vector3(0, 2, 0);
            go.Transform.TweenLocalMoveY(12, 1f).SetEase(e);
            return go;
        }).ToArray();

        host.Step(30);

        // Compared without tolerance: the last update must land on 12 itself, whatever rounding
        // the ease brings.
        foreach (var go in objects)
            Assert.True(go.Transform.LocalPosition.Y == 12f, $"{go.Name} ended at {go.Transform.LocalPosition.Y}");
    }

    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutExpo, 0.96875f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    public void Halfway_through_the_duration_the_ease_gives_its_midpoint(Ease ease, float expected)
    {
        var host = new FxHost();
        var go = host.Object();
        go.Transform.TweenLocalMoveX(10, 1f).SetEase(ease);

        host.Step(15);

        // The ease shapes the share of the way covered: InCubic gives 0.5 cubed, 0.125, so x is
        // 1.25; OutExpo gives 1 - 1/32 = 0.96875.
        Assert.Equal(expected * 10, go.Transform.LocalPosition.X, 3);
    }

    /// <summary>
    /// Calls Made in the update of one chosen frame, so that a tween can be created while a frame
    /// is running.
    /// </summary>
    private sealed class TweenOnFrame : Component
    {
        public int Frame;
        public Action? Made;
        protected internal override void Update()
        {
            if (Time.FrameCount == Frame) Made?.Invoke();
        }
    }

    [Fact]
    public void A_tween_counts_its_time_from_the_moment_it_was_made_and_completes_on_the_frame_its_time_is_up()
    {
        var host = new FxHost();
        var betweenFrames = host.Object("between");
        var inFrame = host.Object("in");
        var done = new Dictionary<string, int>();
        var maker = inFrame.AddComponent<TweenOnFrame>();
        maker.Frame = 4;
        maker.Made = () => inFrame.Transform.TweenMove(new Vector3(3, 0, 0), 0.5f).SetEase(Ease.Linear)
            .OnComplete(() => done["in"] = host.World.Time.FrameCount);
        host.Step(3);
        betweenFrames.Transform.TweenMove(new Vector3(3, 0, 0), 0.5f).SetEase(Ease.Linear)
            .OnComplete(() => done["between"] = host.World.Time.FrameCount);

        // This is frame 4. The tween made before it has moved one frame, 3 / 15 = 0.2; the one
        // made during it has not moved yet.
        host.Step(1);
        Assert.Equal(0.2f, betweenFrames.Transform.Position.X, 4);
        Assert.Equal(0f, inFrame.Transform.Position.X);
        // Up to frame 17, one short of the end. The first tween uses frames 4 to 18 and the second
        // frames 5 to 19, 15 each.
        host.Step(13);
        Assert.Empty(done);
        host.Step(1);
        Assert.Equal(18, done["between"]);
        Assert.Equal(3f, betweenFrames.Transform.Position.X);
        Assert.False(done.ContainsKey("in"));
        host.Step(1);
        Assert.Equal(19, done["in"]);
        Assert.Equal(3f, inFrame.Transform.Position.X);
    }

    [Theory]
    [InlineData(1f, 30)]
    [InlineData(0.5f, 60)]
    [InlineData(2f, 15)]
    public void Tweens_follow_the_scaled_engine_clock(float timeScale, int framesToComplete)
    {
        var host = new FxHost();
        var go = host.Object();
        bool done = false;
        host.World.Time.TimeScale = timeScale;
        go.Transform.TweenScale(2f, 1f).OnComplete(() => done = true);

        // A 1 s tween takes 30 frames divided by the time scale: 60 at half speed, 15 at double.
        host.Step(framesToComplete);
        Assert.True(done);
        Assert.Equal(new Vector3(2), go.Transform.LocalScale);

        // A tween made later, when the clock is no longer at zero, must take the same number of
        // frames.
        var other = host.Object();
        bool otherDone = false;
        other.Transform.TweenScale(2f, 1f).OnComplete(() => otherDone = true);
        host.Step(framesToComplete);
        Assert.True(otherDone);
    }

    [Fact]
    public void A_paused_clock_holds_every_tween()
    {
        var host = new FxHost();
        var go = host.Object();
        go.Transform.TweenLocalMoveZ(5, 1f).SetEase(Ease.Linear);
        host.Step(10);
        float before = go.Transform.LocalPosition.Z;

        host.World.Time.TimeScale = 0f;
        host.Step(100);

        Assert.Equal(before, go.Transform.LocalPosition.Z);
    }

    [Fact]
    public void A_delay_holds_the_start_and_the_duration_counts_after_it()
    {
        var host = new FxHost();
        var go = host.Object();
        bool done = false;
        go.Transform.TweenLocalMoveY(1, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear).OnComplete(() => done = true);

        host.Step(15);
        Assert.Equal(0f, go.Transform.LocalPosition.Y);
        // The 15 frames of delay are over, so 8 of the 15 frames of movement give 8/15. Frame 29
        // is still one short, and frame 30 completes.
        host.Step(8);
        Assert.Equal(8f / 15, go.Transform.LocalPosition.Y, 4);
        host.Step(6);
        Assert.False(done);
        host.Step(1);
        Assert.True(done);
        Assert.Equal(1f, go.Transform.LocalPosition.Y);
    }

    [Fact]
    public void The_start_value_is_read_at_the_first_update_after_the_delay()
    {
        var host = new FxHost();
        var go = host.Object();
        go.Transform.TweenLocalMoveX(10, 1f).SetDelay(0.2f).SetEase(Ease.Linear);
        go.Transform.LocalPosition = new Vector3(4, 0, 0);   // moved after the tween was made
        host.Step(3);
        go.Transform.LocalPosition = new Vector3(6, 0, 0);   // moved during the delay

        host.Step(3);   // 0.2 s: delay over, start read now
        Assert.Equal(6f, go.Transform.LocalPosition.X, 4);
        // Halfway from 6 to 10 is 8. A start read when the tween was made would give 5, and one
        // read before the second move 7.
        host.Step(15);
        Assert.Equal(8f, go.Transform.LocalPosition.X, 4);
    }
}
