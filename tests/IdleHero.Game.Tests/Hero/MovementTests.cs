/*
 * Checks how the hero moves and how the camera follows. The movement tests start a full scene,
 * step it twice, and then act on playerMovement: its dash, the ground line, the choice of target
 * and the range ring. The camera test adds a CameraFollow of its own and measures a single step.
 * Timing rests on frames of 1/30 s and physics steps of 0.02 s, which is where the expected
 * distances come from.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Game.Combat;

namespace IdleHero.Game.Tests.Hero;

public class MovementTests
{
    [Fact]
    public void A_dash_moves_the_hero_forward_for_13_frames_at_7_a_second_with_collisions_off()
    {
        using var s = HeroScene.Create();
        s.Host.Step(2);
        var movement = s.Ui.playerMovement!;
        var cc = movement.controller!;
        // Facing +X lets the dash be measured on one axis, and a height of 0.05 is low enough that
        // the ground line leaves the hero alone.
        s.InFrame(() => { cc.Enabled = true; s.Hero.Transform.Position = new Vector3(0, 0.05f, 0); s.Hero.Transform.Forward = Vector3.UnitX; });
        var start = s.Hero.Transform.Position;
        s.InFrame(() => movement.DashForward());
        Assert.False(cc.DetectCollisions);
        var off = new List<bool>();
        // Sixteen steps run past the dash, so the count shows where it ends and not merely that it
        // lasted.
        for (int i = 0; i < 16; i++)
        {
            s.Host.Step();
            off.Add(!cc.DetectCollisions);
        }
        Assert.Equal(13, off.Count(x => x)); // the 14th frame ends the dash
        Assert.False(movement.dashing);
        // 13 frames at 7 units a second and 1/30 s each come to about 3.03 units.
        Assert.Equal(13 * 7f / 30f, s.Hero.Transform.Position.X - start.X, 0.02f);
    }

    /// <summary>
    /// Collisions and the dash are separate states: CheckCCCollision, called three frames in,
    /// restores the first and must not cut the second short.
    /// </summary>
    [Fact]
    public void Turning_collisions_back_on_early_keeps_the_dash_going()
    {
        using var s = HeroScene.Create();
        s.Host.Step(2);
        var movement = s.Ui.playerMovement!;
        s.InFrame(() => { movement.controller!.Enabled = true; movement.DashForward(); });
        s.Host.Step(3);
        s.InFrame(() => s.Ui.CheckCCCollision());
        Assert.True(movement.controller!.DetectCollisions);
        Assert.True(movement.dashing);
    }

    /// <summary>
    /// The limit is strict: 0.21 is pulled down to 0.095, while exactly 0.2 stays, as does anything
    /// lower.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.095f)]
    [InlineData(0.21f, 0.095f)]
    [InlineData(0.2f, 0.2f)]
    [InlineData(0f, 0f)]
    public void A_hero_ending_a_frame_above_the_ground_line_is_put_back_on_it(float height, float after)
    {
        using var s = HeroScene.Create();
        s.Host.Step(2);
        s.InFrame(() => s.Hero.Transform.Position = new Vector3(1, height, 1));
        Assert.Equal(after, s.Hero.Transform.Position.Y, 4);
    }

    [Fact]
    public void Finding_a_target_takes_the_first_live_monster_and_clears_the_turn_flag_when_none_is_left()
    {
        using var s = HeroScene.Create();
        s.Host.Step(2);
        var mob = s.InFrame(() => s.Monster(new Vector3(3, 0, 2)));
        s.InFrame(() =>
        {
            // An entry whose monster is gone stands first, so the search has to pass over it
            // instead of returning null.
            s.Ui.dicEnemies["gone"] = new EnemyUnit { monsterObject = null };
            s.Ui.dicEnemies["enemy_000"] = new EnemyUnit { monsterObject = mob.GameObject };
        });
        // Set beforehand so that the false at the end can only come from the search that found
        // nobody.
        PlayerMovement.TURNING_FLAG_FIND_CLOSEST = true;
        Assert.Same(mob.GameObject, s.InFrame(() => s.Ui.playerMovement!.FindTarget()));
        Assert.Equal(new Vector3(3, 0, 2), s.Ui.playerMovement!.lastTargetPosition);
        s.Ui.dicEnemies.Clear();
        Assert.Null(s.InFrame(() => s.Ui.playerMovement.FindTarget()));
        Assert.False(PlayerMovement.TURNING_FLAG_FIND_CLOSEST);
    }

    [Fact]
    public void The_range_ring_is_the_one_indicator_shown()
    {
        using var s = HeroScene.Create();
        s.Host.Step(2);
        Assert.Equal(Game.State.QvConst.RangeIndicatorName, s.Ui.playerMovement!.splats!.Current);
        Assert.Single(s.Live(Game.State.QvConst.RangeIndicatorName));
    }
}

/// <summary>
/// The camera starts at the hero's offset, so its later movement along X comes from the hero's jump
/// of 4 units alone.
/// </summary>
public class CameraFollowTests
{
    [Fact]
    public void The_camera_closes_a_tenth_of_the_way_to_its_place_every_physics_step()
    {
        using var s = HeroScene.Create();
        var follow = s.InFrame(() =>
        {
            var f = s.Camera.GameObject.AddComponent<CameraFollow>();
            f.target = s.Hero.Transform;
            f.offset = new Vector3(0, 10, -10);
            s.Camera.Transform.Position = new Vector3(0, 10, -10);
            return f;
        });
        s.InFrame(() => s.Hero.Transform.Position = new Vector3(4, 0, 0));
        var before = s.Camera.Transform.Position;
        s.Host.Step(); // one frame of 1/30 s holds one or two physics steps of 0.02 s
        float moved = s.Camera.Transform.Position.X - before.X;
        // One physics step covers a tenth of 4, or 0.4, and leaves 3.6. A second leaves 3.6 * 0.9
        // = 3.24, a total move of 0.76. Which one applies depends on how the steps fall in the
        // frame.
        Assert.True(Math.Abs(moved - 0.4f) < 1e-3f || Math.Abs(moved - (4f - 3.6f * 0.9f)) < 1e-3f, $"moved {moved}");
        s.Host.RunSeconds(5);
        Assert.Equal(4f, s.Camera.Transform.Position.X, 2);
        // The look-at point settles on the hero as well, not just the camera's position.
        Assert.Equal(4f, follow.lookAtPoint.X, 2);
    }
}
