/*
 * Runs animators on a primitive humanoid inside a headless world and checks both which state plays
 * and how the limbs end up. Most tests build a figure through the shared helper, set triggers,
 * bools or floats, and then step the host, because a parameter only takes effect when a frame
 * evaluates the transitions. Controllers come from the stock hero, monster and walker sets, or are
 * built by hand where a test needs its own condition or callback. The last test goes through a
 * template instead, to show that two instances do not share a pose.
 */
using System.Numerics;
using IdleHero.Engine.Animation;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.Tests.Fx;

namespace IdleHero.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Builds the rig, adds the animator and assigns its controller within one Make call, so the
    /// figure is complete before the test steps a frame. The host is returned too, since the figure
    /// only animates while that host is stepped.
    /// </summary>
    private static (FxHost Host, Animator Animator, PrimitiveRig Rig) Figure(AnimatorController controller)
    {
        var host = new FxHost();
        var (animator, rig) = host.Make(() =>
        {
            var go = new GameObject("figure");
            var r = PrimitiveModel.Humanoid(go.Transform, new ModelLook(Color.Red, Color.White, Color.Gray, Color.Yellow) { Weapon = true });
            var a = go.AddComponent<Animator>();
            a.Controller = controller;
            return (a, r);
        });
        return (host, animator, rig);
    }

    [Theory]
    [InlineData("Attack")]
    [InlineData("Skill1")]
    [InlineData("Skill2")]
    [InlineData("Skill3")]
    [InlineData("Dash")]
    [InlineData("Gangnam")]
    [InlineData("HipHop")]
    public void A_hero_trigger_plays_its_state_once_and_returns_to_run(string trigger)
    {
        var (host, animator, _) = Figure(AnimatorControllers.Hero());
        host.Step(2);
        Assert.Equal("Run", animator.CurrentState);

        animator.SetTrigger(trigger);
        host.Step(1);
        Assert.Equal(trigger, animator.CurrentState);
        // Entering the state consumes the trigger; one left set could start the state again after
        // it had returned to Run.
        Assert.False(animator.IsTriggerSet(trigger));
        // Long enough for the longest of the listed clips to finish and hand back to Run.
        host.RunSeconds(2.1);

        Assert.Equal("Run", animator.CurrentState);
    }

    [Fact]
    public void Play_enters_a_state_from_its_start_even_when_it_is_already_playing()
    {
        var (host, animator, _) = Figure(AnimatorControllers.Hero());
        host.RunSeconds(1);
        Assert.True(animator.StateTime > 0.9f);

        animator.Play("Run");

        // Read before any step: Play resets the time at once rather than at the next frame. The
        // step after it then adds exactly one frame of 1/30 s.
        Assert.Equal(0f, animator.StateTime);
        host.Step(1);
        Assert.Equal(1f / 30, animator.StateTime, 4);
    }

    [Fact]
    public void A_dead_monster_stays_down_whatever_triggers_follow()
    {
        var (host, animator, _) = Figure(AnimatorControllers.Monster());
        animator.SetTrigger("Attack");
        host.Step(1);
        Assert.Equal("Attack", animator.CurrentState);

        animator.SetTrigger("Dead");
        host.Step(1);
        // Attack did start from the normal state above, so being ignored here is down to Dead and
        // not to a missing transition.
        animator.SetTrigger("Attack");
        host.Step(5);
        animator.SetTrigger("Dead");
        host.RunSeconds(2);

        Assert.Equal("Dead", animator.CurrentState);
        Assert.True(animator.StateTime > 1.9f);
    }

    [Fact]
    public void A_bool_drives_a_walker_between_idle_and_run()
    {
        var (host, animator, _) = Figure(AnimatorControllers.Walker());
        host.Step(1);
        Assert.Equal("Idle", animator.CurrentState);

        animator.SetBool("IsWalking", true);
        host.Step(1);
        Assert.Equal("Run", animator.CurrentState);
        animator.SetBool("IsWalking", false);
        host.Step(1);

        Assert.Equal("Idle", animator.CurrentState);
    }

    [Fact]
    public void A_float_condition_and_state_callbacks()
    {
        // Slow is named as the starting state, and its only way out is a Speed strictly above 3.
        var controller = new AnimatorController("Slow");
        controller.AddState("Slow", ProceduralClips.Idle);
        var fast = controller.AddState("Fast", ProceduralClips.Run);
        controller.AddTransition("Slow", "Fast", AnimatorCondition.Greater("Speed", 3f));
        int updates = 0;
        fast.OnUpdate = a => { updates++; a.SetBool("Attack3", false); };
        var (host, animator, _) = Figure(controller);
        // Exactly at the threshold: 3 is not greater than 3, so the two steps below stay in Slow,
        // while 3.5 later passes.
        animator.SetFloat("Speed", 3f);
        animator.SetBool("Attack3", true);
        host.Step(2);
        Assert.Equal("Slow", animator.CurrentState);

        animator.SetFloat("Speed", 3.5f);
        host.Step(3);

        Assert.Equal("Fast", animator.CurrentState);
        // Three steps give three updates, so the callback already runs in the frame that enters
        // Fast. It stayed silent during the two Slow frames before.
        Assert.Equal(3, updates);
        Assert.False(animator.GetBool("Attack3"));
    }

    [Fact]
    public void Clips_pose_the_figure_and_a_run_reads_the_speed()
    {
        var (host, animator, rig) = Figure(AnimatorControllers.Hero());
        var leg = rig.Part(RigPart.LegLeft)!;
        // Taken before the figure is stepped, as the reference that later angles are measured
        // against. It serves the second figure as well, because both are built by the same helper
        // with the same look.
        var rest = leg.LocalRotation;

        host.Step(5);
        float slowAngle = Angle(rest, leg.LocalRotation);
        Assert.True(slowAngle > 5f, $"leg turned {slowAngle}");

        var (fastHost, fastAnimator, fastRig) = Figure(AnimatorControllers.Hero());
        fastAnimator.SetFloat("Speed", 8f);
        fastHost.Step(5);
        // Both figures have run five frames, so a leg angle that differs at one decimal can only
        // come from the Speed parameter.
        Assert.NotEqual(slowAngle, Angle(rest, fastRig.Part(RigPart.LegLeft)!.LocalRotation), 1);
    }

    [Fact]
    public void A_figure_made_from_shapes_draws_one_item_per_shape_and_an_instance_poses_on_its_own()
    {
        var host = new FxHost(rendering: true);
        var template = GameObject.CreateTemplate("monster");
        PrimitiveModel.Humanoid(template.Transform, new ModelLook(Color.Green, Color.Green, Color.Gray, Color.Red));
        template.AddComponent<Animator>().Controller = AnimatorControllers.Monster();
        var a = host.Make(() => host.World.Instantiate(template));
        var b = host.Make(() => host.World.Instantiate(template));
        b.Transform.Position = new Vector3(5, 0, 0);
        a.GetComponent<Animator>()!.SetTrigger("Dead");

        host.RunSeconds(1);

        // Six shapes for each of the two instances; the template adds none of its own.
        Assert.Equal(12, host.DrawList.Shapes.Count);
        var bodyA = a.GetComponent<PrimitiveRig>()!.Part(RigPart.Body)!;
        var bodyB = b.GetComponent<PrimitiveRig>()!.Part(RigPart.Body)!;
        // Each rig must point at the body inside its own copy. A reference still leading to the
        // template or to the other instance would make the two share one pose.
        Assert.True(bodyA.IsChildOf(a.Transform) && bodyB.IsChildOf(b.Transform));
        // Only a was sent to Dead, so its body lies down while b stays upright.
        Assert.True(Angle(bodyA.LocalRotation, bodyB.LocalRotation) > 60f);
    }

    /// <summary>
    /// Angle in degrees between two rotations, twice the arc cosine of their dot product: a dot of
    /// 1 gives 0 and a dot of 0.5 gives 120. The absolute value is needed because q and -q are the
    /// same rotation, and the clamp because rounding can push the dot just above 1, where Acos
    /// returns NaN.
    /// </summary>
    private static float Angle(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * MathUtil.Rad2Deg;
}
