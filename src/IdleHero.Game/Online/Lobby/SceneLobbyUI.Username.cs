using IdleHero.Engine;
using IdleHero.Game.Online.Cloud;
using IdleHero.Game.State;

namespace IdleHero.Game.Online.Lobby;

// The user-name entry: the text entry stands in for the on-screen keyboard, the label shows the
// filtered name, and confirming sends only a filtered name of the right length.
public sealed partial class SceneLobbyUI
{
    public const int TextNameRefused = 162;

    /// <summary>Opens the keyboard for the user name, as the user-name frame does, without its sound.</summary>
    public void ShowTouchScreenKeyboard() => OpenKeyboard();

    private void OpenKeyboard()
    {
        if (usernameEntry is null)
            return;
        (goKeyboard ?? usernameEntry.GameObject).SetActive(true);
        usernameEntry.GameObject.SetActive(true);
        usernameEntry.Open("");
        keyboard = usernameEntry;
    }

    protected override void Update()
    {
        if (keyboard is not { } k)
            return;
        if (k.IsDone && lblUsername is not null)
            lblUsername.Text = UsernameRule.Filter(k.Text);
        // The stand-in keyboard goes away when it is finished or dismissed, as the device's does.
        var shown = goKeyboard ?? k.GameObject;
        if (!k.IsOpen && shown.ActiveSelf)
            shown.SetActive(false);
    }

    /// <summary>The confirm step: a filtered name of 3 to 12 characters goes to the cloud check and
    /// registration; anything else is refused here with a sound and text 162, and nothing is sent.</summary>
    public void IsUsernameAvailable()
    {
        // What was typed counts, also while the keyboard is still open; the filter decides what stays.
        string name = UsernameRule.Filter(keyboard is { } k ? k.Text : lblUsername?.Text);
        if (lblUsername is not null)
            lblUsername.Text = name;
        if (name.Length is < UsernameRule.MinLength or > UsernameRule.MaxLength)
        {
            Sound(QvConst.SFX_TAG.DENIED);
            ShowNotification(QvConst.GetText(TextNameRefused));
            return;
        }
        if (Cloud is { } cloud)
            cloud.Perform_TableUsername_IsExist(name);
        else
            World.Log.Error("lobby: the scene has no cloud client; the user name cannot be registered");
    }

    public void UsernameConfirm() => IsUsernameAvailable();
}
