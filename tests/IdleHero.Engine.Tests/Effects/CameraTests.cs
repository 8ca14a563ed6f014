/*
 * Checks how cameras convert between world, viewport and screen points, which camera is chosen for
 * a layer or as the main one, and what cameras write to the draw list. MakeCamera creates each
 * camera inside the host's build scope, and the test then sets its mask, depth or size.
 * Conversions and lookups are read from the camera directly, without a step. The draw list is
 * filled during a step, so the other tests turn rendering on and step the host before they read
 * it.
 */
using System.Numerics;
using IdleHero.Engine.Effects;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.Tests.Fx;

namespace IdleHero.Engine.Tests.Effects;

public class CameraTests
{
    /// <summary>
    /// Cameras are untagged by default, so Camera.Main can find only one that a test tags on
    /// purpose.
    /// </summary>
    private static Camera MakeCamera(FxHost host, string name, Vector3 position, bool orthographic = false, string tag = "Untagged")
    {
        return host.Make(() =>
        {
            var go = new GameObject(name) { Tag = tag };
            go.Transform.Position = position;
            var c = go.AddComponent<Camera>();
            c.Orthographic = orthographic;
            return c;
        });
    }

    [Theory]
    [InlineData(false, 0f, 0f, 10f)]
    [InlineData(false, 2f, -3f, 7f)]
    [InlineData(true, 1.5f, 4f, 20f)]
    [InlineData(true, -7f, 0.5f, 3f)]
    public void World_to_viewport_and_back_is_the_same_point(bool orthographic, float x, float y, float z)
    {
        var host = new FxHost();
        var cam = MakeCamera(host, "cam", new Vector3(1, 2, -5), orthographic);
        // The camera is turned as well as moved off the origin, so a conversion that ignored
        // rotation or mixed up axes would not pass.
        cam.Transform.EulerAngles = new Vector3(20, 30, 0);
        var p = new Vector3(x, y, z);

        var v = cam.WorldToViewportPoint(p);
        var back = cam.ViewportToWorldPoint(v);
        var viaScreen = cam.ScreenToWorldPoint(cam.WorldToScreenPoint(p));

        // Two conversions lose some float precision, so the points are compared within 0.001
        // instead of exactly.
        Assert.True(Vector3.Distance(p, back) < 1e-3f, $"{p} -> {v} -> {back}");
        Assert.True(Vector3.Distance(p, viaScreen) < 1e-3f);
    }

    [Fact]
    public void Viewport_runs_from_bottom_left_to_top_right_with_depth_in_front()
    {
        var host = new FxHost();
        var cam = MakeCamera(host, "cam", Vector3.Zero, orthographic: true);
        cam.OrthographicSize = 5f;   // 720 x 1440 screen: 2.5 units half width

        Assert.Equal(new Vector3(0.5f, 0.5f, 4f), cam.WorldToViewportPoint(new Vector3(0, 0, 4)));
        // The right edge is 0.5 + 2.5 / 5 = 1 and the top edge 0.5 + 5 / 10 = 1. Z is not scaled:
        // it stays the distance in front of the camera.
        Assert.Equal(new Vector3(1f, 1f, 4f), cam.WorldToViewportPoint(new Vector3(2.5f, 5f, 4)));
        Assert.Equal(new Vector3(0f, 0f, 1f), cam.WorldToViewportPoint(new Vector3(-2.5f, -5f, 1)));
        // A screen point is the viewport point times 720 x 1440, still counted from the bottom
        // left and with the same depth.
        Assert.Equal(new Vector3(720, 1440, 1), cam.WorldToScreenPoint(new Vector3(2.5f, 5f, 1)));
    }

    [Fact]
    public void A_perspective_camera_shows_a_point_at_the_top_edge_at_half_its_field_of_view()
    {
        var host = new FxHost();
        var cam = MakeCamera(host, "cam", Vector3.Zero);
        cam.FieldOfView = 90f;

        // Half of 90 degrees is 45, and tan 45 is 1, so at depth 10 the upper edge of the view is
        // at height 10.
        var v = cam.WorldToViewportPoint(new Vector3(0, 10, 10));

        Assert.Equal(1f, v.Y, 4);
        Assert.Equal(0.5f, v.X, 4);
    }

    [Fact]
    public void The_camera_of_a_layer_is_the_lowest_depth_that_draws_it_and_main_is_by_tag()
    {
        var host = new FxHost();
        var game = MakeCamera(host, "game", Vector3.Zero, tag: Camera.MainCameraTag);
        game.CullingMask = ~(1 << 5);
        var ui = MakeCamera(host, "ui", Vector3.Zero, orthographic: true);
        ui.CullingMask = 1 << 5;
        ui.Depth = 1;
        var overlay = MakeCamera(host, "overlay", Vector3.Zero);
        overlay.CullingMask = 1 << 5;
        overlay.Depth = 2;

        // Both ui (depth 1) and overlay (depth 2) draw layer 5, and the lower depth wins. The game
        // camera is no candidate, since its mask leaves out bit 5.
        Assert.Same(ui, Camera.ForLayer(host.World, 5));
        Assert.Same(game, Camera.ForLayer(host.World, 9));
        Assert.Same(game, Camera.Main(host.World));
        ui.Enabled = false;
        Assert.Same(overlay, Camera.ForLayer(host.World, 5));
        // An inactive object takes its camera out of both lookups. No other camera draws layer 9,
        // so the result is null and not some fallback.
        game.GameObject.SetActive(false);
        Assert.Null(Camera.Main(host.World));
        Assert.Null(Camera.ForLayer(host.World, 9));
    }

    [Fact]
    public void The_main_camera_writes_the_screen_view_and_a_texture_camera_a_view_of_its_own()
    {
        var host = new FxHost(rendering: true);
        var main = MakeCamera(host, "main", new Vector3(0, 10, -10), tag: Camera.MainCameraTag);
        main.CullingMask = ~(1 << 9);
        main.Transform.LookAt(Vector3.Zero);
        var other = MakeCamera(host, "other", new Vector3(3, 3, 3));
        // Even at depth -5 this camera must not take over the screen view: its target texture
        // sends it to Views instead.
        other.Depth = -5;
        var texture = new RenderTexture(360, 720);
        other.TargetTexture = texture;

        host.Step();

        var list = host.DrawList;
        Assert.Equal(new Vector3(0, 10, -10), list.Camera.Position);
        // The target is the position plus the forward direction, not the origin that LookAt was
        // given.
        Assert.True(Vector3.Distance(list.Camera.Target, new Vector3(0, 10, -10) + main.Transform.Forward) < 1e-4f);
        Assert.Equal(~(1 << 9), list.CameraCullingMask);
        var view = Assert.Single(list.Views);
        Assert.Equal((texture.Name, 360, 720), (view.TextureName, view.Width, view.Height));
        Assert.Equal(0.5f, other.Aspect);

        // The camera still refers to the texture, yet a released one gets no view from the next
        // step on.
        texture.Release();
        host.Step();
        Assert.Empty(host.DrawList.Views);
    }

    [Fact]
    public void Brightness_and_saturation_reach_the_3D_view_as_factors_and_shake_as_an_offset_that_wears_off()
    {
        var host = new FxHost(rendering: true);
        var cam = MakeCamera(host, "main", Vector3.Zero, tag: Camera.MainCameraTag);
        var grading = host.Make(() => cam.GameObject.AddComponent<ColorGrading>());
        var shake = host.Make(() => cam.GameObject.AddComponent<CameraShake>());
        grading.Brightness = -0.63f;
        grading.Saturation = -0.8f;

        host.Step();
        // Both settings are offsets from 1: 1 - 0.63 = 0.37 and 1 - 0.8 = 0.2.
        Assert.Equal(0.37f, host.DrawList.Camera.Brightness, 4);
        Assert.Equal(0.2f, host.DrawList.Camera.Saturation, 4);
        Assert.Equal(Vector2.Zero, host.DrawList.Camera.ShakeOffset);

        shake.InduceStress(0.5f);
        // The offset changes from frame to frame, so the largest of six frames is judged, not a
        // single one.
        float biggest = 0;
        for (int i = 0; i < 6; i++) { host.Step(); biggest = MathF.Max(biggest, host.DrawList.Camera.ShakeOffset.Length()); }
        // The upper limit is 0.375 of MaxOffset, so half stress must stay well below the full
        // shake.
        Assert.InRange(biggest, 0.5f, shake.MaxOffset * 0.25f * 1.5f);
        // Shake goes only into the draw list. The transform keeps its place, so nothing has to be
        // restored afterwards.
        Assert.Equal(Vector3.Zero, cam.Transform.Position);
        host.RunSeconds(0.4);
        Assert.Equal(Vector2.Zero, host.DrawList.Camera.ShakeOffset);

        // A disabled grading component falls back to the neutral factor 1 and does not leave its
        // last value behind.
        grading.Enabled = false;
        host.Step();
        Assert.Equal(1f, host.DrawList.Camera.Brightness);
    }

    [Fact]
    public void Without_camera_components_the_draw_list_keeps_the_camera_it_has()
    {
        var host = new FxHost(rendering: true);
        // An odd value used as a marker: if the step wrote a default camera, 33 would be lost.
        host.DrawList.Camera.FieldOfView = 33f;

        host.Step();

        Assert.Equal(33f, host.DrawList.Camera.FieldOfView);
        Assert.Equal(~0, host.DrawList.CameraCullingMask);
    }
}
