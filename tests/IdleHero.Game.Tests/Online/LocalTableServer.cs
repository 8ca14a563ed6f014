using Amazon.DynamoDBv2;
using Amazon.DynamoDBv2.Model;
using Amazon.Runtime;
using IdleHero.Game.Online.Cloud;

namespace IdleHero.Game.Tests.Online;

/// <summary>
/// The local DynamoDB-compatible server that scripts/services.sh starts; its address comes from
/// IDLEHERO_DYNAMO_URL, and tests that need it are skipped when the variable is absent.
/// </summary>
public sealed class LocalTableServer : IDisposable
{
    public const string UrlVariable = "IDLEHERO_DYNAMO_URL";

    private readonly Lazy<AmazonDynamoDBClient> raw;

    public LocalTableServer()
    {
        Url = Environment.GetEnvironmentVariable(UrlVariable) is { Length: > 0 } url ? url : null;
        raw = new Lazy<AmazonDynamoDBClient>(() => new AmazonDynamoDBClient(
            new BasicAWSCredentials("local", "local"),
            new AmazonDynamoDBConfig { ServiceURL = Url, AuthenticationRegion = CloudOptions.ProductionRegion, MaxErrorRetry = 0 }));
    }

    public string? Url { get; }

    /// <summary>A plain SDK client for arranging and inspecting rows behind the game client's back.</summary>
    public AmazonDynamoDBClient Raw => raw.Value;

    public static DateTime FixedUtc { get; } = new(2024, 3, 1, 23, 30, 5, DateTimeKind.Utc);

    public void SkipWhenAbsent() => Skip.If(Url is null, $"{UrlVariable} is not set: start the local services with scripts/services.sh");

    public static CloudOptions LocalOptions(string url, int retries = 0) => new()
    {
        LocalMode = true,
        ServiceUrl = url,
        MaxErrorRetry = retries,
        RequestTimeout = TimeSpan.FromSeconds(20),
    };

    internal CloudTableClient NewClient(RecordingCloudScene scene, ManualMainQueue queue, string appVersion = "1.0.0") =>
        ClientAt(Url!, scene, queue, appVersion);

    /// <param name="handler">Carries the client's table requests; faults are injected there.</param>
    /// <param name="wait">Decides when a request's time is up; by default time never runs out in a test.</param>
    internal static CloudTableClient ClientAt(string url, RecordingCloudScene scene, ManualMainQueue queue, string appVersion = "1.0.0",
        HttpMessageHandler? handler = null, int retries = 0, Func<TimeSpan, CancellationToken, Task>? wait = null) =>
        new(new CloudConnection(LocalOptions(url, retries), () => FixedUtc, tableHandler: handler), queue.Post, scene, scene, scene,
            () => FixedUtc, appVersion, wait: wait ?? ((_, cancel) => Task.Delay(Timeout.Infinite, cancel)));

    public static string UniqueName(string prefix) => prefix + Guid.NewGuid().ToString("N")[..10];

    public async Task<Dictionary<string, AttributeValue>?> GetAsync(string table, Dictionary<string, AttributeValue> key)
    {
        var response = await Raw.GetItemAsync(new GetItemRequest { TableName = table, Key = key, ConsistentRead = true });
        return response.Item is { Count: > 0 } item ? item : null;
    }

    public Task PutAsync(string table, Dictionary<string, AttributeValue> item) =>
        Raw.PutItemAsync(new PutItemRequest { TableName = table, Item = item });

    public static Dictionary<string, AttributeValue> PoleKey(string username) => new()
    {
        ["Pole"] = new() { S = CloudTableNames.Pole },
        ["Username"] = new() { S = username },
    };

    /// <summary>
    /// Ranking tests write their rows above every value a player reaches, so their rows are the
    /// top of each list while the local server's play data stays untouched below.
    /// </summary>
    public const int TestBand = 2_000_000_000;

    /// <summary>Deletes the rows a ranking test left in the test band.</summary>
    public async Task ClearTestBandAsync(RankBoard board)
    {
        Dictionary<string, AttributeValue>? start = null;
        do
        {
            var page = await Raw.QueryAsync(new QueryRequest
            {
                TableName = RankBoards.Table(board),
                IndexName = RankBoards.Index(board),
                KeyConditionExpression = "Pole = :pole AND #value >= :band",
                ExpressionAttributeNames = new Dictionary<string, string> { ["#value"] = RankBoards.ValueAttribute(board) },
                ExpressionAttributeValues = new Dictionary<string, AttributeValue>
                {
                    [":pole"] = new() { S = CloudTableNames.Pole },
                    [":band"] = new() { N = TestBand.ToString(System.Globalization.CultureInfo.InvariantCulture) },
                },
                ExclusiveStartKey = start,
            });
            foreach (var item in page.Items ?? [])
                await Raw.DeleteItemAsync(new DeleteItemRequest { TableName = RankBoards.Table(board), Key = PoleKey(item["Username"].S) });
            start = page.LastEvaluatedKey is { Count: > 0 } next ? next : null;
        }
        while (start is not null);
    }

    public void Dispose()
    {
        if (raw.IsValueCreated)
            raw.Value.Dispose();
    }
}

[CollectionDefinition(Name)]
public sealed class LocalTableServerCollection : ICollectionFixture<LocalTableServer>
{
    // The tests share the server's tables, so they run one after another.
    public const string Name = "local table server";
}
