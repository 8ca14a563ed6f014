using System.Numerics;

namespace IdleHero.Game.State;

// Prices are sums of one term per owned level; the closed forms give the same values in big
// integers, so a held button costs no loop over levels and high levels never wrap.
public static partial class Balance
{
    public static BigInteger GetStatUpgradeCost(int row) => GetStatUpgradeCost(Record, row);

    public static BigInteger GetStatUpgradeCost(QvkCommon r, int row) => GetStatUpgradeCostAt(row, At(r.UpgAtkLv, row));

    /// <summary>The price of the next level of stat row <paramref name="row"/> when L levels are owned.</summary>
    public static BigInteger GetStatUpgradeCostAt(int row, int level)
    {
        BigInteger l = Math.Max(level, 0);
        return row switch
        {
            0 => level < 1 ? 1 : 1 + (l - 1) * (l - 1) / 4,
            1 => 10 + FifthsSum(l + 2) - FifthsSum(2),
            2 => 100000 + l * l,
            >= 3 and <= 8 => Pow10(row + 3) + 9 * Pow10(row - 3) * l * (l - 1),
            _ => l,
        };
    }

    public static BigInteger GetSkillUpgradeCost(int row) => GetSkillUpgradeCost(Record, row);

    public static BigInteger GetSkillUpgradeCost(QvkCommon r, int row) => GetSkillUpgradeCostAt(row, At(r.UpgSkillLv, row));

    public static BigInteger GetSkillUpgradeCostAt(int row, int level)
    {
        BigInteger l = Math.Max(level, 0);
        return row switch
        {
            0 => 3000 + 11 * l * (l - 1),
            1 => 300000 + 1100 * l * (l - 1),
            2 => 30000000 + 110000 * l * (l - 1),
            _ => l,
        };
    }

    public static long GetAttackUpgradeValue(int level) => 10L * level + 10;

    public static long GetBonusAttackValue(int level) => 10L * level + 10;

    public static float GetStatUpgradePercent(int level) => MathF.Min(level * 0.1f, 100f);

    public static float GetBonusEffect(int row, int level) => row switch
    {
        1 or 2 => level * 0.05f,
        3 or 4 => level * 0.1f,
        _ => 0f,
    };

    public static int GetLinearValue(int n) => 30 * n + 100;

    // floor(0/5) + floor(1/5) + ... + floor(n/5)
    private static BigInteger FifthsSum(BigInteger n)
    {
        BigInteger q = n / 5, rest = n % 5;
        return 5 * q * (q - 1) / 2 + q * (rest + 1);
    }

    private static BigInteger Pow10(int n) => DecimalDigits.Pow10(n);
}
