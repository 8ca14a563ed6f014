using System.Globalization;

namespace IdleHero.Game.State;

/// <summary>Small text utilities; the ranking meta text is the one the game sends.</summary>
public static class QvUtil
{
    public const string CharMap = "0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ~!@#$%^&*()-+";

    /// <summary>The ranking meta text, in the device's culture.</summary>
    public static string GetMeta(QvkCommon r, IFormatProvider culture) => string.Format(culture,
        "Kil:{0:N0}_Pur:{1:N0}_RUsed:{2}_Min:{3}_Ad:{4}_V:{5}_RNow:{6}",
        r.LOG_HUNT_ACCOUNT, r.C4SH, r.DIASPT, r.PLAYTIME_MINS, r.ADW4TCH, r.VER, r.DIA);

    public static string GetMeta() =>
        GetMeta(Singleton<QvkCommon>.Instance ?? throw new InvalidOperationException("The scene has no player record."),
            CultureInfo.CurrentCulture);

    public static string GetCountry(string systemLanguage) => systemLanguage switch
    {
        "Chinese" => "cn",
        "English" => "us",
        "French" => "fr",
        "Italian" => "it",
        "Japanese" => "jp",
        "Korean" => "kr",
        "Spanish" => "sp",
        _ => "kr",
    };

    /// <summary>This week's Sunday and Saturday as "yyyy-MM-dd,yyyy-MM-dd".</summary>
    public static string GetThisWeekRange(DateTime today)
    {
        int day = (int)today.DayOfWeek;
        return string.Format(CultureInfo.InvariantCulture, "{0},{1}",
            today.AddDays(-day).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
            today.AddDays(6 - day).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
    }

    /// <summary>"," before every group of three characters counted from the right.</summary>
    public static string PutThousandDelimeter(string text)
    {
        var result = new System.Text.StringBuilder(text.Length + text.Length / 3);
        for (int i = 0; i < text.Length; i++)
        {
            if (i > 0 && (text.Length - i) % 3 == 0)
                result.Append(',');
            result.Append(text[i]);
        }
        return result.ToString();
    }

    public static string SetCharInString(string text, int index, char c)
    {
        var chars = text.ToCharArray();
        chars[index] = c;
        return new string(chars);
    }

    public static int ParseInt(char c) => CharMap.IndexOf(c);

    /// <summary>The follower of a character in the map; "?" when absent, and the last one has none either.</summary>
    public static char NextLv(char c)
    {
        int i = CharMap.IndexOf(c);
        return i < 0 || i == CharMap.Length - 1 ? '?' : CharMap[i + 1];
    }
}
