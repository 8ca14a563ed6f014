using System.Globalization;
using IdleHero.Engine;
using IdleHero.Engine.UI;
using IdleHero.Game.Menus;
using IdleHero.Game.Online.Cloud;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>
/// The ranking panel: three tabs (hero level, battle power, best stage), each a list of the top
/// players that the cloud client fills, and a header with the player's own place, name, score and
/// flag. The lists are fetched again at every opening and tab change.
/// </summary>
public sealed partial class ScenePlayUI : IRankListsView
{
    public const int RankTabCount = 3;

    /// <summary>Header text of a player not among the listed players.</summary>
    public const int TextUnranked = 178;

    public GameObject? panelRank;
    /// <summary>Header labels: own place, own name, own score.</summary>
    public UiLabel?[] lblRank = new UiLabel?[3];
    public UiSprite? sprMyRankFlag;
    public UiToggle?[] togRankTab = new UiToggle?[RankTabCount];
    public UiGrid? gridRankI;
    public UiGrid? gridRankII;
    public UiGrid? gridRankIII;
    public UiScrollView? uiScrollViewRankI;
    public UiScrollView? uiScrollViewRankII;
    public UiScrollView? uiScrollViewRankIII;
    public GameObject? goRankItemI;
    public GameObject? goRankItemII;
    public GameObject? goRankItemIII;

    public void TogglePanelRank(bool on)
    {
        if (on)
        {
            CheckRankUI();
            FetchRankTab();
        }
        panelRank?.SetActive(on);
    }

    /// <summary>After a tab was chosen (<see cref="QvConst.RankTab"/> set): the header, then that tab's list.</summary>
    public void ChangeRankTab()
    {
        CheckRankUI();
        FetchRankTab();
    }

    public void CheckRankUI()
    {
        var r = Record;
        int t = Math.Clamp(QvConst.RankTab, 0, RankTabCount - 1);
        for (int i = 0; i < togRankTab.Length; i++)
        {
            if (togRankTab[i] is { } tab)
                tab.Value = i == t;
        }
        int own = QvConst.MyRanks[t];
        if (lblRank[0] is { } place)
            place.Text = own <= 0 ? QvConst.GetText(TextUnranked) : Balance.GetRankLabel(r.USER_LOCALE, own);
        if (lblRank[1] is { } name)
        {
            // The player's own text: a "[" in it is not a colour code.
            name.Markup = false;
            name.Text = r.USERNAME;
        }
        if (lblRank[2] is { } score)
            score.Text = OwnRankScore(r, t);
        if (sprMyRankFlag is not null)
            sprMyRankFlag.SpriteName = ZMRRankItem.FlagSprite((int)r.USER_LOCALE);
    }

    /// <summary>The header's score of tab <paramref name="t"/>: the stored value of the last fetch, else the local one.</summary>
    public static string OwnRankScore(QvkCommon r, int t) => t switch
    {
        0 => QvConst.MyRankScoreI <= 0
            ? "LV." + r.LV.ToString(CultureInfo.InvariantCulture)
            : QvConst.MyRankScoreI.ToString(CultureInfo.InvariantCulture),
        1 => QvConst.MyRankScoreII <= 0 ? Balance.GetBattlePowerText(r) : QvConst.MyRankScoreIIText,
        _ => (QvConst.MyRankScoreIII <= 0 ? r.HIGHEST_STAGE : QvConst.MyRankScoreIII).ToString("N0", CultureInfo.InvariantCulture),
    };

    public void ClearZMRRankI() => ClearRankRows(gridRankI);

    public void ClearZMRRankII() => ClearRankRows(gridRankII);

    public void ClearZMRRankIII() => ClearRankRows(gridRankIII);

    public void AddZMRRankI_Item(int rank, string username, int level, int flag) =>
        AddRankRow<ZMRRankItem1>(gridRankI, goRankItemI)?.SetItemDetails(rank, username, level, flag);

    public void AddZMRRankII_Item(int rank, string username, string powerText, int flag) =>
        AddRankRow<ZMRRankItem2>(gridRankII, goRankItemII)?.SetItemDetails(rank, username, powerText, flag);

    public void AddZMRRankIII_Item(int rank, string username, int stage, int flag) =>
        AddRankRow<ZMRRankItem3>(gridRankIII, goRankItemIII)?.SetItemDetails(rank, username, stage, flag);

    public void RefreshRankI() => RefreshRankList(gridRankI, uiScrollViewRankI);

    public void RefreshRankII() => RefreshRankList(gridRankII, uiScrollViewRankII);

    public void RefreshRankIII() => RefreshRankList(gridRankIII, uiScrollViewRankIII);

    private void FetchRankTab()
    {
        var cloud = World.FindObjectOfType<AWSManager>();
        switch (QvConst.RankTab)
        {
            case 0: cloud?.LB_RankI_Fetch(); break;
            case 1: cloud?.LB_RankII_Fetch(); break;
            case 2: cloud?.LB_RankIII_Fetch(); break;
        }
    }

    private void ClearRankRows(UiGrid? grid)
    {
        if (grid is null)
            return;
        for (int i = grid.ChildCount - 1; i >= 0; i--)
            World.Destroy(grid.GetChild(i).GameObject);
    }

    private static T? AddRankRow<T>(UiGrid? grid, GameObject? template)
        where T : Component
    {
        if (grid is null || template is null)
            return null;
        var row = grid.AddChild(template);
        row.SetActive(true);
        return row.GetComponent<T>();
    }

    private static void RefreshRankList(UiGrid? grid, UiScrollView? view)
    {
        grid?.Reposition();
        view?.ResetPosition();
    }
}
