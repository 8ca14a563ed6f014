/*
 * Checks forces, gravity, character movement and 2D landing against values worked out by hand. The
 * 3D body tests share OneBody, which gives a body without collider or gravity, so that only what a
 * test applies can move it. Time advances either by Physics().Run, one fixed step of 0.02 s, or by
 * whole frames through the host, which may hold several such steps.
 */
using System.Numerics;
using IdleHero.Engine.Testing;

namespace IdleHero.Engine.Tests.Physics;

public class BodyTests
{
    private static (HeadlessHost Host, Rigidbody Body) OneBody(float mass = 2f)
    {
        Rigidbody body = null!;
        var host = Hosts.WithScene(_ =>
        {
            var go = new GameObject("Body");
            body = go.AddComponent<Rigidbody>();
            body.Mass = mass;
            body.UseGravity = false;
        });
        return (host, body);
    }

    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]           // 10 x 0.02 / 2
    [InlineData(ForceMode.Acceleration, 0.2f)]    // 10 x 0.02
    [InlineData(ForceMode.Impulse, 5f)]           // 10 / 2
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void A_force_applied_once_changes_the_velocity_by_its_mode(ForceMode mode, float expected)
    {
        var (host, body) = OneBody();
        using var _ = host;
        body.AddForce(new Vector3(10, 0, 0), mode);
        host.World.Physics().Run(host.World);
        // The second run shows that the force was used up by the first. Both runs move the body at
        // the full new velocity, hence 2 x 0.02 = 0.04 in the expected place, so a step must
        // update velocity before position.
        host.World.Physics().Run(host.World);
        Assert.Equal(expected, body.Velocity.X, 4);
        Assert.Equal(expected * 0.04f, body.Transform.Position.X, 4);
    }

    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(2.5f, 5f)]
    [InlineData(5f, 0f)]
    [InlineData(6f, 0f)]
    public void An_explosion_pushes_away_from_its_centre_with_linear_falloff(float distance, float expectedSpeed)
    {
        var (host, body) = OneBody(mass: 1f);
        using var _ = host;
        body.Transform.Position = new Vector3(distance, 0, 0);
        body.AddExplosionForce(10f, Vector3.Zero, 5f, 0f, ForceMode.Impulse);
        // The push is 10 x (1 - distance / 5), so 2.5 gives 5, and from 5 outward it is 0. With
        // mass 1 the impulse equals the speed, and it shows without a physics step.
        Assert.Equal(expectedSpeed, body.Velocity.Length(), 4);
        // At the centre there is no direction away from it, so only the speed is checked there.
        if (distance > 0 && expectedSpeed > 0) Assert.True(body.Velocity.X > 0);
    }

    [Fact]
    public void Gravity_pulls_free_bodies_and_leaves_kinematic_ones_alone()
    {
        var (host, body) = OneBody();
        using var _ = host;
        body.UseGravity = true;
        var still = new GameObject("Still", body.GameObject.Scene).AddComponent<Rigidbody>();
        still.IsKinematic = true;
        // A kinematic body must ignore applied forces as well as gravity.
        still.AddForce(Vector3.One * 100, ForceMode.Force);
        host.Step(3); // five physics steps of 0.02 s
        Assert.Equal(-9.81f * 0.1f, body.Velocity.Y, 3);
        Assert.Equal(Vector3.Zero, still.Velocity);
        Assert.Equal(Vector3.Zero, still.Transform.Position);
    }

    [Fact]
    public void A_character_controller_slides_along_a_wall_and_stops_at_it()
    {
        CharacterController cc = null!;
        using var host = Hosts.WithScene(_ =>
        {
            var wall = new GameObject("Wall");
            wall.Transform.Position = new Vector3(0, 1, 2);
            wall.AddComponent<BoxCollider>().Size = new Vector3(20, 2, 0.5f);
            cc = new GameObject("Hero").AddComponent<CharacterController>();
            cc.Center = new Vector3(0, 1, 0);
        });
        host.Step();
        // Without the wall, thirty moves would end at x = 3 and z = 3; the wall may take away only
        // the z part.
        for (int i = 0; i < 30; i++) cc.Move(new Vector3(0.1f, 0, 0.1f));
        var p = cc.Transform.Position;
        Assert.Equal(3f, p.X, 3);                      // the motion along the wall is kept
        Assert.InRange(p.Z, 1.2f, 1.25f + 0.02f);      // wall face at 1.75, radius 0.5
        cc.DetectCollisions = false;                   // own moves still stop at walls
        // A free move of 3 would end beyond the wall's back face at 2.25, so this also shows that
        // one long move cannot jump through it.
        cc.Move(new Vector3(0, 0, 3));
        Assert.True(cc.Transform.Position.Z < 1.3f);
    }

    [Fact]
    public void A_2D_body_falls_lands_once_and_hears_the_grounds_name_and_tag()
    {
        var heard = new List<string>();
        Rigidbody2D body = null!;
        using var host = Hosts.WithScene(_ =>
        {
            var ground = new GameObject("Ground Boundary") { Tag = "Finish" };
            ground.Transform.Position = new Vector3(0, -1, 0);
            ground.AddComponent<BoxCollider2D>().Size = new Vector2(10, 1);
            var potion = new GameObject("Potion");
            body = potion.AddComponent<Rigidbody2D>();
            // The sideways speed carries the potion at most 0.5 units in two seconds, well inside
            // the ground's half width of 5, and landing must bring it to zero too.
            body.Velocity = new Vector2(0.25f, 0.4f);
            potion.AddComponent<CircleCollider2D>().Radius = 0.2f;
            potion.AddComponent<Listener2D>().Heard = heard;
        });
        host.RunSeconds(2);
        Assert.Equal(["Ground Boundary/Finish"], heard);
        Assert.Equal(Vector2.Zero, body.Velocity);
        // The ground's top is at -1 + 0.5 = -0.5, so a circle of radius 0.2 rests with its centre
        // near -0.3.
        Assert.InRange(body.Transform.Position.Y, -0.31f, -0.2f);
    }

    /// <summary>
    /// Writes down each enter call, so a contact reported again while the body rests would show up
    /// as a second entry.
    /// </summary>
    private sealed class Listener2D : Component, ICollisionEnter2D
    {
        public List<string> Heard = new();
        public void OnCollisionEnter2D(Collision2D collision) => Heard.Add($"{collision.Name}/{collision.Tag}");
    }
}
