using IdleHero.Engine;

namespace IdleHero.Game.State;

public static partial class Balance
{
    public static int RollHuntGearId() => RollHuntGearId(Record, Rng);

    public static int RollHuntGearId(QvkCommon r, RandomSource rng) => GetGearTier(r.CURRENT_STAGE) + rng.Range(0, 3) * 100 + 100;

    /// <summary>13 in 10,000.</summary>
    public static bool RollRareDrop() => RollRareDrop(Rng);

    public static bool RollRareDrop(RandomSource rng) => rng.Range(0, 10000) < 13;

    public static int RollSummonGearId(int part) => RollSummonGearId(Record, Rng, part);

    public static int RollSummonGearId(QvkCommon r, RandomSource rng, int part)
    {
        int roll = rng.Range(0, 10000);
        int p = rng.Range(0, 100);
        return SummonGearIdFromDraws(part, At(r.SUMMON_LV, part), roll, p);
    }

    /// <summary>
    /// The gear id of a summon from its two draws: the grade is the first whose running weight total
    /// passes the roll (grade 0 when no total does), the sub-tier 40/30/20/10 percent.
    /// </summary>
    public static int SummonGearIdFromDraws(int part, int summonLevel, int roll, int subDraw)
    {
        // A restored level out of range draws from the nearest row instead of failing.
        summonLevel = Math.Clamp(summonLevel, 0, QvConst.SummonRateWeights.GetLength(0) - 1);
        int grade = 0, total = 0;
        for (int g = 0; g < 6; g++)
        {
            total += QvConst.SummonRateWeights[summonLevel, g];
            if (roll < total)
            {
                grade = g;
                break;
            }
        }
        int sub = subDraw < 40 ? 0 : subDraw < 70 ? 1 : subDraw < 90 ? 2 : 3;
        return (part + 1) * 100 + grade * 4 + sub;
    }

    public static int RollGradeByLevel() => RollGradeByLevel(Record, Rng);

    public static int RollGradeByLevel(QvkCommon r, RandomSource rng)
    {
        int p = rng.Range(0, 100);
        int g = p < 20 ? 0 : p < 40 ? 1 : p < 60 ? 2 : p < 80 ? 3 : p < 90 ? 4 : 5;
        return (r.LV / 10) switch
        {
            0 or 1 => Math.Min(g, 3),
            >= 2 and <= 4 => Math.Clamp(g, 1, 4),
            >= 5 and <= 8 => Math.Max(g, 2),
            _ => Math.Max(g, 3),
        };
    }

    public static int RollGearPart() => Rng.Range(0, 3);

    public static string MakeGuestName() => MakeGuestName(Rng);

    public static string MakeGuestName(RandomSource rng) =>
        "User" + rng.Range(10000000, 900000000).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static int[] RandomDistinct(int lo, int hi, int count) => RandomDistinct(Rng, lo, hi, count);

    /// <summary>count different ints from [lo, hi), slot by slot, redrawing a slot that repeats an earlier one.</summary>
    public static int[] RandomDistinct(RandomSource rng, int lo, int hi, int count)
    {
        var result = new int[count];
        RandomDistinct(rng, lo, hi, result);
        return result;
    }

    /// <summary>The same draws as <see cref="RandomDistinct(RandomSource, int, int, int)"/> for
    /// <paramref name="into"/>.Length ints, written into it.</summary>
    public static void RandomDistinct(RandomSource rng, int lo, int hi, int[] into)
    {
        for (int i = 0; i < into.Length; i++)
        {
            bool repeated;
            do
            {
                into[i] = rng.Range(lo, hi);
                repeated = Array.IndexOf(into, into[i], 0, i) >= 0;
            }
            while (repeated);
        }
    }

    public static int[] RandomPermutation(int lo, int hi) => RandomPermutation(Rng, lo, hi);

    public static int[] RandomPermutation(RandomSource rng, int lo, int hi) => RandomDistinct(rng, lo, hi, hi);

    public static void ShuffleList(List<int> list) => ShuffleList(Rng, list);

    /// <summary>Swaps each item from the end with one drawn strictly before it.</summary>
    public static void ShuffleList(RandomSource rng, List<int> list)
    {
        for (int i = list.Count - 1; i >= 1; i--)
        {
            int j = rng.Range(0, i);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
