using System.Globalization;
using IdleHero.Engine;

namespace IdleHero.Game.Online.Cloud;

/// <summary>
/// The game's client of the cloud tables: rankings, the server mailbox, the version gate and the
/// user-name registry. Every operation sends its request and returns at once; the outcome comes
/// back on the main thread, where it changes the player record and the panels of the loaded
/// scene. Nothing is raised to callers: failures are logged, and those the player must know of
/// are shown as a notice.
/// </summary>
internal sealed partial class CloudTableClient : IDisposable
{
    // The mailbox's own toasts; 14 and 153 are a gear grade and the stage-select caption.
    public const int TextMailReceived = 253;
    public const int TextMailFailed = 254;
    public const int TextNameTaken = 160;
    public const int TextNameRegistered = 161;
    public const int TextNameRefused = 162;
    public const int TextNameCheckFailed = 163;

    /// <summary>The language whose players read battle power with Korean units.</summary>
    public const int KoreanLocale = 5;

    private readonly CloudConnection connection;
    private readonly CloudCalls calls;
    private readonly ICloudViews views;
    private readonly ICloudGameState game;
    private readonly ILog log;
    private readonly Func<DateTime> utcNow;
    private readonly string appVersion;
    private readonly Func<string> newClaimId;

    /// <param name="post">Queues a callback for the main thread; called from worker threads.</param>
    /// <param name="wait">Completes when a request's time is up; see <see cref="CloudCalls"/>.</param>
    /// <param name="newClaimId">A fresh id for a mailbox claim, unique across the player's devices.</param>
    public CloudTableClient(CloudConnection connection, Action<Action> post, ICloudViews views, ICloudGameState game,
        ILog log, Func<DateTime> utcNow, string appVersion, Func<Func<Task>, Task>? start = null,
        Func<TimeSpan, CancellationToken, Task>? wait = null, Func<string>? newClaimId = null)
    {
        this.connection = connection;
        calls = new CloudCalls(post, connection.RequestTimeout, start, wait);
        this.newClaimId = newClaimId ?? (() => Guid.NewGuid().ToString("N"));
        this.views = views;
        this.game = game;
        this.log = log;
        this.utcNow = utcNow;
        this.appVersion = appVersion;
    }

    /// <summary>True while a request has not yet handed its outcome to the main thread.</summary>
    public bool Busy => calls.Busy;

    /// <summary>Completes once every request sent so far has queued its outcome.</summary>
    public Task WhenSettled() => calls.WhenSettled();

    public void Dispose()
    {
        calls.Dispose();
        connection.Dispose();
    }

    private void ShowBusy(bool on) => views.Find<ICloudBusyPanel>()?.TogglePanelLoading(on);

    private void LootLog(int textId) => views.Find<ILootLogToast>()?.showToast(game.Text(textId));

    private void LobbyNotice(string text) => views.Find<ILobbyNotice>()?.ShowNotification(text);

    private void Fail(string operation, string error) =>
        log.Error(string.Format(CultureInfo.InvariantCulture, "cloud {0}: {1}", operation, error));
}
