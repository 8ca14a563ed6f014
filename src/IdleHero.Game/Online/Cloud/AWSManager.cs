using IdleHero.Engine;

namespace IdleHero.Game.Online.Cloud;

/// <summary>
/// The scene's client of the cloud tables, one per scene. Each operation sends one request and
/// returns; its outcome runs on the main thread through the world's callback queue and is dropped
/// when this component or its scene is gone. The connection is made on first use and lives as
/// long as the component.
/// </summary>
public sealed partial class AWSManager : Component
{
    /// <summary>Settings every scene's client starts from; the composition root fills them from configuration.</summary>
    public static CloudOptions DefaultOptions { get; set; } = new();

    /// <summary>Identity pool of this scene's client; empty takes the one of <see cref="DefaultOptions"/>.</summary>
    public string IdentityPoolId = "";

    private CloudTableClient? client;
    private bool reportedMissingState;

    /// <summary>Settings of this scene's client; null takes <see cref="DefaultOptions"/>.</summary>
    public CloudOptions? Options { get; set; }

    /// <summary>The player record and shared statics the client reads and writes; set by the scene.</summary>
    public ICloudGameState? GameState { get; set; }

    /// <summary>The content of the mailbox row read last, waiting to be received.</summary>
    public string pendingPostboxContent
    {
        get => Client?.pendingPostboxContent ?? "";
        set
        {
            if (Client is { } c)
                c.pendingPostboxContent = value;
        }
    }

    /// <summary>Completes once every request sent so far has queued its outcome; for tests.</summary>
    internal Task WhenSettled() => client?.WhenSettled() ?? Task.CompletedTask;

    internal bool Busy => client?.Busy ?? false;

    private CloudTableClient? Client
    {
        get
        {
            if (client is not null)
                return client;
            if (GameState is not { } game)
            {
                if (!reportedMissingState)
                    World.Log.Error("cloud: the scene's AWSManager has no game state; online features are off");
                reportedMissingState = true;
                return null;
            }
            var options = Effective(Options ?? DefaultOptions, IdentityPoolId);
            var world = World;
            var clock = world.Clock;
            client = new CloudTableClient(new CloudConnection(options, () => clock.UtcNow), callback => world.Post(callback, this),
                new WorldCloudViews(world), game, world.Log, () => clock.UtcNow, world.App.Version);
            return client;
        }
    }

    protected override void OnDestroy()
    {
        client?.Dispose();
        client = null;
    }

    private static CloudOptions Effective(CloudOptions defaults, string identityPoolId) => new()
    {
        Region = defaults.Region,
        IdentityPoolId = identityPoolId.Length > 0 ? identityPoolId : defaults.IdentityPoolId,
        LocalMode = defaults.LocalMode,
        ServiceUrl = defaults.ServiceUrl,
        IdentityServiceUrl = defaults.IdentityServiceUrl,
        MaxErrorRetry = defaults.MaxErrorRetry,
        RequestTimeout = defaults.RequestTimeout,
        CredentialsRefreshMargin = defaults.CredentialsRefreshMargin,
    };
}
