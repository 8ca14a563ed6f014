/*
 * Builds the consent window, hidden until the controller activates the panel it was bound to. The
 * buttons take their names from SceneLobbyButtons, and BuildInterface later uses those names to
 * attach the click component.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.UI;
using IdleHero.Game.Online.Lobby;

namespace IdleHero.Game.Content;

/// <summary>The consent panel: yes, no, close, and the privacy-policy link.</summary>
public static partial class LobbyScene
{
    /// <summary>
    /// Depth 30 places it over the user-name panel and under the forced update. The opaque 592 by
    /// 492 backing sits 14 units inside the window's edge on each side, so the scene behind doesn't
    /// show through the text area. Captions take a text number instead of a literal string.
    /// </summary>
    private static void ConsentPanel(UiBuilder b) => b
        .Panel("Panel GDPR", depth: 30, active: false, children: p => p
            .Cover("GDPR Cover", Vector2.Zero, new(720, 1440), Shade)
            .Sprite("GDPR Backing", "ui_white", Vector2.Zero, new(592, 492), new Color(0.1f, 0.12f, 0.2f, 1f), depth: 1)
            .Sprite("GDPR Window", "ui_panel", Vector2.Zero, new(620, 520), depth: 1)
            .Caption("Label GDPR Title", 169, new(0, 200), 36, Gold, depth: 2)
            .Caption("Label GDPR Body", 256, new(0, 100), 26, depth: 2, wrap: 520)
            .Button(SceneLobbyButtons.PrivacyPolicy, "ui_frame", new(0, -10), new(300, 60), depth: 2,
                children: c => c.Caption("Caption", 255, Vector2.Zero, 24, depth: 3))
            .Button(SceneLobbyButtons.GdprYes, "ui_button", new(-140, -140), new(220, 84), color: ButtonBlue, depth: 2,
                children: c => c.Caption("Caption", 257, Vector2.Zero, 30, depth: 3))
            .Button(SceneLobbyButtons.GdprNo, "ui_button", new(140, -140), new(220, 84), color: ButtonGrey, depth: 2,
                children: c => c.Caption("Caption", 258, Vector2.Zero, 30, depth: 3))
            .Button(SceneLobbyButtons.GdprClose, "ui_button", new(270, 220), new(64, 64), "X", 28, ButtonGrey, depth: 2));
}
