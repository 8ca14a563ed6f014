using System.Numerics;

namespace IdleHero.Game.State;

// The public fields are the save format: their order is the key order of the JSON text, so new
// fields go where the format puts them, never in between by accident. Initial values are those of
// a fresh install; LoadLocal repairs the arrays that a missing or old save leaves empty.
public sealed partial class QvkCommon
{
    public bool FIRST_STAT_RESET;
    public bool[] FREE_AD_BUFF = [];
    public int SHOP_FREE_DIA100 = 5;
    public int SHOP_FREE_DIA200 = 3;
    public int SHOP_FREE_DIA100_INTERVAL;
    public int SHOP_FREE_DIA200_INTERVAL;
    public bool[] SHOP_DIA_FIRST_BONUS_GOT = [];
    public int EVENT_DEAL_TIME;
    public bool[] EVENT_DEAL_PURCHASED = [];
    public bool[] THIRTYDAYS_REWARDED = [];
    public string OFFLINE_FINISH_TIME = "";
    public int TIME_DUNGEON;
    public bool AUTO_BATTLE = true;
    public bool AUTO_SKILL = true;
    public int[] SUMMON_LV = [];
    public int[] SUMMON_LV_EXP = [];
    public bool[] SUMMON_LV_REWARDED_A = [];
    public bool[] SUMMON_LV_REWARDED_B = [];
    public bool[] SUMMON_LV_REWARDED_C = [];
    public int[] SUMMON_AD_SPIN = [];
    public int[] SUMMON_AD_INTERVAL = [];
    public int[] BUFF_AD_INTERVAL = [];
    public bool[] SUMMON_FREE_SPIN = [];
    public int BSS_FIRST_KILL;
    public bool[] STAGE_REWARD_RECEIVED = [];
    public string S_ATK = "0";
    public BigInteger ATK;
    public bool NAN_INITED;
    public int Skin_Idx;
    public int Skin_Wings;
    public int CURRENT_STAGE = 1;
    public int HIGHEST_STAGE = 1;
    public int CURRENT_MODE;
    public int GOLD_DUN_CURRENT_STAGE = 1;
    public int GOLD_DUN_HIGHEST_STAGE = 1;
    public int GOLD_DUN_TICKET = 2;
    public int EXP_DUN_CURRENT_STAGE = 1;
    public int EXP_DUN_HIGHEST_STAGE = 1;
    public int DPS_DUN_CURRENT_STAGE = 1;
    public int DPS_DUN_HIGHEST_STAGE = 1;
    public int EXP_DUN_TICKET = 2;
    public bool[] WINGS_HAVE = [];
    public int ThemeIdx;
    public int BOSS_GAUGE_COUNT;
    public string LAST_CLOUD_SAVE = "";
    public int[] QUEST_REPEAT_LV = [];
    public int[] QUEST_REPEAT_PROG = [];
    public int[] QUEST_DAILY_PROG = [];
    public bool[] QUEST_DAILY_REWARDED = [];
    public int[] EQUIPPED_GEAR_IDX = [];
    public int[] WEAPON_HOLDING_QTY = [];
    public int[] NECKLACE_HOLDING_QTY = [];
    public int[] RING_HOLDING_QTY = [];
    public bool CHECK_ONCE_GDPR;
    public bool GDPR_CONSENT;
    public int ENV_IN_EU;
    public bool IS_BGM_ON = true;
    public bool IS_SFX_ON = true;
    public string VER = "";
    public int C4SH;
    public int DIASPT;
    public int ADW4TCH;
    public QvConst.LANG USER_LOCALE = QvConst.LANG.ENG;
    public bool LOCALE_SET_YET;
    public bool GPGS_FIRST_CHECKER;
    public int FIRST_VISIT;
    public int TUTORIAL_STEP;
    public List<PostboxDataItem> lstPostboxData = [];
    public BigInteger GOLD;
    public string S_GOLD = "0";
    public int DIA;
    public int MILEAGE;
    public string USERNAME = "";
    public bool REVIEWCHECK;
    public int LOG_HUNT_ACCOUNT;
    public int[] BUFF_AD_VALUE = [];
    public int[] SHOP_PERMANENT_BUFF = [];
    public bool[] SHOP_PACKAGE = [];
    public bool SHOP_LIMITED_PACK_CHANGED;
    public bool SHOP_HOT_FIRST;
    public bool SHOP_HOT_BOUGHT;
    public int SHOP_HOT_TIME;
    public bool HIDE;
    public string ATTENDANCE_DATE = "";
    public int GPGS_ATTEND_COUNT;
    public bool THIRTYDAYS_REWARD_RECEIVED;
    public BigInteger XP;
    public string S_XP = "0";
    public int LV = 1;
    public bool IS_FIRST_STAGE6;
    public int PET_IDX;
    public int PLAYTIME_MINS;
    public int MOB_KILL;
    public bool RECOVERED_TODAY;
    public bool[] PASSIVE_SKILL_UNLOCKED = [];
    public int CRIT_TIER;
    public float CRIT_CHANCE;
    public int[] UpgAtkLv = [];
    public int[] UpgBonusLv = [];
    public int[] UpgSkillLv = [];
    public int STAT_BONUS;
    public int EQUIP_MAIN_ATK_ATTR1;
    public int EQUIP_MAIN_ATK;
    public long EQUIP_ATK_IN_USE;
    public long EQUIP_ATK_HOLDING;
    public int EQUIP_ATKSPD_IN_USE;
    public int EQUIP_MOVSPD_IN_USE;
    public int EQUIP_GOLD_HOLDING;
    public int EQUIP_EXP_HOLDING;
    public int[] EQUIP_HIGHEST_FOUND = [];
    public bool RUSH_BLOCK_SWITCH;

    // The server mailbox claim in progress: its id, written before the row is marked, and the id
    // whose content was granted, written in the same save as the granted items. Together they let
    // a receive interrupted at any point resume without losing the mail or granting it twice.
    public string POSTBOX_CLAIM = "";
    public string POSTBOX_CLAIM_GRANTED = "";
}
