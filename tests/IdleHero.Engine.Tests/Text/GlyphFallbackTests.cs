/*
 * Checks how a chain of fonts picks the one that draws a character. Fonts builds two fake fonts, a
 * chain over them and a log; Keys resolves a text rune by rune and writes the chosen font keys as
 * one string, with "box" where none is found. The fakes record what the chain adds to them, so the
 * tests can also check side effects.
 */
using IdleHero.Engine.Rendering;

namespace IdleHero.Engine.Tests.Text;

public class GlyphFallbackTests
{
    private sealed class Font(string key, string loaded, string covered) : IGlyphFont
    {
        private readonly HashSet<int> _loaded = loaded.EnumerateRunes().Select(r => r.Value).ToHashSet();
        /// <summary>
        /// Loaded characters count as covered too; those only in the second string must be added
        /// before Has is true.
        /// </summary>
        private readonly HashSet<int> _covered = (loaded + covered).EnumerateRunes().Select(r => r.Value).ToHashSet();
        public List<int> Added { get; } = new();
        public string Key => key;
        public bool Has(int codepoint) => _loaded.Contains(codepoint);
        public bool Covers(int codepoint) => _covered.Contains(codepoint);
        public bool Add(int codepoint)
        {
            Added.Add(codepoint);
            return _loaded.Add(codepoint);
        }
    }

    // Korean holds Hangul and a little Hanja; Chinese holds the name's Han characters, two of them only on file.
    private static (Font Kr, Font Tc, GlyphFallback<Font> Chain, MemoryLog Log) Fonts()
    {
        var kr = new Font("kr", "abc가나者", "勇");
        var tc = new Font("tc", "abc者試", "勇測");
        var log = new MemoryLog();
        return (kr, tc, new GlyphFallback<Font>([kr, tc], log), log);
    }

    private static string Keys(GlyphFallback<Font> chain, string text, string preferred) =>
        string.Join(" ", text.EnumerateRunes().Select(r => chain.Resolve(r.Value, preferred)?.Key ?? "box"));

    /// <summary>
    /// With "kr" preferred, 勇 is loaded nowhere and kr covers it, 者 is loaded in kr, 測 is only
    /// covered by tc and 試 is loaded in tc: "kr kr tc tc". The unknown key "xx" leaves the chain's
    /// own order, kr first.
    /// </summary>
    [Theory]
    [InlineData("tc", "勇者測試", "tc tc tc tc")]
    [InlineData("kr", "勇者測試", "kr kr tc tc")]
    [InlineData("tc", "가a", "kr tc")]
    [InlineData("xx", "a가", "kr kr")]
    public void Loaded_glyphs_come_first_in_the_preferred_order_then_glyphs_a_font_file_covers(string preferred, string text, string expected)
    {
        var (_, _, chain, _) = Fonts();
        Assert.Equal(expected, Keys(chain, text, preferred));
    }

    [Fact]
    public void A_covered_character_is_added_once_and_then_drawn_from_the_atlas()
    {
        var (kr, tc, chain, log) = Fonts();

        Assert.Equal("tc tc tc tc", Keys(chain, "勇者測試", "tc"));
        Assert.Equal("tc tc tc tc", Keys(chain, "勇者測試", "tc"));

        // 者 and 試 were loaded from the start, and the second pass finds 勇 and 測 loaded, so each is
        // added once.
        Assert.Equal(['勇', '測'], tc.Added.Select(c => (char)c));
        Assert.Empty(kr.Added);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_character_no_font_covers_is_a_box_and_logged_once()
    {
        var (_, _, chain, log) = Fonts();

        Assert.Equal("kr box kr box", Keys(chain, "a\u0E01b\u0E01", "kr"));
        // A third lookup of the same character, now with another preferred font, still adds no
        // second log line.
        Assert.Equal("box", Keys(chain, "\u0E01", "tc"));

        var line = Assert.Single(log.Lines);
        Assert.Contains("U+0E01", line.Message);
    }
}
