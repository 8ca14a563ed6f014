/*
 * Builds the forced-update window, which has one button and no way to close it.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.UI;
using IdleHero.Game.Online.Lobby;

namespace IdleHero.Game.Content;

/// <summary>The forced-update panel: it covers every tap beneath it and only leads to the store page.</summary>
public static partial class LobbyScene
{
    /// <summary>
    /// Depth 40 covers the user-name and consent panels, while the quit panel at 50 can still open
    /// above it. The body is left empty and bound to SceneLobbyLang, along with the title.
    /// </summary>
    private static void ForceUpdatePanel(UiBuilder b) => b
        .Panel("Panel Force Update", depth: 40, active: false, children: p => p
            .Cover("Force Update Cover", Vector2.Zero, new(720, 1440), Shade)
            .Sprite("Force Update Window", "ui_panel", Vector2.Zero, new(620, 420), depth: 1)
            .Label("Label Force Update Title", "Update Required", new(0, 140), 36, Gold, depth: 2)
            .Label("Label Force Update Body", "", new(0, 40), 26, wrap: 540, depth: 2)
            .Button(SceneLobbyButtons.UpdateNow, "ui_button", new(0, -120), new(280, 84), "Update", 30, ButtonBlue, depth: 2));
}
