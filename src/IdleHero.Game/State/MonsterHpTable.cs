using System.Numerics;

namespace IdleHero.Game.State;

/// <summary>
/// Monster hit points by growth steps, memoised: the float rule (hp := trunc(float(hp) x 1.45f)) holds
/// exactly while the product stays in the float range; past it each step multiplies by the exact value
/// of 1.45f (12163482 / 2^23) and truncates, so the growth goes on without a float. Checkpoints every
/// few hundred steps keep a new stage cheap; results are cached for the stages actually asked for.
/// </summary>
internal static class MonsterHpTable
{
    private const float Growth = 1.45f;
    private static readonly BigInteger GrowthNumerator = 12163482; // 1.45f = 12163482 / 2^23 exactly
    private const int GrowthShift = 23;
    private const int CheckpointEvery = 256;
    private const int CacheLimit = 4096;

    private static readonly object Gate = new();
    private static readonly List<BigInteger> FloatSteps = BuildFloatSteps();
    private static readonly List<BigInteger> Checkpoints = [FloatSteps[^1]];
    private static readonly Dictionary<(long, bool), BigInteger> Cache = new();

    /// <summary>The last step computed by the float rule; from the next one the exact rule applies.</summary>
    public static int LastFloatStep => FloatSteps.Count - 1;

    public static BigInteger Get(long steps, bool boss)
    {
        if (steps < 0)
            steps = 0;
        lock (Gate)
        {
            if (Cache.TryGetValue((steps, boss), out var cached))
                return cached;
            BigInteger hp = Plain(steps);
            if (boss)
                hp *= steps / 3 + 25;
            if (Cache.Count >= CacheLimit)
                Cache.Clear();
            Cache[(steps, boss)] = hp;
            return hp;
        }
    }

    private static BigInteger Plain(long steps)
    {
        if (steps <= LastFloatStep)
            return FloatSteps[(int)steps];
        long beyond = steps - LastFloatStep;
        long index = beyond / CheckpointEvery;
        while (Checkpoints.Count <= index)
            Checkpoints.Add(GrowExact(Checkpoints[^1], CheckpointEvery));
        return GrowExact(Checkpoints[(int)index], (int)(beyond % CheckpointEvery));
    }

    private static BigInteger GrowExact(BigInteger hp, int steps)
    {
        for (int i = 0; i < steps; i++)
            hp = hp * GrowthNumerator >> GrowthShift;
        return hp;
    }

    private static List<BigInteger> BuildFloatSteps()
    {
        var steps = new List<BigInteger> { 25 };
        while (true)
        {
            float product = FloatMath.ToFloat(steps[^1]) * Growth;
            if (!float.IsFinite(product))
                return steps;
            steps.Add(FloatMath.ToBig(product));
        }
    }
}
