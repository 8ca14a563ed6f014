using System.Numerics;

namespace IdleHero.Game.State;

// The style follows the record's language: Korean units for KOR, letter units otherwise.
public static partial class XXLUnitQv
{
    private static QvConst.LANG RecordLanguage => Singleton<QvkCommon>.Instance?.USER_LOCALE ?? QvConst.LANG.ENG;

    public static string FormatLocale(BigInteger v) => FormatLocale(v, RecordLanguage);

    public static string FormatLocaleLong(BigInteger v) => FormatLocaleLong(v, RecordLanguage);

    public static string FormatMultiplier(float value) => FormatMultiplier(value, RecordLanguage);
}
