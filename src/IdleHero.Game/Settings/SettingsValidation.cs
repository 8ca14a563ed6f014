/*
 * Checks a bound settings object rule by rule and throws a SettingsException at the first value
 * that breaks one, so several mistakes surface one at a time. SettingsLoader runs it after
 * binding, when the types already fit and only ranges, formats and combinations are left to test.
 * It changes no setting.
 */
namespace IdleHero.Game.Settings;

/// <summary>Rules a bound <see cref="GameSettings"/> must meet before the game starts.</summary>
internal static class SettingsValidation
{
    public static void Check(GameSettings s)
    {
        WebAddress("Links:TimeUrl", s.Links.TimeUrl);
        WebAddress("Links:InEuUrl", s.Links.InEuUrl);
        WebAddress("Links:StoreUrl", s.Links.StoreUrl);
        WebAddress("Links:PrivacyUrl", s.Links.PrivacyUrl);
        WebAddress("Cloud:ServiceUrl", s.Cloud.ServiceUrl);
        WebAddress("Cloud:IdentityServiceUrl", s.Cloud.IdentityServiceUrl);
        NotNegative("Cloud:MaxErrorRetry", s.Cloud.MaxErrorRetry);
        // Zero is refused here, unlike for the other second counts, because a request needs some
        // time to run.
        if (s.Cloud.RequestTimeoutSeconds <= 0)
            throw new SettingsException("Cloud:RequestTimeoutSeconds", $"'{s.Cloud.RequestTimeoutSeconds}' must be at least 1");
        NotNegative("Cloud:CredentialsRefreshMarginSeconds", s.Cloud.CredentialsRefreshMarginSeconds);
        // WebAddress lets an empty address pass as not configured, so the mode that depends on one
        // is tested separately.
        if (s.Cloud.LocalMode && s.Cloud.ServiceUrl.Length == 0)
            throw new SettingsException("Cloud:ServiceUrl", "is needed when Cloud:LocalMode is true");
        NotNegative("Ads:CountdownSeconds", s.Ads.CountdownSeconds);
        if (s.Ads.EveryNth < 1)
            throw new SettingsException("Ads:EveryNth", $"'{s.Ads.EveryNth}' is not 1 or more");
        NotNegative("Window:Frames", s.Window.Frames);
        FilePath("DataFolder", s.DataFolder);
        FilePath("Window:Screenshot", s.Window.Screenshot);
    }

    /// <summary>Empty (not configured) or an absolute http or https address.</summary>
    private static void WebAddress(string key, string value)
    {
        if (value.Length == 0) return;
        // The scheme test stops text that parses but is no web address: "localhost:8000" is read
        // as having the scheme "localhost".
        if (!Uri.TryCreate(value, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            || uri.Host.Length == 0)
            throw new SettingsException(key, $"'{value}' is not an http or https address");
    }

    private static void NotNegative(string key, int value)
    {
        if (value < 0) throw new SettingsException(key, $"'{value}' is negative");
    }

    private static void FilePath(string key, string value)
    {
        if (value.Length == 0) return;
        // Only the form of the path is tested; the result is dropped and a missing folder or file
        // passes.
        try { Path.GetFullPath(value); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new SettingsException(key, $"'{value}' is not a usable path");
        }
    }
}
