using Amazon;
using Amazon.DynamoDBv2;
using Amazon.DynamoDBv2.DataModel;
using Amazon.Runtime;

namespace IdleHero.Game.Online.Cloud;

/// <summary>
/// The credentials, the table client and the record-mapping context, each made on first use
/// and kept for the owner's life. They are made on a worker thread, inside the first request,
/// since building the SDK client is too slow for a frame; a dispose that arrives meanwhile wins,
/// and whatever the worker finishes building afterwards is disposed at once instead of kept.
/// </summary>
internal sealed class CloudConnection : IDisposable
{
    // Local mode only: the local server wants a signature, not a real key.
    private const string LocalAccessKey = "local";
    private const string LocalSecretKey = "local";

    private readonly CloudOptions options;
    private readonly Func<DateTime> utcNow;
    private readonly HttpMessageHandler? tableHandler;
    private readonly Func<AWSCredentials, AmazonDynamoDBConfig, AmazonDynamoDBClient> newClient;
    private readonly HttpClient? identityHttp;
    private readonly object gate = new();
    private bool disposed;
    private AWSCredentials? credentials;
    private AmazonDynamoDBClient? client;
    private IDynamoDBContext? context;

    /// <param name="identityHandler">Carries the identity service's calls; tests put a fake service behind it.</param>
    /// <param name="tableHandler">Carries the table client's calls; tests put faults between it and the server.</param>
    /// <param name="newClient">Builds the table client; tests watch what becomes of it.</param>
    public CloudConnection(CloudOptions options, Func<DateTime> utcNow, HttpMessageHandler? identityHandler = null,
        HttpMessageHandler? tableHandler = null, Func<AWSCredentials, AmazonDynamoDBConfig, AmazonDynamoDBClient>? newClient = null)
    {
        this.options = options;
        this.utcNow = utcNow;
        this.tableHandler = tableHandler;
        this.newClient = newClient ?? ((c, config) => new AmazonDynamoDBClient(c, config));
        if (!options.LocalMode)
            identityHttp = identityHandler is null ? new HttpClient() : new HttpClient(identityHandler, disposeHandler: false);
        if (identityHttp is not null)
            identityHttp.Timeout = options.RequestTimeout;
    }

    /// <summary>Time one request may take, every retry included.</summary>
    public TimeSpan RequestTimeout => options.RequestTimeout;

    /// <exception cref="ObjectDisposedException">The owner is gone.</exception>
    public AWSCredentials Credentials => Once(ref credentials, () => CreateCredentials(options, utcNow, identityHttp));

    /// <exception cref="ObjectDisposedException">The owner is gone.</exception>
    public IAmazonDynamoDB Client => Once(ref client, () => newClient(Credentials, CreateConfig(options, tableHandler)));

    /// <exception cref="ObjectDisposedException">The owner is gone.</exception>
    public IDynamoDBContext Context
    {
        get
        {
            var tables = Client;
            return Once(ref context, () => new DynamoDBContextBuilder()
                .WithDynamoDBClient(() => tables)
                .ConfigureContext(config =>
                {
                    // The records carry their keys; asking the server for table layouts would cost a round trip each.
                    config.DisableFetchingTableMetadata = true;
                    config.ConsistentRead = true;
                })
                .Build());
        }
    }

    public void Dispose()
    {
        IDisposable?[] made;
        lock (gate)
        {
            if (disposed)
                return;
            disposed = true;
            made = [context, client, credentials as IDisposable];
            context = null;
            client = null;
            credentials = null;
        }
        foreach (var part in made)
            part?.Dispose();
        identityHttp?.Dispose();
    }

    // Builds outside the lock so that a dispose from the main thread never waits on the SDK. Two
    // workers racing keep the first; a build that ends after the dispose is thrown away.
    private T Once<T>(ref T? slot, Func<T> create)
        where T : class
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            if (slot is not null)
                return slot;
        }
        var made = create();
        lock (gate)
        {
            if (!disposed && slot is null)
            {
                slot = made;
                return made;
            }
            if (!disposed)
            {
                var first = slot!;
                (made as IDisposable)?.Dispose();
                return first;
            }
        }
        (made as IDisposable)?.Dispose();
        throw new ObjectDisposedException(nameof(CloudConnection));
    }

    private static AWSCredentials CreateCredentials(CloudOptions options, Func<DateTime> utcNow, HttpClient? identityHttp)
    {
        // Bad settings fail every request cleanly, with the notices a dead service would give.
        if (options.Validate() is { } problem)
            throw new InvalidOperationException(problem);
        if (options.LocalMode)
            return new BasicAWSCredentials(LocalAccessKey, LocalSecretKey);
        var endpoint = options.IdentityServiceUrl.Length > 0
            ? new Uri(options.IdentityServiceUrl)
            : IdentityServiceClient.PublicEndpoint(options.Region);
        var service = new IdentityServiceClient(identityHttp!, endpoint);
        return new IdentityPoolCredentials(service, options.IdentityPoolId, utcNow, options.CredentialsRefreshMargin);
    }

    private static AmazonDynamoDBConfig CreateConfig(CloudOptions options, HttpMessageHandler? handler)
    {
        var config = new AmazonDynamoDBConfig
        {
            MaxErrorRetry = options.MaxErrorRetry,
            Timeout = options.RequestTimeout,
        };
        if (handler is not null)
            config.HttpClientFactory = new HandlerClientFactory(handler);
        if (options.LocalMode)
        {
            config.ServiceURL = options.ServiceUrl;
            config.AuthenticationRegion = options.Region;
        }
        else
        {
            config.RegionEndpoint = RegionEndpoint.GetBySystemName(options.Region);
        }
        return config;
    }

    private sealed class HandlerClientFactory(HttpMessageHandler handler) : HttpClientFactory
    {
        public override HttpClient CreateHttpClient(IClientConfig clientConfig) => new(handler, disposeHandler: false);

        // No sharing between table clients: another connection's handler must never carry this one's requests.
        public override string? GetConfigUniqueString(IClientConfig clientConfig) => null;
    }
}
