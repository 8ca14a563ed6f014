/*
 * Gives a test one object that plays the panels, the player state and the log, so that all the
 * client does to the game can be compared afterwards. Find returns the scene itself for the panel
 * type asked for, and the calls that follow end up in Calls, Notices, Lists and Logged. Grants
 * first live in memory; SaveNow copies them with the claim fields into Disk, and Restarted builds
 * a new scene from Disk, which models a crash at any point between a grant and a save.
 */
using IdleHero.Engine;
using IdleHero.Game.Online.Cloud;

namespace IdleHero.Game.Tests.Online;

/// <summary>
/// A scene whose controllers implement every panel the cloud client calls, recording each call
/// as one line, plus the player state the client reads and writes.
/// </summary>
internal sealed class RecordingCloudScene : ICloudViews, ICloudBusyPanel, IForceUpdatePanel, ILootLogToast, ILobbyNotice,
    IUsernamePanel, IRankListsView, IMailboxView, ICloudGameState, ILog
{
    /// <summary>
    /// Keeps the order across all panels. Added rows, notices, own ranks and the mailbox state are
    /// not recorded here, so an expected sequence must leave them out.
    /// </summary>
    public List<string> Calls { get; } = [];
    public List<string> Notices { get; } = [];
    public List<string> Logged { get; } = [];
    /// <summary>
    /// Indexed by the number of the board. The value is text because board II supplies a display
    /// text where the others supply a number.
    /// </summary>
    public List<(int Rank, string Name, string Value, int Flag)>[] Lists { get; } = [[], [], []];
    public Dictionary<RankBoard, (int Rank, int Score, string? Text)> OwnRanks { get; } = [];
    /// <summary>
    /// Stays null until the client first reports, which lets a test tell "never told" from "told
    /// there is nothing".
    /// </summary>
    public bool? PostboxHasItems { get; private set; }
    public bool BusyShown { get; private set; }

    public string UserName { get; set; } = "";
    public int UserLocale { get; set; }
    public string MetaText { get; set; } = "Kil:0_Pur:0";

    /// <summary>
    /// The cast is checked at run time, so an interface this class does not implement gives null,
    /// as a missing panel would.
    /// </summary>
    public T? Find<T>()
        where T : class => this as T;

    /// <summary>
    /// BusyShown keeps just the latest state, while Calls keeps each switch, including repeated
    /// ones.
    /// </summary>
    public void TogglePanelLoading(bool on)
    {
        BusyShown = on;
        Calls.Add($"busy {on}");
    }

    public void TogglePanelForceUpdate(bool on) => Calls.Add($"force update {on}");

    /// <summary>
    /// Toasts and lobby notifications share one list, so a test sees the text and order but not
    /// which of the two was used.
    /// </summary>
    public void showToast(string text) => Notices.Add(text);

    public void ShowNotification(string text) => Notices.Add(text);

    public void TogglePanelUsername(bool on) => Calls.Add($"user name panel {on}");

    public void ClearZMRRankI() => Clear(0);

    public void ClearZMRRankII() => Clear(1);

    public void ClearZMRRankIII() => Clear(2);

    public void AddZMRRankI_Item(int rank, string username, int level, int flag) => Lists[0].Add((rank, username, level.ToString(), flag));

    public void AddZMRRankII_Item(int rank, string username, string powerText, int flag) => Lists[1].Add((rank, username, powerText, flag));

    public void AddZMRRankIII_Item(int rank, string username, int stage, int flag) => Lists[2].Add((rank, username, stage.ToString(), flag));

    public void RefreshRankI() => Calls.Add("refresh I");

    public void RefreshRankII() => Calls.Add("refresh II");

    public void RefreshRankIII() => Calls.Add("refresh III");

    public void CheckRankUI() => Calls.Add("rank header");

    public void LoadPostboxUI_FromAWS(string content) => Calls.Add($"show mail {content}");

    public void ReceivePostboxItemsAWS(string content)
    {
        Calls.Add($"grant mail {content}");
        Granted.Add(content);
    }

    public string Meta() => MetaText;

    public string Text(int id) => $"text {id}";

    /// <summary>
    /// A later answer replaces the earlier entry for the same board.
    /// </summary>
    public void StoreOwnRank(RankBoard board, int rank, int score, string? scoreText) => OwnRanks[board] = (rank, score, scoreText);

    public void SetPostboxHasItems(bool hasItems) => PostboxHasItems = hasItems;

    public string PostboxClaim { get; set; } = "";
    public string PostboxClaimGranted { get; set; } = "";

    /// <summary>How many more calls of <see cref="SaveNow"/> succeed; null for all of them.</summary>
    public int? SavesLeft { get; set; }

    /// <summary>The state as the last successful save left it on disk: the grants and the claim.</summary>
    public Saved Disk { get; private set; } = new([], "", "");

    /// <summary>Every content granted so far, saved or not.</summary>
    public List<string> Granted { get; } = [];

    public bool SaveNow()
    {
        // With SavesLeft at 1, the first call saves and leaves 0, and the next returns false with
        // Disk untouched. Null skips the countdown.
        if (SavesLeft is { } left)
        {
            if (left <= 0)
                return false;
            SavesLeft = left - 1;
        }
        // The grants are copied into a new list, so a grant made after this save does not slip
        // into Disk.
        Disk = new Saved([.. Granted], PostboxClaim, PostboxClaimGranted);
        return true;
    }

    /// <summary>A new scene as a restart after a crash finds it: only what was saved.</summary>
    public RecordingCloudScene Restarted()
    {
        var next = new RecordingCloudScene
        {
            UserName = UserName,
            UserLocale = UserLocale,
            MetaText = MetaText,
            PostboxClaim = Disk.Claim,
            PostboxClaimGranted = Disk.ClaimGranted,
        };
        // Grants that were never saved are lost here. SavesLeft is not carried over, so the new
        // scene starts with saves that succeed.
        next.Granted.AddRange(Disk.Granted);
        next.Disk = Disk;
        return next;
    }

    public sealed record Saved(List<string> Granted, string Claim, string ClaimGranted);

    public void Write(LogLevel level, string message)
    {
        // List is not made for concurrent adds, so the lock keeps log lines written from different
        // threads from damaging it.
        lock (Logged)
            Logged.Add(message);
    }

    private void Clear(int list)
    {
        Lists[list].Clear();
        // The cast turns the index back into the board's name, so index 2 gives "clear III".
        Calls.Add($"clear {(RankBoard)list}");
    }
}
