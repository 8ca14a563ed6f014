/*
 * Wires up the ad and analytics services the play scenes use, built from the ad settings, the data
 * folder and the world's clock and log.
 */
using IdleHero.Engine;
using IdleHero.Game.Content;
using IdleHero.Game.Online;
using IdleHero.Game.Online.Lobby;

namespace IdleHero.Game.Settings;

/// <summary>Gives the play scenes the local stand-ins for rewarded videos and analytics.</summary>
public static class AdServicesConfiguration
{
    public static void Apply(World world, GameSettings settings, string dataFolder)
    {
        var ads = settings.Ads;
        MobileAdz.DefaultService = new LocalRewardedAds(world, ads.Availability, ads.EveryNth, ads.CountdownSeconds, AdOverlayPanel.Build);
        // Wraps the ad service assigned just above, so these two lines cannot be swapped.
        LobbyServices.AdsConsent = new RewardedAdsConsent(MobileAdz.DefaultService);
        PlayServices.Analytics = new JsonLinesAnalytics(Path.Combine(dataFolder, JsonLinesAnalytics.FileName), world.Clock, world.Log);
    }
}
