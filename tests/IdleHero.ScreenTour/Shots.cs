using System.Numerics;
using IdleHero.Game.State;

namespace IdleHero.ScreenTour;

/// <summary>One picture: the scene it starts in, the record it starts from, and the objects tapped
/// (by name, through the pointer) before it is taken.</summary>
public sealed record Shot(string Name, bool Lobby, string[] Taps, Action<QvkCommon>? Setup = null, int SettleFrames = 45);

/// <summary>Every panel and pop-up of the lobby and the play scene, each reached as a player would.</summary>
public static class Shots
{
    // A record a few hours in: gold, diamonds, some gear and rewards waiting, so panels show content.
    private static void Played(QvkCommon r)
    {
        r.USERNAME = "Pl123456";
        r.GOLD = BigInteger.Parse("123456789012345");
        r.DIA = 98_765;
        r.LV = 57;
        r.CURRENT_STAGE = r.HIGHEST_STAGE = 42;
        r.STAT_BONUS = 12;
        r.GOLD_DUN_TICKET = r.EXP_DUN_TICKET = 2;
    }


    public static readonly Shot[] All =
    [
        new("lobby-front", true, [], r => r.USERNAME = "Pl123456", 200),
        new("lobby-username", true, [], null, 200),
        new("lobby-quit", true, ["@back"], r => r.USERNAME = "Pl123456", 200),
        new("play-hud", false, [], Played),
        new("upgrade-attack", false, ["Sprite Menu Upgrade", "Sprite Tab Atk"], Played),
        new("upgrade-bonus", false, ["Sprite Menu Upgrade", "Sprite Tab StatBonus"], Played),
        new("upgrade-skill", false, ["Sprite Menu Upgrade", "Sprite Tab Skill"], Played),
        new("gear-weapon", false, ["Sprite Menu Gear", "Sprite Tab Weapon"], Played),
        new("gear-necklace", false, ["Sprite Menu Gear", "Sprite Tab Necklace"], Played),
        new("gear-ring", false, ["Sprite Menu Gear", "Sprite Tab Ring"], Played),
        new("summon", false, ["Sprite Menu Summon"], Played),
        new("summon-pop", false, ["Sprite Menu Summon", "Sprite Summon Weapon Dia2500"], Played, 150),
        new("summon-droprate", false, ["Sprite Menu Summon", "Sprite DropRate Frame"], Played),
        new("summon-lvreward", false, ["Sprite Menu Summon", "Sprite Summon Lv Reward Chest Weapon"], Played),
        // The first summon of a part by video is free; the video shows from the second on.
        new("summon-ad", false, ["Sprite Menu Summon", "Sprite Summon Weapon Ad"], r => { Played(r); r.SUMMON_FREE_SPIN = [false, false, false, false, false, false]; }),
        new("quest-daily", false, ["Sprite Menu Quest", "Sprite Tab Daily"], Played),
        new("quest-repeat", false, ["Sprite Menu Quest", "Sprite Tab Repeat"], Played),
        new("shop", false, ["Sprite Menu Shop"], Played),
        new("dungeon", false, ["Sprite Menu Dungeon"], Played),
        new("buff", false, ["Sprite Menu Buff"], Played),
        new("postbox", false, ["Sprite Menu Postbox"], Played),
        new("rank", false, ["Sprite Menu Rank"], Played),
        new("settings", false, ["Sprite Menu Option"], Played),
        new("language", false, ["Sprite Menu Option", "Sprite Option Language"], Played),
        new("gdpr", false, ["Sprite Menu Option", "Sprite Option Personalized"], r => { Played(r); r.ENV_IN_EU = 1; }),
        new("thirtydays", false, ["Sprite Menu Option", "Sprite Option Community"], Played),
        new("recovery", false, ["Sprite Menu Option", "Sprite Option Google Load"], Played),
        new("heroinfo", false, ["Sprite Profile Frame"], Played),
        new("quit", false, ["Sprite Back Frame"], Played),
        new("stageselect", false, ["Sprite StageInfo"], Played),
        new("offline", false, [], Played),
        new("dungeon-gold", false, ["Sprite Menu Dungeon", "Sprite GoldDun Enter"], Played, 150),
    ];
}
