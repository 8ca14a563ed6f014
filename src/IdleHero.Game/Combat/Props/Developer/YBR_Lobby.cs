#if DEBUG
using System.Globalization;
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Game.Online.Cloud;
using IdleHero.Game.State;

namespace IdleHero.Game.Props;

/// <summary>Developer commands of the lobby, in debug builds only: big-number checks in the log and a test notice.</summary>
public sealed class YBR_Lobby : Component
{
    public BigInteger biA = 100;
    public BigInteger biB = 100;
    public BigInteger biC = 100;
    public BigInteger biD = 100;
    public BigInteger biE = 100;

    /// <summary>The lobby's notice, filled by the lobby's setup.</summary>
    public ILobbyNotice? Notice;

    private static CultureInfo Log => CultureInfo.InvariantCulture;

    private void Write(string format, params object?[] args) => World.Log.Info(string.Format(Log, format, args));

    private void Show(BigInteger v)
    {
        Write("{0:N0}", v);
        Write("{0}", XXLUnitQv.FormatKoreanLong(v, Log));
        Write("{0}", XXLUnitQv.FormatAbc(v, Log));
    }

    private void Framed(Action body)
    {
        Write(YBR_Test.Separator);
        body();
        Write(YBR_Test.Separator);
    }

    public void Subtract() => Framed(() => { biA -= 45_670_000; Show(biA); });

    public void Add() => Framed(() => { biB += 300; Show(biB); });

    public void Scale() => Framed(() => { biC = FloatMath.MultiplyExact(biC, 0.3f); Show(biC); });

    public void RatioAndFloat() => Framed(() =>
    {
        var big = BigInteger.Pow(10, 30) * biA;
        var other = BigInteger.Pow(10, 28) * biD;
        Show(big);
        Show(other);
        Write("Float(result): {0}", FloatMath.Ratio(other, big));
        Write("Float(biA): {0}", FloatMath.ToFloat(big));
    });

    public void SortKeys() => Framed(() =>
    {
        BigInteger[] values = [biA, biB, biC, biD * 1_000_000, biE * BigInteger.Pow(10, 40)];
        for (int i = 0; i < values.Length; i++) Write("{0}) {1}", i + 1, XXLUnitQv.GetSortKey(values[i]));
    });

    public void HelloNotice() => Notice?.ShowNotification("Hello" + World.Random.Range(0, 9000).ToString(Log));
}
#endif
