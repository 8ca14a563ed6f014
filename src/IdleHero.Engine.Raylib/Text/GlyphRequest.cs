using System.Text;

namespace IdleHero.Engine.Raylib.Text;

/// <summary>
/// The code points the fonts' atlases are built with at start-up: the text resources and the code's own
/// strings, with the common punctuation. Any other character a font file covers (the syllables of a
/// freely typed player name, say) is added when it is first shown, one glyph at a time: an atlas of
/// every Hangul syllable would be 8192 x 4096 and cost its memory and its rasterising at every start.
/// </summary>
public sealed class GlyphRequest
{
    private readonly SortedSet<int> _points = new();

    public GlyphRequest()
    {
        AddRange(0x20, 0x7E);
        AddRange(0xA0, 0xFF);
        AddText("\u2013\u2014\u2018\u2019\u201C\u201D\u2022\u2026\u203B");   // dashes, quotes, bullet, ellipsis, reference mark
        AddRange(0x3000, 0x3030);   // CJK punctuation, without the tall vertical-writing marks
        AddRange(0xFF01, 0xFF5E);   // full-width forms
    }

    public int Count => _points.Count;
    public IReadOnlyCollection<int> Points => _points;

    public void AddRange(int first, int last)
    {
        for (int c = first; c <= last; c++) _points.Add(c);
    }

    public void AddText(string? text)
    {
        if (string.IsNullOrEmpty(text)) return;
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value >= 0x20) _points.Add(rune.Value);
    }

    /// <summary>Adds the characters of every text resource under the folder (assets/Resources/CSV).</summary>
    public int AddTextFiles(string folder)
    {
        if (!Directory.Exists(folder)) return 0;
        int files = 0;
        foreach (var path in Directory.EnumerateFiles(folder, "*.txt", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            AddText(File.ReadAllText(path, Encoding.UTF8));
            files++;
        }
        return files;
    }
}
