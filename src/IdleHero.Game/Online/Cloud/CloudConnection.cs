using Amazon;
using Amazon.DynamoDBv2;
using Amazon.DynamoDBv2.DataModel;
using Amazon.Runtime;

namespace IdleHero.Game.Online.Cloud;

/// <summary>
/// The credentials, the table client and the record-mapping context, each made on first use
/// and kept for the owner's life. They are made on a worker thread, inside the first request,
/// since building the SDK client is too slow for a frame.
/// </summary>
internal sealed class CloudConnection : IDisposable
{
    // Local mode only: the local server wants a signature, not a real key.
    private const string LocalAccessKey = "local";
    private const string LocalSecretKey = "local";

    private readonly Lazy<AWSCredentials> credentials;
    private readonly Lazy<AmazonDynamoDBClient> client;
    private readonly Lazy<IDynamoDBContext> context;
    private readonly HttpClient? identityHttp;

    public CloudConnection(CloudOptions options, Func<DateTime> utcNow, HttpMessageHandler? identityHandler = null)
    {
        if (!options.LocalMode)
            identityHttp = identityHandler is null ? new HttpClient() : new HttpClient(identityHandler, disposeHandler: false);
        if (identityHttp is not null)
            identityHttp.Timeout = options.RequestTimeout;
        credentials = new Lazy<AWSCredentials>(() => CreateCredentials(options, utcNow, identityHttp));
        client = new Lazy<AmazonDynamoDBClient>(() => new AmazonDynamoDBClient(credentials.Value, CreateConfig(options)));
        context = new Lazy<IDynamoDBContext>(() => new DynamoDBContextBuilder()
            .WithDynamoDBClient(() => client.Value)
            .ConfigureContext(config =>
            {
                // The records carry their keys; asking the server for table layouts would cost a round trip each.
                config.DisableFetchingTableMetadata = true;
                config.ConsistentRead = true;
            })
            .Build());
    }

    public AWSCredentials Credentials => credentials.Value;

    public IAmazonDynamoDB Client => client.Value;

    public IDynamoDBContext Context => context.Value;

    public void Dispose()
    {
        if (context.IsValueCreated)
            context.Value.Dispose();
        if (client.IsValueCreated)
            client.Value.Dispose();
        identityHttp?.Dispose();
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

    private static AmazonDynamoDBConfig CreateConfig(CloudOptions options)
    {
        var config = new AmazonDynamoDBConfig
        {
            MaxErrorRetry = options.MaxErrorRetry,
            Timeout = options.RequestTimeout,
        };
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
}
