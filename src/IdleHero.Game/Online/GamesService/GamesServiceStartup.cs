using IdleHero.Engine;
using IdleHero.Game.Settings;

namespace IdleHero.Game.Online.GamesService;

/// <summary>Start-up of the games service: the local stand-in over the data folder becomes the process's service.</summary>
public static class GamesServiceStartup
{
    public static LocalGamesPlatform Install(World world, GamesServiceSettings settings,
        Action<IReadOnlyList<LeaderboardLine>>? leaderboardScreen = null)
    {
        var platform = new LocalGamesPlatform(world, world.App.PersistentDataPath, settings) { ShowOverlay = leaderboardScreen };
        QvSocial.Attach(world, platform);
        PlayServices.GamesService = QvSocialService.Instance;
        return platform;
    }
}
