/*
 * Builds the rankings panel once per scene and hands its parts to the ScenePlayUI controller,
 * which gets references but no ranking data here. BuildRank lays out the window, tabs, player
 * header and three list pages in one UiBuilder tree, then looks the objects up by name, so the
 * names used in the two halves must agree. The lists start empty: their grids are bound together
 * with one row template per tab, which RankItemTemplate builds on first request and keeps in a
 * static array.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;
using IdleHero.Game.Menus;
using static IdleHero.Game.Content.MenuPanels;

namespace IdleHero.Game.Content;

/// <summary>
/// The rankings: the title, three tabs (hero level, battle power, best stage) each showing its
/// own scrolling list, and the header with the player's own place, flag, name and score.
/// </summary>
public static partial class MailRankPanels
{
    public const string RankName = "Panel Rank";
    /// <summary>
    /// These words form the names of the tabs, pages, scroll views, grids and row templates.
    /// BuildRank looks the grids and scroll views up by literal names such as "Grid Rank II", so
    /// changing a word here means changing those literals too.
    /// </summary>
    public static readonly string[] RankTabWords = ["I", "II", "III"];

    /// <summary>
    /// Distance from one row's centre to the next. BuildRankItem makes the row 8 shorter, 80 high,
    /// which leaves a gap of 8 between neighbours.
    /// </summary>
    private const float RankRowStep = 88f;
    private static readonly Vector2 RankView = new(620, 740);

    /// <summary>
    /// Static, so a template outlives the BuildRank call that first asked for it, and a later call
    /// binds the same three objects again. The length of 3 also limits the tab index to 0 to 2.
    /// </summary>
    private static readonly GameObject?[] _rankItems = new GameObject?[3];

    /// <summary>The row of tab <paramref name="tab"/>: badge and rank, flag, name, and the tab's value.</summary>
    public static GameObject RankItemTemplate(int tab) => _rankItems[tab] ??= BuildRankItem(tab);

    private static void BuildRank(ScenePlayUI ui, Transform uiRoot)
    {
        var tree = UiBuilder.Build(uiRoot, b => b
            .Panel(RankName, Depth, active: false, children: p =>
            {
                // Element 0 of the Rank texts is the title; the tab captions below take elements 1
                // to 3 through 1 + t.
                p.Window()
                    .Label("Label Rank Title", "", new(0, 470), 34, Title, depth: 2).Lang(LangLabels.Rank, 0)
                    .Close("Sprite Rank Close", new(285, 470));
                for (int tab = 0; tab < 3; tab++)
                {
                    // The lambdas below capture t. A for loop has a single counter shared by its
                    // lambdas, so one that ran after the loop would see tab as 3 and index past
                    // the end of RankTabWords.
                    int t = tab;
                    p.Toggle($"Sprite Tab Rank {RankTabWords[t]}", new(-210 + t * 210, 385), new(200, 76), group: 41, on: t == 0,
                            page: $"Page Rank {RankTabWords[t]}", color: MenuPanels.Tab, depth: 2, children: c => c
                                .Label("Caption", "", Vector2.Zero, 22, depth: 4).Lang(LangLabels.Rank, 1 + t))
                        .Add<ScenePlayButtons>();
                }
                p.Group("Rank Header", new(0, 290), children: Header);
                for (int tab = 0; tab < 3; tab++)
                {
                    int t = tab;
                    // The first cell is centred at 740 / 2 - 88 / 2 = 326, so its top edge meets
                    // the top of the view at 370.
                    p.Page($"Page Rank {RankTabWords[t]}", active: t == 0, children: g => g
                        .ScrollView($"ScrollView Rank {RankTabWords[t]}", new(0, -150), RankView, Depth + 1, children: s => s
                            .Grid($"Grid Rank {RankTabWords[t]}", new(0, RankView.Y / 2 - RankRowStep / 2), new(RankView.X, RankRowStep),
                                arrangement: UiDirection.Vertical)));
                }
            }));

        ui.panelRank = tree.Object(RankName);
        ui.lblRank[0] = tree.Get<UiLabel>("Label MyRank");
        ui.lblRank[1] = tree.Get<UiLabel>("Label MyRank Name");
        ui.lblRank[2] = tree.Get<UiLabel>("Label MyRank Score");
        // The name is data rather than text of the game, so markup is turned off to have its
        // characters drawn as they stand.
        ui.lblRank[1]!.Markup = false;
        ui.sprMyRankFlag = tree.Get<UiSprite>("Sprite MyRankFlag");
        for (int t = 0; t < 3; t++)
            ui.togRankTab[t] = tree.Get<UiToggle>($"Sprite Tab Rank {RankTabWords[t]}");
        (ui.gridRankI, ui.gridRankII, ui.gridRankIII) =
            (tree.Get<UiGrid>("Grid Rank I"), tree.Get<UiGrid>("Grid Rank II"), tree.Get<UiGrid>("Grid Rank III"));
        (ui.uiScrollViewRankI, ui.uiScrollViewRankII, ui.uiScrollViewRankIII) =
            (tree.Get<UiScrollView>("ScrollView Rank I"), tree.Get<UiScrollView>("ScrollView Rank II"), tree.Get<UiScrollView>("ScrollView Rank III"));
        (ui.goRankItemI, ui.goRankItemII, ui.goRankItemIII) = (RankItemTemplate(0), RankItemTemplate(1), RankItemTemplate(2));
    }

    /// <summary>
    /// The name is pinned by its left edge at -130 and the score by its right edge at 285, so they
    /// grow towards each other and share 415 units of width.
    /// </summary>
    private static void Header(UiBuilder b) => b
        .Sprite("Header Back", "ui_panel", Vector2.Zero, new(620, 96), new Color(0.24f, 0.2f, 0.34f), depth: 2)
        .Label("Label MyRank", "", new(-250, 0), 26, Title, depth: 3)
        .Sprite("Sprite MyRankFlag", "flag_us", new(-165, 0), new(48, 32), depth: 3)
        .Label("Label MyRank Name", "", new(-130, 0), 26, align: UiTextAlign.Left, depth: 3, pivot: UiPivot.Left)
        .Label("Label MyRank Score", "", new(285, 0), 26, new Color(0.6f, 0.95f, 1f), UiTextAlign.Right, depth: 3, pivot: UiPivot.Right);

    private static GameObject BuildRankItem(int tab)
    {
        // The value label's name differs by tab, and the same variable serves to find it again
        // after the build.
        string value = tab switch { 0 => "Label CharLv", 1 => "Label Rank BattlePower", _ => "Label Rank Stage" };
        var size = new Vector2(RankView.X - 20, RankRowStep - 8);
        var tree = UiBuilder.BuildTemplate($"Rank Item {RankTabWords[tab]}", size, b => b
            .Sprite("Row Back", "ui_panel", Vector2.Zero, size, RowColour, depth: 1)
            .Sprite("Sprite Rank Badge", "ui_circle", new(-250, 0), new(60, 60), new Color(0.3f, 0.32f, 0.45f), depth: 2)
            .Label("Label Rank Idx", "", new(-250, 0), 22, depth: 3)
            .Sprite("Sprite Rank Flag", "flag_us", new(-180, 0), new(42, 28), depth: 2)
            .Label("Label Rank Username", "", new(-148, 0), 24, align: UiTextAlign.Left, depth: 2, pivot: UiPivot.Left)
            .Label(value, "", new(280, 0), 24, new Color(0.6f, 0.95f, 1f), UiTextAlign.Right, depth: 2, pivot: UiPivot.Right));
        // The component type decides which value field exists. The shared fields are set through
        // the base type ZMRRankItem, and the switch at the end then puts the value label in the
        // field that only the concrete type has.
        ZMRRankItem row = tab switch
        {
            0 => tree.Root.AddComponent<ZMRRankItem1>(),
            1 => tree.Root.AddComponent<ZMRRankItem2>(),
            _ => tree.Root.AddComponent<ZMRRankItem3>(),
        };
        row.sprRankBadge = tree.Get<UiSprite>("Sprite Rank Badge");
        row.sprRankFlag = tree.Get<UiSprite>("Sprite Rank Flag");
        row.lblRankIdx = tree.Get<UiLabel>("Label Rank Idx");
        row.lblRankUsername = tree.Get<UiLabel>("Label Rank Username");
        row.lblRankUsername.Markup = false;
        var label = tree.Get<UiLabel>(value);
        switch (row)
        {
            case ZMRRankItem1 level: level.lblCharLv = label; break;
            case ZMRRankItem2 power: power.lblRankBattlePower = label; label.Markup = false; break;
            case ZMRRankItem3 stage: stage.lblRankStage = label; break;
        }
        return tree.Root;
    }
}
