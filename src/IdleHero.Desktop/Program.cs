using System.Globalization;
using System.Reflection;
using System.Security.Cryptography;
using IdleHero.Engine;
using IdleHero.Game.Content;
using IdleHero.Game.Online.GamesService;
using IdleHero.Game.Settings;

namespace IdleHero.Desktop;

/// <summary>The composition root: settings, device services and the world, then the window run.</summary>
public static partial class Program
{
    public const string LogFileName = "IdleHero.log";
    public const string PreferencesFileName = "preferences.json";

    public static int Main(string[] args)
    {
        NativeHeap.SetThresholds();
        GameSettings settings;
        string dataFolder;
        try
        {
            settings = SettingsLoader.Load(AppContext.BaseDirectory, args);
            dataFolder = DesktopPlatformInfo.ResolveDataFolder(settings.DataFolder);
            DataFolder.Prepare(dataFolder);
        }
        catch (SettingsException e)
        {
            Console.Error.WriteLine($"IdleHero cannot start: {e.Message}");
            return 2;
        }

        GameConfiguration.Apply(settings);

        var clock = new SystemClock();
        using var log = new ConsoleFileLog(clock, Path.Combine(dataFolder, LogFileName));
        var app = new DesktopAppInfo(dataFolder, DesktopPlatformInfo.VersionOf(Assembly.GetEntryAssembly()), log);
        var preferences = new FilePreferences(Path.Combine(dataFolder, PreferencesFileName), log);
        using var web = new HttpWebClient();
        var world = new World(new WorldServices
        {
            Clock = clock,
            Log = log,
            Preferences = preferences,
            App = app,
            Resources = new FileResources(Path.Combine(AppContext.BaseDirectory, "assets"), log),
            Web = web,
            Culture = CultureInfo.CurrentCulture,
            SystemLanguage = SystemLanguages.FromCulture(CultureInfo.CurrentUICulture),
            // The one place randomness is fetched rather than given: the seed of this run.
            RandomSeed = RandomNumberGenerator.GetInt32(int.MaxValue),
        });
        app.Attach(world);
        AdServicesConfiguration.Apply(world, settings, dataFolder);
        web.Attach(world);
        // Every scene reports to and saves through the local games service from here on.
        GamesServiceStartup.Install(world, settings.GamesService, LeaderboardScreen.Show);
        log.Info($"IdleHero {app.Version}, data folder {dataFolder}, language {world.SystemLanguage}");

        int exitCode = 0;
        try { RunWindow(world, settings, ref exitCode); }
        finally
        {
            world.Shutdown();
            // Preferences are kept in memory while playing; this is where they reach the disk.
            preferences.Save();
        }
        return exitCode;
    }

    /// <summary>
    /// Opens the window and runs the world until it closes or quits (WindowRun.cs). Without that file
    /// the program builds the world and ends, which is what a machine without the window backend gets.
    /// </summary>
    static partial void RunWindow(World world, GameSettings settings, ref int exitCode);
}
