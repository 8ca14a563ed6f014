using System.Numerics;

namespace IdleHero.Game.State;

public static partial class Balance
{
    public static BigInteger GetGoldPerKill(int stage) => GetGoldPerKill(Record, stage);

    /// <summary>Gold of one coin: the stage's base (or the gold dungeon's reward) times the gold factor.</summary>
    public static BigInteger GetGoldPerKill(QvkCommon r, int stage)
    {
        BigInteger gold = r.CURRENT_MODE == 1
            ? GetGoldDungeonReward(r.GOLD_DUN_CURRENT_STAGE)
            : 1 + TriangleTimes(3, stage);
        return XXLUnitQv.ScaleBig(gold, GoldFactor(r));
    }

    public static BigInteger GetGoldPerKillNow() => GetGoldPerKillNow(Record);

    public static BigInteger GetGoldPerKillNow(QvkCommon r)
    {
        BigInteger gold = r.CURRENT_MODE == 1 ? GetGoldDungeonReward(r.GOLD_DUN_CURRENT_STAGE) : r.CURRENT_STAGE;
        return XXLUnitQv.ScaleBig(gold, GoldFactor(r));
    }

    private static float GoldFactor(QvkCommon r) => (r.GOLD_BUFF_FINAL + 1f) + At(r.BUFF_AD_VALUE, 0);

    /// <summary>(350000 + 180000 x (1 + 2 + ... + n)) / 30.</summary>
    public static BigInteger GetGoldDungeonReward(int n) => (350000 + TriangleTimes(180000, n)) / 30;

    /// <summary>(1600 + 1300 x (1 + 2 + ... + n)) / 30.</summary>
    public static BigInteger GetExpDungeonReward(int n) => (1600 + TriangleTimes(1300, n)) / 30;

    /// <summary>1.3^level x 500000, power and product in float.</summary>
    public static BigInteger GetScaledReward(int level) =>
        XXLUnitQv.ScaleBig(500000, MathF.Pow(1.3f, level));

    // step x (1 + 2 + ... + n) in big integers; 0 when n < 1, as the sums over an empty range.
    private static BigInteger TriangleTimes(int step, int n) =>
        n < 1 ? BigInteger.Zero : (BigInteger)step * n * ((long)n + 1) / 2;
}
