/*
 * Checks where looping tweens stand at a given time and when they complete. Each test starts one
 * tween on a fresh object, runs the host for some seconds and compares the transform with a value
 * worked out by hand. A loop is one pass of the duration, so a yoyo needs two loops to go out and
 * come back.
 */
using System.Numerics;
using IdleHero.Engine.Tests.Fx;
using IdleHero.Engine.Tweens;

namespace IdleHero.Engine.Tests.Tweens;

public class TweenLoopTests
{
    // A linear local-x tween from 0 to 10 over 1 s, sampled after some seconds.
    [Theory]
    [InlineData(3, LoopType.Restart, 1.5, 5f, false)]
    [InlineData(3, LoopType.Restart, 2.9, 9f, false)]
    [InlineData(3, LoopType.Restart, 3.0, 10f, true)]
    [InlineData(2, LoopType.Yoyo, 1.2, 8f, false)]
    [InlineData(2, LoopType.Yoyo, 2.0, 0f, true)]
    [InlineData(3, LoopType.Yoyo, 3.0, 10f, true)]
    [InlineData(-1, LoopType.Yoyo, 1.5, 5f, false)]
    [InlineData(-1, LoopType.Yoyo, 10.2, 2f, false)]
    [InlineData(-1, LoopType.Yoyo, 11.2, 8f, false)]
    [InlineData(-1, LoopType.Restart, 100.4, 4f, false)]
    public void Loops_and_yoyo(int loops, LoopType type, double seconds, float expected, bool completed)
    {
        var host = new FxHost();
        var go = host.Object();
        bool done = false;
        go.Transform.TweenLocalMoveX(10, 1f).SetEase(Ease.Linear).SetLoops(loops, type).OnComplete(() => done = true);

        // For an endless yoyo at 10.2 s, ten loops are over and the eleventh runs forward: 2. At
        // 11.2 s the twelfth runs back: 10 - 2 = 8. An even number of yoyo loops ends at the
        // start, an odd one at the end value.
        host.RunSeconds(seconds);

        Assert.Equal(expected, go.Transform.LocalPosition.X, 3);
        Assert.Equal(completed, done);
        Assert.Equal(completed ? 0 : 1, TweenSystem.Of(host.World).Count(go.Transform));
    }

    [Fact]
    public void A_yoyo_eases_its_way_back_as_the_mirror_of_the_way_out()
    {
        var host = new FxHost();
        var go = host.Object();
        // InQuad gives 0.2 × 0.2 × 10 = 0.4 at 0.2 s and again at 1.8 s. Easing the way back
        // afresh from 10 would give 3.6 there.
        go.Transform.TweenLocalMoveX(10, 1f).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo);

        host.RunSeconds(0.2);
        float out02 = go.Transform.LocalPosition.X;
        host.RunSeconds(1.6);   // 1.8 s: 0.2 s before the end of the way back

        Assert.Equal(out02, go.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Squeeze_once_and_back_with_two_yoyo_loops_on_one_axis()
    {
        var host = new FxHost();
        var go = host.Object();
        go.Transform.TweenScaleX(0.8f, 0.2f).SetLoops(2, LoopType.Yoyo);

        host.RunSeconds(0.2);
        Assert.Equal(0.8f, go.Transform.LocalScale.X, 4);
        host.RunSeconds(0.2);

        // Exact equality also shows that y and z were left alone.
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
        Assert.Equal(0, TweenSystem.Of(host.World).Count(go.Transform));
    }
}
