using IdleHero.Engine;
using IdleHero.Game.Menus;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>
/// The three ad buffs (0 gold, 1 experience, 2 attack): each runs <see cref="BuffSeconds"/> seconds
/// and adds its value to its multiplier; the first start of each is free, later ones follow a video.
/// The one-second timer counts them down and clears their values when their time is out.
/// </summary>
public sealed partial class ScenePlayUI
{
    public const int BuffSeconds = 600;

    public GameObject? panelBuff;

    /// <summary>Values of the running buffs: five-fold gold and experience, fifty-fold attack.</summary>
    public static readonly int[] BuffValues = [4, 4, 49];

    /// <summary>Opens (after refreshing its labels and badges) or closes the buff panel.</summary>
    public void TogglePanelBuff(bool open)
    {
        if (open) CheckBuffUIandNButtons();
        panelBuff?.SetActive(open);
    }

    /// <summary>
    /// A buff button: starts buff <paramref name="i"/> at once on its free first use, else asks for a
    /// video. A running buff (or every buff, with the always-on deal) is refused here, before any
    /// video, whatever its cover shows.
    /// </summary>
    public void ProcessBuff(int i)
    {
        var r = Record;
        if ((uint)i >= 3 || BuffRunning(r, i)) return;
        if (i < r.FREE_AD_BUFF.Length && r.FREE_AD_BUFF[i])
        {
            WatchAdz(AdRewardBuff + i);
            return;
        }
        if (i < r.FREE_AD_BUFF.Length) r.FREE_AD_BUFF[i] = true;
        StartAdBuff(i);
    }

    /// <summary>A watched video starts its buff: the player is never left without what the video promised.</summary>
    partial void CompletedAdWatching(int buff)
    {
        if ((uint)buff < 3) StartAdBuff(buff);
    }

    private static bool BuffRunning(QvkCommon r, int i) =>
        (r.EVENT_DEAL_PURCHASED.Length > 0 && r.EVENT_DEAL_PURCHASED[0])
        || (i < r.BUFF_AD_INTERVAL.Length && r.BUFF_AD_INTERVAL[i] >= 1);

    private void StartAdBuff(int i)
    {
        var r = Record;
        if (i < r.BUFF_AD_INTERVAL.Length) r.BUFF_AD_INTERVAL[i] = BuffSeconds;
        if (i < r.BUFF_AD_VALUE.Length) r.BUFF_AD_VALUE[i] = BuffValues[i];
        goBuffBtnLock[i]?.SetActive(true);
        Singleton<ScenePlaySFX>.Instance?.Play_SFX(QvConst.SFX_TAG.LEVELUP, true);
        ShowNotification(QvConst.GetText(11));
        CheckBuffUIandNButtons();
    }
}
