/*
 * Checks how interface widgets are placed over points of the game world: a follower does so every
 * frame, a hud widget once per activation. InterfaceHost supplies both cameras and the "Hud"
 * parent, and its InHud gives the expected local position independently of the widgets' own
 * calculation. The widgets are set up in the build callback, before the first frame.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Game.State;

namespace IdleHero.Game.Tests.State.Interface;

public class FollowerTests
{
    /// <summary>
    /// Away from the origin, so a widget reset to zero would be noticed as well as one that moved.
    /// </summary>
    private static readonly Vector3 Start = new(7, 9, 0);

    /// <summary>
    /// Each row removes just one of the two things the follower needs.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_follower_missing_its_target_or_interface_camera_never_moves(bool withTarget, bool withUiCamera)
    {
        UIFollowTargetKvt follower = null!;
        Transform monster = null!;
        using var host = new InterfaceHost(h =>
        {
            monster = h.WorldObject("Monster", new Vector3(1, 2, 0));
            // Without a camera on its layer the widget finds no interface camera.
            var bar = h.Widget("Bar");
            if (!withUiCamera) bar.Layer = 9;
            bar.Transform.LocalPosition = Start;
            follower = bar.AddComponent<UIFollowTargetKvt>();
            if (withTarget) follower.target = monster;
        });
        // These frames let the follower do its lookup while something is still missing.
        host.Step(3);
        follower.target = monster; // too late to look the cameras up
        // Gives a follower that recovered late something to follow, so it would leave Start.
        monster.Position = new Vector3(-1, 0, 0);
        host.Step(3);
        Assert.Equal(Start, follower.Transform.LocalPosition);
    }

    /// <summary>
    /// Null means SetYPos is not called and the built-in offset of -0.4 applies. The 0 row shows
    /// that an explicit zero is kept and not taken for "unset".
    /// </summary>
    [Theory]
    [InlineData(null, -0.4f)]
    [InlineData(0.75f, 0.75f)]
    [InlineData(0f, 0f)]
    public void A_follower_tracks_its_target_every_frame_with_the_offset(float? barHeight, float expectedOffsetY)
    {
        UIFollowTargetKvt follower = null!;
        Transform monster = null!;
        using var host = new InterfaceHost(h =>
        {
            monster = h.WorldObject("Monster", new Vector3(1, 2, 0));
            follower = h.Widget("Bar").AddComponent<UIFollowTargetKvt>();
            follower.target = monster;
            if (barHeight is { } y) follower.SetYPos(y);
        });
        // The depth varies along the path but must not affect the result, as InHud ignores Z.
        Vector3[] path = [new(1, 2, 0), new(-2.5f, 4, 3), new(0.5f, -3, 1)];
        foreach (var at in path)
        {
            monster.Position = at;
            host.Step();
            // With the default offset the first point (1, 2) becomes (1, 1.6), which is (144 - 50,
            // 230.4 - 20) = (94, 210.4) under "Hud".
            var expected = InterfaceHost.InHud(at + new Vector3(0, expectedOffsetY, 0));
            AssertNear(expected, follower.Transform.LocalPosition);
            Assert.Equal(follower.Transform.LocalPosition, follower.LastPosition);
        }
        // The test never assigns these cameras, so the follower must have found them itself.
        Assert.Same(host.GameCamera, follower.gameCamera);
        Assert.Same(host.UiCamera, follower.uiCamera);
    }

    [Fact]
    public void A_hud_widget_is_placed_once_per_use_over_its_point()
    {
        UIHudKvt hud = null!;
        using var host = new InterfaceHost(h =>
        {
            hud = h.Widget("Text").AddComponent<UIHudKvt>();
            hud.targetPos = new Vector3(1, 2, 0);
        });
        host.Step();
        AssertNear(InterfaceHost.InHud(new Vector3(1, 2, 0)), hud.Transform.LocalPosition);

        // Without a new activation a changed point has no effect, even over several frames.
        hud.targetPos = new Vector3(-2, -2, 0);
        host.Step(3);
        AssertNear(InterfaceHost.InHud(new Vector3(1, 2, 0)), hud.Transform.LocalPosition);

        // Handed out again by the pool: the spawner sets the new point right after activating it.
        hud.GameObject.SetActive(false);
        hud.GameObject.SetActive(true);
        // Set after activation, so placing the widget during SetActive would still use the old
        // point; it has to wait for the next frame.
        hud.targetPos = new Vector3(0.5f, -1, 0);
        host.Step();
        AssertNear(InterfaceHost.InHud(new Vector3(0.5f, -1, 0)), hud.Transform.LocalPosition);
    }

    /// <summary>
    /// Allows a thousandth of an interface unit for float rounding in the camera projections.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
