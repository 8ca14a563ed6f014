/*
 * Supplies label texts and table lookups for the screens, reading language, attack and level from
 * the player record where no argument carries them.
 */
using System.Globalization;

namespace IdleHero.Game.State;

public static partial class Balance
{
    public static int GetUserLocale() => (int)Record.USER_LOCALE;

    public static string GetRankLabel(int rank) => GetRankLabel(Record.USER_LOCALE, rank);

    /// <summary>
    /// The invariant culture keeps the number independent of device settings; only Korean adds a
    /// suffix, so rank 3 is "3위" there and "3" elsewhere.
    /// </summary>
    public static string GetRankLabel(QvConst.LANG lang, int rank) =>
        rank.ToString(CultureInfo.InvariantCulture) + (lang == QvConst.LANG.KOR ? "위" : "");

    public static int GetBattlePowerKey() => XXLUnitQv.GetSortKey(Record.ATK_FINAL);

    public static string GetBattlePowerText() => GetBattlePowerText(Record);

    public static string GetBattlePowerText(QvkCommon r) => XXLUnitQv.FormatLocale(r.ATK_FINAL, r.USER_LOCALE);

    /// <summary>
    /// Mail texts start at entry 36 of the text table, so n = 2 reads entry 38.
    /// </summary>
    public static string GetMailText(int n) => QvConst.GetText(36 + n);

    public static int GetRateTableCell(int summonLevel, int grade) => QvConst.SummonRateWeights[summonLevel, grade];

    public static string GetRateTextCell(int summonLevel, int grade) => QvConst.SummonRateText[summonLevel, grade];

    public static int GetLevelTimesFive() => Record.LV * 5;
}
