using IdleHero.Engine;
using System.Numerics;

namespace IdleHero.Game.State;

public static partial class Balance
{
    public static int RollCritMultiplier() => RollCritMultiplier(Record, Rng.Range(0f, 100f));

    public static int RollCritMultiplier(QvkCommon r, RandomSource rng) => RollCritMultiplier(r, rng.Range(0f, 100f));

    /// <summary>The multiplier of the record's critical tier for a draw in [0, 100]; a miss still pays
    /// the tier below (1 under tier 2).</summary>
    public static int RollCritMultiplier(QvkCommon r, float draw)
    {
        int tier = r.CRIT_TIER;
        float chance = MathF.Min(r.CRIT_CHANCE * 0.001f, 1f) * 100f;
        if (draw < chance)
            return QvConst.CritMultipliers[tier];
        return tier < 2 ? 1 : QvConst.CritMultipliers[tier - 1];
    }

    public static BigInteger GetSkillDamage(BigInteger attack, float factor, int kind, bool doubled) =>
        GetSkillDamage(Record, attack, factor, kind, doubled);

    /// <summary>attack x factor, then for skills (kind 1..5) x the skill multiplier (twice it when
    /// doubled), each product in float; never below 1.</summary>
    public static BigInteger GetSkillDamage(QvkCommon r, BigInteger attack, float factor, int kind, bool doubled)
    {
        BigInteger d = XXLUnitQv.ScaleBig(attack, factor);
        if (kind >= 1)
        {
            float multiplier = kind switch
            {
                1 => 3f + 0.03f * At(r.UpgSkillLv, 0),
                2 => 4f + 0.04f * At(r.UpgSkillLv, 1),
                3 => 5f + 0.05f * At(r.UpgSkillLv, 2),
                _ => 3f,
            };
            if (doubled)
                multiplier += multiplier;
            d = XXLUnitQv.ScaleBig(d, multiplier);
        }
        return d < BigInteger.One ? BigInteger.One : d;
    }

    /// <summary>The shown multiplier of skill row s at level L.</summary>
    public static float GetSkillMultiplier(int s, int level) => s switch
    {
        0 => 3f + 0.03f * level,
        1 => 4f + 0.04f * level,
        2 => 5f + 0.05f * level,
        _ => 3f,
    };

    public static string GetMultiplierLabel(int tier) => GetMultiplierLabel(Record.USER_LOCALE, tier);

    public static string GetMultiplierLabel(QvConst.LANG lang, int tier) =>
        string.Format(System.Globalization.CultureInfo.CurrentCulture,
            lang == QvConst.LANG.KOR ? "X{0}" : "{0}x", QvConst.CritMultipliers[tier]);
}
