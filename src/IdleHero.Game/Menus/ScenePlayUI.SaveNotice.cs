using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

public sealed partial class ScenePlayUI
{
    /// <summary>Text of the banner shown when the save exists but could not be read.</summary>
    public const int TextSaveUnreadable = 252;

    /// <summary>At the scene start: tells the player that the save could not be read, so this scene's
    /// progress is not kept; the next scene start reads the save again.</summary>
    private void ShowUnreadableSaveNotice()
    {
        if (!Record.LoadFailed)
            return;
        ShowNotification(string.Format("[ee1100]{0}", QvConst.GetText(TextSaveUnreadable).Replace("@", "\n")));
    }
}
