/*
 * Ties labels built in code to the scene's text tables. Lang attaches a LangSlot holding the name
 * of a ScenePlayLang member and an index into it, and the constants supply those names through
 * nameof, so renaming a member there breaks the build here instead of leaving a stale string.
 */
using IdleHero.Engine.UI;
using IdleHero.Game.Menus;

namespace IdleHero.Game.Content;

/// <summary>Marks the label just built as an element of the label pass, which writes its fixed text at scene start.</summary>
internal static class LangLabels
{
    /// <summary>
    /// Must directly follow the label it is meant for, because Add works on the widget last built.
    /// The index isn't checked here, so it has to fit the named array.
    /// </summary>
    internal static UiBuilder Lang(this UiBuilder b, string array, int index) =>
        b.Add<LangSlot>(s => { s.array = array; s.index = index; });

    /// <summary>
    /// The value is the member's name, not its contents: this one is the string "menuItems".
    /// </summary>
    internal const string Menu = nameof(ScenePlayLang.menuItems);
    internal const string Upgrade = nameof(ScenePlayLang.panelUPG);
    internal const string Gear = nameof(ScenePlayLang.panelGear);
    internal const string Summon = nameof(ScenePlayLang.panelSummon);
    internal const string SummonIncentive = nameof(ScenePlayLang.panelSummonIncentive);
    internal const string SummonDropRate = nameof(ScenePlayLang.panelSummonDropRate);
    internal const string Quest = nameof(ScenePlayLang.panelQuest);
    internal const string Shop = nameof(ScenePlayLang.panelShop);
    internal const string Dungeon = nameof(ScenePlayLang.panelDungeon);
    internal const string Buff = nameof(ScenePlayLang.panelBuff);
    internal const string Option = nameof(ScenePlayLang.panelOption);
    internal const string Quit = nameof(ScenePlayLang.panelQuit);
    internal const string ForcedUpdate = nameof(ScenePlayLang.panelForcedUpdate);
    internal const string StageSelect = nameof(ScenePlayLang.panelStageSelect);
    internal const string ThirtyDays = nameof(ScenePlayLang.panelThirtyDays);
    internal const string Recovery = nameof(ScenePlayLang.panelRecovery);
    internal const string Offline = nameof(ScenePlayLang.panelOffline);
    internal const string Rank = nameof(ScenePlayLang.panelRank);
    internal const string Postbox = nameof(ScenePlayLang.panelPostbox);
}
