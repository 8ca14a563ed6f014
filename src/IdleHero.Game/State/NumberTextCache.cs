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

    internal struct Slot
    {
        private ulong _key;
        private object? _style;
        private string? _text;

        /// <summary>The text remembered under <paramref name="key"/> and <paramref name="style"/>, or null.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public readonly string? Find(ulong key, object style) =>
            _key == key && ReferenceEquals(_style, style) ? _text : null;

        /// <summary>Remembers <paramref name="text"/> here under the key and style, and gives it back.</summary>
        public string Keep(ulong key, object style, string text)
        {
            _key = key;
            // A reference store costs a write barrier; the style is nearly always the one already here.
            if (!ReferenceEquals(_style, style))
                _style = style;
            _text = text;
            return text;
        }
    }

    // One table per thread, so a slot is never read while another thread writes it.
    [ThreadStatic] private static Slot[]? _slots;

    /// <summary>The slot of <paramref name="key"/> in this thread's table.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static ref Slot SlotOf(ulong key) =>
        ref (_slots ?? NewTable())[(int)((key * 0x9E3779B97F4A7C15UL) >> (64 - Bits))];

    private static Slot[] NewTable() => _slots = new Slot[1 << Bits];
}
