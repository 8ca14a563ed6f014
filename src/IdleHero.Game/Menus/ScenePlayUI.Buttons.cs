using IdleHero.Engine;
using IdleHero.Game.Menus;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

// The controller is what the buttons' command table calls; the few steps that reach past it (the
// effect player, the ad service, the games service) are passed on here.
public sealed partial class ScenePlayUI : IScenePlayCommands
{
    void IScenePlayCommands.PlayButtonSound(QvConst.SFX_TAG tag, bool overlap) =>
        Singleton<ScenePlaySFX>.Instance?.Play_SFX(tag, overlap);

    void IScenePlayCommands.PassAdConsent(bool consent) => ApplyAdConsent(consent);

    void IScenePlayCommands.LoadFromCloud() => gamesService.LoadFromCloud();

    void IScenePlayCommands.ShowLeaderboards(int board) => gamesService.ShowLeaderboards(board);
}
