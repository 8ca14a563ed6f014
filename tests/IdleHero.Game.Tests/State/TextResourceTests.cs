/*
 * Checks the translated text files on disk against the master table texts.tsv, in which a row's
 * position is its text id and the columns after the id hold one language each. Paths start at the
 * repository root, found by walking up from the test output folder. Each test reads the table
 * again through Master, then checks one property: that the resources match it line by line, that
 * the ids in UsedIds have real texts, or that placeholders agree between languages.
 */
using System.Text.RegularExpressions;
using IdleHero.Game.State;

namespace IdleHero.Game.Tests.State;

/// <summary>The three text resources against their master table and the ids the game shows.</summary>
public partial class TextResourceTests
{
    /// <summary>
    /// This runs while the class is being initialized, so when no solution file is found the tests
    /// of the class all fail with that error.
    /// </summary>
    private static readonly string Root = FindRoot();
    /// <summary>
    /// The order is tied to the table: entry 0 is compared with column 1, entry 1 with column 2,
    /// because column 0 is the id.
    /// </summary>
    private static readonly string[] Resources = ["vorn_common_eng", "vorn_common_kor", "vorn_common_tw"];

    // Every id that a screen, notice or formula shows, across all parts of the game.
    private static readonly int[] UsedIds =
    [
        1, 3, 5, 11, 12, .. Enumerable.Range(13, 7), 20, 21, 22, 24, 25, 26, 27, 34, 35, 38, 39,
        .. Enumerable.Range(41, 75), 116, 117, 118, 120, 122, 123, 124, 125, 126, 128, 129, 130,
        .. Enumerable.Range(131, 11), 145, 146, 147, 148, 150, 151, 152, 153, 155, 156, 157, 158, 159,
        160, 161, 162, 163, 164, .. Enumerable.Range(165, 9), 176, 177, 178, 179, 180, 181,
        .. Enumerable.Range(182, 16), .. Enumerable.Range(198, 16), 214, 215, 217, .. Enumerable.Range(219, 13),
        235, 236, 237, 238, 239, 240, 241, 242, 243, 244, 245, 246, 247, 248, 249, 250, 251, 252, 253, 254,
    ];

    private static string FindRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        // The walk stops at the first folder holding the solution file, or at null above the
        // drive's root.
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "IdleHero.sln")))
            dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("repository root not found");
    }

    /// <summary>
    /// The header row is skipped, so array index 0 is id 0. The number of columns is not checked
    /// here but in the first test.
    /// </summary>
    private static string[][] Master() => File.ReadAllLines(Path.Combine(Root, "assets", "texts.tsv"))
        .Skip(1).Select(l => l.Split('\t')).ToArray();

    [Fact]
    public void Resources_are_generated_from_the_master_table_and_stay_aligned()
    {
        var master = Master();
        for (int i = 0; i < master.Length; i++)
        {
            Assert.Equal(4, master[i].Length);
            // Ids must count up from 0 without gaps, because the tests index master[id] directly.
            Assert.Equal(i.ToString(System.Globalization.CultureInfo.InvariantCulture), master[i][0]);
        }
        for (int column = 0; column < Resources.Length; column++)
        {
            string raw = File.ReadAllText(Path.Combine(Root, "assets", "Resources", "CSV", Resources[column] + ".txt"));
            // Split cuts at line feeds only, so a carriage return would stay at the end of the
            // text shown.
            Assert.DoesNotContain('\r', raw);
            // Split drops empty lines, so a stray one would go unnoticed here; the count of line
            // feeds below catches it and also requires a line feed after the last row.
            Assert.Equal(master.Select(row => row[column + 1]).ToList(), TextResources.Split(raw));
            Assert.Equal(master.Length, raw.Split('\n').Length - 1); // no empty line shifts an id
        }
    }

    [Fact]
    public void Every_used_id_has_a_text_in_every_language()
    {
        var master = Master();
        foreach (int id in UsedIds)
        {
            // Checking the bound first reports the missing id by number instead of an index
            // exception.
            Assert.True(id < master.Length, $"id {id}");
            Assert.All(master[id].Skip(1), text => Assert.NotEqual("Reserved", text));
        }
    }

    [Fact]
    public void Placeholders_and_line_breaks_match_across_languages()
    {
        foreach (var row in Master())
        {
            // Sorting lets a translation change the word order: "{1} of {0}" and "{0}: {1}" both
            // give "{0},{1}". Repeats are kept, so using {0} twice in just one language fails.
            var placeholders = row.Skip(1).Select(t => string.Join(",", Placeholder().Matches(t).Select(m => m.Value).Order())).ToArray();
            Assert.All(placeholders, p => Assert.Equal(placeholders[0], p));
            // Ids shown both with and without the line-break replacement must not carry at signs.
            if (row[0] is "246")
                Assert.All(row.Skip(1), t => Assert.DoesNotContain('@', t));
        }
    }

    /// <summary>
    /// Matches digits in braces only; a placeholder with a format, such as {0:N0}, would not be
    /// compared.
    /// </summary>
    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();
}
