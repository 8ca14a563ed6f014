using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

// A stand-in for the rewarded-ad gate until the ads work lands: it grants the requested reward at
// once, through the same dispatch a watched video would use.
public sealed partial class ScenePlayUI
{
    public const int AdRewardSummon = 100;
    public const int AdRewardFreeDia200 = 200;
    public const int AdRewardBuff = 300;

    /// <summary>Asks for the reward <paramref name="rewardCode"/>; the stand-in grants it at once. False when refused.</summary>
    public bool WatchAdz(int rewardCode)
    {
        QvConst.PendingAdReward = rewardCode;
        Record.ADW4TCH++;
        GrantAdReward(rewardCode);
        return true;
    }

    /// <summary>The reward of a watched video, by its code; other codes grant nothing.</summary>
    public void GrantAdReward(int code)
    {
        switch (code)
        {
            case AdRewardFreeDia200:
                ProcessFreeDia200Now();
                break;
            case >= AdRewardBuff and <= AdRewardBuff + 2:
                CompletedAdWatching(code - AdRewardBuff);
                break;
        }
    }

    partial void ProcessFreeDia200Now();

    partial void CompletedAdWatching(int buff);
}
