/*
 * Places the player around an NPC that stands at the origin facing +z, and asks a fresh
 * AIStateIdle through NpcScene.Sees whether the player is visible. The cases sit just inside and
 * outside the limits of distance and angle, with a wall or a trigger box put halfway when needed.
 * Patrolling is switched off so that the NPC does not walk away from its pose.
 */
using System.Numerics;
using IdleHero.Game.KVT2020;

namespace IdleHero.Game.Tests.Npc;

/// <summary>The NPC's sight test, with its own capsule around the start of the line of sight.</summary>
public class SightTests
{
    public enum Between { Nothing, Wall, Trigger }

    /// <summary>
    /// Turns an angle from +z towards +x into a floor position: At(90, 8) is about (8, 0, 0), and
    /// At(180, 3.9) is about (0, 0, -3.9).
    /// </summary>
    private static Vector3 At(float degreesOffForward, float distance)
    {
        float a = degreesOffForward * MathF.PI / 180f;
        return new Vector3(MathF.Sin(a) * distance, 0, MathF.Cos(a) * distance);
    }

    public static TheoryData<string, Vector3, Between, bool> Cases => new()
    {
        { "3.9 behind", At(180, 3.9f), Between.Nothing, true },
        { "3.9 behind a wall", At(180, 3.9f), Between.Wall, true },
        { "4.1 behind", At(180, 4.1f), Between.Nothing, false },
        { "59 degrees off, in the open", At(59, 8), Between.Nothing, true },
        { "61 degrees off, in the open", At(61, 8), Between.Nothing, false },
        { "59 degrees off, on the other side", At(-59, 8), Between.Nothing, true },
        { "straight ahead at 10", At(0, 10), Between.Nothing, true },
        { "ahead behind a trigger volume", At(0, 10), Between.Trigger, true },
        { "ahead behind a wall", At(0, 10), Between.Wall, false },
        { "ahead beyond sight range", At(0, 13), Between.Nothing, false },
    };

    /// <summary>
    /// Close by, at 3.9, neither direction nor a wall matters; at 4.1 behind, the cone decides and
    /// the player is lost. The cone reaches between 59 and 61 degrees to either side, and its range
    /// ends between 10 and 13.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void The_player_is_seen_close_by_or_in_the_cone_with_a_clear_line(string name, Vector3 player, Between between, bool seen)
    {
        using var s = new NpcScene(patrolling: false);
        s.PlacePlayer(player);
        if (between != Between.Nothing)
        {
            var mid = player * 0.5f + new Vector3(0, 1, 0);
            // A horizontal direction at right angles to the line of sight. For a player at (0, 0,
            // 10) it is (1, 0, 0), giving a box 4.3 wide, 3 high and 0.3 thick. Boxes are not
            // rotated, so this fits lines along an axis, as in the cases that use one.
            var across = Vector3.Normalize(new Vector3(player.Z, 0, -player.X));
            var size = new Vector3(MathF.Abs(across.X) * 4 + 0.3f, 3, MathF.Abs(across.Z) * 4 + 0.3f);
            s.Box(mid, size, trigger: between == Between.Trigger);
        }
        s.Host.Step();
        Assert.True(seen == s.Sees(), name);
    }

    [Fact]
    public void A_player_tagged_object_made_of_triggers_only_is_not_seen()
    {
        using var s = new NpcScene(patrolling: false);
        s.Player.GetComponent<Engine.CapsuleCollider>()!.IsTrigger = true;
        // Two units ahead is inside the close range, so only the trigger collider can be the
        // reason for not being seen.
        s.PlacePlayer(new Vector3(0, 0, 2));
        s.Host.Step();
        Assert.False(s.Sees());
    }

    [Theory]
    [InlineData(0, 0, 1, 0, 0, 1, 0)]
    [InlineData(0, 0, 1, 1, 0, 0, 90)]
    [InlineData(0, 0, 1, 0, 0, -1, 180)]
    [InlineData(0, 0, 0, 0, 0, 1, 0)]
    public void Angle_is_zero_for_a_zero_vector_and_in_degrees_otherwise(float ax, float ay, float az, float bx, float by, float bz, float degrees) =>
        Assert.Equal(degrees, AIStateBase.Angle(new(ax, ay, az), new(bx, by, bz)), 3);
}
