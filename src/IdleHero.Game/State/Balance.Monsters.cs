/*
 * Derives monster hit points, boss gauge numbers, spawn kinds and the background theme from the
 * player record's mode and stage. Overloads without a record fetch the scene's record, and for
 * kinds the world's random source, then forward to the explicit ones.
 */
using IdleHero.Engine;
using System.Numerics;

namespace IdleHero.Game.State;

public static partial class Balance
{
    public static BigInteger GetMonsterHp(int level, bool boss) => GetMonsterHp(Record, level, boss);

    /// <summary>25 grown by x 1.45 per step (level steps while hunting, 5 x level in a dungeon), then
    /// for a boss times (steps / 3 + 25).</summary>
    public static BigInteger GetMonsterHp(QvkCommon r, int level, bool boss)
    {
        // The long factor keeps the product from wrapping: level 500,000,000 in a dungeon gives
        // 2,500,000,000 steps, beyond int.
        long steps = r.CURRENT_MODE != 0 ? 5L * level : level;
        return MonsterHpTable.Get(steps, boss);
    }

    public static int GetMonsterLevel(int kind) => Record.CURRENT_STAGE;

    public static int GetBossGaugeTarget(int n) => n;

    public static float GetBossGaugeStep(int n) => 1f / n;

    public static int[] PickMonsterKinds() => PickMonsterKinds(Record, Rng);

    public static int[] PickMonsterKinds(QvkCommon r, RandomSource rng)
    {
        switch (r.CURRENT_MODE)
        {
            case 0:
                int s = r.CURRENT_STAGE, k = QvConst.MonsterKindsPerStage, max = QvConst.MonsterKindMax;
                // The window of k kinds starts at the stage while its last kind fits; with k = 3
                // and max = 10, stage 8 fits but stage 9 draws from 1 to 10. The cast stops the
                // sum wrapping.
                return (long)s + k - 1 <= max
                    ? RandomDistinct(rng, s, s + k, k)
                    : RandomDistinct(rng, 1, max + 1, k);
            case 1:
                return [1, 1, 1];
            case 2:
                return RandomDistinct(rng, 2, 6, 3);
            case 3:
                return [6];
            case 4:
                return RandomDistinct(rng, 1, 10, 9);
            default:
                return [1];
        }
    }

    /// <summary>
    /// While hunting, stage 6 gives (6 - 1) / 5 % 5 = 1 and stage 26 wraps back to 0.
    /// </summary>
    public static int GetThemeIndex() => GetThemeIndexAt(Record, Record.CURRENT_STAGE);

    public static int GetThemeIndexAt(int stage) => GetThemeIndexAt(Record, stage);

    /// <summary>Themes 0..4 repeat every 25 hunting stages; the dungeons have fixed themes.</summary>
    public static int GetThemeIndexAt(QvkCommon r, int stage) => r.CURRENT_MODE switch
    {
        0 => stage >= 1 ? (stage - 1) / 5 % 5 : 0,
        1 => 8,
        2 => 7,
        3 => 6,
        _ => 0,
    };
}
