/*
 * Builds the hidden stage select window, with a slider for choosing a stage and a grid of sixteen
 * level rewards, and binds both to the controller. Moving the slider calls the controller's
 * sliderOnValueChanged. Each reward tile holds its diamonds, a received mark and a lock, which the
 * controller gets as three arrays with the same index.
 */
using System.Globalization;
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;
using IdleHero.Game.State;

namespace IdleHero.Game.Content;

public static partial class SmallPanels
{
    private static void StageSelectPanel(UiBuilder b) => b.Modal("Panel StageSelect", 60, new(640, 1060), -1, titleSlot: (LangLabels.StageSelect, 0), content: p =>
    {
        p.CloseButton("Sprite StageSelect Cancel", new(280, 490));
        p.Slot("Caption Choose", (LangLabels.StageSelect, 1), new(0, 400), 24);
        p.Label("Label StageSelectThumb", "", new(0, 340), 30, depth: 3);
        p.Slider("Slider StageSelect", new(0, 280), new(500, 26), depth: 3);
        p.Label("Label StageSelectBenefits", "", new(0, 220), 22, depth: 3);
        p.SlotButton("Sprite Stage Select Go", new(0, 140), new(240, 80), (LangLabels.StageSelect, 2), Confirm, 2, 32);
        p.Slot("Caption Rewards", (LangLabels.Menu, 13), new(0, 70), 18, Title);
        for (int i = 0; i < 16; i++)
        {
            // StageRewardLevels must hold at least 16 entries, or this read throws while the
            // panels are being built.
            int level = QvConst.StageRewardLevels[i];
            // Tiles run four to a row: i = 5 is column 1, row 1, at x = -75 and y = -150. The
            // button's name counts from 1, but the parts inside count from 0, so "Sprite Stage
            // Reward Dia 6" contains "Stage Reward Dia 5". The lock starts shown, above the other
            // parts, and takes the taps until it is hidden.
            p.Button($"Sprite Stage Reward Dia {i + 1}", "ui_button", new(-225 + i % 4 * 150, -20 - i / 4 * 130), new(136, 118), color: Row, depth: 2,
                children: c => c
                    .Label("Level", string.Format(CultureInfo.InvariantCulture, "Lv.{0:N0}", level), new(0, 38), 20, depth: 3)
                    .Group($"Stage Reward Dia {i}", new(0, -10), children: d => d
                        .Sprite("Dia", "ui_circle", new(0, 4), new(36, 36), DiaBlue, depth: 3)
                        .Label("Amount", "500", new(0, -32), 20, DiaBlue, depth: 3))
                    .Sprite($"Stage Reward Received {i}", "ui_check", new(0, -10), new(56, 56), new Color(0.4f, 1f, 0.5f), depth: 3, active: false)
                    .Sprite($"Stage Reward Lock {i}", null, Vector2.Zero, new(136, 118), new Color(0, 0, 0, 0.65f), depth: 5, blocks: true, children: l => l
                        .Sprite("Lock", "ui_lock", new(0, -8), new(44, 44), depth: 6)));
        }
    });

    private static void BindStageSelect(ScenePlayUI ui, UiTree tree)
    {
        ui.panelStageSelect = tree.Object("Panel StageSelect");
        ui.sliderStageSelect = tree.Get<UiSlider>("Slider StageSelect");
        // The handler is attached once per build, to the slider just created, so calling this
        // twice for one tree would run it twice per change.
        ui.sliderStageSelect.Changed += ui.sliderOnValueChanged;
        ui.lblStageSelectThumb = tree.Get<UiLabel>("Label StageSelectThumb");
        ui.lblStageSelectBenefits = tree.Get<UiLabel>("Label StageSelectBenefits");
        for (int i = 0; i < 16; i++)
        {
            ui.goStageSelectLock[i] = tree.Object($"Stage Reward Lock {i}");
            ui.goStageSelectDia[i] = tree.Object($"Stage Reward Dia {i}");
            ui.goStageSelectReceived[i] = tree.Object($"Stage Reward Received {i}");
        }
    }
}
