using System.Numerics;

namespace IdleHero.Game.State;

/// <summary>
/// Conversions between big integers and 32-bit floats. The runtime's explicit conversion goes through
/// double and so rounds twice; formulas that are defined on the nearest float need one rounding.
/// </summary>
public static class FloatMath
{
    private const int FloatMantissaBits = 24;

    /// <summary>The float nearest to v (ties to even); +/-infinity beyond the float range.</summary>
    public static float ToFloat(BigInteger v)
    {
        if (v >= long.MinValue && v <= long.MaxValue)
            return (float)(long)v; // a single correctly rounded conversion
        bool negative = v.Sign < 0;
        BigInteger a = BigInteger.Abs(v);
        int shift = (int)a.GetBitLength() - FloatMantissaBits;
        BigInteger top = a >> shift;
        BigInteger rest = a - (top << shift);
        BigInteger half = BigInteger.One << (shift - 1);
        long mantissa = (long)top;
        int cmp = rest.CompareTo(half);
        if (cmp > 0 || (cmp == 0 && (mantissa & 1) == 1))
            mantissa++;
        float result = shift > 200 ? float.PositiveInfinity : (float)Math.ScaleB(mantissa, shift);
        return negative ? -result : result;
    }

    /// <summary>The float truncated toward zero; 0 for NaN and infinities, which have no big value.</summary>
    public static BigInteger ToBig(float f)
    {
        if (!float.IsFinite(f))
            return BigInteger.Zero;
        return new BigInteger(MathF.Truncate(f));
    }

    /// <summary>The float truncated toward zero to a long, saturating at the long range.</summary>
    public static long ToLong(float f)
    {
        if (float.IsNaN(f))
            return 0;
        if (f >= 9.223372E18f)
            return long.MaxValue;
        if (f <= -9.223372E18f)
            return long.MinValue;
        return (long)f;
    }

    /// <summary>v times the exact value of f, truncated toward zero; used where the float product
    /// would leave the float range, so the result keeps growing exactly instead of breaking.</summary>
    public static BigInteger MultiplyExact(BigInteger v, float f)
    {
        if (!float.IsFinite(f) || f == 0f || v.IsZero)
            return BigInteger.Zero;
        (BigInteger num, int exp) = Decompose(f);
        BigInteger product = v * num;
        return exp >= 0 ? product << exp : TruncatingShiftRight(product, -exp);
    }

    /// <summary>v divided by the exact value of f, truncated toward zero; 0 when f is 0 or not finite.</summary>
    public static BigInteger DivideExact(BigInteger v, float f)
    {
        if (!float.IsFinite(f) || f == 0f)
            return BigInteger.Zero;
        (BigInteger num, int exp) = Decompose(f);
        // v / (num * 2^exp) = (v * 2^-exp) / num
        return exp >= 0 ? BigInteger.Divide(v, num << exp) : BigInteger.Divide(v << -exp, num);
    }

    /// <summary>a / b as the float nearest to the quotient of the exact values, finite for every pair
    /// of finite big integers; 0 when b is 0.</summary>
    public static float Ratio(BigInteger a, BigInteger b)
    {
        if (b.IsZero)
            return 0f;
        float fa = ToFloat(a), fb = ToFloat(b);
        if (float.IsFinite(fa) && float.IsFinite(fb))
        {
            float q = fa / fb;
            if (float.IsFinite(q))
                return q;
        }
        // Scale both down to about 60 bits; the quotient keeps its leading digits.
        long bits = Math.Max(a.GetBitLength(), b.GetBitLength());
        int drop = (int)Math.Max(0, bits - 60);
        double da = (double)(a >> drop), db = (double)(b >> drop);
        if (db == 0)
        {
            // b is tiny next to a: the quotient is beyond the float range.
            return (a.Sign * b.Sign) < 0 ? float.MinValue : float.MaxValue;
        }
        double r = da / db;
        return (float)Math.Clamp(r, float.MinValue, float.MaxValue);
    }

    private static (BigInteger Num, int Exp) Decompose(float f)
    {
        int bits = BitConverter.SingleToInt32Bits(f);
        bool negative = bits < 0;
        int biased = (bits >> 23) & 0xFF;
        int fraction = bits & 0x7FFFFF;
        long mantissa = biased == 0 ? fraction : fraction | 0x800000;
        int exp = (biased == 0 ? 1 : biased) - 127 - 23;
        return (negative ? -mantissa : mantissa, exp);
    }

    private static BigInteger TruncatingShiftRight(BigInteger v, int shift)
    {
        // >> floors for negatives; truncation toward zero needs the magnitude shifted.
        return v.Sign < 0 ? -(BigInteger.Negate(v) >> shift) : v >> shift;
    }
}
