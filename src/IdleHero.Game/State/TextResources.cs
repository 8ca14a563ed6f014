namespace IdleHero.Game.State;

/// <summary>The text resources by language and how a resource is cut into texts.</summary>
public static class TextResources
{
    public const string English = "CSV/vorn_common_eng";
    public const string Korean = "CSV/vorn_common_kor";
    public const string TraditionalChinese = "CSV/vorn_common_tw";

    /// <summary>The resource of a stored language preference: 5 Korean, 4 Traditional Chinese, else English.</summary>
    public static string ForPreference(int preference) => preference switch
    {
        (int)QvConst.LANG.KOR => Korean,
        (int)QvConst.LANG.TW => TraditionalChinese,
        _ => English,
    };

    /// <summary>The first-run language from the device's system language. Simplified Chinese has no
    /// resource of its own and gets English, like every language without one.</summary>
    public static QvConst.LANG FromSystemLanguage(string systemLanguage) => systemLanguage switch
    {
        "Chinese" or "ChineseTraditional" => QvConst.LANG.TW,
        "Korean" => QvConst.LANG.KOR,
        _ => QvConst.LANG.ENG,
    };

    /// <summary>The texts of a resource in id order: pieces between line feeds, empty pieces dropped.
    /// A carriage return stays part of its text, so a line of only "\r" takes an id.</summary>
    public static List<string> Split(string resource)
    {
        var lines = new List<string>();
        foreach (var piece in resource.Split('\n'))
        {
            if (piece.Length > 0)
                lines.Add(piece);
        }
        return lines;
    }
}
