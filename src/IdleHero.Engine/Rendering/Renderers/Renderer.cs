namespace IdleHero.Engine.Rendering;

/// <summary>
/// Base of everything that puts items into the frame's draw list. While its object is active and it
/// is enabled it is drawn every frame (window only; headless it only holds its state).
/// Subclasses that override <see cref="OnEnable"/> or <see cref="OnDisable"/> call the base.
/// </summary>
public abstract class Renderer : Component
{
    private Material? _material;
    private bool _ownsMaterial;

    // The private copy this renderer made last (see Material): a reused clone writes its next copy
    // into it instead of making one, once a life (a second copy in one life is a new one, as whoever
    // holds the first may still use it). Nothing outside the renderer's own object keeps it.
    [KeptWhenReused] private Material? _madeMaterial;
    private bool _madeInThisLife;

    /// <summary>Where the renderer system lists this renderer, -1 when it does not.</summary>
    internal int DrawSlot = -1;

    /// <summary>The material as shared with other renderers (templates and their instances share one).</summary>
    public Material SharedMaterial
    {
        get => _material ??= Material.Default();
        set { _material = value; _ownsMaterial = false; }
    }

    /// <summary>This renderer's own material: reading it the first time makes a private copy of the shared
    /// one, so that a change touches this renderer only. Setting it swaps the material as it is.</summary>
    public Material Material
    {
        get
        {
            if (!_ownsMaterial)
            {
                if (!_madeInThisLife && _madeMaterial is { } made && !ReferenceEquals(made, _material))
                {
                    if (_material is { } shared) made.CopyFrom(shared);
                    else made.CopyFrom(DefaultLook);
                }
                else
                {
                    made = SharedMaterial.Clone();
                }
                _material = _madeMaterial = made;
                _ownsMaterial = _madeInThisLife = true;
            }
            return _material!;
        }
        set { _material = value; _ownsMaterial = true; }
    }

    // The copy a first life would make when its material is asked for, made ahead: that life fills it.
    protected internal override void PrepareSpare() => _madeMaterial ??= (_material ?? DefaultLook).Clone();

    /// <summary>Tint of the current material, without making a private copy.</summary>
    protected Color Tint => _material?.Tint ?? Color.White;

    protected bool HasOutline => _material?.Outline ?? false;
    protected Color OutlineColor => _material?.OutlineColor ?? Color.Black;

    /// <summary>The layer bit of the object, as camera masks hold them.</summary>
    public int LayerMask => 1 << (GameObject.Layer & 31);

    protected internal override void OnEnable() => RendererSystem.Of(World).Add(this);
    protected internal override void OnDisable() => RendererSystem.Of(World).Remove(this);

    private static readonly Material DefaultLook = Material.Default();

    protected internal override void OnCloned(Component template)
    {
        // A new clone shares the template's own copy, which is not its to write into.
        if (ReferenceEquals(_madeMaterial, ((Renderer)template)._madeMaterial)) _madeMaterial = null;
        _ownsMaterial = _madeInThisLife = false;
        DrawSlot = -1;
    }

    /// <summary>Adds this renderer's items to the list; called in the draw phase.</summary>
    internal abstract void Draw(DrawList list);
}
