/*
 * Checks how resource names turn into text files and which names are refused. The constructor
 * builds a small asset tree with one real resource, and decoy files outside the resources folder.
 * A missing file gives null silently, while a malformed name gives null and a warning, so the log
 * tells the two apart.
 */
namespace IdleHero.Engine.Tests.Services;

public sealed class FileResourcesTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MemoryLog _log = new();
    private readonly FileResources _resources;

    public FileResourcesTests()
    {
        // One level below the temporary folder, so that ../secret and ../../secret both lead to a
        // decoy that exists. A null result then shows a refusal and not just a missing file.
        string assets = Path.Combine(_folder.Path, "assets");
        Directory.CreateDirectory(Path.Combine(assets, "Resources", "CSV"));
        File.WriteAllText(Path.Combine(assets, "Resources", "CSV", "vorn_common_eng.txt"), "Hello\n\nWorld\n");
        // Beside the resources folder, where no name may reach.
        File.WriteAllText(Path.Combine(assets, "secret.txt"), "outside");
        File.WriteAllText(Path.Combine(_folder.Path, "secret.txt"), "outside");
        _resources = new FileResources(assets, _log);
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_name_maps_to_a_text_file_under_Resources()
    {
        Assert.Equal("Hello\n\nWorld\n", _resources.LoadText("CSV/vorn_common_eng"));
        Assert.Empty(_log.Lines);
    }

    [Theory]
    [InlineData("CSV/vorn_common_kor")]
    [InlineData("Missing/vorn_common_eng")]
    public void A_missing_resource_is_null_without_complaint(string name)
    {
        Assert.Null(_resources.LoadText(name));
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// The rule is on the form of the name, not where it ends up: ./CSV/vorn_common_eng and
    /// CSV//vorn_common_eng would still lead to the real resource, and are refused too.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("../secret")]
    [InlineData("../../secret")]
    [InlineData("CSV/../../secret")]
    [InlineData("CSV/../vorn")]
    [InlineData("./CSV/vorn_common_eng")]
    [InlineData("CSV//vorn_common_eng")]
    [InlineData("CSV/vorn_common_eng/")]
    [InlineData("/etc/passwd")]
    [InlineData("..\\secret")]
    [InlineData("C:secret")]
    [InlineData("CSV/vorn\0common")]
    public void Names_that_could_leave_the_folder_are_refused(string name)
    {
        Assert.Null(_resources.LoadText(name));
        Assert.True(_log.Contains("resource name refused", LogLevel.Warning));
    }
}
