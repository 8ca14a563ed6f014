/*
 * Flattens the interface tree into arrays that hit testing and drawing share. LayoutNow runs
 * LayoutPass, which walks the children of each active root, records widgets, panels, clips and
 * particle emitters, then ranks the panels and sorts the widgets by a packed key. Records name
 * their panel and clip by index, and those indices hold only until the next pass resets the
 * counts. After a pass _keys and _entries run parallel in draw order, back to front: HitTest reads
 * them from the end, PrepareDraw merges them with the emitters. A scroll view may correct its
 * offset during the walk, which makes LayoutNow repeat the pass.
 */
using System.Numerics;
using IdleHero.Engine.Effects;
using IdleHero.Engine.Rendering;

namespace IdleHero.Engine.UI;

public sealed partial class UiSystem
{
    /// <summary>
    /// _entries, _sorted and _keys must keep equal lengths, since a pass sorts through the keys
    /// from one entry array into the other and then swaps the two.
    /// </summary>
    private Entry[] _entries = new Entry[256];
    private Entry[] _sorted = new Entry[256];
    private long[] _keys = new long[256];
    private int _count;
    private UiScreenRect[] _clips = new UiScreenRect[16];
    private int _clipCount;
    private PanelInfo[] _panels = new PanelInfo[32];
    /// <summary>
    /// Place to panel index; _panelRank is the inverse, panel index to place. For depths 3, 1, 2
    /// the order is 1, 2, 0 and the ranks are 2, 0, 1.
    /// </summary>
    private int[] _panelOrder = new int[32];
    private int[] _panelRank = new int[32];
    private int _panelCount;
    private ITextMeasurer _measurer = EstimatedTextMeasurer.Instance;

    // The union of the widget rectangles below the scroll view being walked (interface units), and
    // whether a scroll view moved its content while it was laid out, so its widgets are placed again.
    private UiBox _content;
    private bool _hasContent;
    /// <summary>
    /// Scroll views around the object being walked; at 0 widget boxes are not gathered into
    /// _content.
    /// </summary>
    private int _scrollDepth;
    private bool _scrollMoved;

    /// <summary>
    /// The low 21 bits of a key, which hold the entry's index, so indices must stay below
    /// 2,097,152.
    /// </summary>
    private const long IndexMask = (1L << 21) - 1;

    private struct Entry
    {
        public UiWidget Widget;
        public UiScreenRect Rect;
        public Color Color;
        public Vector2 Scale;
        /// <summary>
        /// Index into _clips, or -1 when nothing clips the widget.
        /// </summary>
        public int Clip;
        public int Panel;
    }

    private struct PanelInfo
    {
        public int Depth;
        public int Order;
    }

    /// <summary>Number of widgets the last layout placed.</summary>
    internal int LaidOutCount => _count;

    /// <summary>Places every widget below the active roots and sorts them into draw order.</summary>
    internal void LayoutNow()
    {
        // A scroll view that pulls its content back into range moves every widget below it: place
        // them again. Clamped offsets stay put, so a second pass settles it (a third covers nesting).
        for (int pass = 0; pass < 3; pass++)
        {
            _scrollMoved = false;
            LayoutPass();
            if (!_scrollMoved) break;
        }
    }

    private void LayoutPass()
    {
        _measurer = World.Render.TextMeasurer;
        _scrollDepth = 0;
        _hasContent = false;
        _count = 0;
        _clipCount = 0;
        _panelCount = 0;
        _emitterCount = 0;
        for (int r = 0; r < _roots.Count; r++)
        {
            var root = _roots[r];
            if (root.IsDestroyed || !root.GameObject.ActiveInHierarchy) continue;
            var frame = UiFrame.Screen;
            // Each root gets a panel of depth 0 for widgets outside any UiPanel. Only the root's
            // children are walked, so components on the root object itself are not laid out.
            frame.Panel = AddPanel(0);
            var children = root.Transform.ChildList;
            for (int i = 0; i < children.Count; i++) Walk(children[i], in frame);
        }
        // Must come before the keys are built here and in SortEmitters, as both read _panelRank.
        SortPanels();
        for (int i = 0; i < _count; i++)
        {
            ref var e = ref _entries[i];
            _keys[i] = Key(_panelRank[e.Panel], e.Widget.Depth, i);
        }
        // Sorting the keys alone and then moving each entry once is cheaper than moving entries
        // at every swap; a key's low bits hold its entry's index.
        Array.Sort(_keys, 0, _count);
        // The keys stay sorted beside the moved entries, so _keys[i] still belongs to _entries[i]
        // after the swap; PrepareDraw relies on that.
        for (int k = 0; k < _count; k++) _sorted[k] = _entries[(int)(_keys[k] & IndexMask)];
        (_entries, _sorted) = (_sorted, _entries);
        SortEmitters();
    }

    /// <summary>Draw order: panel rank, then depth within the panel, then hierarchy order (the entry's index).</summary>
    private static long Key(int panelRank, int depth, int sequence)
    {
        // Shifts the depth from -1048576..1048575 to 0..2097151, so that it fills 21 bits without
        // a sign and negative depths sort first. Depth 0 becomes 1048576; depths beyond the range
        // share its ends.
        long d = Math.Clamp(depth, -(1 << 20), (1 << 20) - 1) + (1 << 20);
        return ((long)panelRank << 42) | (d << 21) | (long)sequence;
    }

    /// <summary>
    /// Checking ActiveSelf is enough, because the root was active in the hierarchy and the walk
    /// stops at an inactive object.
    /// </summary>
    private void Walk(Transform t, in UiFrame parent)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed) return;
        UiWidget? widget = null;
        UiPanel? panel = null;
        UiScrollView? scroll = null;
        UiGrid? grid = null;
        ParticleSystem? particles = null;
        var comps = go.ComponentList;
        // The first enabled component of each kind counts; later ones on the same object are
        // ignored.
        for (int i = 1; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.Destroyed || !c.Enabled) continue;
            switch (c)
            {
                case UiWidget w when widget is null: widget = w; break;
                case UiPanel p when panel is null: panel = p; break;
                case UiScrollView s when scroll is null: scroll = s; break;
                case UiGrid g when grid is null: grid = g; break;
                case ParticleSystem { Space: ParticleSpace.Interface } ps when particles is null: particles = ps; break;
            }
        }

        var frame = UiFrame.Child(in parent, t, widget, _measurer, out var box);
        if (panel is not null)
        {
            // Panels are ranked in one list, not within their parent: a nested panel with a lower
            // depth draws beneath the panel around it.
            frame.Panel = AddPanel(panel.Depth);
            frame.Tint = frame.Tint.WithAlpha(frame.Tint.A * panel.Alpha);
            if (panel.Clip)
            {
                // Absolute scale keeps the clip's size positive in a mirrored frame.
                var size = panel.ClipSize * new Vector2(MathF.Abs(frame.Scale.X), MathF.Abs(frame.Scale.Y));
                var clip = new UiBox(frame.Origin.X - size.X / 2, frame.Origin.Y - size.Y / 2, frame.Origin.X + size.X / 2, frame.Origin.Y + size.Y / 2);
                // Intersecting here lets a nested clip stand alone, so drawing and hit testing
                // check one rectangle instead of a chain.
                if (parent.Clip >= 0) clip = clip.Intersect(FromScreen(_clips[parent.Clip]));
                frame.Clip = AddClip(UiFrame.ToScreen(clip));
            }
        }
        if (widget is not null)
        {
            // Measured before the clip test below, so widgets scrolled out of view still count
            // toward the content's extent.
            if (_scrollDepth > 0)
            {
                _content = _hasContent ? _content.Union(box) : box;
                _hasContent = true;
            }
            var rect = UiFrame.ToScreen(box);
            widget.ScreenRect = rect;
            // A widget wholly outside its clip gets no entry, hence no drawing or input, though
            // its ScreenRect is still updated.
            if (frame.Clip < 0 || Overlaps(_clips[frame.Clip], rect))
                AddEntry(widget, rect, widget.Color * frame.Tint, frame.Scale, frame.Clip, frame.Panel);
        }
        if (particles is not null) AddEmitter(particles, in frame);
        // Runs before the children are walked, so they are placed from their new cells in this
        // same pass.
        grid?.RepositionIfNeeded();
        var children = t.ChildList;
        if (scroll is null)
        {
            for (int i = 0; i < children.Count; i++) Walk(children[i], in frame);
            return;
        }

        // The content below a scroll view is measured as it is placed, and the offset kept in range
        // of it whenever the content or the view changed size.
        var origin = frame.Origin;
        // Kept in a local because ClampTo may change the offset, while the measurement below needs
        // the one the children were placed with.
        var offset = scroll.ContentOffset;
        frame.Origin += offset * frame.Scale;
        // Sets the enclosing view's measurement aside so that this view measures only its own
        // descendants.
        var outer = _content;
        bool outerHas = _hasContent;
        _hasContent = false;
        _scrollDepth++;
        for (int i = 0; i < children.Count; i++) Walk(children[i], in frame);
        _scrollDepth--;
        // A zero scale cannot be divided out below, so the offset is then left alone.
        if (_hasContent && frame.Scale.X != 0 && frame.Scale.Y != 0)
        {
            // Undoes the offset and scale to get the content in the view's own units. With origin
            // 0, offset 50 and scale 2, content from 100 to 300 becomes 0 to 100. Min and Max
            // restore the edge order when a negative scale flips it.
            var o = origin + offset * frame.Scale;
            var sx = 1 / frame.Scale.X;
            var sy = 1 / frame.Scale.Y;
            float x0 = (_content.Left - o.X) * sx, x1 = (_content.Right - o.X) * sx;
            float y0 = (_content.Bottom - o.Y) * sy, y1 = (_content.Top - o.Y) * sy;
            var local = new UiBox(MathF.Min(x0, x1), MathF.Min(y0, y1), MathF.Max(x0, x1), MathF.Max(y0, y1));
            if (scroll.ClampTo(local)) _scrollMoved = true;
        }
        // Nested content also counts toward the enclosing scroll view.
        if (outerHas) _content = _hasContent ? outer.Union(_content) : outer;
        _hasContent |= outerHas;
    }

    /// <summary>
    /// From top-left, y down to centre origin, y up: on a 720 x 1440 screen the full rectangle
    /// becomes -360, -720, 360, 720.
    /// </summary>
    private static UiBox FromScreen(UiScreenRect r) =>
        new(r.X - UiBox.ScreenWidth / 2, UiBox.ScreenHeight / 2 - r.Y - r.Height, r.X + r.Width - UiBox.ScreenWidth / 2, UiBox.ScreenHeight / 2 - r.Y);

    /// <summary>
    /// Rectangles that only share an edge do not overlap.
    /// </summary>
    private static bool Overlaps(UiScreenRect a, UiScreenRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    private void AddEntry(UiWidget widget, UiScreenRect rect, Color color, Vector2 scale, int clip, int panel)
    {
        if (_count == _entries.Length)
        {
            Array.Resize(ref _entries, _count * 2);
            Array.Resize(ref _sorted, _count * 2);
            Array.Resize(ref _keys, _count * 2);
        }
        _entries[_count++] = new Entry { Widget = widget, Rect = rect, Color = color, Scale = scale, Clip = clip, Panel = panel };
    }

    private int AddPanel(int depth)
    {
        if (_panelCount == _panels.Length)
        {
            Array.Resize(ref _panels, _panelCount * 2);
            Array.Resize(ref _panelOrder, _panelCount * 2);
            Array.Resize(ref _panelRank, _panelCount * 2);
        }
        _panels[_panelCount] = new PanelInfo { Depth = depth, Order = _panelCount };
        return _panelCount++;
    }

    private int AddClip(UiScreenRect rect)
    {
        if (_clipCount == _clips.Length) Array.Resize(ref _clips, _clipCount * 2);
        _clips[_clipCount] = rect;
        return _clipCount++;
    }

    // Insertion sort: there are few panels, their order rarely changes, and it allocates nothing.
    private void SortPanels()
    {
        for (int i = 0; i < _panelCount; i++) _panelOrder[i] = i;
        for (int i = 1; i < _panelCount; i++)
        {
            int p = _panelOrder[i], j = i - 1;
            // The strict comparison keeps panels of equal depth in the order the walk found them,
            // so later ones draw on top.
            while (j >= 0 && _panels[_panelOrder[j]].Depth > _panels[p].Depth)
            {
                _panelOrder[j + 1] = _panelOrder[j];
                j--;
            }
            _panelOrder[j + 1] = p;
        }
        for (int i = 0; i < _panelCount; i++) _panelRank[_panelOrder[i]] = i;
    }

    /// <summary>
    /// Drops the references to widgets and particle systems when a scene unloads. Both entry arrays
    /// are cleared whole, as old entries remain past _count and in the swapped-out array.
    /// </summary>
    private void ClearLayout()
    {
        Array.Clear(_entries);
        Array.Clear(_sorted);
        _count = 0;
        ClearEmitters();
    }

    /// <summary>Lays out and fills the interface pass of the draw list.</summary>
    internal void PrepareDraw(List<UiItem> items)
    {
        LayoutNow();
        int open = -1, emitter = 0;
        // On equal keys the emitter goes first: its sequence is the index of the widget that
        // follows it in the walk.
        for (int i = 0; i < _count; i++)
        {
            // Emitters slot in between the widgets by the same sort key.
            for (; emitter < _emitterCount && _emitterKeys[emitter] <= _keys[i]; emitter++)
            {
                ref var em = ref EmitterAt(emitter);
                SwitchClip(items, ref open, em.Clip);
                EmitParticles(items, in em);
            }
            ref var e = ref _entries[i];
            SwitchClip(items, ref open, e.Clip);
            e.Widget.Emit(items, e.Rect, e.Color, e.Scale);
        }
        for (; emitter < _emitterCount; emitter++)
        {
            ref var em = ref EmitterAt(emitter);
            SwitchClip(items, ref open, em.Clip);
            EmitParticles(items, in em);
        }
        if (open >= 0) items.Add(new UiItem(UiItemKind.PopClip, 0, 0, 0, 0, Color.White));
    }

    /// <summary>
    /// Keeps at most one clip pushed, popping the old before pushing the new; open holds its index,
    /// or -1. Neighbours with the same index add no items.
    /// </summary>
    private void SwitchClip(List<UiItem> items, ref int open, int clip)
    {
        if (clip == open) return;
        if (open >= 0) items.Add(new UiItem(UiItemKind.PopClip, 0, 0, 0, 0, Color.White));
        if (clip >= 0)
        {
            var c = _clips[clip];
            items.Add(new UiItem(UiItemKind.PushClip, c.X, c.Y, c.Width, c.Height, Color.White));
        }
        open = clip;
    }
}
