using IdleHero.Engine;

namespace IdleHero.Game.State;

/// <summary>
/// The game's numbers: experience, rewards, monster hit points, damage, prices, gear and draws.
/// Stateless. Each operation without a record argument reads the scene's player record at the
/// moment of the call; the overloads that take the record and the random source are the same rules.
/// Steps the game defines on 32-bit floats are computed in floats, one rounding per operation.
/// </summary>
public static partial class Balance
{
    private static QvkCommon Record => Singleton<QvkCommon>.Instance
        ?? throw new InvalidOperationException("The scene has no player record.");

    private static RandomSource Rng => (World.Current ?? throw new InvalidOperationException("No world is running.")).Random;

    private static int At(int[] values, int index) => (uint)index < (uint)values.Length ? values[index] : 0;
}
