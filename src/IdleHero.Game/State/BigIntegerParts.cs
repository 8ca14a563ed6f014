using System.Numerics;
using System.Runtime.CompilerServices;

namespace IdleHero.Game.State;

/// <summary>The small case of a big integer, asked once so that short number texts skip the division.</summary>
internal static class BigIntegerParts
{
    /// <summary>Whether v is at least 0 and at most long.MaxValue, and if so its value.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool TryGetSmall(in BigInteger v, out ulong value)
    {
        // The bit length is read off the top word, where a comparison with long.MaxValue goes
        // through the general comparison.
        if (v.Sign >= 0 && v.GetBitLength() <= 63)
        {
            value = ulong.CreateTruncating(v);
            return true;
        }
        value = 0;
        return false;
    }
}
