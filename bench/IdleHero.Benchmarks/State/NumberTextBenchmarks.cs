/*
 * Times three label formatters and a plain baseline on one fixed value per exponent, so repeated
 * calls format the same number again.
 */
using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using IdleHero.Game.State;

namespace IdleHero.Benchmarks.State;

/// <summary>Big-number labels against formatting the whole number and cutting its digits.</summary>
[MemoryDiagnoser]
public class NumberTextBenchmarks
{
    private BigInteger _value;

    [Params(3, 18, 60, 150, 300, 600, 1000, 3000)]
    public int Exponent;

    [GlobalSetup]
    public void Setup() => _value = BigInteger.Pow(10, Exponent) * 7 / 3;

    [Benchmark]
    public string FormatAbc() => XXLUnitQv.FormatAbc(_value, CultureInfo.InvariantCulture);

    [Benchmark]
    public string FormatLocaleLetter() => XXLUnitQv.FormatLocale(_value, QvConst.LANG.ENG);

    [Benchmark]
    public string FormatLocaleKorean() => XXLUnitQv.FormatLocale(_value, QvConst.LANG.KOR);

    [Benchmark(Baseline = true)]
    public string ToStringAndCut()
    {
        string digits = _value.ToString(CultureInfo.InvariantCulture);
        int k = (digits.Length - 1) / 3;
        // Leaves 3 to 5 digits, two of them decimals. For exponent 3 the value is 2333: k = 1,
        // keep = 4 - 1 = 3, "233" becomes 2.33 and the suffix is A. Needs at least four digits;
        // with k = 0, keep would exceed the length.
        int keep = digits.Length - (3 * k - 2);
        float m = int.Parse(digits.AsSpan(0, Math.Min(keep, 9)), CultureInfo.InvariantCulture);
        return string.Format(CultureInfo.InvariantCulture, "{0:N2}{1}", m / 100f, (char)(64 + k));
    }
}
