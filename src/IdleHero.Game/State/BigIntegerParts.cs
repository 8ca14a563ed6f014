using System.Numerics;
using System.Runtime.CompilerServices;

namespace IdleHero.Game.State;

/// <summary>
/// Reads a big integer's own two fields: a value in the int range is held in its sign field alone,
/// a larger one as 32-bit words. Asking whether a value fits a long through the public operators
/// costs two or three calls, a large share of a short number text.
/// </summary>
internal static class BigIntegerParts
{
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_sign")]
    private static extern ref int SignField(ref BigInteger v);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_bits")]
    private static extern ref uint[]? WordsField(ref BigInteger v);

    /// <summary>Whether v is at least 0 and at most long.MaxValue, and if so its value.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool TryGetSmall(in BigInteger v, out ulong value)
    {
        ref var self = ref Unsafe.AsRef(in v);
        int sign = SignField(ref self);
        var words = WordsField(ref self);
        if (words is null)
        {
            value = (ulong)(uint)sign;
            return sign >= 0;
        }
        value = 0;
        if (sign < 0 || words.Length > 2) return false;
        value = words.Length == 1 ? words[0] : words[0] | (ulong)words[1] << 32;
        return value <= long.MaxValue;
    }
}
