using System.Numerics;
using IdleHero.Game.Online;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>Experience, levels and the passive skills they unlock.</summary>
public sealed partial class ScenePlayUI
{
    public static readonly int[] PassiveUnlockLevels = [50, 250, 500];
    public static readonly int[] ReviewLevels = [15, 27, 40];
    public const string LevelUpEvent = "level_up";

    public IAnalytics analytics = PlayServices.Analytics;
    public IGamesService gamesService = PlayServices.GamesService;
    public ILevelRanking? levelRanking = PlayServices.LevelRanking;

    /// <summary>
    /// Adds experience and takes every level it completes. The need is compared as an exact integer:
    /// a float ratio at high levels can call a level done that is not, leaving a negative remainder.
    /// One stat point and one set of reports per gain, however many levels it crossed.
    /// </summary>
    public void ProcessXPGain(BigInteger gain)
    {
        var r = Record;
        r.XP += gain;
        var x = r.XP;
        int l = r.LV;
        for (BigInteger need = Balance.GetXpForLevel(l); x >= need; need = Balance.GetXpForLevel(l))
        {
            x -= need;
            l++;
        }
        if (l != r.LV)
        {
            r.LV = l;
            r.XP = x;
            r.STAT_BONUS++;
            CheckPassiveSkillUnlock();
            SwitchNButton(NBUTTON_TYPE.UPGRAGE, true);
            analytics.LogEvent(LevelUpEvent, "level", l);
            gamesService.ReportLevelScore(l);
            (levelRanking ?? new CloudLevelRanking(World)).SendLevelScore(r.USERNAME, l);
            Singleton<JYN>.Instance?.showLevelUp();
            if (l < 100 && Array.IndexOf(QvConst.LevelMilestones, l) is var i and >= 0)
                gamesService.ReportAchievement(i + 10, 100f);
            HeroSounds.Play(QvConst.SFX_TAG.LEVELUP);
            if (!r.REVIEWCHECK && Array.IndexOf(ReviewLevels, l) >= 0)
                QvConst.AskReviewPending = true;
        }
        UpdateCharXPLV();
    }

    /// <summary>Unlocks the passives the level has reached (never revokes one) and shows what comes with them.</summary>
    public void CheckPassiveSkillUnlock()
    {
        var r = Record;
        for (int p = 0; p < PassiveUnlockLevels.Length && p < r.PASSIVE_SKILL_UNLOCKED.Length; p++)
        {
            if (!r.PASSIVE_SKILL_UNLOCKED[p] && r.LV >= PassiveUnlockLevels[p])
                r.PASSIVE_SKILL_UNLOCKED[p] = true;
            if (r.PASSIVE_SKILL_UNLOCKED[p])
                goSkillPassiveLock[p]?.SetActive(false);
        }
        goLv99Jangpan?.SetActive(Unlocked(r, 1));
        int wings = Unlocked(r, 2) ? 1 : 0;
        if (wings != r.Skin_Wings)
        {
            r.Skin_Wings = wings;
            // The wings are worn as soon as they are earned, not only from the next scene on.
            PlaceWings(r);
        }
    }

    private static bool Unlocked(QvkCommon r, int p) => p < r.PASSIVE_SKILL_UNLOCKED.Length && r.PASSIVE_SKILL_UNLOCKED[p];
}
