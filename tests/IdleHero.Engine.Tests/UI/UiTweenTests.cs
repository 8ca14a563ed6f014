/*
 * Checks that interface tweens move, scale and fade widgets by the right amount at the right
 * frame, and that finished ones switch themselves off. Begin starts a tween on an object and
 * returns it, so that delay, curve, ends or style can still be set before the first frame. UiHost
 * steps 30 frames a second, which turns the frame counts below into times: 15 frames are 0.5 s.
 */
using System.Numerics;
using IdleHero.Engine.Tweens;
using IdleHero.Engine.UI;

namespace IdleHero.Engine.Tests.UI;

public class UiTweenTests
{
    // The pop-up curve: overshoots to 1.2 at 70 % of the tween and settles at 1.
    private static readonly Curve PopCurve = new(new CurveKey(0, 0, 0, 1), new CurveKey(0.7f, 1.2f, 1, 1), new CurveKey(1, 1, 1, 0));

    private static UiHost Popup(out GameObject go)
    {
        var host = new UiHost(ui => ui.Sprite("Popup", "ui_panel", Vector2.Zero, new(300, 300)));
        go = host.Tree.Object("Popup");
        // From scale zero to a target of one, LocalScale reads directly as the tween's progress.
        go.Transform.LocalScale = Vector3.Zero;
        return host;
    }

    [Fact]
    public void A_scale_tween_waits_its_delay_then_samples_its_curve_and_finishes_at_the_target()
    {
        using var host = Popup(out var go);
        bool finished = false;
        var tween = UiTweenScale.Begin(go, 1f, Vector3.One);
        tween.Delay = 0.2f;
        tween.Curve = PopCurve;
        tween.Finished += () => finished = true;

        host.Step(6);   // the delay runs from the first update: nothing moves before 0.2 s
        Assert.Equal(Vector3.Zero, go.Transform.LocalScale);
        host.Step(21);   // 21 frames = 0.7 s into the tween
        Assert.Equal(1.2f, go.Transform.LocalScale.X, 3);
        Assert.False(finished);
        // Nine more frames complete the 36: 6 of delay and 30 of tween.
        host.Step(9);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
        Assert.True(finished);
        Assert.False(tween.Enabled);
    }

    /// <summary>
    /// The bounce case at 0.5 is 0.75 + 7.5625 * (0.5 - 1.5 / 2.75)^2 = 0.765625; the mirrored
    /// curve would give 0.234375 there.
    /// </summary>
    [Theory]
    [InlineData(UiTweenMethod.Linear, 0.5f, 0.5f)]
    [InlineData(UiTweenMethod.BounceIn, 1f, 1f)]
    [InlineData(UiTweenMethod.BounceIn, 0f, 0f)]
    [InlineData(UiTweenMethod.BounceIn, 0.5f, 0.765625f)]
    [InlineData(UiTweenMethod.EaseInOut, 0.5f, 0.5f)]
    public void Methods_map_time_to_progress(UiTweenMethod method, float t, float expected) =>
        Assert.Equal(expected, UiEasing.Apply(method, t), 4);

    [Fact]
    public void An_alpha_tween_reset_to_its_beginning_plays_forward_from_its_start_value()
    {
        // The tween is added switched off, so it does not run before its ends and duration are
        // set.
        using var host = new UiHost(ui => ui.Sprite("Loot", "ui_white", Vector2.Zero, new(100, 40)).Add<UiTweenAlpha>(t => t.Enabled = false));
        var tween = host.Tree.Get<UiTweenAlpha>("Loot");
        var sprite = host.Tree.Get<UiSprite>("Loot");

        tween.From = 0f;
        tween.To = 0.8f;
        tween.Duration = 0.5f;
        // Resetting writes From to the sprite at once, without a frame, so the ends must be set
        // first.
        tween.ResetToBeginning();
        Assert.Equal(0f, sprite.Alpha);
        tween.PlayForward();
        host.Step(15);   // 15 frames are the whole 0.5 s
        Assert.Equal(0.8f, sprite.Alpha, 4);
        Assert.False(tween.Enabled);
    }

    [Fact]
    public void A_position_tween_begun_then_given_its_ends_plays_once()
    {
        using var host = Popup(out var go);
        var tween = UiTweenPosition.Begin(go, 1f, Vector3.Zero);
        tween.From = new Vector3(10, 20, 0);
        tween.To = new Vector3(10, 220, 0);
        tween.Style = UiTweenStyle.Once;

        // Half of the 30 frames gives y = (20 + 220) / 2 = 120; the next 30 run 15 past the end,
        // where the position must hold.
        host.Step(15);
        Assert.Equal(new Vector3(10, 120, 0), go.Transform.LocalPosition);
        host.Step(30);
        Assert.Equal(new Vector3(10, 220, 0), go.Transform.LocalPosition);
        Assert.False(tween.Enabled);
    }

    [Fact]
    public void Interface_tweens_run_on_real_time_unless_told_otherwise()
    {
        using var host = Popup(out var go);
        host.World.Time.TimeScale = 0f;
        UiTweenScale.Begin(go, 0.5f, Vector3.One);
        host.Step(15);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);

        var scaled = UiTweenScale.Begin(go, 0.5f, new Vector3(2, 2, 2));
        // Bound to a time scale of zero, this tween must not leave 1 for its target of 2 in the
        // same 15 frames.
        scaled.IgnoreTimeScale = false;
        host.Step(15);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
    }

    [Fact]
    public void The_engines_alpha_tween_fades_a_widget()
    {
        using var host = new UiHost(ui => ui.Sprite("Loot", "ui_white", Vector2.Zero, new(100, 40)));
        var sprite = host.Tree.Get<UiSprite>("Loot");
        sprite.TweenAlpha(0f, 0.5f).SetEase(Ease.Linear);
        // One frame more than the 0.5 s needs; at alpha 0 the sprite is no longer drawn at all.
        host.Step(16);
        Assert.Equal(0f, sprite.Alpha);
        Assert.Empty(host.Items);
    }
}
