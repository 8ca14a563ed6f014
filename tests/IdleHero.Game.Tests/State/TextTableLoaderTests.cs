/*
 * Checks how a text resource is cut into lines, which language is picked when a scene starts, and
 * that the record is loaded before other components wake. Each loader test first puts its texts,
 * save file and preference in place and only then loads the scene, because the pick happens during
 * that load. The chosen lines end up in the static QvConst.TextTable, which is why the class
 * belongs to a collection that does not run in parallel with others.
 */
using IdleHero.Engine;
using IdleHero.Game.Content;
using IdleHero.Game.State;

namespace IdleHero.Game.Tests.State;

[Collection(TextTableCollection.Name)]
public class TextTableLoaderTests
{
    /// <summary>
    /// Only completely empty lines are dropped. With Windows line ends the middle line still holds
    /// "\r", so it counts as a text and keeps its place.
    /// </summary>
    [Theory]
    [InlineData("one\n\ntwo\n", new[] { "one", "two" })]
    [InlineData("one\r\n\r\ntwo\r\n", new[] { "one\r", "\r", "two\r" })]
    [InlineData("", new string[0])]
    [InlineData("\n\n", new string[0])]
    [InlineData("last line without feed", new[] { "last line without feed" })]
    public void Resource_lines(string resource, string[] expected) =>
        Assert.Equal(expected, TextResources.Split(resource));

    /// <summary>
    /// Without a save the system language decides, and the record takes the same language. Once
    /// LOCALE_SET_YET is stored, the preference picks the text and the record keeps its own value:
    /// preference 4 loads "tw" while the record stays ENG, and a stored 4 without a preference
    /// loads "eng" while the record stays TW. Languages without a resource of their own load
    /// English.
    /// </summary>
    [Theory]
    // system language, stored record (null: no save), stored preference, loaded text, record language after
    [InlineData("ChineseSimplified", null, null, "eng", QvConst.LANG.ENG)]
    [InlineData("ChineseTraditional", null, null, "tw", QvConst.LANG.TW)]
    [InlineData("Chinese", null, null, "tw", QvConst.LANG.TW)]
    [InlineData("Korean", null, null, "kor", QvConst.LANG.KOR)]
    [InlineData("German", null, null, "eng", QvConst.LANG.ENG)]
    [InlineData("Korean", "{\"LOCALE_SET_YET\":true,\"USER_LOCALE\":4}", null, "eng", QvConst.LANG.TW)] // restored from the cloud
    [InlineData("Korean", "{\"LOCALE_SET_YET\":true,\"USER_LOCALE\":5}", 5, "kor", QvConst.LANG.KOR)]
    [InlineData("English", "{\"LOCALE_SET_YET\":true}", 1, "eng", QvConst.LANG.ENG)] // GER
    [InlineData("English", "{\"LOCALE_SET_YET\":true}", 2, "eng", QvConst.LANG.ENG)] // JPN
    [InlineData("English", "{\"LOCALE_SET_YET\":true}", 3, "eng", QvConst.LANG.ENG)] // CHN
    [InlineData("English", "{\"LOCALE_SET_YET\":true}", 6, "eng", QvConst.LANG.ENG)] // FRN
    [InlineData("English", "{\"LOCALE_SET_YET\":true}", 7, "eng", QvConst.LANG.ENG)] // ESP
    [InlineData("English", "{\"LOCALE_SET_YET\":true}", 4, "tw", QvConst.LANG.ENG)]
    public void Language_pick_and_fill(string system, string? save, int? preference, string loaded, QvConst.LANG after)
    {
        using var host = new StateHost(system);
        host.Texts[TextResources.English] = "eng\nsecond\n";
        host.Texts[TextResources.Korean] = "kor\n";
        host.Texts[TextResources.TraditionalChinese] = "tw\n";
        if (save is not null)
            File.WriteAllText($"{host.Folder}/XBDJ0X3BY.{StateObjects.RecordObjectName}", save);
        // The key is left out for null, so HasKey can tell "no preference" from a stored 0.
        if (preference is { } p)
            host.Preferences.SetInt("USER_LOCALE", p);
        QvkCommon? record = null;
        host.Host.Register("s", scene => record = StateObjects.Add(scene)).LoadScene("s");
        // Each resource starts with a different line, so the first entry shows which one was
        // loaded.
        Assert.Equal(loaded, QvConst.TextTable[0]);
        Assert.Equal(after, record!.USER_LOCALE);
        // The flag is set after a first start as well, so later starts go by the stored choice.
        Assert.True(record.LOCALE_SET_YET);
        Assert.True(record.IsLoaded);
    }

    /// <summary>
    /// The system asks for Korean but only English is supplied, so the log names the missing
    /// resource. With a single line loaded, id 999 is past the end: it gives empty text and a log
    /// line, not an exception.
    /// </summary>
    [Fact]
    public void Missing_ids_read_as_empty_text_and_a_missing_resource_falls_back_to_English()
    {
        using var host = new StateHost("Korean");
        host.Texts[TextResources.English] = "only\n";
        host.Host.Register("s", scene => StateObjects.Add(scene)).LoadScene("s");
        Assert.Equal("only", QvConst.GetText(0));
        Assert.Equal("", QvConst.GetText(999));
        Assert.Contains(host.Log.Lines, l => l.Message.Contains("999"));
        Assert.Contains(host.Log.Lines, l => l.Message.Contains("vorn_common_kor"));
    }

    [Fact]
    public void The_loader_wakes_before_the_components_that_read_the_record()
    {
        using var host = new StateHost();
        File.WriteAllText($"{host.Folder}/XBDJ0X3BY.{StateObjects.RecordObjectName}", "{\"DIA\":12}");
        host.Texts[TextResources.English] = "x\n";
        int seen = -1;
        host.Host.Register("s", scene =>
        {
            // Reader is added before the state objects, so waking in order of creation would show
            // it an unloaded record. Seen is assigned after AddComponent, so it also depends on
            // Awake waiting until the scene is built; otherwise seen would stay -1.
            new GameObject("Reader", scene).AddComponent<Reader>().Seen = d => seen = d;
            StateObjects.Add(scene);
        }).LoadScene("s");
        Assert.Equal(12, seen);
    }

    private sealed class Reader : Component
    {
        public Action<int>? Seen;

        protected override void Awake() => Seen?.Invoke(World.FindObjectOfType<QvkCommon>()!.DIA);
    }
}

/// <summary>
/// Other test classes that load or read the text table should join this collection by Name, or they
/// could see each other's texts.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class TextTableCollection
{
    public const string Name = "Process-wide text table";
}
