using IdleHero.Game.Online;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>The rewarded-ad gate of the play scene and the rewards a watched video grants.</summary>
public sealed partial class ScenePlayUI
{
    public const int AdRewardSummon = 100;
    public const int AdRewardFreeDia200 = 200;
    public const int AdRewardBuff = 300;

    /// <summary>
    /// Asks for the reward <paramref name="rewardCode"/> (100 + part a summon of ten, 200 the shop's
    /// second free diamonds, 300 + i ad buff i) behind a rewarded video; with the ad-free package
    /// (<c>SHOP_PACKAGE</c>[1]) it is granted at once. The gate writes the pending code itself, so a
    /// request while a video runs is refused and cannot replace that video's reward. False when refused.
    /// </summary>
    public bool WatchAdz(int rewardCode) =>
        Singleton<MobileAdz>.Instance?.Request(rewardCode, free: HasAdFreePackage) ?? false;

    private bool HasAdFreePackage => Record.SHOP_PACKAGE is { Length: > 1 } p && p[1];

    /// <summary>The reward of a watched video, by its code; other codes grant nothing.</summary>
    public void GrantAdReward(int code)
    {
        switch (code)
        {
            case >= AdRewardSummon and <= AdRewardSummon + 2:
                PlusQuestProg(6, 10);
                ProcessFreeAdSpinReward(code - AdRewardSummon);
                break;
            case AdRewardFreeDia200:
                ProcessFreeDia200Now();
                break;
            case >= AdRewardBuff and <= AdRewardBuff + 2:
                CompletedAdWatching(code - AdRewardBuff);
                break;
        }
    }

    /// <summary>The shop's second free-diamond offer, paid after its video; supplied with the shop.</summary>
    partial void ProcessFreeDia200Now();

    /// <summary>Ad buff <paramref name="buff"/> starts after its video; supplied with the buffs.</summary>
    partial void CompletedAdWatching(int buff);
}
