using IdleHero.Game.State;

namespace IdleHero.Playthrough;

/// <summary>The text resources of the three languages, read from the repository's assets folder.</summary>
public static class GameTexts
{
    private static readonly Lazy<IReadOnlyDictionary<string, string>> All = new(() =>
    {
        // The repository above the program, else above the working folder (a copied build).
        var dir = Above(AppContext.BaseDirectory) ?? Above(Environment.CurrentDirectory)
            ?? throw new DirectoryNotFoundException("The repository (IdleHero.sln) is neither above " + AppContext.BaseDirectory + " nor the working folder");
        var texts = new Dictionary<string, string>();
        foreach (var name in new[] { TextResources.English, TextResources.Korean, TextResources.TraditionalChinese })
        {
            string path = Path.Combine(dir.FullName, "assets", "Resources", name + ".txt");
            if (File.Exists(path)) texts[name] = File.ReadAllText(path);
        }
        return texts;
    });

    public static IReadOnlyDictionary<string, string> Load() => All.Value;

    private static DirectoryInfo? Above(string start)
    {
        var dir = new DirectoryInfo(start);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "IdleHero.sln")))
            dir = dir.Parent;
        return dir;
    }
}
