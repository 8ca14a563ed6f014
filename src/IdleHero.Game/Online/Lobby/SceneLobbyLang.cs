/*
 * Fills the lobby's fixed labels once, in Start, by pairing label slots with text ids; a later
 * change of language does not reach them from here.
 */
using IdleHero.Engine;
using IdleHero.Engine.UI;
using IdleHero.Game.State;

namespace IdleHero.Game.Online.Lobby;

/// <summary>Sets the lobby's fixed labels from the text table when the scene starts.</summary>
public sealed class SceneLobbyLang : Component
{
    public QvkCommon? qvkCommon;
    public UiLabel?[] lblQuit = new UiLabel?[3];
    public UiLabel?[] lblForceUpdate = new UiLabel?[2];
    public UiLabel?[] lblUsername = new UiLabel?[2];
    public UiLabel? lblTapToStart;
    public UiLabel? lblLoading;

    /// <summary>
    /// Ids pair with labels by position: lblQuit[0] gets text 157, lblQuit[2] gets text 12.
    /// </summary>
    private static readonly int[] QuitTexts = [157, 158, 12];
    private static readonly int[] ForceUpdateTexts = [24, 25];
    private static readonly int[] UsernameTexts = [159, 39];

    protected override void Start()
    {
        Set(lblQuit, QuitTexts);
        Set(lblForceUpdate, ForceUpdateTexts);
        Set(lblUsername, UsernameTexts);
        if (lblTapToStart is not null) lblTapToStart.Text = QvConst.GetText(155);
        if (lblLoading is not null) lblLoading.Text = QvConst.GetText(156);
    }

    private static void Set(UiLabel?[] labels, int[] texts)
    {
        // Stops at the shorter array, so two labels against three ids use only the first two;
        // empty slots are skipped.
        for (int i = 0; i < labels.Length && i < texts.Length; i++)
        {
            if (labels[i] is { } label)
                label.Text = QvConst.GetText(texts[i]);
        }
    }
}
