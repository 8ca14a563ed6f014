/*
 * Copies the loaded settings into static properties of other classes. The values are snapshots, so
 * changing the settings object later has no effect until Apply runs again.
 */
using IdleHero.Game.Online.Cloud;
using IdleHero.Game.State;

namespace IdleHero.Game.Settings;

/// <summary>Hands the settings read at start-up to the parts of the game that hold them as process-wide values.</summary>
public static class GameConfiguration
{
    public static void Apply(GameSettings settings)
    {
        UTime.TimeUrl = settings.Links.TimeUrl;
        QvConst.InEuUrl = settings.Links.InEuUrl;
        QvConst.StoreUrl = settings.Links.StoreUrl;
        QvConst.PrivacyUrl = settings.Links.PrivacyUrl;
        // The settings hold whole seconds, which become TimeSpan values here; SettingsLoader has
        // by then refused a timeout below 1 and a negative margin.
        AWSManager.DefaultOptions = new CloudOptions
        {
            Region = settings.Cloud.Region,
            IdentityPoolId = settings.Cloud.IdentityPoolId,
            LocalMode = settings.Cloud.LocalMode,
            ServiceUrl = settings.Cloud.ServiceUrl,
            IdentityServiceUrl = settings.Cloud.IdentityServiceUrl,
            MaxErrorRetry = settings.Cloud.MaxErrorRetry,
            RequestTimeout = TimeSpan.FromSeconds(settings.Cloud.RequestTimeoutSeconds),
            CredentialsRefreshMargin = TimeSpan.FromSeconds(settings.Cloud.CredentialsRefreshMarginSeconds),
        };
    }
}
