using System.Globalization;

namespace IdleHero.Engine;

/// <summary>The device language by the English names the game compares against.</summary>
public static class SystemLanguages
{
    public const string Unknown = "Unknown";

    private static readonly Dictionary<string, string> ByIsoCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = "Afrikaans", ["ar"] = "Arabic", ["eu"] = "Basque", ["be"] = "Belarusian", ["bg"] = "Bulgarian",
        ["ca"] = "Catalan", ["cs"] = "Czech", ["da"] = "Danish", ["nl"] = "Dutch", ["en"] = "English",
        ["et"] = "Estonian", ["fo"] = "Faroese", ["fi"] = "Finnish", ["fr"] = "French", ["de"] = "German",
        ["el"] = "Greek", ["he"] = "Hebrew", ["hu"] = "Hungarian", ["is"] = "Icelandic", ["id"] = "Indonesian",
        ["it"] = "Italian", ["ja"] = "Japanese", ["ko"] = "Korean", ["lv"] = "Latvian", ["lt"] = "Lithuanian",
        ["nb"] = "Norwegian", ["nn"] = "Norwegian", ["no"] = "Norwegian", ["pl"] = "Polish", ["pt"] = "Portuguese",
        ["ro"] = "Romanian", ["ru"] = "Russian", ["hr"] = "SerboCroatian", ["sr"] = "SerboCroatian", ["bs"] = "SerboCroatian",
        ["sk"] = "Slovak", ["sl"] = "Slovenian", ["es"] = "Spanish", ["sv"] = "Swedish", ["th"] = "Thai",
        ["tr"] = "Turkish", ["uk"] = "Ukrainian", ["vi"] = "Vietnamese",
    };

    /// <summary>"Korean" for ko-KR, "ChineseTraditional" for zh-TW or zh-Hant, "ChineseSimplified" for
    /// zh-CN or zh-Hans, "Chinese" for Chinese with neither region nor script, "Unknown" when the culture
    /// says nothing.</summary>
    public static string FromCulture(CultureInfo culture)
    {
        string code = culture.TwoLetterISOLanguageName;
        if (code == "zh")
        {
            return ChineseScript(culture) switch
            {
                true => "ChineseTraditional",
                false => "ChineseSimplified",
                null => "Chinese",
            };
        }
        return ByIsoCode.GetValueOrDefault(code, Unknown);
    }

    // True for the traditional script, false for the simplified one, null when the culture names neither.
    private static bool? ChineseScript(CultureInfo culture)
    {
        for (var c = culture; !c.Equals(CultureInfo.InvariantCulture); c = c.Parent)
        {
            string name = c.Name;
            if (name.Contains("Hant", StringComparison.OrdinalIgnoreCase)) return true;
            if (name.Contains("Hans", StringComparison.OrdinalIgnoreCase)) return false;
            if (name is "zh-TW" or "zh-HK" or "zh-MO") return true;
            if (name.StartsWith("zh-", StringComparison.OrdinalIgnoreCase)) return false; // zh-CN, zh-SG and other regions
        }
        return null;
    }
}
