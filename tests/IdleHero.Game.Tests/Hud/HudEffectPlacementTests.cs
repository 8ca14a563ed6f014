/*
 * Starts a hunt stage with rendering on, triggers the boss gauge and the full-screen fire in one
 * frame, and two steps later reads the drawn UI list to see where the particles lie. Particles
 * carry no name there, so they are picked out as sprite-less rectangles of a given colour. A
 * change to a particle's colour therefore fails the NotEmpty checks even when its place is right.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.UI;
using IdleHero.Game.Tests.Combat;

namespace IdleHero.Game.Tests.Hud;

/// <summary>Where the heads-up display's interface particles land on the drawn screen.</summary>
public class HudEffectPlacementTests
{
    private static List<Vector2> Squares(IEnumerable<UiItem> items, Func<Color, bool> colour) =>
        items.Where(i => i.Kind == UiItemKind.Rect && i.Sprite is null && colour(i.Color))
            .Select(i => new Vector2(i.X + i.Width / 2, i.Y + i.Height / 2)).ToList();

    [Fact]
    public void The_boss_ready_sparks_burst_from_the_boss_button_and_the_stage_fire_fills_the_lower_screen()
    {
        using var sim = Stage.Start(1, Stage.Hunt(1, autoBattle: false, autoSkill: false));
        sim.World.RenderingEnabled = true;
        var ui = sim.Controller;
        sim.InFrame(() => { ui.ShowBossGauge(true); ui.ShowFullScreenFire(); });
        sim.Host.Step(2);

        var items = sim.World.Render.DrawList.Ui;
        var icon = sim.World.FindObjectsOfType<UiWidget>().Single(w => w.Name == "Sprite BossIcon").ScreenRect;
        var sparks = Squares(items, c => MathF.Abs(c.G - 0.75f) < 0.01f && MathF.Abs(c.B - 0.2f) < 0.01f);
        Assert.NotEmpty(sparks);
        Assert.All(sparks, p => Assert.True(Vector2.Distance(p, icon.Center) < 40f, $"spark at {p}, button at {icon.Center}"));

        var fire = Squares(items, c => c.R > 0.99f && c.B <= 0.1f && c.G is > 0.09f and < 0.51f);
        Assert.NotEmpty(fire);
        var low = new Vector2(360f, 1320f);
        Assert.All(fire, p => Assert.True(Vector2.Distance(p, low) < 400f, $"flame at {p}"));
        // Doubling the count avoids integer division: of 9 flames, 5 pass (10 >= 9) and 4 do not
        // (8 < 9).
        Assert.True(fire.Count(p => p.Y is > 720f and < 1440f) * 2 >= fire.Count, "most flames show in the lower half of the screen");
    }
}
