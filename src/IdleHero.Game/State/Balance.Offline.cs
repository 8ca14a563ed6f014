using System.Numerics;

namespace IdleHero.Game.State;

public static partial class Balance
{
    /// <summary>Gold of one coin in normal hunting at <paramref name="stage"/>, whatever mode the record is in:
    /// time away is paid as hunting, also when the player left from inside a dungeon.</summary>
    public static BigInteger GetHuntGoldPerKill(QvkCommon r, int stage) =>
        XXLUnitQv.ScaleBig(1 + TriangleTimes(3, stage), GoldFactor(r));
}
