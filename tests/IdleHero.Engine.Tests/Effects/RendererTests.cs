/*
 * Checks what shape, line, trail and text renderers add to the draw list. Each test creates its
 * objects through the host, changes transforms, materials or settings, steps the world and reads
 * the list. The list shows the state at the last step, so a later change becomes visible only
 * after another one. Material sharing is tested on two instances of one template, and a final test
 * confirms that nothing is drawn with rendering off.
 */
using System.Numerics;
using IdleHero.Engine.Effects;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.Tests.Fx;
using IdleHero.Engine.Tweens;

namespace IdleHero.Engine.Tests.Effects;

public class RendererTests
{
    [Fact]
    public void A_shape_is_drawn_with_its_world_placement_tint_outline_and_layer_only_while_live()
    {
        var host = new FxHost(rendering: true);
        var shape = host.Make(() =>
        {
            var parent = new GameObject("parent");
            parent.Transform.Position = new Vector3(1, 0, 0);
            parent.Transform.LocalScale = new Vector3(2);
            var go = new GameObject("cube") { Layer = 9 };
            // Passing false keeps the child's local values, so the parent's position and scale
            // both act on it.
            go.Transform.SetParent(parent.Transform, false);
            go.Transform.LocalPosition = new Vector3(0, 1, 0);
            var r = go.AddComponent<ShapeRenderer>();
            r.Color = new Color(1, 0.5f, 0.5f);
            return r;
        });
        shape.Material.Tint = new Color(0.5f, 1, 1);
        shape.Material.Outline = true;
        shape.Material.OutlineColor = Color.Red;

        host.Step();
        var item = Assert.Single(host.DrawList.Shapes);
        // The parent's scale also stretches the child's offset: (1, 0, 0) + 2 x (0, 1, 0) = (1, 2,
        // 0).
        Assert.Equal(new Vector3(1, 2, 0), item.World.Translation);
        Assert.Equal(2f, item.World.M11, 4);
        // Renderer colour and material tint are multiplied per channel: 1 x 0.5, 0.5 x 1 and 0.5 x
        // 1.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), item.Color);
        Assert.True(item.Outline);
        Assert.Equal(Color.Red, item.OutlineColor);
        Assert.Equal(9, item.Layer);

        shape.GameObject.SetActive(false);
        host.Step();
        Assert.Empty(host.DrawList.Shapes);
    }

    [Fact]
    public void Instances_share_the_templates_material_until_one_takes_its_own_and_a_swap_takes_effect()
    {
        var host = new FxHost(rendering: true);
        var shared = new Material("skin") { Tint = Color.Green };
        var flash = new Material("flash") { Tint = Color.White };
        var template = GameObject.CreateTemplate("monster");
        template.AddComponent<ShapeRenderer>().SharedMaterial = shared;
        var boss = host.Make(() => host.World.Instantiate(template)).GetComponent<ShapeRenderer>()!;
        var minion = host.Make(() => host.World.Instantiate(template)).GetComponent<ShapeRenderer>()!;

        // Going through Material gives this renderer a material of its own, so the outline reaches
        // neither the shared one nor the minion. SharedMaterial makes no such split.
        boss.Material.Outline = true;
        // Kept so that it can be put back after the flash, as a hit effect would do.
        var own = boss.Material;
        Assert.False(shared.Outline);
        Assert.Same(shared, minion.SharedMaterial);

        boss.Material = flash;
        host.Step();
        // The boss was instantiated first and is expected first in the list, with the minion at
        // index 1.
        Assert.Equal(Color.White, host.DrawList.Shapes[0].Color);
        boss.Material = own;
        host.Step();
        // The outline is still there, so the swap replaced the material and did not write into it.
        Assert.True(host.DrawList.Shapes[0].Outline);
        Assert.False(host.DrawList.Shapes[1].Outline);
    }

    [Fact]
    public void A_line_in_local_space_follows_its_object_and_one_in_world_space_does_not()
    {
        var host = new FxHost(rendering: true);
        var (local, world) = host.Make(() =>
        {
            var a = new GameObject("a").AddComponent<LineRenderer>();
            a.UseWorldSpace = false;
            a.SetPositions(new[] { Vector3.Zero, Vector3.UnitZ });
            var b = new GameObject("b").AddComponent<LineRenderer>();
            // Creates two points at the origin. Only index 1 is set next, so the line starts at
            // zero.
            b.PositionCount = 2;
            b.SetPosition(1, new Vector3(0, 0, 7));
            return (a, b);
        });
        local.Transform.Position = new Vector3(5, 0, 0);
        world.Transform.Position = new Vector3(5, 0, 0);

        host.Step();

        var list = host.DrawList;
        Assert.Equal(2, list.Lines.Count);
        // The points of all lines lie in one list, line after line. The first pair is moved by the
        // object's 5 units, while the second pair ignores the same move.
        Assert.Equal(new[] { new Vector3(5, 0, 0), new Vector3(5, 0, 1), Vector3.Zero, new Vector3(0, 0, 7) }, list.LinePoints);
        // With two positions only indexes 0 and 1 are valid, and setting a point does not lengthen
        // the line.
        Assert.Throws<ArgumentOutOfRangeException>(() => world.SetPosition(2, Vector3.One));
    }

    [Fact]
    public void A_trail_keeps_the_recent_path_and_clears_on_demand()
    {
        var host = new FxHost(rendering: true);
        var trail = host.Make(() => new GameObject("hero").AddComponent<TrailRenderer>());
        trail.Time = 0.2f;

        for (int i = 0; i < 10; i++) { trail.Transform.Position = new Vector3(i, 0, 0); host.Step(); }
        // 0.2 seconds at 30 frames a second is 6 frames. A seventh point is accepted because the
        // oldest one may lie right on the time limit.
        Assert.InRange(trail.PointCount, 6, 7);
        Assert.Equal(new Vector3(9, 0, 0), host.DrawList.LinePoints[^1]);

        trail.Clear();
        host.Step();
        // The step after Clear records the current position again, and a single point does not
        // make a line.
        Assert.Equal(1, trail.PointCount);
        Assert.Empty(host.DrawList.Lines);
    }

    [Fact]
    public void World_text_faces_the_camera_at_its_size_and_fades()
    {
        var host = new FxHost(rendering: true);
        var text = host.Make(() =>
        {
            var go = new GameObject("dmg");
            go.Transform.LocalScale = new Vector3(1.75f);
            go.Transform.Position = new Vector3(0, 2, 0);
            var t = go.AddComponent<WorldText>();
            t.Text = "1.5A";
            t.FontSize = 5;
            t.Color = Color.Yellow;
            return t;
        });
        text.TweenAlpha(0f, 0.5f);

        host.Step();
        var item = Assert.Single(host.DrawList.Billboards);
        // The size is 5 x 1.75 / 10 = 0.875, so the font size and the object's scale both count.
        Assert.Equal(("1.5A", new Vector3(0, 2, 0), 0.875f), (item.Text, item.Position, item.Size));
        // With the step above this makes 16 frames, one more than the 15 of the half-second fade,
        // so alpha must have reached exactly 0.
        host.RunSeconds(0.5);
        Assert.Equal(0f, host.DrawList.Billboards[0].Color.A);
    }

    [Fact]
    public void Headless_renderers_only_hold_state()
    {
        var host = new FxHost(rendering: false);
        // There is a renderer to draw, so an empty list can only come from rendering being off.
        host.Make(() => new GameObject("cube").AddComponent<ShapeRenderer>());

        host.Step(3);

        Assert.Empty(host.DrawList.Shapes);
    }
}
