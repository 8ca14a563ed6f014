/*
 * Checks particle systems by counting live particles over simulated time and by reading the
 * billboards and interface squares they draw. Effect sets up each system on an inactive object and
 * activates it last, so playing starts with the test's settings. Time passes through the host at
 * 30 frames a second, and tests that look at positions or colours create it with rendering on.
 */
using System.Numerics;
using IdleHero.Engine.Effects;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.Tests.Fx;

namespace IdleHero.Engine.Tests.Effects;

public class ParticleTests
{
    private static ParticleSystem Effect(FxHost host, Action<ParticleSystem> setup) => host.Make(() =>
    {
        var go = new GameObject("fx");
        // Keeps the system from starting while it is set up. On an active object it could begin
        // with its default burst, rate and lifetime.
        go.SetActive(false);
        var p = go.AddComponent<ParticleSystem>();
        setup(p);
        go.SetActive(true);
        return p;
    });

    [Fact]
    public void A_burst_lives_its_lifetime_and_a_non_looping_effect_stops_emitting()
    {
        var host = new FxHost();
        var p = Effect(host, p => { p.Loop = false; p.Duration = 0.5f; p.Burst = 12; p.RateOverTime = 0; p.StartLifetime = new Vector2(1, 1); });

        host.Step();
        Assert.Equal(12, p.ParticleCount);
        Assert.True(p.IsPlaying);
        host.RunSeconds(0.5);
        // The 0.5 second duration is over, so emission has ended, but the particles live for 1
        // second and keep the effect alive.
        Assert.False(p.IsPlaying);
        Assert.True(p.IsAlive);
        // Makes 1 + 15 + 15 = 31 frames in all, just past the one-second lifetime.
        host.RunSeconds(0.5);

        Assert.Equal(0, p.ParticleCount);
        Assert.False(p.IsAlive);
    }

    [Fact]
    public void A_rate_emits_that_many_per_second_up_to_the_cap_and_stop_ends_emission()
    {
        var host = new FxHost();
        // A lifetime of 10 seconds outlasts the test, so no particle dies of age: 30 after one
        // second, and 45 instead of 60 after two because of the cap.
        var p = Effect(host, p => { p.RateOverTime = 30; p.StartLifetime = new Vector2(10, 10); p.MaxParticles = 45; });

        host.RunSeconds(1);
        Assert.Equal(30, p.ParticleCount);
        host.RunSeconds(1);
        Assert.Equal(45, p.ParticleCount);

        // Clearing removes the 45 at once, and the second that follows shows that no new ones are
        // emitted.
        p.Stop(clear: true);
        host.RunSeconds(1);
        Assert.Equal(0, p.ParticleCount);
    }

    [Fact]
    public void Gravity_pulls_world_particles_down_and_interface_particles_towards_the_bottom_of_the_screen()
    {
        var host = new FxHost(rendering: true);
        // With no start speed, only gravity can move the particle.
        var world = Effect(host, p => { p.Burst = 1; p.RateOverTime = 0; p.StartSpeed = Vector2.Zero; p.GravityModifier = 1; p.Loop = false; });
        var ui = Effect(host, p => { p.Burst = 1; p.RateOverTime = 0; p.StartSpeed = Vector2.Zero; p.GravityModifier = 1; p.Loop = false; p.Space = ParticleSpace.Interface; p.StartSize = new Vector2(8, 8); });
        // Interface squares draw below an interface root, here from its centre.
        var root = host.Object("UI Root");
        root.AddComponent<Engine.UI.UiRoot>();
        ui.Transform.SetParent(root.Transform, worldPositionStays: false);

        host.RunSeconds(0.5);

        Assert.True(host.DrawList.Billboards.Single().Position.Y < -0.5f);
        var square = host.DrawList.Ui.Single();
        // Interface y grows downwards from the top of a 1440 high screen, so more than 720 means
        // the square has dropped below the centre.
        Assert.True(square.Y > 720f && square.Width == 8f && square.Kind == UiItemKind.Rect);
    }

    [Fact]
    public void Particles_in_a_cone_fly_forward_and_fade_to_the_end_colour()
    {
        var host = new FxHost(rendering: true);
        var p = Effect(host, p =>
        {
            p.Burst = 20; p.RateOverTime = 0; p.ConeAngle = 10; p.StartSpeed = new Vector2(5, 5); p.Loop = false;
            p.StartColor = Color.Red; p.EndColor = Color.Blue; p.StartLifetime = new Vector2(1, 1);
        });

        host.RunSeconds(0.5);

        // At speed 5 a particle covers about 2.5 units in half a second, or 2.46 forward at the
        // edge of a 10 degree cone. The limit of about 1.97 leaves room for frame timing.
        Assert.All(host.DrawList.Billboards, b => Assert.True(b.Position.Z > 2f * MathF.Cos(10 * MathUtil.Deg2Rad) && b.Text is null));
        // Half of the one-second life is over, so blue is about halfway from 0 to 1.
        Assert.All(host.DrawList.Billboards, b => Assert.InRange(b.Color.B, 0.4f, 0.6f));
    }

    [Fact]
    public void Reactivating_restarts_a_play_on_awake_effect()
    {
        var host = new FxHost();
        var p = Effect(host, p => { p.Loop = false; p.Duration = 0.2f; p.Burst = 3; p.RateOverTime = 0; });
        // Long enough for both the 0.2 second duration and the default lifetime to run out, so the
        // 3 counted below come from a new burst.
        host.RunSeconds(1.5);
        Assert.False(p.IsAlive);

        p.GameObject.SetActive(false);
        p.GameObject.SetActive(true);
        host.Step();

        Assert.Equal(3, p.ParticleCount);
    }
}
