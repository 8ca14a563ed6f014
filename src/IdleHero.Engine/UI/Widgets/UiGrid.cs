using System.Numerics;

namespace IdleHero.Engine.UI;

/// <summary>
/// Places its children in cells, in child order: along a row (or a column) up to
/// <see cref="MaxPerLine"/> cells, then the next line below (or to the right). The first cell sits
/// at the grid's own position. Inactive children take no cell. The grid repositions when asked, and
/// by itself at layout when the number of its active children changed.
/// </summary>
public sealed class UiGrid : Component
{
    private int _placedCount = -1;
    private bool _dirty = true;

    public UiDirection Arrangement { get; set; } = UiDirection.Horizontal;
    public float CellWidth { get; set; } = 100f;
    public float CellHeight { get; set; } = 100f;

    /// <summary>Cells per line; 0 puts every child on one line.</summary>
    public int MaxPerLine { get; set; }

    /// <summary>Number of children, as the transform counts them: a destroyed child is gone from it at once.</summary>
    public int ChildCount => Transform.ChildCount;

    public Transform GetChild(int index) => Transform.GetChild(index);

    /// <summary>Adds a copy of <paramref name="template"/> as the last child; it gets its cell at the next layout or <see cref="Reposition"/>.</summary>
    public GameObject AddChild(GameObject template)
    {
        var child = World.Instantiate(template, Transform);
        _dirty = true;
        return child;
    }

    /// <summary>Places every active child in its cell now.</summary>
    public void Reposition()
    {
        int n = 0;
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var t = children[i];
            if (!t.GameObject.ActiveSelf) continue;
            int line = MaxPerLine > 0 ? n / MaxPerLine : 0;
            int cell = MaxPerLine > 0 ? n % MaxPerLine : n;
            var p = Arrangement == UiDirection.Horizontal
                ? new Vector2(cell * CellWidth, -line * CellHeight)
                : new Vector2(line * CellWidth, -cell * CellHeight);
            t.LocalPosition = new Vector3(p, t.LocalPosition.Z);
            n++;
        }
        _placedCount = n;
        _dirty = false;
    }

    internal void RepositionIfNeeded()
    {
        if (_dirty || ActiveChildren() != _placedCount) Reposition();
    }

    private int ActiveChildren()
    {
        int n = 0;
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
            if (children[i].GameObject.ActiveSelf) n++;
        return n;
    }
}
