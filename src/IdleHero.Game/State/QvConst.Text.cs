namespace IdleHero.Game.State;

public static partial class QvConst
{
    /// <summary>Where a lookup of a missing id is reported; the text-table loader points it at its
    /// scene's log when it fills the table.</summary>
    public static Action<string>? MissingTextLog { get; set; }

    /// <summary>The text of an id, or the empty text (and a log line) when the table has none, so a
    /// gap in a resource shows as a blank label instead of stopping the screen that asked.</summary>
    public static string GetText(int id)
    {
        if (TextTable.TryGetValue(id, out var text))
            return text;
        MissingTextLog?.Invoke($"Text {id} is missing from the text table.");
        return "";
    }

    /// <summary>The text of an id filled like a composite format in the current culture; a text whose
    /// placeholders do not fit the arguments is shown as it stands rather than failing the caller.</summary>
    public static string FormatText(int id, params object?[] args)
    {
        string format = GetText(id);
        try
        {
            return string.Format(System.Globalization.CultureInfo.CurrentCulture, format, args);
        }
        catch (FormatException)
        {
            MissingTextLog?.Invoke($"Text {id} does not fit its {args.Length} arguments.");
            return format;
        }
    }
}
