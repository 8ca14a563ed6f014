using System.Runtime.CompilerServices;

namespace IdleHero.Game.State;

/// <summary>
/// The last short number texts made on this thread, in a small table: a label that shows the same
/// value frame after frame gets the same string back instead of a new one. A text is remembered
/// under a key that decides it together with the culture's text style (a style is made once for a
/// culture that can no longer change, so the same style object means the same separators).
/// </summary>
internal static class NumberTextCache
{
    private const int Bits = 8;

    private struct Slot
    {
        public ulong Key;
        public object? Style;
        public string? Text;
    }

    // One table per thread, so a slot is never read while another thread writes it.
    [ThreadStatic] private static Slot[]? _slots;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Index(ulong key) => (int)((key * 0x9E3779B97F4A7C15UL) >> (64 - Bits));

    /// <summary>The text remembered under <paramref name="key"/> and <paramref name="style"/>, or null.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static string? Find(ulong key, object style)
    {
        var slots = _slots;
        if (slots is null)
            return null;
        ref var slot = ref slots[Index(key)];
        return slot.Key == key && ReferenceEquals(slot.Style, style) ? slot.Text : null;
    }

    /// <summary>A new string of <paramref name="text"/>, remembered under the key and style.</summary>
    public static string Keep(ulong key, object style, ReadOnlySpan<char> text)
    {
        var made = new string(text);
        ref var slot = ref (_slots ??= new Slot[1 << Bits])[Index(key)];
        slot.Key = key;
        slot.Style = style;
        slot.Text = made;
        return made;
    }
}
