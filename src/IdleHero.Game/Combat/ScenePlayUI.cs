using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Animation;
using IdleHero.Engine.Effects;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.UI;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>
/// The play scene's controller: the running stage, the battle loops and every menu panel. One per
/// play scene; other code reaches it through <see cref="Singleton{T}.Instance"/>. The references in
/// the first block are set by the scene builder and never assigned by code; the rest is state the
/// controller owns. Areas live in partial files named after them.
/// </summary>
public sealed partial class ScenePlayUI : Singleton<ScenePlayUI>
{
    // --- References the scene supplies ---
    public QvkCommon? qvkCommon;
    public DungeonGenerator? dungeon;
    public GameObject? dungeonItems;
    public DungeonTheme[] themes = [];
    public GameObject? player;
    public Transform? playerTransform;
    public PlayerMovement? playerMovement;
    public GameObject? enemyPool;
    /// <summary>The outline look given to the boss's renderers.</summary>
    public Material? outlineShader;
    public CameraShake? stressReceiver;

    public GameObject?[] Skin = [];
    public GameObject?[] Wings = [];
    public GameObject?[] WingsPointInNeck = [];
    public GameObject? Wings_Park;
    public Animator? playerAnims;
    public GameObject? trailLegend;
    public TrailRenderer? trailLegendItself;
    public GameObject? trailForRapidMovement;
    public TrailRenderer? trailItself;
    public GameObject? goParticleShieldOutline;
    public ParticleSystem? particleShieldOutline;
    public GameObject? goLv99Jangpan;

    public UiSprite?[] sprSkillCooltime = new UiSprite?[6];
    public UiLabel?[] lblSkillCooltime = new UiLabel?[6];
    public GameObject?[] goSkillPassiveLock = new GameObject?[3];
    public UiSprite? sprAutoBattleCheck;
    public UiSprite? sprAutoSkillCheck;

    public GameObject? goBossGaugeFrame;
    public UiSprite? sprBossGauge;
    public UiLabel? lblBossGauge;
    public GameObject? goBossReadyFX;
    public UiSprite? sprBossTime;
    public GameObject? goBossHPFrame;
    public UiSprite? sprBossHPBase;
    public UiSprite? sprBossHPTop;
    public GameObject? goDungeonTimeGaugeFrame;
    public UiSprite? sprDungeonTimeGauge;
    public ParticleSystem? psFullscreenFire;
    public UiLabel? lblUserBattlePower;
    public GameObject? goTextItem;
    public UiGrid? uigridTextItem;
    public GameObject? panelAskReview;
    public GameObject? panelLoadingDungeon;

    // --- Stage and spawning ---
    public int maxLiveMobs = 30;
    public int enemySerial;
    public bool mobsReady;
    public int[] stageMobIds = [];
    public GameObject?[] mobTemplates = new GameObject?[QvConst.MonsterKindsPerStage];
    public int mobCursor;
    public int bossMobId;
    public GameObject? bossTemplate;
    public Vector3 bossSpawnPoint;
    public Vector3 bossScale = new(1.75f, 1.75f, 1.75f);
    public GameObject? enemyBoss;
    public Dictionary<string, EnemyUnit> dicEnemies = new(100);
    public Vector3 spawnCentre;
    public bool spawnBlocked;
    public int BossGaugeTarget = 1;
    public float BossGaugeStep = 0.01f;
    public bool bossWarned;
    public bool bossHpBarShown;
    /// <summary>Set once a stage change of this scene asked for a reload; later stage changes of the
    /// same scene are void, the next scene decides from the saved record.</summary>
    public bool stageReloadRequested;

    // --- Battle loops ---
    public int battleTickCount;
    public int attackTickCount;
    public int targetTickCount;
    public int spawnTickCount;
    public int dungeonSpawnCount;
    public bool mobAround;
    public int[] activeSkillOrder = new int[3];
    public int[] passiveSkillOrder = new int[3];
    public Vector3 targetPosition;
    public float nearestDistanceSq = 100f;
    public NavMeshAgent? playerAgent;
    public float[] cooldownFillSteps = new float[6];
    /// <summary>50 ms ticks each slot still waits; the fill is derived from it so a slot is ready after a whole number of ticks.</summary>
    public int[] cooldownTicksLeft = new int[6];
    public int cooldownTickCount;
    public bool autoBattleWasOn;
    public List<string> FloatingTextQueue = new();

    // --- Hero and menus ---
    public Animator? heroAnimator;
    public int slashCounter;
    public BigInteger rememberedBattlePower;
    public BigInteger battlePowerDelta;
    public bool[] menuOpen = new bool[6];
    public int[] ThirtyDaysRewards =
    [
        7000, 7000, 7000, 7000, 20000, 8000, 8000, 8000, 8000, 40000,
        9000, 9000, 9000, 9000, 60000, 10000, 10000, 10000, 10000, 80000,
    ];
    public List<GameObject> postboxRows = new();
    public List<GameObject> rankRowsI = new();
    public List<GameObject> rankRowsII = new();
    public List<GameObject> rankRowsIII = new();
    public bool[] dailyQuestNoticed = new bool[8];

    // --- Cached waits, one per delay the controller's routines use ---
    public readonly WaitForSeconds wait001 = new(0.01f);
    public readonly WaitForSeconds wait002 = new(0.02f);
    public readonly WaitForSeconds attackWait = new(0.05f);
    public readonly WaitForSeconds tickWait = new(0.2f);
    public readonly WaitForSeconds wait04 = new(0.4f);
    public readonly WaitForSeconds wait05 = new(0.5f);
    public readonly WaitForSeconds wait06 = new(0.6f);
    public readonly WaitForSeconds wait1 = new(1f);
    public readonly WaitForSeconds wait125 = new(1.25f);
    public readonly WaitForSeconds wait2 = new(2f);
    public readonly WaitForSeconds wait4 = new(4f);

    /// <summary>The record the scene bound; looked up when the builder left it empty.</summary>
    public QvkCommon Record => qvkCommon ??= World.FindObjectOfType<QvkCommon>()
        ?? throw new InvalidOperationException("The play scene has no player record.");

    /// <summary>Runs after the record loader woke: the level build starts in the creation frame.</summary>
    protected override void Awake() => CreateNewLevel(false);

    /// <summary>The scene start, before the first frame update of the scene.</summary>
    protected override void Start()
    {
        var r = Record;
        Singleton<UTime>.Instance?.GetUtcTimeAsync(OnServerTimeReceived);
        SoftRestart();
        CheckBuffUIandNButtons();
        CheckGearMergeNButtons();
        CheckDungeonTicketNButton();
        CheckPassiveSkillUnlock();
        if (!QvConst.PlayStarted)
        {
            QvConst.PlayStarted = true;
            StartCoroutine(ShowOfflineWindowSoon());
        }
        if (r.EVENT_DEAL_PURCHASED.Length > 0 && r.EVENT_DEAL_PURCHASED[0])
            r.BUFF_AD_VALUE = [4, 4, 49];
        AddGold(0, false);
        AddDia(0, false);
        CheckAutoBattleUI();
        CheckAutoSkillUI();
        if (QvConst.PendingNotice)
        {
            QvConst.PendingNotice = false;
            ShowNotification(string.Format("[ee1100]{0}", QvConst.GetText(231).Replace("@", "\n")));
        }
        ShowUnreadableSaveNotice();
        SetPlayerSkin();
        BuildCooldownFillSteps();
        StartCoroutine(CheckRoutine());
        StartCoroutine(CheckAttackRoutine());
        UPDATE_HERO_PROFILE();
        InvokeRepeating(TickGaugesAndCooldowns, 0.1f, 0.05f);
        InvokeRepeating(TickSecondTimers, 0.1f, 1f);
        ReportBattlePower();
        LoadPostboxItemOffline();
        if (QvConst.AskReviewPending)
        {
            QvConst.AskReviewPending = false;
            panelAskReview?.SetActive(true);
        }
    }
}
