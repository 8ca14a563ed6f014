namespace IdleHero.Engine;

/// <summary>
/// Which of the 32 object layers touch each other, for contacts and character moves. Every pair
/// touches, except layer <see cref="InertLayer"/>, which touches nothing: objects moved there (dead
/// monsters) drop out of every contact.
/// </summary>
public sealed class LayerMatrix
{
    public const int LayerCount = 32;
    public const int InertLayer = 9;
    public const int AllLayers = -1;

    private readonly uint[] _touches = new uint[LayerCount];

    public LayerMatrix()
    {
        Array.Fill(_touches, uint.MaxValue);
        SetTouchesNothing(InertLayer);
    }

    public bool Touch(int a, int b) => (uint)a < LayerCount && (uint)b < LayerCount && (_touches[a] & (1u << b)) != 0;

    public void SetTouch(int a, int b, bool touch)
    {
        Check(a);
        Check(b);
        if (touch) { _touches[a] |= 1u << b; _touches[b] |= 1u << a; }
        else { _touches[a] &= ~(1u << b); _touches[b] &= ~(1u << a); }
    }

    public void SetTouchesNothing(int layer)
    {
        for (int i = 0; i < LayerCount; i++) SetTouch(layer, i, false);
    }

    /// <summary>Whether a layer is in a query mask of layer bits.</summary>
    public static bool InMask(int layer, int mask) => (uint)layer < LayerCount && (mask & (1 << layer)) != 0;

    private static void Check(int layer)
    {
        if ((uint)layer >= LayerCount) throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers are 0..31");
    }
}
