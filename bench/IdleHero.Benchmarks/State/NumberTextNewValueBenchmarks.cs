using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using IdleHero.Game.State;

namespace IdleHero.Benchmarks.State;

/// <summary>Big-number labels of a value not shown just before: each call takes the next of 1,024
/// values with different leading digits, more than the remembered texts hold, so every text is made
/// anew (as for damage numbers), against formatting the whole number and cutting its digits.</summary>
[MemoryDiagnoser]
public class NumberTextNewValueBenchmarks
{
    private readonly BigInteger[] _values = new BigInteger[1024];
    private int _next;

    [Params(3, 18, 60, 150, 300, 600, 1000, 3000)]
    public int Exponent;

    [GlobalSetup]
    public void Setup()
    {
        var power = BigInteger.Pow(10, Exponent);
        for (int i = 0; i < _values.Length; i++)
            _values[i] = power * (100_000 + 97 * i) / 100_000 * 7 / 3;
    }

    private BigInteger Next() => _values[_next++ & 1023];

    [Benchmark]
    public string FormatAbc() => XXLUnitQv.FormatAbc(Next(), CultureInfo.InvariantCulture);

    [Benchmark]
    public string FormatLocaleLetter() => XXLUnitQv.FormatLocale(Next(), QvConst.LANG.ENG);

    [Benchmark]
    public string FormatLocaleKorean() => XXLUnitQv.FormatLocale(Next(), QvConst.LANG.KOR);

    [Benchmark(Baseline = true)]
    public string ToStringAndCut()
    {
        string digits = Next().ToString(CultureInfo.InvariantCulture);
        int k = (digits.Length - 1) / 3;
        int keep = digits.Length - (3 * k - 2);
        float m = int.Parse(digits.AsSpan(0, Math.Min(keep, 9)), CultureInfo.InvariantCulture);
        return string.Format(CultureInfo.InvariantCulture, "{0:N2}{1}", m / 100f, (char)(64 + k));
    }
}
