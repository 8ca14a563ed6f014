using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.UI;
using IdleHero.Game.Online.Lobby;

namespace IdleHero.Game.Content;

/// <summary>The consent panel: yes, no, close, and the privacy-policy link.</summary>
public static partial class LobbyScene
{
    private static void ConsentPanel(UiBuilder b) => b
        .Panel("Panel GDPR", depth: 30, active: false, children: p => p
            .Cover("GDPR Cover", Vector2.Zero, new(720, 1440), Shade)
            .Sprite("GDPR Window", "ui_panel", Vector2.Zero, new(620, 520), depth: 1)
            .Label("Label GDPR Title", "Your privacy", new(0, 200), 36, Gold, depth: 2)
            .Label("Label GDPR Body", "May the ads you see be chosen\nfor you from how you use the game?", new(0, 100), 26, depth: 2)
            .Button(SceneLobbyButtons.PrivacyPolicy, "ui_frame", new(0, -10), new(300, 60), "Privacy Policy", 24, depth: 2)
            .Button(SceneLobbyButtons.GdprYes, "ui_button", new(-140, -140), new(220, 84), "Yes", 30, ButtonBlue, depth: 2)
            .Button(SceneLobbyButtons.GdprNo, "ui_button", new(140, -140), new(220, 84), "No", 30, ButtonGrey, depth: 2)
            .Button(SceneLobbyButtons.GdprClose, "ui_button", new(270, 220), new(64, 64), "X", 28, ButtonGrey, depth: 2));
}
