/*
 * Checks the ready-made tween presets: that they play when activated or called, end in the right
 * place, survive being interrupted, and report back when a panel has slid shut. Time is simulated
 * by InterfaceHost, so the tests sample scale, position and alpha at chosen moments before, during
 * and after a tween. Presets that only change scale end where they began, so their tests must also
 * look at the middle of the motion.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Tweens;
using IdleHero.Engine.UI;
using IdleHero.Game.State;

namespace IdleHero.Game.Tests.State.Interface;

public class PresetTests
{
    /// <summary>
    /// The starting height of 400 differs from the end height of each moving preset in the table
    /// below.
    /// </summary>
    private static readonly Vector3 From = new(30, 400, 0);

    /// <summary>Records the panel switches the closing slides call.</summary>
    private sealed class Panels : Component, IPanelCloser
    {
        /// <summary>
        /// Keeps the order and the argument of the calls, so a repeated or wrong switch is visible
        /// too.
        /// </summary>
        public readonly List<string> Calls = [];
        public void TogglePanelPostbox(bool on) => Calls.Add($"postbox {on}");
        public void TogglePanelSetting(bool on) => Calls.Add($"setting {on}");
    }

    /// <summary>
    /// Each row gives a preset, a time just past its end, and its final height. An end height of
    /// 400 means the preset leaves the position alone and only changes the scale.
    /// </summary>
    [Theory]
    [InlineData(typeof(DtMove_Top_Postbox), 1.05, 0f)]
    [InlineData(typeof(DtMove_Top_Setting), 1.05, 0f)]
    [InlineData(typeof(Dt_JYN_Text), 1.05, 50f)]
    [InlineData(typeof(Dt_JYN_Text_Calm), 1.55, 150f)]
    [InlineData(typeof(Dt_JYN_Text_SkillUnlock), 2.05, -250f)]
    [InlineData(typeof(Dt_JYN_Text_StageLower), 1.55, -26f)]
    [InlineData(typeof(Dt_Popup_Punch), 0.35, 400f)]
    [InlineData(typeof(Dt_JYN_DropLoot), 0.35, 400f)]
    [InlineData(typeof(Dt_Popup_Punch_Long), 1.05, 400f)]
    [InlineData(typeof(Dt_Scale_Horizontal), 0.45, 400f)]
    public void Each_preset_plays_on_activation_and_ends_at_its_rest_state(Type preset, double seconds, float endY)
    {
        Transform t = null!;
        using var host = new InterfaceHost(h =>
        {
            var go = h.Widget(preset.Name);
            go.Transform.LocalPosition = From;
            // Deactivated before the preset is added, so it cannot start playing during the build.
            go.SetActive(false);
            go.AddComponent((Component)Activator.CreateInstance(preset)!);
            t = go.Transform;
        });
        host.Step();
        Assert.Equal(From, t.LocalPosition); // nothing before activation
        t.GameObject.SetActive(true);
        bool moved = false;
        // Counts 30 frames to the second and rounds up: 1.05 s gives 31.5, so 32 frames. Each
        // frame is examined, because a scale-only preset looks unchanged once it has finished.
        for (int frame = 0; frame < Math.Ceiling(seconds * 30); frame++)
        {
            host.Step();
            moved |= t.LocalPosition != From || t.LocalScale != Vector3.One;
        }
        Assert.True(moved, "the preset did not play");
        // X and Z must be as they were; only the height may differ.
        Assert.Equal(From with { Y = endY }, t.LocalPosition);
        Assert.Equal(Vector3.One, t.LocalScale);
        // No tween may be left on the transform, or it could still move it later.
        Assert.Equal(0, TweenSystem.Of(host.World).Count(t));
    }

    [Fact]
    public void Presets_that_rewind_first_start_again_from_the_rest_scale()
    {
        using var host = new InterfaceHost();
        var punch = host.Add<Dt_Popup_Punch>();
        host.RunSeconds(0.1);
        Assert.True(punch.Transform.LocalScale.X > 1.05f);
        // Interrupted while enlarged. A punch that started from this scale instead of 1 would not
        // settle at exactly 1 in the end.
        punch.GameObject.SetActive(false);
        punch.GameObject.SetActive(true);
        host.RunSeconds(0.1);
        Assert.True(punch.Transform.LocalScale.X > 1.05f);
        host.RunSeconds(0.3);
        Assert.Equal(Vector3.One, punch.Transform.LocalScale);

        var pulse = host.Add<Dt_Scale_Vertical>();
        host.RunSeconds(0.2);
        Assert.Equal(0.5f, pulse.Transform.LocalScale.Y, 3);
        // Long enough to show that the pulse repeats instead of ending.
        host.RunSeconds(10);
        pulse.GameObject.SetActive(false);
        pulse.GameObject.SetActive(true);
        Assert.Equal(1f, pulse.Transform.LocalScale.Y); // put back at once, then pulses again
        host.RunSeconds(0.2);
        Assert.Equal(0.5f, pulse.Transform.LocalScale.Y, 3);
        // Exactly one tween: the restart must replace the old pulse, not add a second one to it.
        Assert.Equal(1, TweenSystem.Of(host.World).Count(pulse.Transform));
    }

    [Fact]
    public void The_loot_label_fades_in_from_the_start_of_its_alpha_tween()
    {
        using var host = new InterfaceHost();
        var loot = host.Add<Dt_JYN_DropLoot>();
        var widget = loot.GetComponent<UiWidget>()!;
        // Hidden while the alpha tween is attached, so that showing the label is what starts the
        // fade.
        loot.GameObject.SetActive(false);
        var fade = loot.GameObject.AddComponent<UiTweenAlpha>();
        fade.From = 0f;
        fade.To = 1f;
        fade.Duration = 0.5f;
        fade.Enabled = false;
        loot.ta = fade;
        // Neither end of the fade, so the 0 seen right after activation proves that the alpha was
        // rewound.
        widget.Alpha = 0.6f;

        loot.GameObject.SetActive(true);
        Assert.Equal(0f, widget.Alpha);
        host.RunSeconds(0.6);
        Assert.Equal(1f, widget.Alpha);
    }

    [Fact]
    public void The_equipment_burst_waits_half_a_second_and_then_returns_to_rest()
    {
        using var host = new InterfaceHost();
        var fx = host.Add<Dt_Popup_Punch_EquipUpg>();
        // Activation alone must not start the burst.
        host.Step();
        Assert.Equal(Vector3.One, fx.Transform.LocalScale);
        fx.ShowFX();
        // Sampled 0.4, 0.7 and 1.1 s after the call: still waiting, in motion, and back at rest.
        host.RunSeconds(0.4);
        Assert.Equal(Vector3.One, fx.Transform.LocalScale);
        host.RunSeconds(0.3);
        Assert.NotEqual(Vector3.One, fx.Transform.LocalScale);
        host.RunSeconds(0.4);
        Assert.Equal(Vector3.One, fx.Transform.LocalScale);

        var byCall = host.Add<Dt_Popup_PunchByCall>();
        host.Step(3);
        Assert.Equal(Vector3.One, byCall.Transform.LocalScale); // only on demand
        byCall.DoPunch();
        host.RunSeconds(0.1);
        Assert.NotEqual(Vector3.One, byCall.Transform.LocalScale);
    }

    [Theory]
    [InlineData(typeof(DtMove_Top_Postbox), "postbox False")]
    [InlineData(typeof(DtMove_Top_Setting), "setting False")]
    public void Closing_slides_switch_the_panel_off_only_after_the_slide_ends(Type slideType, string call)
    {
        Panels panels = null!;
        DtMove_Top slide = null!;
        using var host = new InterfaceHost(h =>
        {
            // The slide is never handed this component; it has to find the controller in the scene
            // by itself.
            panels = h.WorldObject("Controller", Vector3.Zero).GameObject.AddComponent<Panels>();
            var go = h.Widget("Panel");
            slide = (DtMove_Top)go.AddComponent((Component)Activator.CreateInstance(slideType)!);
        });
        // Lets the opening slide finish first, so that the closing one starts from rest.
        host.RunSeconds(1.1);
        slide.Shutdown();
        // The slide is close to 720 but not there, and the panel must still be on. A tenth of a
        // second later it has arrived and the switch has been called exactly once.
        host.RunSeconds(0.45);
        Assert.Empty(panels.Calls);
        Assert.True(slide.Transform.LocalPosition.Y is > 600f and < 720f);
        host.RunSeconds(0.1);
        Assert.Equal([call], panels.Calls);
        Assert.Equal(720f, slide.Transform.LocalPosition.Y);
    }

    /// <summary>
    /// With no controller in the scene the slide must still reach its end, and the missing
    /// controller is reported as an error in the log, not as an exception.
    /// </summary>
    [Fact]
    public void A_closing_slide_without_a_panel_controller_logs_and_carries_on()
    {
        using var host = new InterfaceHost();
        var slide = host.Add<DtMove_Top_Postbox>();
        host.RunSeconds(1.1);
        slide.Shutdown();
        host.RunSeconds(0.6);
        Assert.Equal(720f, slide.Transform.LocalPosition.Y);
        Assert.True(host.Host.Log.Contains("panel controller", LogLevel.Error));
    }

    /// <summary>
    /// Several seeds, so that the bounds do not rest on a single run of random numbers.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_random_rise_ends_at_a_whole_height_from_50_to_69(int seed)
    {
        var texts = new List<Dt_JYN_Text_Calm_RandPos>();
        using var host = new InterfaceHost(h =>
        {
            // Twelve texts are made in one frame, so a random source restarted for each text would
            // show up as equal heights.
            for (int i = 0; i < 12; i++) texts.Add(h.Add<Dt_JYN_Text_Calm_RandPos>(From));
        }, seed);
        host.RunSeconds(1.4);
        var heights = texts.Select(t => t.Transform.LocalPosition.Y).ToArray();
        // The upper bound is exclusive: 69 is the greatest height allowed.
        Assert.All(heights, y => Assert.True(y == MathF.Floor(y) && y is >= 50f and < 70f, $"y {y}"));
        Assert.True(heights.Distinct().Count() > 1, "every text rose to the same height");
        Assert.All(texts, t => Assert.Equal(Vector3.One, t.Transform.LocalScale));
    }
}
