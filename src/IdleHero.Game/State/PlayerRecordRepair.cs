namespace IdleHero.Game.State;

/// <summary>Brings a loaded record to the shape its readers index: the level starts at 1, the
/// currencies, experience and attack are not negative (values only a damaged or tampered file holds),
/// and every array of the table holds at least its length.</summary>
public static class PlayerRecordRepair
{
    public static void Apply(QvkCommon r)
    {
        if (r.LV < 1)
            r.LV = 1;
        if (r.DIA < 0)
            r.DIA = 0;
        if (r.GOLD.Sign < 0)
            r.GOLD = 0;
        if (r.XP.Sign < 0)
            r.XP = 0;
        if (r.ATK.Sign < 0)
            r.ATK = 0;
        r.BUFF_AD_VALUE = Pad(r.BUFF_AD_VALUE, 3, 0);
        r.SHOP_PERMANENT_BUFF = Pad(r.SHOP_PERMANENT_BUFF, 6, 0);
        r.SHOP_PACKAGE = Pad(r.SHOP_PACKAGE, 4, false);
        r.QUEST_REPEAT_LV = Pad(r.QUEST_REPEAT_LV, 8, 0);
        r.QUEST_REPEAT_PROG = Pad(r.QUEST_REPEAT_PROG, 8, 0);
        r.QUEST_DAILY_REWARDED = Pad(r.QUEST_DAILY_REWARDED, 9, false);
        r.QUEST_DAILY_PROG = Pad(r.QUEST_DAILY_PROG, 9, 0);
        r.STAGE_REWARD_RECEIVED = Pad(r.STAGE_REWARD_RECEIVED, 16, false);
        r.UpgAtkLv = Pad(r.UpgAtkLv, 10, 0);
        r.UpgBonusLv = Pad(r.UpgBonusLv, 7, 0);
        r.UpgSkillLv = Pad(r.UpgSkillLv, 5, 0);
        r.EQUIPPED_GEAR_IDX = Pad(r.EQUIPPED_GEAR_IDX, 4, -1);
        r.WEAPON_HOLDING_QTY = Pad(r.WEAPON_HOLDING_QTY, 25, 0);
        r.NECKLACE_HOLDING_QTY = Pad(r.NECKLACE_HOLDING_QTY, 25, 0);
        r.RING_HOLDING_QTY = Pad(r.RING_HOLDING_QTY, 25, 0);
        r.SUMMON_LV = Pad(r.SUMMON_LV, 3, 0);
        r.SUMMON_LV_EXP = Pad(r.SUMMON_LV_EXP, 3, 0);
        r.SUMMON_LV_REWARDED_A = Pad(r.SUMMON_LV_REWARDED_A, 15, false);
        r.SUMMON_LV_REWARDED_B = Pad(r.SUMMON_LV_REWARDED_B, 15, false);
        r.SUMMON_LV_REWARDED_C = Pad(r.SUMMON_LV_REWARDED_C, 15, false);
        r.SUMMON_AD_SPIN = Pad(r.SUMMON_AD_SPIN, 3, 3);
        r.SUMMON_AD_INTERVAL = Pad(r.SUMMON_AD_INTERVAL, 3, 0);
        r.BUFF_AD_INTERVAL = Pad(r.BUFF_AD_INTERVAL, 3, 0);
        r.SUMMON_FREE_SPIN = Pad(r.SUMMON_FREE_SPIN, 6, true);
        r.SHOP_DIA_FIRST_BONUS_GOT = Pad(r.SHOP_DIA_FIRST_BONUS_GOT, 6, false);
        r.EQUIP_HIGHEST_FOUND = Pad(r.EQUIP_HIGHEST_FOUND, 3, 0);
        r.THIRTYDAYS_REWARDED = Pad(r.THIRTYDAYS_REWARDED, 20, false);
        r.FREE_AD_BUFF = Pad(r.FREE_AD_BUFF, 3, false);
        r.PASSIVE_SKILL_UNLOCKED = Pad(r.PASSIVE_SKILL_UNLOCKED, 3, false);
        r.EVENT_DEAL_PURCHASED = Pad(r.EVENT_DEAL_PURCHASED, 2, false);
        r.WINGS_HAVE ??= [];
        r.lstPostboxData ??= [];
    }

    // A stored array shorter than its length keeps its elements and gains defaults after them; a
    // longer one stays as stored.
    private static T[] Pad<T>(T[]? stored, int length, T value)
    {
        stored ??= [];
        if (stored.Length >= length)
            return stored;
        var result = new T[length];
        Array.Fill(result, value);
        stored.CopyTo(result, 0);
        return result;
    }
}
