/*
 * Runs small scene props in a headless host and reads their public state after stepped frames. A
 * test builds its objects in the callback given to PropScene.Load, feeds pointer or key input
 * through host.Step, then compares the result with plain numbers. The rotation and zoom tests
 * share Rotator, which supplies one camera at a known distance. Time is counted in frames, thirty
 * to the second, so step counts and expected values have to change together. The animator hooks
 * and the vibrator are called directly, without input.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Animation;
using IdleHero.Engine.Effects;
using IdleHero.Game.Props;

namespace IdleHero.Game.Tests.Props;

/// <summary>Camera rigs, animation testers, the callback counter and the vibrator stand-in.</summary>
public class RigAndCounterTests
{
    /// <summary>
    /// The locals are filled inside the load callback, so they are usable once Load has returned.
    /// The caller owns the returned host and must dispose it.
    /// </summary>
    private static (Engine.Testing.HeadlessHost Host, CameraRotate Rig, Camera Camera) Rotator()
    {
        CameraRotate rig = null!;
        Camera camera = null!;
        var host = PropScene.Load(scene =>
        {
            var eye = new GameObject("Eye", scene);
            // This places the eye 10 units from the vertical axis and 5 above the origin, the two
            // numbers the drag test expects to survive the turn.
            eye.Transform.Position = new Vector3(0, 5, -10);
            camera = eye.AddComponent<Camera>();
            camera.FieldOfView = 40f;
            rig = new GameObject("Rig", scene).AddComponent<CameraRotate>();
            rig.cam = eye;
        });
        return (host, rig, camera);
    }

    [Fact]
    public void A_drag_turns_the_camera_about_the_vertical_axis_and_a_release_eases_the_turn_to_a_stop()
    {
        var (host, rig, camera) = Rotator();
        using var _ = host;
        var pointer = new Vector2(300, 700);
        host.Step(i => i.PressPointer(pointer));
        // Five moves in separate frames give the rig a steady rightward drag before the release,
        // so its X velocity is positive when the easing starts.
        for (int k = 0; k < 5; k++)
        {
            pointer += new Vector2(40, 0);
            host.Step(i => i.MovePointer(pointer));
        }
        host.Step(i => i.ReleasePointer(pointer));
        Assert.True(rig.rotationVelocity.X > 0);
        var speeds = new List<float>();
        for (int k = 0; k < 20; k++)
        {
            host.Step();
            speeds.Add(rig.rotationVelocity.X);
        }
        // Pairs each speed with the next one. The turn has to slow in every frame and still be
        // above zero after twenty, so neither a sudden stop nor a swing back passes.
        Assert.All(speeds.Zip(speeds.Skip(1)), p => Assert.True(p.Second < p.First && p.Second > 0));
        var flat = new Vector2(camera.Transform.Position.X, camera.Transform.Position.Z);
        Assert.Equal(10f, flat.Length(), 3);            // it circles the vertical axis through the origin
        Assert.Equal(5f, camera.Transform.Position.Y, 3);
        Assert.True(camera.Transform.Position.X != 0);
    }

    [Fact]
    public void The_right_button_toggles_the_zoomed_view_and_a_second_press_eases_back_to_normal()
    {
        var (host, rig, camera) = Rotator();
        using var _ = host;
        host.Step(i => i.PressPointer(Vector2.Zero, 1));
        host.Step(i => i.ReleasePointer(Vector2.Zero, 1));
        host.RunSeconds(1.5);
        Assert.True(rig.Zoomed);
        // Precision 0 compares whole degrees, which leaves room for an ease that only comes close
        // to its target.
        Assert.Equal(rig.zoom, camera.FieldOfView, 0);
        host.Step(i => i.PressPointer(Vector2.Zero, 1));
        host.Step(i => i.ReleasePointer(Vector2.Zero, 1));
        Assert.False(rig.Zoomed);
        // Sampled right after the second click, while the view is still moving. A snap straight to
        // normal would fail the strict bounds below.
        float mid = camera.FieldOfView;
        host.RunSeconds(1.5);
        Assert.True(mid > rig.zoom && mid < rig.normal);
        Assert.Equal(rig.normal, camera.FieldOfView, 0);
    }

    [Fact]
    public void The_movement_rig_flies_forward_then_sideways_with_the_keys()
    {
        CameraMovement rig = null!;
        using var host = PropScene.Load(scene => rig = new GameObject("Fly", scene).AddComponent<CameraMovement>());
        // The keys are pressed once and not released, so they stay held through the next 29
        // frames. That makes 30 frames, one second, and 15 units on both axes: the diagonal does
        // not share one distance between them.
        host.Step(i => { i.PressKey(Key.W); i.PressKey(Key.D); });
        host.Step(29);
        Assert.Equal(15f, rig.Transform.Position.Z, 3);
        Assert.Equal(15f, rig.Transform.Position.X, 3);
    }

    // Keys pressed in one frame, and the parameters every animator of the row then has.
    public static TheoryData<Key[], string?, bool> Keys => new()
    {
        { [Key.Num1], "LevelUp", false },
        { [Key.Num4], "Attack3", false },
        { [Key.Num6], "Thunder", false },
        { [Key.Num5], null, true },
        { [Key.Num3, Key.Num2], "Attack1", false },
        { [Key.Num7], null, false },
    };

    /// <summary>
    /// Two keys in one frame must yield a single move: Num3 with Num2 expects Attack1 alone. Num7
    /// stands for a key that does nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Keys))]
    public void The_number_keys_play_a_move_on_every_figure_and_only_the_first_key_counts(Key[] keys, string? trigger, bool whirlwind)
    {
        AnimManager manager = null!;
        using var host = PropScene.Load(scene =>
        {
            manager = new GameObject("Figures", scene).AddComponent<AnimManager>();
            manager.anims = [new GameObject("A", scene).AddComponent<Animator>(), new GameObject("B", scene).AddComponent<Animator>()];
        });
        host.Step(i => { foreach (var k in keys) i.PressKey(k); });
        // Triggers are looked up by these names, so a new move has to be added here or a stray
        // trigger would go unnoticed. Whirlwind is a bool parameter and is checked separately.
        string[] all = ["LevelUp", "Attack1", "Attack2", "Attack3", "Thunder"];
        foreach (var anim in manager.anims)
        {
            Assert.Equal(trigger is null ? [] : new[] { trigger }, all.Where(anim.IsTriggerSet));
            Assert.Equal(whirlwind, anim.GetBool("Whirlwind"));
        }
    }

    [Fact]
    public void The_third_attack_hook_clears_its_flag()
    {
        using var host = PropScene.Load(scene => new GameObject("Figure", scene).AddComponent<Animator>());
        var anim = host.World.FindObjectOfType<Animator>()!;
        anim.SetBool("Attack3", true);
        // The first hook runs as a control: it must leave Attack3 set, so the clearing below can
        // be credited to the third hook.
        new Atk1Done().OnStateUpdate(anim);
        Assert.True(anim.GetBool("Attack3"));
        new Atk3Done().OnStateUpdate(anim);
        Assert.False(anim.GetBool("Attack3"));
    }

    [Fact]
    public void The_callback_counter_shows_zero_in_its_first_second_then_the_counts_of_each_second()
    {
        UpdateCounter counter = null!;
        using var host = PropScene.Load(scene => counter = new GameObject("Counter", scene).AddComponent<UpdateCounter>());
        string Shown() => string.Join(" | ", counter.Labels.Select(l => l.Text));
        for (int frame = 1; frame < 30; frame++)
        {
            host.Step();
            Assert.Equal("Update: 0 | LateUpdate: 0 | FixedUpdate: 0", Shown());
        }
        host.Step();
        // Published in the 30th frame after its updates, before its late update.
        Assert.Equal("Update: 30 | LateUpdate: 29 | FixedUpdate: 50", Shown());
        // The late update of frame 30 ran after the first publication and so counts towards the
        // second: frames 30 to 59 give 30. Fixed updates stay at 50 a second, a step of 0.02 s.
        host.Step(30);
        Assert.Equal("Update: 30 | LateUpdate: 30 | FixedUpdate: 50", Shown());
        Assert.Equal([(100f, 100f), (100f, 150f), (100f, 200f)], counter.Labels.Select(l => (l.X, l.Y)));
    }

    [Fact]
    public void The_vibrator_on_the_desktop_writes_each_call_to_the_log_and_nothing_else()
    {
        using var host = PropScene.Load(_ => { });
        // Vibrator is static and outlives this test, so the previous one is put back in the
        // finally block even when a call throws.
        var before = Vibration.Vibrator;
        try
        {
            Vibration.Vibrator = new LoggedVibrator(() => host.Log);
            Vibration.Vibrate(40);
            Vibration.VibratePattern([0, 100, 50], 1);
            Vibration.VibrateDefault();
            Vibration.Cancel();
        }
        finally { Vibration.Vibrator = before; }
        Assert.True(host.Log.Contains("vibrate 40 ms"));
        Assert.True(host.Log.Contains("[0, 100, 50], repeat 1"));
        Assert.True(host.Log.Contains("cancel"));
    }
}
