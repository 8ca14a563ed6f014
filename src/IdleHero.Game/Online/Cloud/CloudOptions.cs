namespace IdleHero.Game.Online.Cloud;

/// <summary>
/// Where the cloud tables live and how the game signs in to them. Filled by the desktop
/// composition root from configuration; nothing here is a secret, and the identity pool id
/// is never compiled in.
/// </summary>
public sealed class CloudOptions
{
    public const string ProductionRegion = "ap-northeast-2";

    /// <summary>Region of the table store and of the identity service.</summary>
    public string Region { get; set; } = ProductionRegion;

    /// <summary>Identity pool that hands out anonymous credentials in production.</summary>
    public string IdentityPoolId { get; set; } = "";

    /// <summary>
    /// Local mode talks to a DynamoDB-compatible server at <see cref="ServiceUrl"/> with fixed
    /// dummy credentials instead of signing in to the identity pool.
    /// </summary>
    public bool LocalMode { get; set; }

    /// <summary>Table server address in local mode, for example http://127.0.0.1:47100.</summary>
    public string ServiceUrl { get; set; } = "";

    /// <summary>Identity service address; empty means the region's public endpoint.</summary>
    public string IdentityServiceUrl { get; set; } = "";

    /// <summary>Retries of one request after a transport or throttling error.</summary>
    public int MaxErrorRetry { get; set; } = 2;

    /// <summary>Time one request may take before it counts as failed.</summary>
    public TimeSpan RequestTimeout { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>How long before their expiry the anonymous credentials are fetched anew.</summary>
    public TimeSpan CredentialsRefreshMargin { get; set; } = TimeSpan.FromMinutes(5);

    /// <summary>The first problem that keeps these settings from working, or null.</summary>
    public string? Validate()
    {
        if (string.IsNullOrWhiteSpace(Region))
            return "Cloud:Region is empty";
        if (LocalMode)
        {
            if (!Uri.TryCreate(ServiceUrl, UriKind.Absolute, out var url) || (url.Scheme != Uri.UriSchemeHttp && url.Scheme != Uri.UriSchemeHttps))
                return "Cloud:ServiceUrl must be an http(s) address in local mode";
            if (!url.IsLoopback)
                return "Cloud:ServiceUrl must be a loopback address in local mode";
        }
        else if (string.IsNullOrWhiteSpace(IdentityPoolId))
        {
            return "Cloud:IdentityPoolId is empty";
        }
        if (IdentityServiceUrl.Length > 0 && !Uri.TryCreate(IdentityServiceUrl, UriKind.Absolute, out _))
            return "Cloud:IdentityServiceUrl is not an absolute address";
        if (MaxErrorRetry < 0)
            return "Cloud:MaxErrorRetry is negative";
        if (RequestTimeout <= TimeSpan.Zero)
            return "Cloud:RequestTimeout must be positive";
        return null;
    }
}
