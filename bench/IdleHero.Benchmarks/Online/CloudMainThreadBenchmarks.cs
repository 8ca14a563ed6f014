using Amazon.DynamoDBv2.Model;
using BenchmarkDotNet.Attributes;
using IdleHero.Engine;
using IdleHero.Game.Online.Cloud;

namespace IdleHero.Benchmarks.Online;

/// <summary>
/// The main thread's share of cloud work. Requests are never started here, so what is measured
/// is only what a frame pays: building and handing over a submission, and reading and filling a
/// top-50 answer. The waiting itself happens on worker threads.
/// </summary>
[MemoryDiagnoser]
public class CloudMainThreadBenchmarks
{
    private CloudTableClient client = null!;
    private List<Dictionary<string, AttributeValue>> answer = null!;

    [GlobalSetup]
    public void Setup()
    {
        var scene = new SilentScene();
        var options = new CloudOptions { LocalMode = true, ServiceUrl = "http://127.0.0.1:1" };
        client = new CloudTableClient(new CloudConnection(options, () => DateTime.UnixEpoch), _ => { }, scene, scene, scene,
            () => DateTime.UnixEpoch, "1.0.0", start: _ => Task.CompletedTask);
        answer = Enumerable.Range(0, CloudTableClient.TopListSize).Select(i => new Dictionary<string, AttributeValue>
        {
            ["Pole"] = new() { S = "Pole" },
            ["Username"] = new() { S = $"player{i:00}" },
            ["BattlePower"] = new() { N = $"{1_000_000 - i}" },
            ["BattlePowerStr"] = new() { S = $"{1000 - i}A" },
            ["BattlePowerStrE"] = new() { S = $"{1000 - i}A" },
            ["BattlePowerStrK"] = new() { S = $"{100 - i}만" },
            ["Flag"] = new() { N = $"{i % 8}" },
            ["Meta"] = new() { S = "Kil:1,234_Pur:0_RUsed:0_Min:5_Ad:0_V:1.0.0_RNow:100" },
        }).ToList();
    }

    [GlobalCleanup]
    public void Cleanup() => client.Dispose();

    /// <summary>Reading a 50-row battle-power answer and filling the list, header and own standing.</summary>
    [Benchmark]
    public void RankingRefresh() => client.FillRows(RankBoard.II, CloudTableClient.ReadRows(RankBoard.II, answer));

    /// <summary>The main-thread share of a submission and of its create and update variants, one conditional write each.</summary>
    [Benchmark]
    public void ScoreSubmission()
    {
        client.LB_ZMRRankII_SendScore("player07", 1_000_001, "1001A", "1001A", "100만");
        client.LB_ZMRRankII_SendScore_Create("player07", 1_000_001, "1001A", "1001A", "100만");
        client.LB_ZMRRankII_SendScore_Update("player07", 1_000_001, "1001A", "1001A", "100만");
    }

    private sealed class SilentScene : ICloudViews, IRankListsView, ICloudBusyPanel, ICloudGameState, ILog
    {
        private int rows;

        public string UserName { get; set; } = "player07";

        public int UserLocale => 5;

        public T? Find<T>()
            where T : class => this as T;

        public void ClearZMRRankI() => rows = 0;

        public void ClearZMRRankII() => rows = 0;

        public void ClearZMRRankIII() => rows = 0;

        public void AddZMRRankI_Item(int rank, string username, int level, int flag) => rows++;

        public void AddZMRRankII_Item(int rank, string username, string powerText, int flag) => rows++;

        public void AddZMRRankIII_Item(int rank, string username, int stage, int flag) => rows++;

        public void RefreshRankI() { }

        public void RefreshRankII() { }

        public void RefreshRankIII() { }

        public void CheckRankUI() { }

        public void TogglePanelLoading(bool on) { }

        public string Meta() => "Kil:1,234_Pur:0_RUsed:0_Min:5_Ad:0_V:1.0.0_RNow:100";

        public string Text(int id) => "";

        public void StoreOwnRank(RankBoard board, int rank, int score, string? scoreText) { }

        public void SetPostboxHasItems(bool hasItems) { }

        public string PostboxClaim { get; set; } = "";

        public string PostboxClaimGranted { get; set; } = "";

        public bool SaveNow() => true;

        public void Write(LogLevel level, string message) { }
    }
}
