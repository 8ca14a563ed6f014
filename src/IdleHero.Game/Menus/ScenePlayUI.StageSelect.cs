using IdleHero.Engine;
using IdleHero.Engine.UI;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>The stage-select panel: a slider over every stage reached, and sixteen rewards by hero level.</summary>
public sealed partial class ScenePlayUI
{
    public const int StageRewardDiamonds = 500;

    public GameObject? panelStageSelect;
    public UiSlider? sliderStageSelect;
    public UiLabel? lblStageSelectThumb;
    public UiLabel? lblStageSelectBenefits;
    public GameObject?[] goStageSelectDia = new GameObject?[16];
    public GameObject?[] goStageSelectReceived = new GameObject?[16];

    /// <summary>The stage picked on the slider; the current stage each time the panel is refreshed.</summary>
    public int chosenStage = 1;

    public void TogglePanelStageSelect(bool open)
    {
        if (open)
        {
            SwitchNButton(NBUTTON_TYPE.STAGE_SELECT, false);
            CheckStageSelectUI();
        }
        panelStageSelect?.SetActive(open);
    }

    /// <summary>Stage of a slider position: step k of (highest) steps is stage k + 1, so every stage from 1 to the highest is reachable.</summary>
    public static int StageAt(float position, int highest)
    {
        int top = Math.Max(1, highest);
        float p = float.IsNaN(position) ? 0f : Math.Clamp(position, 0f, 1f);
        return Math.Clamp(1 + (int)MathF.Round(p * (top - 1)), 1, top);
    }

    /// <summary>Slider position of a stage, the inverse of <see cref="StageAt"/>.</summary>
    public static float PositionOf(int stage, int highest) =>
        highest <= 1 ? 0f : Math.Clamp((stage - 1f) / (highest - 1f), 0f, 1f);

    public void CheckStageSelectUI()
    {
        var r = Record;
        int highest = Math.Max(1, r.HIGHEST_STAGE);
        if (sliderStageSelect is not null)
        {
            sliderStageSelect.Steps = highest;
            sliderStageSelect.Value = PositionOf(r.CURRENT_STAGE, highest);
        }
        // Set after the slider: moving it to where it already was reports no change.
        chosenStage = Math.Clamp(r.CURRENT_STAGE, 1, highest);
        WriteStageSelectLabels(chosenStage);
        for (int i = 0; i < QvConst.StageRewardLevels.Length && i < goStageSelectLock.Length; i++)
        {
            if (r.LV < QvConst.StageRewardLevels[i]) continue;
            bool received = i < r.STAGE_REWARD_RECEIVED.Length && r.STAGE_REWARD_RECEIVED[i];
            goStageSelectLock[i]?.SetActive(false);
            goStageSelectDia[i]?.SetActive(!received);
            goStageSelectReceived[i]?.SetActive(received);
        }
    }

    public void sliderOnValueChanged(float position)
    {
        chosenStage = StageAt(position, Record.HIGHEST_STAGE);
        WriteStageSelectLabels(chosenStage);
    }

    private void WriteStageSelectLabels(int stage)
    {
        if (lblStageSelectThumb is not null)
            lblStageSelectThumb.Text = string.Format("{0} : {1}", QvConst.GetText(151), stage);
        if (lblStageSelectBenefits is not null)
            lblStageSelectBenefits.Text = string.Format("[eeff00]{0} {1} : [33ff00]0.13%", QvConst.GetText(150),
                Balance.GetGearName(Balance.GetGearTier(stage)));
    }

    public void ProcessStageSelect()
    {
        var r = Record;
        int stage = Math.Clamp(chosenStage, 1, Math.Max(1, r.HIGHEST_STAGE));
        if (stage == r.CURRENT_STAGE)
        {
            TogglePanelStageSelect(false);
            return;
        }
        bool sameTheme = Balance.GetThemeIndexAt(r, r.CURRENT_STAGE) == Balance.GetThemeIndexAt(r, stage);
        r.CURRENT_STAGE = stage;
        if (sameTheme)
        {
            SoftRestart();
            TogglePanelStageSelect(false);
            return;
        }
        r.SaveLocal();
        Singleton<QvSceneManager>.Instance?.LoadSceneStage();
    }

    /// <summary>Claims stage-select reward <paramref name="index"/>: once, and only at its hero level.</summary>
    public void ReceiveStageUnlockReward(int index)
    {
        var r = Record;
        if ((uint)index >= (uint)QvConst.StageRewardLevels.Length || index >= r.STAGE_REWARD_RECEIVED.Length) return;
        if (r.STAGE_REWARD_RECEIVED[index] || r.LV < QvConst.StageRewardLevels[index]) return;
        PanelSound(QvConst.SFX_TAG.SPEND);
        AddTextItem(QvConst.TEXTITEM.DIA, StageRewardDiamonds);
        AddDia(StageRewardDiamonds, false);
        r.STAGE_REWARD_RECEIVED[index] = true;
        CheckStageSelectUI();
        CheckStageRewardNButton();
    }

    /// <summary>Saves and reloads the play scene through the loading scene.</summary>
    public void SaveAndLoadScenePlay()
    {
        Record.SaveLocal();
        Singleton<QvSceneManager>.Instance?.LoadSceneStage();
    }
}
