/*
 * Builds the mailbox panel, hidden at first, under the interface root and binds its parts to the
 * controller. The rows are not placed here: the grid starts empty and the controller receives a
 * row template to fill it with. Panel and template take their sizes from the same two constants,
 * so a row keeps fitting the list when these change.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;
using IdleHero.Game.Menus;
using static IdleHero.Game.Content.MenuPanels;

namespace IdleHero.Game.Content;

/// <summary>The mailbox: its title, the scrolling list of rows, the empty-list mark and the receive-all button.</summary>
public static partial class MailRankPanels
{
    public const string PostboxName = "Panel Postbox";
    /// <summary>
    /// Distance from one row's centre to the next. The template is 8 lower, 88 high, which leaves a
    /// gap between rows.
    /// </summary>
    private const float PostboxRowStep = 96f;
    /// <summary>
    /// Width and height of the visible list; at a step of 96 a height of 800 shows a little over
    /// eight rows.
    /// </summary>
    private static readonly Vector2 PostboxView = new(620, 800);

    /// <summary>
    /// Built on first use and then kept, so later scene builds share one template.
    /// </summary>
    private static GameObject? _postboxItem;

    /// <summary>One mailbox row: a diamond, the message and the amount.</summary>
    public static GameObject PostboxItemTemplate => _postboxItem ??= BuildPostboxItem();

    private static void BuildPostbox(ScenePlayUI ui, Transform uiRoot)
    {
        // The grid starts half a step below the top of the view: 800 / 2 - 96 / 2 = 352, which
        // puts the upper edge of the first cell at 400, level with the view's edge. The scroll
        // view lies one depth above its panel.
        var tree = UiBuilder.Build(uiRoot, b => b
            .Panel(PostboxName, Depth, active: false, children: p => p
                .Window()
                .Label("Label Postbox Title", "", new(0, 470), 34, Title, depth: 2).Lang(LangLabels.Postbox, 0)
                .Close("Sprite Postbox Close", new(285, 470))
                .ScrollView("ScrollView Postbox", new(0, 10), PostboxView, Depth + 1, children: s => s
                    .Grid("Grid Postbox", new(0, PostboxView.Y / 2 - PostboxRowStep / 2), new(PostboxView.X, PostboxRowStep),
                        arrangement: UiDirection.Vertical))
                .Label("Postbox Empty", "", new(0, 10), 28, new Color(0.75f, 0.75f, 0.85f), depth: 2).Lang(LangLabels.Postbox, 2)
                .Tap("Sprite Postbox Open", new(0, -470), new(320, 90), Green, 2, c => c
                    .Label("Caption", "", Vector2.Zero, 28, depth: 3).Lang(LangLabels.Postbox, 1))));

        // The names must match those in the tree above.
        ui.panelPostbox = tree.Object(PostboxName);
        ui.uiScrollViewPostbox = tree.Get<UiScrollView>("ScrollView Postbox");
        ui.uiGridPostbox = tree.Get<UiGrid>("Grid Postbox");
        ui.goPostboxEmpty = tree.Object("Postbox Empty");
        ui.btnPostboxOpenAll = tree.Get<UiButton>("Sprite Postbox Open");
        ui.goPostboxItem = PostboxItemTemplate;
    }

    /// <summary>
    /// The row is 600 wide, so its edges lie at -300 and 300. The message grows rightward from
    /// -220, just past the icon that ends at -235, and the amount grows leftward from 280, so a
    /// longer number keeps its right margin.
    /// </summary>
    private static GameObject BuildPostboxItem()
    {
        var tree = UiBuilder.BuildTemplate("Postbox Item", new Vector2(PostboxView.X - 20, PostboxRowStep - 8), b => b
            .Sprite("Row Back", "ui_panel", Vector2.Zero, new(PostboxView.X - 20, PostboxRowStep - 8), RowColour, depth: 1)
            .Sprite("Dia Icon", "ui_circle", new(-255, 0), new(40, 40), new Color(0.25f, 0.85f, 1f), depth: 2)
            .Label("Label Item Message", "", new(-220, 0), 24, align: UiTextAlign.Left, depth: 2, pivot: UiPivot.Left)
            .Label("Label Item Amount", "", new(280, 0), 26, new Color(0.6f, 0.95f, 1f), UiTextAlign.Right, depth: 2, pivot: UiPivot.Right));
        // The row component keeps its own label references, so whoever fills a row need not search
        // it by name.
        var item = tree.Root.AddComponent<PostboxUIItem>();
        item.lblItemMessage = tree.Get<UiLabel>("Label Item Message");
        item.lblItemAmount = tree.Get<UiLabel>("Label Item Amount");
        // A stored message is shown as it stands.
        item.lblItemMessage.Markup = false;
        return tree.Root;
    }
}
