using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Effects;
using IdleHero.Engine.Testing;
using IdleHero.Engine.UI;

namespace IdleHero.Game.Tests.State.Interface;

/// <summary>
/// A headless play scene with a game camera on layer 0 and an interface camera on layer 5, and an
/// interface root holding a group "Hud" at (50, 20). The game camera is orthographic, half height 5
/// over a 720 x 1440 screen, so one world unit is 144 interface units on both axes.
/// </summary>
internal sealed class InterfaceHost : IDisposable
{
    public const int UiLayer = 5;
    public static readonly Vector2 HudAt = new(50, 20);

    public readonly HeadlessHost Host;
    public Camera GameCamera = null!;
    public Camera UiCamera = null!;
    public Transform Hud = null!;
    private Scene _scene = null!;

    public InterfaceHost(Action<InterfaceHost>? build = null, int seed = 1)
    {
        Host = new HeadlessHost(seed: seed);
        Host.Register("Play", scene =>
        {
            _scene = scene;
            GameCamera = MakeCamera("Main Camera", 1, 5f, 0f);
            GameCamera.Tag = Camera.MainCameraTag;
            UiCamera = MakeCamera("UI Camera", 1 << UiLayer, UiBox.ScreenHeight / 2, 1f);
            var tree = UiBuilder.BuildRoot("UI Root", ui => ui.Group("Hud", HudAt));
            Hud = tree.Object("Hud").Transform;
            build?.Invoke(this);
        });
        Host.LoadScene("Play");
    }

    public World World => Host.World;

    /// <summary>Where a world point sits in the local space of "Hud".</summary>
    public static Vector3 InHud(Vector3 world) => new(world.X * 144f - HudAt.X, world.Y * 144f - HudAt.Y, 0f);

    /// <summary>A widget object under "Hud" on the interface layer.</summary>
    public GameObject Widget(string name)
    {
        var go = new GameObject(name, _scene) { Layer = UiLayer };
        go.AddComponent<UiWidget>();
        go.Transform.SetParent(Hud, false);
        return go;
    }

    public Transform WorldObject(string name, Vector3 at)
    {
        var go = new GameObject(name, _scene);
        go.Transform.Position = at;
        return go.Transform;
    }

    /// <summary>A widget under "Hud" at <paramref name="at"/> carrying a <typeparamref name="T"/>, made inside a frame.</summary>
    public T Add<T>(Vector3 at = default) where T : Component, new()
    {
        var go = Widget(typeof(T).Name);
        go.Transform.LocalPosition = at;
        return go.AddComponent<T>();
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void RunSeconds(double seconds) => Host.RunSeconds(seconds);

    public void Dispose() => Host.Dispose();

    private static Camera MakeCamera(string name, int mask, float halfHeight, float depth)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(0, 0, -10);
        var camera = go.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = halfHeight;
        camera.CullingMask = mask;
        camera.Depth = depth;
        return camera;
    }
}
