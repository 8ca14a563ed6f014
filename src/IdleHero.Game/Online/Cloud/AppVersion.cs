using System.Globalization;

namespace IdleHero.Game.Online.Cloud;

/// <summary>
/// App versions as dot-separated numbers compared part by part, so 1.1.0 is newer than 1.0.10;
/// missing trailing parts count as 0.
/// </summary>
internal static class AppVersion
{
    /// <summary>Parts of a version made of digits and dots only; null for anything else.</summary>
    public static int[]? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        var pieces = text.Trim().Split('.');
        var parts = new int[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            var piece = pieces[i];
            if (piece.Length == 0 || !piece.All(char.IsAsciiDigit)
                || !int.TryParse(piece, NumberStyles.None, CultureInfo.InvariantCulture, out parts[i]))
                return null;
        }
        return parts;
    }

    public static int Compare(int[] a, int[] b)
    {
        for (var i = 0; i < Math.Max(a.Length, b.Length); i++)
        {
            var x = i < a.Length ? a[i] : 0;
            var y = i < b.Length ? b[i] : 0;
            if (x != y)
                return x.CompareTo(y);
        }
        return 0;
    }
}
