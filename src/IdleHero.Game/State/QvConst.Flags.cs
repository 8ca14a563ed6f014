/*
 * Holds process-wide state in static members, so a value written in one scene is still there in
 * the next until something overwrites it.
 */
namespace IdleHero.Game.State;

public static partial class QvConst
{
    /// <summary>Text id to text, refilled by the text-table loader at every scene start; between two
    /// fills it keeps the previous scene's texts.</summary>
    public static readonly Dictionary<int, string> TextTable = new();

    public static int SummonPart;
    public static bool BossReady;
    public static bool BossFightOn;
    public static int LiveMobCount;
    public static int StageKills;
    /// <summary>
    /// Six slots, as many as SkillCooldowns has entries; readonly fixes the array, while its
    /// elements stay writable and start at 0.
    /// </summary>
    public static readonly int[] SkillCooldownLeft = new int[6];
    public static bool PendingNotice;
    public static bool AskReviewPending;
    public static bool DungeonJustEntered;
    public static bool LobbyStarted;
    public static bool PlayStarted;
    public static bool UpgradePanelOpen;
    public static int PendingAdReward;
    public static bool AdsInitialized;
    public static bool CloudLoadFromLobby;
    public static bool PostboxHasItems;
    public static int RankTab;
    /// <summary>
    /// Starts as three zeros, so 0 is also what a reader gets before a rank is stored.
    /// </summary>
    public static readonly int[] MyRanks = new int[3];
    public static int MyRankScoreI;
    public static int MyRankScoreII;
    public static string MyRankScoreIIText = "";
    public static int MyRankScoreIII;
    public static int PlaySeconds;
    public static int MinuteTicks;
    public static int PlayMinutes;
}
