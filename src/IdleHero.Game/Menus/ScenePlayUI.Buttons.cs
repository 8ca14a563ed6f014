using IdleHero.Engine;
using IdleHero.Game.Menus;
using IdleHero.Game.Online;
using IdleHero.Game.Online.Cloud;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

// The controller is what the buttons' command table calls; the few steps that reach past it (the
// effect player, the cloud mailbox, the ad service, the browser) are passed on here.
public sealed partial class ScenePlayUI : IScenePlayCommands
{
    void IScenePlayCommands.PlayButtonSound(QvConst.SFX_TAG tag, bool overlap) =>
        Singleton<ScenePlaySFX>.Instance?.Play_SFX(tag, overlap);

    void IScenePlayCommands.DeleteServerPostbox(string username) =>
        World.FindObjectOfType<AWSManager>()?.Postbox_Delete(username);

    void IScenePlayCommands.PassAdConsent(bool consent) => World.FindObjectOfType<MobileAdz>()?.SetConsent(consent);

    void IScenePlayCommands.OpenLink(string url)
    {
        if (string.IsNullOrEmpty(url)) World.Log.Warning("No link is set for this button.");
        else World.App.OpenUrl(url);
    }

    void IScenePlayCommands.LoadFromCloud() => NotBuilt("QvSocial.LoadFromCloud");

    void IScenePlayCommands.ShowLeaderboards(int board) => NotBuilt("QvSocial.ShowLeaderboards");
}
