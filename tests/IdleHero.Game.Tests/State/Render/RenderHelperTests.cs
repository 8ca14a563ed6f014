/*
 * Tests the camera components: the downscaled render target, the shadow toggle, the depth request,
 * the vignette and the frame time readout. Host builds a headless world with one camera, and a
 * canvas template holding one sprite. Tests add a component to the camera's object, call it or
 * step frames, then read the camera, the render settings or the draw list. The draw list tests
 * switch RenderingEnabled on before they step.
 */
using IdleHero.Engine;
using IdleHero.Engine.Effects;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.Testing;
using IdleHero.Engine.UI;
using IdleHero.Game.State;

namespace IdleHero.Game.Tests.State.Render;

public class RenderHelperTests
{
    private static HeadlessHost Host(out Camera camera, out GameObject canvasTemplate)
    {
        var host = new HeadlessHost();
        // A lambda can't assign an out parameter, so the scene builder stores the camera in this
        // local. It is copied right after LoadScene, which relies on the builder having run by
        // then.
        Camera made = null!;
        host.Register("Play", scene => made = new GameObject("Main Camera", scene).AddComponent<Camera>()).LoadScene("Play");
        camera = made;
        canvasTemplate = GameObject.CreateTemplate("CanvasRT");
        canvasTemplate.AddComponent<UiRoot>();
        var image = GameObject.CreateTemplate("RawImage");
        image.AddComponent<UiSprite>();
        // The sprite has to be a child of the canvas, since the downscale test finds it there to
        // see which texture is shown.
        image.Transform.SetParent(canvasTemplate.Transform, false);
        return host;
    }

    [Fact]
    public void Downscaling_renders_into_a_smaller_texture_shown_on_one_canvas_until_released()
    {
        using var host = Host(out var camera, out var template);
        var rt = camera.GameObject.AddComponent<DownscaleRT>();
        rt.canvasForRT = template;
        // Releasing before anything has been created must do nothing and must not throw.
        rt.ReleaseRT(); // nothing made yet
        Assert.Null(camera.TargetTexture);

        rt.CreateRT(0.5f);
        var first = rt.CreatedTexture!;
        // Half of the 720 by 1440 screen, with a 24-bit depth buffer.
        Assert.Equal((360, 720, 24), (first.Width, first.Height, first.DepthBits));
        Assert.Same(first, camera.TargetTexture);
        // The canvas refers to the texture by name, so the sprite must carry the name of the
        // texture the camera renders into.
        Assert.Equal(first.Name, rt.CanvasInstance!.GetComponentInChildren<UiSprite>()!.SpriteName);
        Assert.True(host.Log.Contains("Rez w : 720 h : 1440  w: 360  h: 720"));

        var canvas = rt.CanvasInstance;
        // A second call replaces the texture but not the canvas: the old texture is released, and
        // the new size is taken from the screen, 720 x 0.25 = 180, not from the previous texture.
        rt.CreateRT(0.25f);
        Assert.Same(canvas, rt.CanvasInstance);
        Assert.True(first.IsReleased);
        Assert.Equal((180, 360), (camera.TargetTexture!.Width, camera.TargetTexture.Height));

        var second = rt.CreatedTexture!;
        // Deactivating the object must undo the whole setup: the camera loses its target, the
        // texture is released and the canvas destroyed. A camera left pointing at a released
        // texture would have nowhere valid to draw.
        rt.GameObject.SetActive(false);
        Assert.Null(camera.TargetTexture);
        Assert.True(second.IsReleased);
        Assert.True(canvas!.IsDestroyed);
        Assert.Null(rt.CreatedTexture);
    }

    [Fact]
    public void The_second_form_renders_into_the_given_texture()
    {
        using var host = Host(out var camera, out _);
        var rt = camera.GameObject.AddComponent<DownscaleRT>();
        rt.texUpscale = new RenderTexture(100, 200);
        // The supplied texture becomes the camera's target as it is, and no canvas is made to show
        // it.
        rt.CreateRT2(0.1f);
        Assert.Same(rt.texUpscale, camera.TargetTexture);
        Assert.Null(rt.CanvasInstance);
    }

    [Theory]
    [InlineData(ShadowQuality.All, ShadowQuality.Disable, ShadowQuality.All)]
    [InlineData(ShadowQuality.HardOnly, ShadowQuality.Disable, ShadowQuality.All)]
    [InlineData(ShadowQuality.Disable, ShadowQuality.All, ShadowQuality.Disable)]
    public void Toggling_shadows_flips_between_none_and_all(ShadowQuality start, ShadowQuality once, ShadowQuality twice)
    {
        using var host = Host(out var camera, out _);
        var rt = camera.GameObject.AddComponent<DownscaleRT>();
        // Whatever isn't Disable counts as on, so HardOnly goes to Disable. The second toggle then
        // gives All: the starting quality isn't remembered.
        host.World.Render.Shadows = start;
        rt.ToggleShadow();
        Assert.Equal(once, host.World.Render.Shadows);
        rt.ToggleShadow();
        Assert.Equal(twice, host.World.Render.Shadows);
    }

    [Theory]
    [InlineData(DepthTextureMode.None, DepthTextureMode.Depth)]
    [InlineData(DepthTextureMode.DepthNormals, DepthTextureMode.DepthNormals)]
    [InlineData(DepthTextureMode.Depth | DepthTextureMode.MotionVectors, DepthTextureMode.Depth | DepthTextureMode.MotionVectors)]
    public void Depth_is_asked_for_only_when_the_camera_keeps_none(DepthTextureMode start, DepthTextureMode expected)
    {
        using var host = Host(out var camera, out _);
        // The mode is set before the component is added, so the step shows whether an existing
        // choice survives. DepthNormals must stay as it is, without Depth being added.
        camera.DepthTextureMode = start;
        camera.GameObject.AddComponent<EnableCameraDepthInForward>();
        host.Step();
        Assert.Equal(expected, camera.DepthTextureMode);
    }

    [Fact]
    public void The_vignette_reaches_the_drawn_camera_while_enabled()
    {
        using var host = Host(out var camera, out _);
        camera.Tag = Camera.MainCameraTag;
        host.World.RenderingEnabled = true;
        var vignette = camera.GameObject.AddComponent<Vignette>();
        vignette.VignetteValue = 0.4f;
        host.Step();
        // The value checked is the one handed to the renderer: a setting of 0.4 arrives there as
        // 1.
        Assert.Equal(1f, host.World.Render.DrawList.Camera.Vignette, 5);
        vignette.Enabled = false;
        host.Step();
        Assert.Equal(0f, host.World.Render.DrawList.Camera.Vignette);
    }

    [Fact]
    public void The_frame_time_readout_smooths_real_frame_time_and_draws_over_the_interface()
    {
        using var host = Host(out var camera, out _);
        host.World.RenderingEnabled = true;
        var fps = camera.GameObject.AddComponent<FPSDisplay>();
        host.Step();
        // The average starts at zero and moves a tenth of the way towards the real frame time,
        // 1/30 second, in each frame.
        Assert.Equal(1f / 30f * 0.1f, fps.deltaTime, 5);
        // After 200 more frames the remaining gap is about 0.9^201 of the start, far below the
        // tolerance, so the readout settles at 1000 / 30 = 33.3 ms.
        host.Step(200);
        Assert.Equal(1f / 30f, fps.deltaTime, 4);
        Assert.Equal("33.3 ms (30 fps)", fps.Text);
        // The last item in the interface list is the one drawn on top.
        var item = host.World.Render.DrawList.Ui[^1];
        Assert.Equal((UiItemKind.Text, "33.3 ms (30 fps)", 28f, Color.White), (item.Kind, item.Text, item.FontSize, item.Color));
        // The middle of the text lies at 360, half of the 720-wide screen.
        Assert.Equal(360f, item.X + item.Width / 2, 3);

        fps.Enabled = false;
        host.Step();
        Assert.DoesNotContain(host.World.Render.DrawList.Ui, i => i.Text == fps.Text);
    }
}
