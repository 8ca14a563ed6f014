/*
 * Derives the red-dot badges from the record and switches their objects on or off. Each check
 * recomputes its condition from scratch, so it has to run again after the record changes. The
 * gear, dungeon and stage checks report through SwitchNButton, which also drives linked badges,
 * while the buff check sets its own objects directly.
 */
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

public sealed partial class ScenePlayUI
{
    /// <summary>Gear indexes that can still merge; the last index has nothing to merge into.</summary>
    public const int MergeableGearCount = 24;

    public void SwitchNButton(NBUTTON_TYPE t, bool on)
    {
        SetBadge(t, on);
        // The link runs one way: switching UPGRAGE overwrites STAT_BONUS, but switching STAT_BONUS
        // leaves UPGRAGE alone.
        if (t == NBUTTON_TYPE.UPGRAGE) SetBadge(NBUTTON_TYPE.STAT_BONUS, on);
        if (t == NBUTTON_TYPE.OPTION) SetBadge(NBUTTON_TYPE.OPTION_THIRTYDAYS, on);
        if (t == NBUTTON_TYPE.SHOP) goFreeDia100Noti?.SetActive(on);
    }

    private void SetBadge(NBUTTON_TYPE t, bool on)
    {
        int i = (int)t;
        if ((uint)i < (uint)goNButtons.Length)
            goNButtons[i]?.SetActive(on);
    }

    public bool IsBadgeOn(NBUTTON_TYPE t) => goNButtons[(int)t]?.ActiveSelf ?? false;

    public void CheckBuffUIandNButtons()
    {
        var r = Record;
        bool anyFree = false;
        for (int i = 0; i < 3; i++)
        {
            // A slot the record has no entry for counts as unused, so it is offered as free.
            bool used = i < r.FREE_AD_BUFF.Length && r.FREE_AD_BUFF[i];
            goBuffNButtonInside[i]?.SetActive(!used);
            if (lblBuffGetFree[i] is { } label)
                label.Text = used ? QvConst.GetText(217).Replace('@', ' ') : QvConst.GetText(214);
            anyFree |= !used;
        }
        goBuffNButtonMenu?.SetActive(anyFree);
    }

    /// <summary>Lights the tab of the first part holding six of a gear that can merge, and the gear badge.</summary>
    public void CheckGearMergeNButtons()
    {
        var r = Record;
        // All tabs go dark first because the search below only ever lights one.
        foreach (var tab in goGearTabNButtons) tab?.SetActive(false);
        goGearMergeAllNButton?.SetActive(false);
        int[][] holdings = [r.WEAPON_HOLDING_QTY, r.NECKLACE_HOLDING_QTY, r.RING_HOLDING_QTY];
        bool found = false;
        // The lower index wins before the part order does: six rings of index 3 light the ring tab
        // even when six weapons of index 5 are held.
        for (int index = 0; index < MergeableGearCount && !found; index++)
        {
            for (int part = 0; part < holdings.Length; part++)
            {
                if (index < holdings[part].Length && holdings[part][index] >= 6)
                {
                    goGearTabNButtons[part]?.SetActive(true);
                    found = true;
                    break;
                }
            }
        }
        SwitchNButton(NBUTTON_TYPE.GEAR, found);
    }

    public void CheckDungeonTicketNButton() =>
        SwitchNButton(NBUTTON_TYPE.DUNGEON, Record.GOLD_DUN_TICKET + Record.EXP_DUN_TICKET > 0);

    public void CheckStageRewardNButton()
    {
        var r = Record;
        for (int i = 0; i < goStageSelectLock.Length && i < QvConst.StageRewardLevels.Length; i++)
        {
            // A missing flag counts as not received. One reached, unreceived reward is enough, so
            // the search stops there.
            bool received = i < r.STAGE_REWARD_RECEIVED.Length && r.STAGE_REWARD_RECEIVED[i];
            if (r.LV >= QvConst.StageRewardLevels[i] && !received)
            {
                SwitchNButton(NBUTTON_TYPE.STAGE_SELECT, true);
                return;
            }
        }
        SwitchNButton(NBUTTON_TYPE.STAGE_SELECT, false);
    }
}
