/*
 * Checks the controls that act on running tweens: rewind, restart, kill, complete, from and
 * relative values, and the reuse of finished tweens. The tests make objects in an FxHost, start
 * tweens through their transforms, advance the world by frames of 1/30 s and then read the
 * transform, the callbacks or the counts of the TweenSystem. Time moves only when the host or
 * world is stepped, so a tween's progress can be worked out from the number of frames.
 */
using System.Numerics;
using IdleHero.Engine.Tests.Fx;
using IdleHero.Engine.Tweens;

namespace IdleHero.Engine.Tests.Tweens;

public class TweenControlTests
{
    [Fact]
    public void Rewind_puts_back_the_start_values_of_every_tween_of_the_target_and_pauses_them()
    {
        var host = new FxHost();
        var go = host.Object();
        go.Transform.LocalPosition = new Vector3(0, 2, 0);
        go.Transform.LocalScale = new Vector3(1, 1, 1);
        go.Transform.TweenLocalMoveY(10, 1f);
        go.Transform.TweenScaleY(0.5f, 0.2f).SetLoops(-1, LoopType.Yoyo);
        // Stops in mid-flight: the move is at 0.7 of its way and the endless scale is halfway
        // through its fourth loop.
        host.RunSeconds(0.7);

        int rewound = go.Transform.RewindTweens();
        // A full second more would move both tweens if the rewind had not paused them as well.
        host.Step(30);

        Assert.Equal(2, rewound);
        Assert.Equal(2f, go.Transform.LocalPosition.Y);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
    }

    [Fact]
    public void Rewind_includes_the_delay_and_a_restart_waits_for_it_again()
    {
        var host = new FxHost();
        var go = host.Object();
        go.Transform.LocalPosition = new Vector3(1, 0, 0);
        // Without SetAutoKill(false) the tween would be given up on completion, and the later
        // Rewind and Restart would have nothing of their own to act on.
        var tween = go.Transform.TweenLocalMoveX(5, 1f).SetDelay(0.5f).SetEase(Ease.Linear).SetAutoKill(false);
        host.RunSeconds(2);
        Assert.Equal(5f, go.Transform.LocalPosition.X);

        tween.Rewind();
        Assert.Equal(1f, go.Transform.LocalPosition.X);
        tween.Restart();
        // The restart runs the 0.5 s delay again, so x is still 1. Half a second later the linear
        // move is halfway from 1 to 5, at 3.
        host.RunSeconds(0.5);
        Assert.Equal(1f, go.Transform.LocalPosition.X);
        host.RunSeconds(0.5);
        Assert.Equal(3f, go.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void A_tween_rewound_before_it_started_leaves_the_target_alone()
    {
        var host = new FxHost();
        var go = host.Object();
        go.Transform.TweenLocalMoveX(5, 1f).SetDelay(1f);
        host.Step(5);
        // Five frames are well inside the 1 s delay, so no start value has been read yet.
        // Rewinding must therefore write nothing, and the 3 set here stays.
        go.Transform.LocalPosition = new Vector3(3, 0, 0);

        go.Transform.RewindTweens();
        host.Step(60);

        Assert.Equal(3f, go.Transform.LocalPosition.X);
    }

    [Theory]
    [InlineData(false, 4f, 1f)]
    [InlineData(true, 5f, 1f)]
    public void A_from_tween_jumps_to_its_from_value_and_runs_back_to_the_current_one(bool relative, float firstValue, float endValue)
    {
        var host = new FxHost();
        var go = host.Object();
        go.Transform.LocalScale = new Vector3(1);
        go.Transform.TweenScale(4f, 1f).From(relative).SetDelay(0.5f);
        // Sets the scale back after From, so the value seen after one step was written by that
        // step, during the delay. Absolute, it is 4; relative, it is 1 + 4 = 5. Both run back to
        // 1.
        go.Transform.LocalScale = new Vector3(1);

        host.Step(1);
        Assert.Equal(firstValue, go.Transform.LocalScale.X, 4);
        host.RunSeconds(0.4);
        Assert.Equal(firstValue, go.Transform.LocalScale.X, 4);
        host.RunSeconds(1.2);
        Assert.Equal(endValue, go.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void A_relative_tween_adds_its_value_to_the_start()
    {
        var host = new FxHost();
        var go = host.Object();
        go.Transform.Position = new Vector3(1, 2, 3);
        // The value is an offset here: (1, 2, 3) + (1, 1, 1) gives the end (2, 3, 4).
        go.Transform.TweenMove(new Vector3(1, 1, 1), 0.5f).SetRelative();

        host.RunSeconds(0.5);

        Assert.Equal(new Vector3(2, 3, 4), go.Transform.Position);
    }

    [Fact]
    public void Kill_by_target_stops_only_that_targets_tweens_where_they_are_without_callbacks()
    {
        var host = new FxHost();
        var a = host.Object("a");
        var b = host.Object("b");
        var calls = new List<string>();
        a.Transform.TweenLocalMoveX(10, 1f).SetEase(Ease.Linear).OnComplete(() => calls.Add("a-move"));
        a.Transform.TweenScale(3f, 1f).OnComplete(() => calls.Add("a-scale"));
        b.Transform.TweenLocalMoveX(10, 1f).SetEase(Ease.Linear).OnComplete(() => calls.Add("b-move"));
        host.RunSeconds(0.5);

        // Halfway through, a's x is 5 and stays there, because a kill without complete neither
        // jumps to the end nor calls OnComplete. The return value counts both of a's tweens.
        int killed = a.Transform.KillTweens();
        host.RunSeconds(1);

        Assert.Equal(2, killed);
        Assert.Equal(5f, a.Transform.LocalPosition.X, 4);
        Assert.Equal(10f, b.Transform.LocalPosition.X);
        Assert.Equal(new[] { "b-move" }, calls);
    }

    [Fact]
    public void Kill_with_complete_and_complete_by_target_jump_to_the_end_and_run_the_callbacks()
    {
        var host = new FxHost();
        var a = host.Object("a");
        var b = host.Object("b");
        var calls = new List<string>();
        a.Transform.TweenLocalMoveY(720, 0.5f).OnComplete(() => calls.Add("a"));
        b.Transform.TweenLocalMoveY(-26, 1.5f).OnComplete(() => calls.Add("b"));
        host.Step(2);

        // Two frames in, neither tween is near its end, so the end values and callbacks can only
        // come from these two calls.
        a.Transform.KillTweens(complete: true);
        b.Transform.CompleteTweens();

        Assert.Equal(720f, a.Transform.LocalPosition.Y);
        Assert.Equal(-26f, b.Transform.LocalPosition.Y);
        Assert.Equal(new[] { "a", "b" }, calls);
        host.Step(1);
        Assert.Equal(0, TweenSystem.Of(host.World).ActiveCount);
    }

    [Fact]
    public void A_tween_started_by_a_completion_runs_from_the_end_of_the_first_in_the_same_frame()
    {
        var host = new FxHost();
        var go = host.Object();
        // The shake ends on frame 15 and its callback starts the move. The move needs 15 frames
        // itself, so reaching exactly 50 on frame 30 leaves no room for a frame lost between the
        // two.
        go.Transform.TweenShakeScale(0.5f, 1.5f, 10, 90f).OnComplete(() =>
            go.Transform.TweenLocalMoveY(50, 0.5f).SetEase(Ease.InCubic));

        host.RunSeconds(0.5);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
        // Only the new move is counted; the finished shake has already left the target.
        Assert.Equal(1, TweenSystem.Of(host.World).Count(go.Transform));
        host.RunSeconds(0.5);

        Assert.Equal(50f, go.Transform.LocalPosition.Y);
    }

    [Fact]
    public void A_tween_of_a_destroyed_object_is_dropped_silently()
    {
        var host = new FxHost();
        var go = host.Object();
        bool called = false;
        go.Transform.TweenLocalMoveX(1, 1f).OnComplete(() => called = true);
        host.Step(2);

        host.World.Destroy(go);
        // Runs past the tween's 1 s, when the callback would have been due had the object lived.
        host.RunSeconds(2);

        Assert.False(called);
        Assert.Equal(0, TweenSystem.Of(host.World).ActiveCount);
    }

    [Fact]
    public void A_failing_completion_is_logged_and_the_other_tweens_go_on()
    {
        var host = new FxHost();
        var a = host.Object("a");
        var b = host.Object("b");
        a.Transform.TweenLocalMoveX(1, 0.1f).OnComplete(() => throw new InvalidOperationException("boom"));
        b.Transform.TweenLocalMoveX(1, 0.2f);

        // Six frames are 0.2 s: a's callback throws when its 0.1 s is up, and b needs all six to
        // reach 1, so b must have been updated after the failure.
        for (int i = 0; i < 6; i++) host.World.Step();

        Assert.Single(host.World.Exceptions);
        Assert.True(host.Log.Contains("boom", LogLevel.Error));
        Assert.Equal(1f, b.Transform.LocalPosition.X);
    }

    [Fact]
    public void Finished_tweens_are_reused_instead_of_made_anew()
    {
        var host = new FxHost();
        var go = host.Object();
        var first = go.Transform.TweenLocalMoveX(1, 0.1f);
        host.RunSeconds(0.2);

        var second = go.Transform.TweenLocalMoveY(1, 0.1f);

        // The same instance comes back for a new animation, so a reference kept after a tween has
        // finished may later control a different one.
        Assert.Same(first, second);
        host.RunSeconds(0.2);
        Assert.Equal(new Vector3(1, 1, 0), go.Transform.LocalPosition);
    }

    [Fact]
    public void Kill_by_target_follows_a_tween_moved_to_another_target_and_one_taken_back_and_handed_out_again()
    {
        var host = new FxHost();
        var a = host.Object("a");
        var b = host.Object("b");
        // SetTarget moves the tween from a's books to b's, so killing by a finds nothing and
        // killing by b finds it.
        a.Transform.TweenLocalMoveX(5, 1f).SetTarget(b.Transform);
        Assert.Equal(0, a.Transform.KillTweens());
        Assert.Equal(1, b.Transform.KillTweens());
        host.Step();

        // The killed tween went back to the pool; the next one made is it, on another transform.
        b.Transform.TweenLocalMoveY(2, 1f);
        // The reused tween must carry no trace of its first life, in which it was made on a; only
        // b may find it now.
        Assert.Equal(0, a.Transform.KillTweens());
        Assert.Equal(1, b.Transform.CompleteTweens());
        a.Transform.TweenLocalMoveY(3, 1f);
        Assert.Equal(1, a.Transform.KillTweens());
    }
}
