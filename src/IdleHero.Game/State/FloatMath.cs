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

    /// <summary>a / b: the quotient of the two nearest floats while both are in the float range (the
    /// formulas' rule), else the float nearest to the exact quotient; capped at the largest float only
    /// when that quotient is itself beyond the float range; 0 when b is 0.</summary>
    public static float Ratio(BigInteger a, BigInteger b)
    {
        if (b.IsZero)
            return 0f;
        float fa = ToFloat(a), fb = ToFloat(b);
        if (float.IsFinite(fa) && float.IsFinite(fb))
            return fa / fb;
        return NearestQuotient(a, b);
    }

    /// <summary>The float nearest to a / b (ties to even), rounded once from the exact quotient;
    /// +/- the largest float when the quotient lies beyond it.</summary>
    public static float NearestQuotient(BigInteger a, BigInteger b)
    {
        if (b.IsZero || a.IsZero)
            return 0f;
        bool negative = (a.Sign < 0) != (b.Sign < 0);
        a = BigInteger.Abs(a);
        b = BigInteger.Abs(b);
        // e = floor(log2(a / b)).
        long e = a.GetBitLength() - b.GetBitLength();
        if (e >= 0 ? a < b << (int)e : a << (int)-e < b)
            e--;
        if (e > 127)
            return negative ? float.MinValue : float.MaxValue;
        if (e < -151)
            return negative ? -0f : 0f; // below half the smallest float
        // k = a / b scaled so that one unit is the float spacing at e (fixed for subnormals), rounded.
        int p = e >= -126 ? 23 - (int)e : 149;
        BigInteger num = p >= 0 ? a << p : a, den = p >= 0 ? b : b << -p;
        BigInteger k = BigInteger.DivRem(num, den, out BigInteger rem);
        int half = (rem << 1).CompareTo(den);
        if (half > 0 || (half == 0 && !k.IsEven))
            k++;
        double magnitude = Math.ScaleB((double)k, -p); // k <= 2^24: exact
        if (magnitude > float.MaxValue)
            return negative ? float.MinValue : float.MaxValue;
        float result = (float)magnitude;
        return negative ? -result : result;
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
