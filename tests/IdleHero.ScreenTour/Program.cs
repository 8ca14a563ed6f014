/*
 * Turns the command line into one Shot and one language, then runs the game in a window for a
 * fixed number of frames and saves a picture. Main checks the arguments and hands over to Take,
 * which builds a World on fake services and registers four scenes. Control then passes through
 * those scenes: the launch scene writes the record and loads the lobby or play scene, where
 * TourTaps does the tapping. The process exit code is the host's own, or 2 for bad arguments.
 */
using System.Globalization;
using IdleHero.Engine;
using IdleHero.Engine.Raylib;
using IdleHero.Engine.Testing;
using IdleHero.Game.Content;
using IdleHero.Game.Online;
using IdleHero.Game.Online.Lobby;
using IdleHero.Game.State;

namespace IdleHero.ScreenTour;

/// <summary>
/// Takes one picture of a panel or pop-up in a real window: the record set up, the lobby or the play
/// scene started in the language asked for, the shot's objects tapped one after another through the
/// pointer, and the frame written once it has settled. scripts/screens.sh runs it for every shot and
/// language.
///
///   IdleHero.ScreenTour --shot NAME --lang eng|kor|tw --out FILE.png      (--list prints the names)
/// </summary>
public static class Program
{
    /// <summary>
    /// These names tie the registrations in Take to the Load calls in TourLaunch and TourRelaunch,
    /// so both sides must use the same constant.
    /// </summary>
    public const string LaunchScene = "Tour Launch";
    public const string RelaunchScene = "Tour Relaunch";
    public const string TourLobby = "Tour Lobby";
    public const string TourPlay = "Tour Play";

    public static int Main(string[] args)
    {
        string? shotName = null, lang = "eng", output = null;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--list":
                    foreach (var s in Shots.All) Console.WriteLine(s.Name);
                    return 0;
                case "--shot": shotName = args[++i]; break;
                case "--lang": lang = args[++i]; break;
                case "--out": output = args[++i]; break;
                default: Console.Error.WriteLine($"unknown option {args[i]}"); return 2;
            }
        }
        // The match is exact and case-sensitive; a missing --shot leaves shotName null, matches
        // nothing and ends in the usage text.
        var shot = Shots.All.FirstOrDefault(s => s.Name == shotName);
        if (shot is null || output is null)
        {
            Console.Error.WriteLine("usage: --shot NAME --lang eng|kor|tw --out FILE.png (--list for the names)");
            return 2;
        }
        var language = lang switch
        {
            "eng" => QvConst.LANG.ENG,
            "kor" => QvConst.LANG.KOR,
            "tw" => QvConst.LANG.TW,
            _ => throw new ArgumentException($"unknown language {lang}"),
        };
        // The path is made absolute before the host gets a temporary working directory, which is
        // deleted after the run.
        return Take(shot, language, Path.GetFullPath(output));
    }

    private static int Take(Shot shot, QvConst.LANG language, string output)
    {
        // A new GUID folder for each run keeps saves and logs of different shots apart.
        string data = Path.Combine(Path.GetTempPath(), "IdleHero.ScreenTour", Guid.NewGuid().ToString("N"));
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");
        Directory.CreateDirectory(data);
        using var log = new ConsoleFileLog(new FakeClock(), Path.Combine(data, "tour.log"));
        // A fixed start time, like the fixed RandomSeed below, keeps runs comparable. TourLaunch
        // casts World.Clock to FakeClock to move it five hours on, so the type matters.
        var clock = new FakeClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc));
        var preferences = new MemoryPreferences();
        // TourLaunch reads this number back and casts it to set the record's USER_LOCALE.
        preferences.SetInt(QvConst.PrefKeyLocale, (int)language);
        using var app = new FakeAppInfo(data);
        var world = new World(new WorldServices
        {
            Clock = clock, Log = log, Preferences = preferences, App = app,
            Resources = new FileResources(assets, log), Web = new FakeWeb(), RandomSeed = 7,
            SystemLanguage = language switch { QvConst.LANG.KOR => "Korean", QvConst.LANG.TW => "ChineseTraditional", _ => "English" },
        });
        app.Attach(world);
        var ads = new LocalRewardedAds(world, AdAvailability.Always, 1, 5, AdOverlayPanel.Build);
        MobileAdz.DefaultService = ads;
        LobbyServices.AdsConsent = new RewardedAdsConsent(ads);
        LobbyScene.Register(world);
        world.Scenes.Register(TourLobby, scene =>
        {
            // The tour's taps come first in every frame, before the lobby reads its input.
            new GameObject("Tour", scene).AddComponent<TourTaps>().Taps = shot.Taps;
            LobbyScene.Build(scene);
        });
        world.Scenes.Register(TourPlay, scene =>
        {
            new GameObject("Tour", scene).AddComponent<TourTaps>().Taps = shot.Taps;
            PlayScene.Build(scene);
        });
        world.Scenes.Register(LaunchScene, scene =>
        {
            // State objects go in first because TourLaunch.Start looks up QvkCommon and uses it
            // without a null check.
            StateObjects.Add(scene);
            new GameObject("Launch", scene).AddComponent<TourLaunch>().Shot = shot;
        });
        // Only the offline shot comes through here, after its record is saved and the clock
        // advanced.
        world.Scenes.Register(RelaunchScene, scene =>
        {
            StateObjects.Add(scene);
            new GameObject("Relaunch", scene).AddComponent<TourRelaunch>().Shot = shot;
        });
        // Tap n, counted from zero, fires at frame 45 + 25n of its scene, so the budget grows by
        // 25 per tap. For "summon-pop" it is 60 + 2 * 25 + 150 = 260; for "offline", 60 + 0 + 45 +
        // 90 = 195.
        int frames = 60 + shot.Taps.Length * 25 + shot.SettleFrames + (shot.Name == "offline" ? 90 : 0);
        var options = new RaylibHostOptions
        {
            AssetsFolder = assets,
            WorkingDirectory = data,
            Frames = frames,
            ScreenshotPath = output,
            CodeStrings = [MenuPanels.CodeText, .. SmallPanels.CodeStrings],
        };
        int exit;
        try
        {
            exit = new RaylibHost(world, options).Run(() => world.LoadSceneNow(LaunchScene));
        }
        finally
        {
            world.Shutdown();
            // A folder that cannot be deleted is left behind, so cleanup does not replace the
            // host's exit code.
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{shot.Name} {language}: {(exit == 0 ? "written" : "failed")} {output}"));
        return exit;
    }
}
