/*
 * Checks the tweens that show panels and labels: popups growing from nothing, alpha fades and a
 * rising position. Each test adds the component to a widget in a running scene, then alternates
 * activation changes with stretches of simulated time. Assertions made right after SetActive, with
 * no frame in between, require the component to reset its state at once.
 */
using System.Numerics;
using IdleHero.Engine.UI;
using IdleHero.Game.State;

namespace IdleHero.Game.Tests.State.Interface;

public class PanelTweenTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_popup_hidden_mid_tween_grows_again_from_nothing(bool bounceIn)
    {
        using var host = new InterfaceHost();
        var popup = host.Add<Popup>();
        popup.isBoundceIn = bounceIn;
        popup.GameObject.SetActive(false);
        Assert.Equal(Vector3.Zero, popup.Transform.LocalScale);

        popup.GameObject.SetActive(true);
        host.RunSeconds(0.3); // past the delay, half way
        // Wide enough for both easings at this moment, including one that has passed full size.
        Assert.InRange(popup.Transform.LocalScale.X, 0.05f, 1.25f);
        popup.GameObject.SetActive(false);
        Assert.Equal(Vector3.Zero, popup.Transform.LocalScale);

        popup.GameObject.SetActive(true);
        // The delay runs anew on each showing, so the interrupted tween must not carry on from
        // where it stopped.
        host.RunSeconds(0.15);
        Assert.Equal(Vector3.Zero, popup.Transform.LocalScale); // still in its delay
        float peak = 0f;
        // Steps frame by frame because the overshoot is gone by the time the popup rests at full
        // size.
        for (int frame = 0; frame < 9; frame++)
        {
            host.Step();
            peak = MathF.Max(peak, popup.Transform.LocalScale.X);
        }
        Assert.Equal(Vector3.One, popup.Transform.LocalScale);
        if (!bounceIn) Assert.InRange(peak, 1.1f, 1.2f); // overshoots on the way
    }

    [Fact]
    public void A_popup_hidden_with_its_parent_stays_hidden_until_shown_itself()
    {
        using var host = new InterfaceHost();
        var popup = host.Add<Popup>();
        host.RunSeconds(0.5);
        // Hiding the parent also deactivates the popup, which then switches itself off. Showing
        // the parent therefore does not bring it back.
        host.Hud.GameObject.SetActive(false);
        host.Hud.GameObject.SetActive(true);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, popup.Transform.LocalScale);
    }

    [Fact]
    public void An_alpha_fade_plays_from_zero_to_its_target_on_each_showing()
    {
        using var host = new InterfaceHost();
        var fade = host.Add<Tw_Alpha>();
        var widget = fade.GetComponent<UiWidget>()!;
        fade.tween = fade.GameObject.AddComponent<UiTweenAlpha>();
        fade.startDelay = 0.2f;
        fade.GameObject.SetActive(false);
        Assert.Equal(0.8f, widget.Alpha); // set the other way while hidden

        fade.GameObject.SetActive(true);
        Assert.Equal(0f, widget.Alpha);
        host.RunSeconds(0.2);
        Assert.Equal(0f, widget.Alpha, 3);
        // About half of the target 0.8, so near 0.4.
        host.RunSeconds(0.25); // half of the 0.5 s fade
        Assert.InRange(widget.Alpha, 0.3f, 0.5f);
        // 0.75 s in total, past the 0.2 s delay and the 0.5 s fade.
        host.RunSeconds(0.3);
        Assert.Equal(0.8f, widget.Alpha);
    }

    [Fact]
    public void A_position_tween_rises_200_units_from_the_given_point_in_one_second()
    {
        using var host = new InterfaceHost();
        // Placed elsewhere than the point given to RiseFrom, so the path shows which of the two it
        // starts from.
        var rise = host.Add<TweenPos>(new Vector3(5, 5, 0));
        rise.RiseFrom(new Vector3(10, -40, 0));
        host.RunSeconds(0.5);
        // Half way: -40 + 200 / 2 = 60. The end is -40 + 200 = 160, with X untouched.
        Assert.Equal(60f, rise.Transform.LocalPosition.Y, 1);
        host.RunSeconds(0.6);
        Assert.Equal(new Vector3(10, 160, 0), rise.Transform.LocalPosition);
        Assert.Equal(new Vector3(10, 160, 0), rise.endPoint);
        // The tween must switch itself off once it has arrived.
        Assert.False(rise.tweenPosition!.Enabled);
    }
}
