using IdleHero.Engine;
using IdleHero.Game.Online.Cloud;

namespace IdleHero.Game.Online.Lobby;

/// <summary>The ads service's consent setting, which the lobby's consent panel answers.</summary>
public interface IAdsConsent
{
    void SetConsent(bool granted);
}

/// <summary>The consent panel's answer handed to the rewarded-ad service.</summary>
public sealed class RewardedAdsConsent(IRewardedAds ads) : IAdsConsent
{
    public void SetConsent(bool granted) => ads.SetConsent(granted);
}

/// <summary>Sets nothing; serves until the lobby is given the real ads service.</summary>
public sealed class NullAdsConsent : IAdsConsent
{
    public static readonly NullAdsConsent Instance = new();

    public void SetConsent(bool granted)
    {
    }
}

/// <summary>
/// The two cloud calls of the lobby, and whether one of them is still out: the player may not leave
/// the lobby before a registered name has reached the record.
/// </summary>
public interface ILobbyCloud
{
    void Postbox_Ver(bool isFromLobby);

    void Perform_TableUsername_IsExist(string username);

    /// <summary>True while a call has not yet run its outcome on the main thread.</summary>
    bool Busy { get; }
}

/// <summary>The lobby's calls through the scene's own cloud client.</summary>
public sealed class SceneLobbyCloud(AWSManager aws) : ILobbyCloud
{
    public void Postbox_Ver(bool isFromLobby) => aws.Postbox_Ver(isFromLobby);

    public void Perform_TableUsername_IsExist(string username) => aws.Perform_TableUsername_IsExist(username);

    // A request that has finished has already queued its outcome, so reading the client first and the
    // queue second never misses one in between; outcomes run at the start of the next frame.
    public bool Busy => aws.Busy || aws.World.PendingCallbacks > 0;
}

/// <summary>
/// The outside services of the lobby. The composition root sets the real ones; each lobby controller
/// takes them when it is made, and tests give it recording ones.
/// </summary>
public static class LobbyServices
{
    public static IAdsConsent AdsConsent { get; set; } = NullAdsConsent.Instance;

    /// <summary>Null: the lobby calls its scene's own cloud client.</summary>
    public static ILobbyCloud? Cloud { get; set; }
}
