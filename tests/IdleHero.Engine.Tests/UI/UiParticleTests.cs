/*
 * Checks how particle systems in interface space are placed, ordered, clipped, tinted and hidden
 * by the panels that hold them. Each test builds a tree in a UiHost, gives its emitters one
 * motionless particle through Still, and steps a frame so that host.Items holds the draw list.
 * Order turns that list into a string, so one comparison covers drawing order and clipping
 * together.
 */
using System.Numerics;
using IdleHero.Engine.Effects;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.UI;

namespace IdleHero.Engine.Tests.UI;

public class UiParticleTests
{
    /// <summary>One still square that lives long: its drawn rectangle shows where the emitter is.</summary>
    private static void Still(ParticleSystem ps, int depth = 0)
    {
        // With no speed, equal start and end colours and a 60-second life, a change in the drawn
        // square comes from its panel.
        ps.Space = ParticleSpace.Interface;
        ps.Loop = false;
        ps.Burst = 1;
        ps.RateOverTime = 0f;
        ps.StartSpeed = Vector2.Zero;
        ps.StartSize = new Vector2(8f, 8f);
        ps.StartLifetime = new Vector2(60f, 60f);
        ps.StartColor = Color.White;
        ps.EndColor = Color.White;
        ps.Depth = depth;
    }

    /// <summary>
    /// Clip pushes and pops become brackets and a sprite its name; a particle's rectangle carries
    /// no sprite and falls to "fx".
    /// </summary>
    private static string Order(UiHost host) => string.Join(" ", host.Items.Select(i => i.Kind switch
    {
        UiItemKind.PushClip => "[",
        UiItemKind.PopClip => "]",
        _ => i.Sprite ?? "fx",
    }));

    [Fact]
    public void Interface_particles_sit_at_the_emitter_in_its_panel_draw_in_the_panels_turn_and_are_clipped_with_it()
    {
        // The top panel comes first in the hierarchy: its emitter is found first and still draws last.
        using var host = new UiHost(ui => ui
            .Panel("Top", 2, children: p => p
                .Sprite("Top", "top", Vector2.Zero, new(10, 10))
                .Group("Fx Top", new(-300, 600)).Add<ParticleSystem>(ps => Still(ps)))
            .Panel("Low", 0, children: p => p.Sprite("Low", "low", Vector2.Zero, new(10, 10)))
            .Panel("Mid", 1, new(100, 50), clip: new Vector2(200, 200), children: p => p
                .Sprite("Below", "below", Vector2.Zero, new(10, 10), depth: 0)
                .Group("Fx", new(20, 10)).Add<ParticleSystem>(ps => Still(ps, depth: 1))
                .Group("Fx Outside", new(300, 0)).Add<ParticleSystem>(ps => Still(ps, depth: 1))
                .Sprite("Above", "above", Vector2.Zero, new(10, 10), depth: 2)));
        host.Step();

        // Fx Outside lies 300 from its panel's centre while the clip reaches 100, so a single fx
        // stands inside the brackets.
        Assert.Equal("low [ below fx above ] top fx", Order(host));
        var square = host.Items.First(i => i.Sprite is null && i.Kind == UiItemKind.Rect);
        // Centre origin, y up: (100 + 20, 50 + 10) is (480, 660) in draw units.
        Assert.Equal((476f, 656f, 8f, 8f), (square.X, square.Y, square.Width, square.Height));
    }

    [Fact]
    public void Interface_particles_move_and_fade_with_their_panel_and_hide_with_it()
    {
        using var host = new UiHost(ui => ui
            .Panel("Popup", 1, alpha: 0.5f, children: p => p
                .Group("Fx", Vector2.Zero).Add<ParticleSystem>(ps => Still(ps))));
        var panel = host.Tree.Object("Popup");
        panel.Transform.LocalPosition = new Vector3(-100, 200, 0);
        panel.Transform.LocalScale = new Vector3(2, 2, 1);
        host.Step();

        // The panel's centre is drawn at (360 - 100, 720 - 200) = (260, 520); scale 2 makes the
        // square 16 wide, so its corner is 8 less each way.
        var square = host.Items.Single();
        Assert.Equal((252f, 512f, 16f, 16f), (square.X, square.Y, square.Width, square.Height));
        Assert.Equal(0.5f, square.Color.A, 3);

        panel.SetActive(false);
        host.Step();
        Assert.Empty(host.Items);
    }
}
