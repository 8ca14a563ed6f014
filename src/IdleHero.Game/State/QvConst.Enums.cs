namespace IdleHero.Game.State;

public static partial class QvConst
{
    /// <summary>Language of the player record; only ENG, TW and KOR have a text resource.</summary>
    public enum LANG
    {
        ENG = 0,
        GER = 1,
        JPN = 2,
        CHN = 3,
        TW = 4,
        KOR = 5,
        FRN = 6,
        ESP = 7,
    }

    /// <summary>Colour of floating text.</summary>
    public enum COLOR
    {
        RED = 0,
        ORANGE = 1,
        YELLOW = 2,
        GREEN = 3,
        BLUE = 4,
        PURPLE = 5,
        WHITE = 6,
    }

    public enum STAGE_TYPE
    {
        INSTANT = 0,
        PREBAKED = 1,
    }

    /// <summary>Hero skin part.</summary>
    public enum PARTS
    {
        BODY = 0,
        WINGS = 1,
    }

    public enum BGM_TAG
    {
        STAGE = 0,
        SHOP = 1,
    }

    public enum SFX_TAG
    {
        CONFIRM = 0,
        DENIED = 1,
        SPEND = 2,
        BETTER_GEAR = 3,
        EQUIP = 4,
        NORMAL = 5,
        SKILL1 = 6,
        SKILL2 = 7,
        SKILL3 = 8,
        LEVELUP = 9,
        SKILL3_BOMB = 10,
        SKILL4 = 11,
        SKILL5 = 12,
        SKILL6 = 13,
    }

    /// <summary>Kind of a loot-log line.</summary>
    public enum TEXTITEM
    {
        DIA = 0,
        GOLD = 1,
    }

    /// <summary>True for the values a persisted language may take.</summary>
    public static bool IsDefined(LANG lang) => lang >= LANG.ENG && lang <= LANG.ESP;
}
