using System.Numerics;

namespace IdleHero.Engine.UI;

/// <summary>
/// A group of widgets drawn together: every widget below it (up to the next panel) draws in this
/// panel's turn. Panels draw in order of <see cref="Depth"/>, then in hierarchy order; the widgets
/// of a panel in order of their own depth. A clipping panel cuts what lies outside its rectangle,
/// for drawing and for the pointer alike. Its alpha fades everything below it.
/// </summary>
public class UiPanel : Component, Tweens.IAlphaTarget
{
    private float _alpha = 1f;

    public int Depth { get; set; }

    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether the panel cuts its content to <see cref="ClipSize"/>, centred on its position.</summary>
    public bool Clip { get; set; }

    public Vector2 ClipSize { get; set; } = new(UiBox.ScreenWidth, UiBox.ScreenHeight);

    protected internal override void Awake() => UiSystem.Install(World);
}

/// <summary>
/// The top of an interface hierarchy. Its children are laid out on the 720 x 1440 screen, which the
/// root acts as a depth-0 panel for. Only objects below an active root are drawn and take input.
/// </summary>
public sealed class UiRoot : Component
{
    private UiSystem? _ui;

    protected internal override void Awake() => _ui = UiSystem.Install(World);

    protected internal override void OnEnable() => _ui?.AddRoot(this);

    protected internal override void OnDisable() => _ui?.RemoveRoot(this);
}
