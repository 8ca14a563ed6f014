/*
 * Builds the quest panel with its two tabbed pages and binds the widgets to the controller's
 * arrays. DailyPage and RepeatPage both lay their rows through Row, passing a small callback that
 * draws the reward. Rows repeat the same child names, so Bind finds a widget by a path that starts
 * with its numbered row or button. Row 0 is the claim-all row on both pages and quest kind q
 * stands in row q + 1, an offset that the builders and Bind have to share.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;
using static IdleHero.Game.Content.MenuPanels;

namespace IdleHero.Game.Content;

/// <summary>
/// The quest panel: a daily page (the all-eight row, then one row per kind with its progress bar,
/// reward and claim button) and a repeatable page (the claim-all row, then one row per kind with
/// its step progress and the cycles waiting).
/// </summary>
public static class QuestPanel
{
    /// <summary>
    /// With nine rows to a page the last centre is at 295 - 8 * 78 = -329, so a larger step pushes
    /// the lower rows down quickly.
    /// </summary>
    private const float RowStep = 78f;
    private const float FirstRow = 295f;

    /// <summary>
    /// The tree must be complete before Bind looks its parts up. Each tab names the page it opens,
    /// so those strings have to match the Page calls.
    /// </summary>
    public static void Build(ScenePlayUI ui, Transform uiRoot)
    {
        var tree = UiBuilder.Build(uiRoot, b => b
            .Panel("Panel Quest", Depth, Centre, active: false, children: p => p
                .Background()
                .TabButton("Sprite Tab Daily", 32, true, "Page Daily", new(-170, 398), new(300, 60), (LangLabels.Quest, 0),
                    c => c.Badge("NButton 11", new(136, 22)))
                .TabButton("Sprite Tab Repeat", 32, false, "Page Repeat", new(140, 398), new(300, 60), (LangLabels.Quest, 1),
                    c => c.Badge("NButton 12", new(136, 22)))
                .CloseButton("Sprite Quest Close", new(318, 398))
                .Page("Page Daily", active: true, children: DailyPage)
                .Page("Page Repeat", children: RepeatPage)));
        Bind(ui, tree);
    }

    /// <summary>
    /// Row 0 is at the top and y falls with the index: 295, 217, 139 and so on.
    /// </summary>
    private static Vector2 RowAt(int i) => new(0, FirstRow - i * RowStep);

    // The title and the claim caption are elements of the label pass's quest array.
    private static void Row(UiBuilder b, string name, int i, int title, string barName, string progressName, bool withBar,
        Action<UiBuilder> reward, string button, int claim, string lockName)
    {
        // The index goes into the group's name because the widgets inside are called the same in
        // each row; it makes paths such as "Daily Row 3/Label QuestDaily Prog" unique.
        b.Group($"{name} {i}", RowAt(i), children: r =>
        {
            r.Sprite("Row Back", "ui_panel", Vector2.Zero, new(700, RowStep - 6), i == 0 ? new Color(0.24f, 0.2f, 0.3f) : MenuPanels.Row, depth: 1)
                .Label("Title", "", new(-336, 16), 20, Title, UiTextAlign.Left, depth: 2, pivot: UiPivot.Left).Lang(LangLabels.Quest, title);
            // Without a bar the two progress names go unused, which is why the repeat page can
            // pass empty strings for its first row.
            if (withBar)
            {
                r.Sprite("Bar Back", "ui_bar_back", new(-190, -16), new(296, 22), HudWidgets.Dark, depth: 2)
                    .Sprite(barName, "ui_bar_fill", new(-190, -16), new(292, 18), new Color(0.95f, 0.7f, 0.25f), 0f, FillMode.Horizontal, depth: 3)
                    .Label(progressName, "0 / 0", new(-190, -16), 16, depth: 4);
            }
            // The callback adds its icon and text to this row's group, between the bar on the left
            // and the button on the right.
            reward(r);
            // The lock is a child of the button, of the same size and one depth above the caption,
            // so it shades the whole button while shown.
            r.Command(button, new(262, 0), new(150, 62), MenuPanels.Button, 2, c => c
                .Label("Caption", "", Vector2.Zero, 22, depth: 3).Lang(LangLabels.Quest, claim)
                .Cover(lockName, Vector2.Zero, new(150, 62), LockShade, depth: 4));
        });
    }

    /// <summary>
    /// The amount is fixed text and its label has the same name in all rows, as Bind never looks it
    /// up.
    /// </summary>
    private static Action<UiBuilder> Diamonds(string amount) => r => r
        .Sprite("Dia Icon", "ui_circle", new(50, 0), new(24, 24), new Color(0.25f, 0.85f, 1f), depth: 2)
        .Label("Reward", amount, new(66, 0), 21, new Color(0.6f, 0.95f, 1f), UiTextAlign.Left, depth: 2, pivot: UiPivot.Left);

    /// <summary>
    /// Laid out like Diamonds, but the label's name is passed in because Bind needs it to reach the
    /// text, which starts at a count of 0.
    /// </summary>
    private static Action<UiBuilder> Cycles(string name) => r => r
        .Sprite("Dia Icon", "ui_circle", new(50, 0), new(24, 24), new Color(0.25f, 0.85f, 1f), depth: 2)
        .Label(name, "30 [00ff00]X 0", new(66, 0), 21, new Color(0.6f, 0.95f, 1f), UiTextAlign.Left, depth: 2, pivot: UiPivot.Left);

    /// <summary>
    /// Text indices run on from row to row: with eight kinds the titles take 2 to 10 and the claim
    /// captions 11 to 19. Kind 0 is therefore row 1 with title 3 and caption 12.
    /// </summary>
    private static void DailyPage(UiBuilder b)
    {
        Row(b, "Daily Row", 0, 2, "Sprite QuestDaily Prog", "Label QuestDaily Prog", true, Diamonds("5,000"),
            "Sprite Quest Button Daily All", 11, "Daily Lock");
        for (int q = 0; q < ScenePlayUI.QuestKinds; q++)
            Row(b, "Daily Row", q + 1, 3 + q, "Sprite QuestDaily Prog", "Label QuestDaily Prog", true, Diamonds("500"),
                $"Sprite Quest Button {q + 1}", 12 + q, "Daily Lock");
    }

    /// <summary>
    /// Continues the same text array, with titles 20 to 28 and captions 29 to 37 for eight kinds.
    /// An entry added to the daily texts would shift these numbers.
    /// </summary>
    private static void RepeatPage(UiBuilder b)
    {
        // The claim-all row has no progress of its own, so it is made without a bar.
        Row(b, "Repeat Row", 0, 20, "", "", false, Cycles("Label QuestRepeat Reward"),
            "Sprite Quest Button Repeat All", 29, "Repeat Lock");
        for (int q = 0; q < ScenePlayUI.QuestKinds; q++)
            Row(b, "Repeat Row", q + 1, 21 + q, "Sprite QuestRepeat Prog", "Label QuestRepeat Prog", true, Cycles("Label QuestRepeat Reward"),
                $"Sprite QuestRP Button {q + 1}", 30 + q, "Repeat Lock");
    }

    /// <summary>
    /// Fills arrays the controller already holds, so they must have room for each index used below.
    /// </summary>
    private static void Bind(ScenePlayUI ui, UiTree tree)
    {
        ui.panelQuest = tree.Object("Panel Quest");
        // The badges were made on the tab buttons; the enum value gives each its slot in the
        // controller's array.
        ui.goNButtons[(int)ScenePlayUI.NBUTTON_TYPE.QUEST_DAILY] = tree.Object("NButton 11");
        ui.goNButtons[(int)ScenePlayUI.NBUTTON_TYPE.QUEST_REPEAT] = tree.Object("NButton 12");
        // Nine is the claim-all row plus eight kinds, so this number has to keep step with
        // QuestKinds + 1.
        for (int i = 0; i < 9; i++)
        {
            ui.lblQuestDailyProg[i] = tree.Get<UiLabel>($"Daily Row {i}/Label QuestDaily Prog");
            ui.sprQuestDailyProg[i] = tree.Get<UiSprite>($"Daily Row {i}/Sprite QuestDaily Prog");
            // The button of row 0 has a name of its own, while the others carry the row number:
            // row 3 holds "Sprite Quest Button 3".
            string daily = i == 0 ? "Sprite Quest Button Daily All" : $"Sprite Quest Button {i}";
            ui.goQuestDailyBtnLock[i] = tree.Object($"{daily}/Daily Lock");
            ui.lblQuestRepeatableRewardQty[i] = tree.Get<UiLabel>($"Repeat Row {i}/Label QuestRepeat Reward");
            // The rows' counts are written from characters every second from the scene's first: their
            // buffers are made with the panel.
            ui.lblQuestDailyProg[i]?.ReserveChars();
            ui.lblQuestRepeatableRewardQty[i]?.ReserveChars();
            string repeat = i == 0 ? "Sprite Quest Button Repeat All" : $"Sprite QuestRP Button {i}";
            ui.goQuestRepeatableBtnLock[i] = tree.Object($"{repeat}/Repeat Lock");
        }
        // These two arrays count kinds, not rows, since the repeat page's row 0 has no bar: entry
        // 0 comes from "Repeat Row 1". The reward labels bound above count rows, so the same kind
        // has index q here and q + 1 there.
        for (int q = 0; q < ScenePlayUI.QuestKinds; q++)
        {
            ui.lblQuestRepeatableProg[q] = tree.Get<UiLabel>($"Repeat Row {q + 1}/Label QuestRepeat Prog");
            ui.lblQuestRepeatableProg[q]?.ReserveChars();
            ui.sprQuestRepeatableProg[q] = tree.Get<UiSprite>($"Repeat Row {q + 1}/Sprite QuestRepeat Prog");
        }
    }
}
