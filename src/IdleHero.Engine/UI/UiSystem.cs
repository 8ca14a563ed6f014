using System.Numerics;
using IdleHero.Engine.Rendering;

namespace IdleHero.Engine.UI;

/// <summary>
/// The interface toolkit of one world: lays out the widgets below the active <see cref="UiRoot"/>s,
/// routes the pointer to them (after the late updates) and fills the interface pass of the draw
/// list (in the draw phase). Installed by the first root, panel or widget that wakes, or by the
/// composition root; installing also gives the world the toolkit's sprite atlas when it has none.
/// </summary>
public sealed partial class UiSystem
{
    private readonly List<UiRoot> _roots = new();

    private UiSystem(World world) => World = world;

    public World World { get; }

    /// <summary>Raised after the handlers of an object that was clicked.</summary>
    public event Action<GameObject>? Clicked;

    /// <summary>Raised after the handlers of an object whose press began (true) or ended (false).</summary>
    public event Action<GameObject, bool>? Pressed;

    /// <summary>
    /// Projection from a world point to interface draw units (top-left origin, y down), null when
    /// the point is not in view. Bound to the game's cameras; followers without their own use it.
    /// </summary>
    public Func<Vector3, Vector2?>? WorldToInterface { get; set; }

    /// <summary>Pointer travel (draw units) after which a press inside a scroll view becomes a drag and no longer clicks.</summary>
    public float DragThreshold { get; set; } = 12f;

    /// <summary>How far one notch of the mouse wheel scrolls a scroll view, in interface units.</summary>
    public float WheelStep { get; set; } = 60f;

    public static UiSystem Install(World world)
    {
        if (Of(world) is { } existing) return existing;
        var ui = new UiSystem(world);
        world.AddSystem(new InputPass(ui));
        world.AddSystem(new DrawPass(ui));
        world.Render.Sprites ??= new UiAtlas();
        return ui;
    }

    public static UiSystem? Of(World world) => world.GetSystem<InputPass>()?.Ui;

    /// <summary>Room for <paramref name="count"/> interface roots enabled at once, so that roots coming
    /// and going up to that many grow nothing.</summary>
    public void ReserveRoots(int count) => _roots.EnsureCapacity(count);

    internal void AddRoot(UiRoot root)
    {
        if (!_roots.Contains(root)) _roots.Add(root);
    }

    internal void RemoveRoot(UiRoot root) => _roots.Remove(root);

    private void OnSceneUnloaded(Scene scene)
    {
        _roots.RemoveAll(r => r.IsDestroyed || r.GameObject.Scene == scene);
        if (_pressed is { } p && (p.IsDestroyed || p.GameObject.Scene == scene)) _pressed = null;
        if (_focused is { } f && (f.IsDestroyed || f.GameObject.Scene == scene)) _focused = null;
        ClearLayout();
    }

    private void Deliver<T>(GameObject go, Action<T> call, string what) where T : class
    {
        var comps = go.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is not T handler || c.Destroyed || !c.Enabled) continue;
            try { call(handler); }
            catch (Exception e) { World.Report(e, $"{c} {what}"); }
        }
    }

    private sealed class InputPass(UiSystem ui) : IFrameSystem
    {
        public UiSystem Ui { get; } = ui;
        public FramePhase Phase => FramePhase.Tweens;
        public void Run(World world) => Ui.RunInput();
        public void OnSceneUnloaded(Scene scene) => Ui.OnSceneUnloaded(scene);
    }

    private sealed class DrawPass(UiSystem ui) : IFrameSystem
    {
        public FramePhase Phase => FramePhase.Draw;
        public void Run(World world) => ui.PrepareDraw(world.Render.DrawList.Ui);
    }
}
