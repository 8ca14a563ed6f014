using IdleHero.Game.Online;

namespace IdleHero.Game.Settings;

/// <summary>
/// Everything the deployment decides, read once at start-up (see <see cref="SettingsLoader"/>).
/// The defaults here are neutral; the shipped appsettings.json points at the local services.
/// </summary>
public sealed class GameSettings
{
    /// <summary>Folder for saves, preferences and logs; empty means the platform's data folder.</summary>
    public string DataFolder { get; set; } = "";

    public LinkSettings Links { get; set; } = new();
    public CloudSettings Cloud { get; set; } = new();
    public GamesServiceSettings GamesService { get; set; } = new();
    public AdsSettings Ads { get; set; } = new();
    public WindowSettings Window { get; set; } = new();
}

/// <summary>Web addresses the game asks or opens. Empty means not configured.</summary>
public sealed class LinkSettings
{
    /// <summary>GET answers with the current time as a date-time text.</summary>
    public string TimeUrl { get; set; } = "";

    /// <summary>GET answers "true" when the player is in the EU.</summary>
    public string InEuUrl { get; set; } = "";

    /// <summary>The game's store page, opened for reviews and forced updates.</summary>
    public string StoreUrl { get; set; } = "";

    public string PrivacyUrl { get; set; } = "";
}

/// <summary>
/// The cloud table store. Plain values only: the cloud client builds its own options from them.
/// The identity pool id is deployment data and stays out of the repository.
/// </summary>
public sealed class CloudSettings
{
    /// <summary>Talk to the DynamoDB-compatible server at <see cref="ServiceUrl"/> instead of the real service.</summary>
    public bool LocalMode { get; set; }

    public string ServiceUrl { get; set; } = "";
    public string Region { get; set; } = "ap-northeast-2";
    public string IdentityPoolId { get; set; } = "";

    /// <summary>Address of the identity service; empty means the region's public endpoint.</summary>
    public string IdentityServiceUrl { get; set; } = "";

    /// <summary>Retries of one request after a transport or throttling error.</summary>
    public int MaxErrorRetry { get; set; } = 2;

    /// <summary>Seconds one request may take, every retry included, before it fails.</summary>
    public int RequestTimeoutSeconds { get; set; } = 10;

    /// <summary>Seconds before their expiry that the anonymous credentials are fetched anew.</summary>
    public int CredentialsRefreshMarginSeconds { get; set; } = 300;
}

/// <summary>Behaviour of the local stand-in for the games service.</summary>
public sealed class GamesServiceSettings
{
    public bool SignInSucceeds { get; set; } = true;

    /// <summary>The player counts as signed in from the start of the process, as on a device that remembers it.</summary>
    public bool StartSignedIn { get; set; }
}

/// <summary>Behaviour of the local stand-in for rewarded ads.</summary>
public sealed class AdsSettings
{
    /// <summary>When a video is there to show: Always, Never (every request shows text 5), or EveryNth.</summary>
    public AdAvailability Availability { get; set; } = AdAvailability.Always;

    /// <summary>With <see cref="AdAvailability.EveryNth"/>: only every n-th availability test finds a video.</summary>
    public int EveryNth { get; set; } = 1;

    /// <summary>Seconds the stand-in ad counts down before it counts as watched.</summary>
    public int CountdownSeconds { get; set; } = 5;
}

/// <summary>Options of the window run.</summary>
public sealed class WindowSettings
{
    /// <summary>Frames to render before exiting; 0 runs until the window closes.</summary>
    public int Frames { get; set; }

    /// <summary>PNG written after the last of <see cref="Frames"/>; empty writes none.</summary>
    public string Screenshot { get; set; } = "";

    /// <summary>The scene the window opens; empty opens the game through its loading scene.</summary>
    public string Scene { get; set; } = "";
}
