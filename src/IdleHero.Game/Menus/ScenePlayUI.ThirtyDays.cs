using IdleHero.Engine;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>The thirty-days panel: twenty diamond rewards, one a day, in order.</summary>
public sealed partial class ScenePlayUI
{
    public const int ThirtyDaysSlots = 20;

    public GameObject? panelThirtyDays;
    public GameObject?[] goThirtyDaysDiaGray = new GameObject?[ThirtyDaysSlots];
    public GameObject?[] goThirtyDaysTick = new GameObject?[ThirtyDaysSlots];

    /// <summary>The first slot not yet taken, or -1 when all are.</summary>
    public static int FirstUntakenThirtyDaysSlot(QvkCommon r)
    {
        for (int i = 0; i < ThirtyDaysSlots; i++)
            if (!ThirtyDaysTaken(r, i)) return i;
        return -1;
    }

    private static bool ThirtyDaysTaken(QvkCommon r, int slot) => slot < r.THIRTYDAYS_REWARDED.Length && r.THIRTYDAYS_REWARDED[slot];

    public void TogglePanelThirtyDays(bool open)
    {
        if (open) CheckThirtyDaysUI();
        panelThirtyDays?.SetActive(open);
    }

    /// <summary>Taken slots keep their cover and get a tick; the first untaken one opens on a day with nothing taken yet.</summary>
    public void CheckThirtyDaysUI()
    {
        var r = Record;
        for (int i = 0; i < ThirtyDaysSlots; i++)
        {
            if (ThirtyDaysTaken(r, i))
            {
                goThirtyDaysDiaGray[i]?.SetActive(true);
                continue;
            }
            if (!r.THIRTYDAYS_REWARD_RECEIVED)
            {
                goThirtyDaysDiaGray[i]?.SetActive(false);
                break;
            }
        }
        for (int i = 0; i < ThirtyDaysSlots; i++)
            if (ThirtyDaysTaken(r, i)) goThirtyDaysTick[i]?.SetActive(true);
    }

    /// <summary>
    /// Pays slot <paramref name="slot"/> when it is the first untaken one and nothing was taken today.
    /// The rule is kept here, not only by the covers, so a tapped later slot never pays out of order.
    /// </summary>
    public void ProcessThirtyDaysReward(int slot)
    {
        var r = Record;
        if (r.THIRTYDAYS_REWARD_RECEIVED || slot != FirstUntakenThirtyDaysSlot(r) || slot >= r.THIRTYDAYS_REWARDED.Length) return;
        r.THIRTYDAYS_REWARDED[slot] = true;
        AddDia(ThirtyDaysRewards[slot], true);
        PanelSound(QvConst.SFX_TAG.SPEND);
        r.THIRTYDAYS_REWARD_RECEIVED = true;
        SwitchNButton(NBUTTON_TYPE.OPTION, false);
        CheckThirtyDaysUI();
    }

    /// <summary>At every stage start: the settings badge while a reward waits today.</summary>
    public void IfThirtyDaysNotReceivedYet()
    {
        var r = Record;
        if (!r.THIRTYDAYS_REWARD_RECEIVED && FirstUntakenThirtyDaysSlot(r) >= 0)
            SwitchNButton(NBUTTON_TYPE.OPTION, true);
    }
}
