using System.Numerics;
using IdleHero.Engine.Rendering;

namespace IdleHero.Engine.UI;

/// <summary>
/// Declarative construction of interface objects in code. Each call adds one named object below the
/// builder's parent and returns the builder, so siblings chain; <c>children</c> builds below the new
/// object. Objects get their components and children while inactive and take their initial active
/// state last, so nothing wakes half-built. Toggle pages are named and bound when the build ends.
/// Positions are interface units (centre origin, y up) relative to the parent.
/// </summary>
public sealed partial class UiBuilder
{
    private readonly Context _ctx;

    private UiBuilder(Context ctx, Transform parent)
    {
        _ctx = ctx;
        Parent = parent;
    }

    public Transform Parent { get; }

    /// <summary>The object the last call of this builder created.</summary>
    public GameObject Last { get; private set; } = null!;

    /// <summary>Builds below an existing object.</summary>
    public static UiTree Build(Transform parent, Action<UiBuilder> build)
    {
        var ctx = new Context(new UiTree(parent.GameObject));
        build(new UiBuilder(ctx, parent));
        ctx.BindPages();
        return ctx.Tree;
    }

    /// <summary>Builds a new interface root (a <see cref="UiRoot"/> object) in the scene being built or the active scene.</summary>
    public static UiTree BuildRoot(string name, Action<UiBuilder> build)
    {
        var root = new GameObject(name);
        root.AddComponent<UiRoot>();
        return Build(root.Transform, build);
    }

    /// <summary>Builds a template outside every scene (a row for a grid, say) with a widget of <paramref name="size"/> at its top.</summary>
    public static UiTree BuildTemplate(string name, Vector2 size, Action<UiBuilder> build)
    {
        var root = GameObject.CreateTemplate(name);
        root.AddComponent<UiWidget>().Size = size;
        return Build(root.Transform, build);
    }

    /// <summary>Builds <paramref name="count"/> items, passing each its index: arrays of widgets.</summary>
    public UiBuilder Repeat(int count, Action<UiBuilder, int> item)
    {
        for (int i = 0; i < count; i++) item(this, i);
        return this;
    }

    /// <summary>Adds a component to the last object, set up by <paramref name="setup"/>.</summary>
    public UiBuilder Add<T>(Action<T>? setup = null) where T : Component, new()
    {
        var c = Last.AddComponent<T>();
        setup?.Invoke(c);
        return this;
    }

    /// <summary>An empty object grouping others (a page, a slot).</summary>
    public UiBuilder Group(string name, Vector2 at = default, bool active = true, Action<UiBuilder>? children = null) =>
        Finish(Create(name, at), active, children);

    /// <summary>A page: a group that starts hidden; a toggle shows it.</summary>
    public UiBuilder Page(string name, Vector2 at = default, bool active = false, Action<UiBuilder>? children = null) =>
        Group(name, at, active, children);

    /// <summary>An invisible widget: a container of a size, or with <paramref name="blocks"/> a blocker.</summary>
    public UiBuilder Widget(string name, Vector2 at, Vector2 size, int depth = 0, bool blocks = false, bool active = true,
        UiAnchor anchor = UiAnchor.None, UiPivot pivot = UiPivot.Center, Action<UiBuilder>? children = null)
    {
        var go = Create(name, at);
        var w = go.AddComponent<UiWidget>();
        Setup(w, size, depth, anchor, pivot, blocks);
        return Finish(go, active, children);
    }

    public UiBuilder Panel(string name, int depth, Vector2 at = default, Vector2? clip = null, float alpha = 1f,
        bool active = true, Action<UiBuilder>? children = null)
    {
        var go = Create(name, at);
        var p = go.AddComponent<UiPanel>();
        p.Depth = depth;
        p.Alpha = alpha;
        if (clip is { } size) { p.Clip = true; p.ClipSize = size; }
        return Finish(go, active, children);
    }

    public UiBuilder Sprite(string name, string? sprite, Vector2 at, Vector2 size, Color? color = null, float fill = 1f,
        FillMode fillMode = FillMode.None, int depth = 0, bool blocks = false, bool active = true,
        UiAnchor anchor = UiAnchor.None, UiPivot pivot = UiPivot.Center, Action<UiBuilder>? children = null)
    {
        var go = Create(name, at);
        AddSprite(go, sprite, size, color, fill, fillMode, depth, blocks, anchor, pivot);
        return Finish(go, active, children);
    }

    /// <summary>A cover, lock or blocker: a sprite (a plain rectangle without a name) that swallows the pointer.</summary>
    public UiBuilder Cover(string name, Vector2 at, Vector2 size, Color? color = null, string? sprite = null, int depth = 0,
        bool active = true, UiAnchor anchor = UiAnchor.None) =>
        Sprite(name, sprite, at, size, color ?? new Color(0, 0, 0, 0.6f), depth: depth, blocks: true, active: active, anchor: anchor);

    public UiBuilder Label(string name, string text, Vector2 at, float fontSize = 24f, Color? color = null,
        UiTextAlign align = UiTextAlign.Center, float wrap = 0f, int depth = 0, bool active = true,
        UiAnchor anchor = UiAnchor.None, UiPivot pivot = UiPivot.Center, Action<UiBuilder>? children = null)
    {
        var go = Create(name, at);
        AddLabel(go, text, fontSize, color, align, wrap, depth, anchor, pivot);
        return Finish(go, active, children);
    }

    private GameObject Create(string name, Vector2 at)
    {
        var go = new GameObject(name, Parent.GameObject.Scene);
        go.SetActiveRaw(false);
        go.Layer = Parent.GameObject.Layer;
        go.Transform.SetParent(Parent, worldPositionStays: false);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        _ctx.Tree.Register(go);
        Last = go;
        return go;
    }

    private UiBuilder Finish(GameObject go, bool active, Action<UiBuilder>? children)
    {
        if (children is not null) children(new UiBuilder(_ctx, go.Transform));
        Last = go;
        if (active) go.SetActive(true);
        return this;
    }

    private static void Setup(UiWidget w, Vector2 size, int depth, UiAnchor anchor, UiPivot pivot, bool blocks)
    {
        w.Size = size;
        w.Depth = depth;
        w.Anchor = anchor;
        w.Pivot = pivot;
        w.TakesInput = blocks;
    }

    private static UiSprite AddSprite(GameObject go, string? sprite, Vector2 size, Color? color, float fill, FillMode fillMode,
        int depth, bool blocks, UiAnchor anchor = UiAnchor.None, UiPivot pivot = UiPivot.Center)
    {
        var s = go.AddComponent<UiSprite>();
        Setup(s, size, depth, anchor, pivot, blocks);
        s.SpriteName = sprite;
        s.Color = color ?? Color.White;
        s.FillAmount = fill;
        s.FillMode = fillMode;
        return s;
    }

    private static UiLabel AddLabel(GameObject go, string text, float fontSize, Color? color, UiTextAlign align, float wrap,
        int depth, UiAnchor anchor = UiAnchor.None, UiPivot pivot = UiPivot.Center)
    {
        var l = go.AddComponent<UiLabel>();
        l.Depth = depth;
        l.Anchor = anchor;
        l.Pivot = pivot;
        l.Text = text;
        l.FontSize = fontSize;
        l.Color = color ?? Color.White;
        l.Alignment = align;
        if (wrap > 0) { l.Wrap = true; l.Width = wrap; }
        return l;
    }

    private sealed class Context(UiTree tree)
    {
        public readonly UiTree Tree = tree;
        public readonly List<(UiToggle Toggle, string Page)> Pages = new();

        public void BindPages()
        {
            foreach (var (toggle, page) in Pages)
            {
                toggle.Page = Tree.Object(page);
                toggle.Show();
            }
        }
    }
}
