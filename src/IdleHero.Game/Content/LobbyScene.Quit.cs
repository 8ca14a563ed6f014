/*
 * Builds the quit window, inactive at first, with a confirm and a cancel button.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.UI;
using IdleHero.Game.Online.Lobby;

namespace IdleHero.Game.Content;

/// <summary>The quit confirmation the back key opens.</summary>
public static partial class LobbyScene
{
    /// <summary>
    /// Depth 50 puts it over the other pop-ups but under the busy panel. The body starts empty, and
    /// SceneLobbyLang receives the title, the body and the cancel label, but not the "OK" label.
    /// </summary>
    private static void QuitPanel(UiBuilder b) => b
        .Panel("Panel Quit", depth: 50, active: false, children: p => p
            .Cover("Quit Cover", Vector2.Zero, new(720, 1440), Shade)
            .Sprite("Quit Window", "ui_panel", Vector2.Zero, new(600, 380), depth: 1)
            .Label("Label Quit Title", "Quit Game", new(0, 120), 36, Gold, depth: 2)
            .Label("Label Quit Body", "", new(0, 30), 28, depth: 2)
            .Button(SceneLobbyButtons.QuitConfirm, "ui_button", new(-130, -100), new(220, 84), "OK", 30, ButtonBlue, depth: 2)
            .Button(SceneLobbyButtons.QuitCancel, "ui_button", new(130, -100), new(220, 84), "Cancel", 30, ButtonGrey, depth: 2));
}
