using System.Numerics;

namespace IdleHero.Game.State;

// Derived stats, computed on every read in 32-bit floats like the formulas that use them.
public sealed partial class QvkCommon
{
    public BigInteger ATK_BASE => Attack().Base;

    public BigInteger ATK_EXTRA
    {
        get
        {
            float factor = EQUIP_ATK_HOLDING * 0.01f + EQUIP_ATK_IN_USE * 0.01f + At(BUFF_AD_VALUE, 2);
            return XXLUnitQv.ScaleBig(ATK_BASE, factor);
        }
    }

    public BigInteger ATK_FINAL => Attack().Final;

    // The attack is read at every hit and by labels; worked out with big integers it costs
    // allocations past the long range. It is kept with the inputs it came from and worked out
    // again whenever any of them reads differently, so a read always equals a fresh computation.
    private (int MainAtk, int AtkLv, int BonusLv, long Holding, long InUse, int Buff) _attackInputs;
    private BigInteger _attackBase, _attackFinal;
    private bool _attackKnown;

    private (BigInteger Base, BigInteger Final) Attack()
    {
        var inputs = (EQUIP_MAIN_ATK, At(UpgAtkLv, 0), At(UpgBonusLv, 0), EQUIP_ATK_HOLDING, EQUIP_ATK_IN_USE, At(BUFF_AD_VALUE, 2));
        if (!_attackKnown || inputs != _attackInputs)
        {
            // In int arithmetic, as the stat has always been summed.
            BigInteger atkBase = inputs.Item1 + (inputs.Item2 + inputs.Item3) * 10 + 10;
            float factor = inputs.Item4 * 0.01f + inputs.Item5 * 0.01f + inputs.Item6;
            _attackBase = atkBase;
            _attackFinal = atkBase + XXLUnitQv.ScaleBig(atkBase, factor);
            _attackInputs = inputs;
            _attackKnown = true;
        }
        return (_attackBase, _attackFinal);
    }

    public float ATKSPD_FINAL => EQUIP_ATKSPD_IN_USE + At(UpgBonusLv, 2) * 0.05f;

    /// <summary>Basic-attack interval in 50 ms ticks. Never below 1: the attack loop divides by it and
    /// the formula reaches 0 above an attack speed of 615, which players can reach.</summary>
    public int ATKSPD_REAL => Math.Max(1, (int)(12f - ATKSPD_FINAL * 0.017886179f));

    public float MOVSPD_FINAL => EQUIP_MOVSPD_IN_USE + At(UpgBonusLv, 1) * 0.05f;

    public float MOVSPD_REAL => 2.5f + MOVSPD_FINAL * 0.01f * 1.67f;

    public float CRITCHANCE_FINAL => MathF.Min(CRIT_CHANCE * 0.001f, 1.0f);

    public float XP_BUFF_FINAL => EQUIP_EXP_HOLDING * 0.01f + At(UpgBonusLv, 4) * 0.001f;

    public float GOLD_BUFF_FINAL => At(SHOP_PERMANENT_BUFF, 3) + At(UpgBonusLv, 3) * 0.001f + EQUIP_GOLD_HOLDING * 0.01f;

    public string PLAYTIME_IN_STR =>
        QvConst.FormatText(230, PLAYTIME_MINS / 1440 + 1, PLAYTIME_MINS / 60, PLAYTIME_MINS % 60);

    // Readers index fixed positions; an element the stored array lacks reads as 0.
    private static int At(int[] values, int index) => index < values.Length ? values[index] : 0;
}
