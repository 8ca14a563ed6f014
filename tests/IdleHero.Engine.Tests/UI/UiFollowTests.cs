/*
 * Checks that a widget with UiFollowTarget moves to the projected position of a world object.
 * Scene builds the follower under an offset parent and creates the target; a test then sets the
 * target and a projection and steps the host, which updates the widget's local position. The
 * projection yields draw units, which are turned into centred, y-up interface units and then into
 * the parent's space.
 */
using System.Numerics;
using IdleHero.Engine.UI;

namespace IdleHero.Engine.Tests.UI;

public class UiFollowTests
{
    // A stand-in camera: world x and y map to draw units around the screen centre, 100 per unit.
    private static Vector2? Project(Vector3 p) => p.Z < 0 ? null : new Vector2(360 + p.X * 100, 720 - p.Y * 100);

    private static UiHost Scene(out UiFollowTarget follower, out Transform target)
    {
        // The parent is moved off the centre so that a result left in interface space would differ
        // from one in the parent's space.
        var host = new UiHost(ui => ui
            .Group("Hud", new(50, 20), children: g => g.Sprite("Bar", "ui_bar_fill", Vector2.Zero, new(80, 10)).Add<UiFollowTarget>()));
        follower = host.Tree.Get<UiFollowTarget>("Bar");
        target = new GameObject("Monster", host.World.ActiveScene).Transform;
        return host;
    }

    [Fact]
    public void Without_a_target_or_a_projection_the_widget_stays_put()
    {
        using var host = Scene(out var follower, out var target);
        host.Step();
        Assert.Equal(Vector3.Zero, follower.Transform.LocalPosition);

        follower.Target = target;
        // A target alone is not enough, because no projection has been set yet.
        host.Step();
        Assert.Equal(Vector3.Zero, follower.Transform.LocalPosition);
    }

    [Fact]
    public void The_widget_tracks_its_target_every_frame_with_the_offset_in_its_parents_space()
    {
        using var host = Scene(out var follower, out var target);
        follower.Target = target;
        host.Ui.WorldToInterface = Project;
        target.Position = new Vector3(1, 2, 0);

        host.Step();
        // World (1, 1.6) with the default offset is interface (100, 160); the parent sits at (50, 20).
        Assert.Equal(new Vector3(50, 140, 0), follower.Transform.LocalPosition);

        // Replaces the default vertical offset: world (-1, 1) is interface (-100, 100), and minus
        // the parent's (50, 20) that is (-150, 80).
        follower.SetYPos(1f);
        target.Position = new Vector3(-1, 0, 0);
        host.Step();
        Assert.Equal(new Vector3(-150, 80, 0), follower.Transform.LocalPosition);

        target.Position = new Vector3(0, 0, -5);   // out of view: it keeps its last place
        host.Step();
        Assert.Equal(new Vector3(-150, 80, 0), follower.Transform.LocalPosition);
    }

    [Fact]
    public void A_follower_of_its_own_projection_ignores_the_toolkits()
    {
        using var host = Scene(out var follower, out var target);
        follower.Target = target;
        follower.Offset = Vector3.Zero;
        // Draw position (0, 0) is the top left corner, interface (-360, 720); minus the parent's
        // (50, 20) this gives (-410, 700).
        follower.Projection = _ => new Vector2(0, 0);
        host.Ui.WorldToInterface = Project;
        host.Step();
        Assert.Equal(new Vector3(-410, 700, 0), follower.Transform.LocalPosition);
    }
}
