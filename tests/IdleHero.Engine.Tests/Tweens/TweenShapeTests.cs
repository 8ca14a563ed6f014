/*
 * Checks the path a tween takes between its ends: punches, shakes, rotations and curves. The tests
 * step an FxHost in frames of 1/30 s and sample the value on the way, because for punches and
 * shakes the end equals the start and would also pass if nothing had moved. They therefore pair a
 * bound on the swing with a minimum movement and an exact return.
 */
using System.Numerics;
using IdleHero.Engine.Tests.Fx;
using IdleHero.Engine.Tweens;

namespace IdleHero.Engine.Tests.Tweens;

public class TweenShapeTests
{
    [Theory]
    [InlineData(0.3f, 1, 1f)]
    [InlineData(0.5f, 1, 1f)]
    [InlineData(1f, 10, 0.5f)]
    public void A_punch_swings_out_by_the_punch_and_comes_home(float duration, int vibrato, float elasticity)
    {
        var host = new FxHost();
        var go = host.Object();
        var punch = new Vector3(0.3f, 0.3f, 1f);
        go.Transform.TweenPunchScale(punch, duration, vibrato, elasticity).SetEase(Ease.Linear);
        float peak = 0;

        // Rounding gives 9, 15 and 30 frames, exactly the length of the punch.
        int frames = (int)Math.Round(duration * 30);
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            peak = MathF.Max(peak, go.Transform.LocalScale.Z - 1f);
            // Z has the largest punch, 1, so the scale must stay between 0 and 2; the small margin
            // is for float rounding.
            Assert.InRange(go.Transform.LocalScale.Z, 1f - punch.Z - 1e-4f, 1f + punch.Z + 1e-4f);
        }

        Assert.Equal(Vector3.One, go.Transform.LocalScale);
        Assert.True(peak > punch.Z * 0.8f, $"peak {peak}");
    }

    [Fact]
    public void A_shake_stays_within_its_strength_moves_and_ends_where_it_started()
    {
        var host = new FxHost();
        var go = host.Object();
        go.Transform.LocalScale = new Vector3(2);
        go.Transform.TweenShakeScale(1f, 1.5f, 10, 90f, fadeOut: true);
        float moved = 0;

        for (int i = 0; i < 30; i++)
        {
            host.Step();
            var offset = go.Transform.LocalScale - new Vector3(2);
            moved = MathF.Max(moved, offset.Length());
            // The strength limits each axis on its own, so the length of the offset may be larger
            // than 1.5.
            Assert.True(MathF.Abs(offset.X) <= 1.5f + 1e-4f && MathF.Abs(offset.Y) <= 1.5f + 1e-4f && MathF.Abs(offset.Z) <= 1.5f + 1e-4f);
        }

        Assert.Equal(new Vector3(2), go.Transform.LocalScale);
        Assert.True(moved > 0.5f);
    }

    [Fact]
    public void Shakes_are_the_same_in_two_worlds()
    {
        // Each run builds its own host and samples the whole 0.5 s. The floats must match exactly,
        // so a shake may not depend on random state that carries over from one world to the next.
        float[] Run()
        {
            var host = new FxHost();
            var go = host.Object();
            go.Transform.TweenShakeScale(0.5f, 1f);
            var xs = new float[15];
            for (int i = 0; i < 15; i++) { host.Step(); xs[i] = go.Transform.LocalScale.X; }
            return xs;
        }

        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void A_rotation_flips_in_from_an_added_angle_to_upright()
    {
        var host = new FxHost();
        var go = host.Object();
        go.Transform.TweenRotate(new Vector3(90, 0, 0), 0.25f).From(relative: true).SetEase(Ease.Linear);

        host.Step(1);   // 1/30 s of 0.25 s
        // One frame is 2/15 of the duration, so 90 added degrees have come down to 78.
        Assert.Equal(90f * (1f - 2f / 15f), go.Transform.EulerAngles.X, 2);
        host.RunSeconds(0.25);

        Assert.True(Quaternion.Dot(go.Transform.Rotation, Quaternion.Identity) > 0.99999f);
    }

    [Fact]
    public void An_absolute_rotation_takes_the_short_way()
    {
        var host = new FxHost();
        var go = host.Object();
        go.Transform.EulerAngles = new Vector3(0, 350, 0);
        go.Transform.TweenRotate(new Vector3(0, 10, 0), 1f).SetEase(Ease.Linear);

        host.Step(15);

        // From 350 to 10 the short way is 20 degrees through 360, so halfway is 360, or 0 after
        // the remainder. The long way would pass 180.
        Assert.Equal(0f, go.Transform.EulerAngles.Y % 360f, 1);
    }

    [Fact]
    public void A_curve_shapes_the_tween_and_a_custom_setter_receives_the_values()
    {
        var host = new FxHost();
        // The middle key lies above 1, so the tween must pass its end value, reaching 1.2 at 0.7
        // s, before it settles on 1.
        var overshoot = new Curve(new CurveKey(0, 0, 0, 1), new CurveKey(0.7f, 1.2f, 1, 1), new CurveKey(1, 1, 1, 0));
        float value = 0;
        TweenSystem.Of(host.World).To(() => value, v => value = v, 1f, 1f).SetEase(overshoot);

        host.RunSeconds(0.7);
        Assert.Equal(1.2f, value, 3);
        host.RunSeconds(0.3);
        Assert.Equal(1f, value);
    }
}
