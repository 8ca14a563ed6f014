/*
 * Checks the stage select panel: how slider positions map to stages, which stage Go applies, and
 * the diamonds paid once at given levels. WithPanel starts a HeroScene with a chosen record and
 * builds the panel's objects by hand. The tests then call ScenePlayUI inside a frame, opening the
 * panel first, and read the record, the active scene and the objects' visibility.
 */
using IdleHero.Engine;
using IdleHero.Game.Combat;
using IdleHero.Game.State;
using IdleHero.Game.Tests.Hero;
using static IdleHero.Game.Tests.Menus.ControllerFixture;
using B = IdleHero.Game.Combat.ScenePlayUI.NBUTTON_TYPE;

namespace IdleHero.Game.Tests.Menus;

public class StageSelectTests
{
    [Theory]
    [InlineData(1, new[] { 1 })]
    [InlineData(2, new[] { 1, 2 })]
    [InlineData(5, new[] { 1, 2, 3, 4, 5 })]
    public void The_slider_steps_reach_every_stage_from_1_to_the_highest(int highest, int[] stages)
    {
        // With highest 5 the positions are k / 4: 0, 0.25, 0.5, 0.75 and 1. With highest 1 the
        // divisor is held at 1 to avoid a division by zero, and positions 0 and 1 are both tried
        // and must both give stage 1.
        var reached = Enumerable.Range(0, Math.Max(2, highest)).Select(k => ScenePlayUI.StageAt(k / (float)Math.Max(1, highest - 1), highest)).Distinct();
        Assert.Equal(stages, reached.Order());
        // The way back must agree too: a stage turned into a position and read again is the same
        // stage, even when only one stage exists.
        foreach (int stage in stages)
            Assert.Equal(stage, ScenePlayUI.StageAt(ScenePlayUI.PositionOf(stage, highest), highest));
        Assert.Equal(1, ScenePlayUI.StageAt(float.NaN, highest));
    }

    private static HeroScene WithPanel(int current, int highest, int level = 1)
    {
        // DIA starts at 0 so that the diamonds read after a claim are exactly what it paid.
        var s = Started(r => { r.CURRENT_STAGE = current; r.HIGHEST_STAGE = highest; r.LV = level; r.DIA = 0; });
        // A bare loading scene gives a reload somewhere to go, and its name tells a reload from a
        // restart in place.
        s.Host.Register(QvSceneManager.LoadingSceneName, scene => new GameObject("Loading", scene));
        s.InFrame(() =>
        {
            s.Ui.panelStageSelect = s.Object("Panel StageSelect", active: false);
            var slider = s.Object("Slider").AddComponent<Engine.UI.UiSlider>();
            // Connected by hand so that setting Value reaches the UI as a drag would; chosenStage
            // follows from it.
            slider.Changed += s.Ui.sliderOnValueChanged;
            s.Ui.sliderStageSelect = slider;
            s.Ui.lblStageSelectThumb = s.Label("Thumb");
            for (int i = 0; i < 16; i++)
            {
                s.Ui.goStageSelectLock[i] = s.Object($"Lock {i}");
                s.Ui.goStageSelectDia[i] = s.Object($"Dia {i}");
                s.Ui.goStageSelectReceived[i] = s.Object($"Received {i}", active: false);
            }
        });
        return s;
    }

    [Fact]
    public void Go_without_touching_the_slider_stays_on_the_current_stage_every_time()
    {
        using var s = WithPanel(current: 3, highest: 5);
        s.InFrame(() => { s.Ui.TogglePanelStageSelect(true); s.Ui.sliderStageSelect!.Value = 1f; });
        Assert.Equal(5, s.Ui.chosenStage);
        s.InFrame(() => s.Ui.TogglePanelStageSelect(false)); // moved, then closed without Go
        // The first round shows that the abandoned choice of 5 is forgotten on reopening, the
        // second that the panel still starts at 3 after a Go.
        for (int round = 0; round < 2; round++)
        {
            s.InFrame(() => s.Ui.TogglePanelStageSelect(true));
            Assert.Equal("t151 : 3", s.Ui.lblStageSelectThumb!.Text);
            s.InFrame(() => s.Ui.ProcessStageSelect());
            Assert.Equal(3, s.Record.CURRENT_STAGE);
            Assert.False(s.Ui.panelStageSelect!.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(2, 4, 4, false)]   // same theme: restarted in place
    [InlineData(2, 7, 7, true)]    // another theme: saved and reloaded
    [InlineData(2, 99, 20, true)]  // beyond the highest: the highest
    [InlineData(6, -4, 1, true)]
    public void Go_takes_the_chosen_stage_within_1_to_the_highest(int current, int chosen, int stage, bool reload)
    {
        using var s = WithPanel(current, highest: 20);
        // chosenStage is written directly, past the slider, so that values such as 99 and -4 reach
        // ProcessStageSelect and have to be limited there.
        s.InFrame(() => { s.Ui.TogglePanelStageSelect(true); s.Ui.chosenStage = chosen; s.Ui.ProcessStageSelect(); });
        Assert.Equal(stage, s.Record.CURRENT_STAGE);
        // A requested scene change is looked for one frame later, not in the frame of the Go.
        s.Host.Step();
        Assert.Equal(reload ? QvSceneManager.LoadingSceneName : HeroScene.SceneName, s.World.ActiveScene!.Name);
    }

    [Theory]
    [InlineData(40, 1, 500)]
    [InlineData(40, 3, 0)]      // level 300 not reached: the reward tests the level itself
    [InlineData(9, 0, 0)]
    public void A_stage_reward_pays_once_at_its_level(int level, int index, int paid)
    {
        using var s = WithPanel(1, 1, level);
        s.InFrame(() => s.Ui.TogglePanelStageSelect(true));
        Assert.Equal(Enumerable.Range(0, 16).Select(i => level < QvConst.StageRewardLevels[i]), s.Ui.goStageSelectLock.Select(g => g!.ActiveSelf));
        s.InFrame(() => s.Ui.ReceiveStageUnlockReward(index));
        // The repeated claim must add nothing, so DIA still equals a single payment.
        s.InFrame(() => s.Ui.ReceiveStageUnlockReward(index));
        Assert.Equal(paid, s.Record.DIA);
        Assert.Equal(paid > 0, s.Ui.goStageSelectReceived[index]!.ActiveSelf);
        Assert.Equal(paid > 0, !s.Ui.goStageSelectDia[index]!.ActiveSelf);
        // Opening the panel took the badge off; a claim lights it again while reward 0 (level 10) still waits.
        Assert.Equal(paid > 0, s.Ui.IsBadgeOn(B.STAGE_SELECT));
    }
}
