using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.UI;
using IdleHero.Game.Online.Cloud;

namespace IdleHero.Game.Combat;

/// <summary>
/// The heads-up display: currency counters, hero profile, stage label, banner, loot log, floating
/// labels, badges and the busy, shadow and review panels. The widgets are set by the scene builder.
/// </summary>
public sealed partial class ScenePlayUI : ICloudBusyPanel, ILootLogToast
{
    /// <summary>The red-dot badges of the menu buttons, indexes of <see cref="goNButtons"/>.</summary>
    public enum NBUTTON_TYPE
    {
        UPGRAGE = 0,
        GEAR = 1,
        SUMMON = 2,
        QUEST = 3,
        SHOP = 4,
        DUNGEON = 5,
        POSTBOX = 6,
        STAT_BONUS = 7,
        STAGE_SELECT = 8,
        OPTION = 9,
        OPTION_THIRTYDAYS = 10,
        QUEST_DAILY = 11,
        QUEST_REPEAT = 12,
    }

    public UiLabel? lblGold;
    public UiLabel? lblDia;
    public UiLabel? lblCharLv;
    public UiLabel? lblCharXPPercent;
    public UiSprite? sprCharXPBar;
    public UiLabel? lblUsername;
    public UiSprite? sprCharFlag;
    public UiLabel? lblStageNo;
    public GameObject? goNotification;
    public UiLabel? lblNotification;
    public GameObject? goHudText;
    public UiPanel? panelShadow;
    public GameObject?[] goNButtons = new GameObject?[13];
    public GameObject?[] goGearTabNButtons = new GameObject?[3];
    public GameObject? goGearMergeAllNButton;
    public GameObject? goBuffNButtonMenu;
    public GameObject?[] goBuffNButtonInside = new GameObject?[3];
    public UiLabel?[] lblBuffGetFree = new UiLabel?[3];
    public GameObject? goFreeDia100Noti;
    public GameObject?[] goMainMenuCover = new GameObject?[6];
    public GameObject?[] goStageSelectLock = new GameObject?[16];

    /// <summary>The six exclusive main-menu panels: upgrade, gear, summon, quest, shop, dungeon.</summary>
    public GameObject?[] mainMenuPanels = new GameObject?[6];

    public Routine? hideNotificationRoutine;
    public Vector3 notificationFlipEuler = new(90f, 0f, 0f);
}
