using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.UI;
using IdleHero.Game.Online.Cloud;
using IdleHero.Game.Online.Lobby;

namespace IdleHero.Game.Content;

/// <summary>The user-name panel: the name frame that opens the keyboard, the confirm button, and the
/// text entry standing in for the on-screen keyboard along the bottom of the screen.</summary>
public static partial class LobbyScene
{
    private static void UsernamePanel(UiBuilder b) => b
        .Panel("Panel Username", depth: 20, active: false, children: p => p
            .Cover("Username Cover", Vector2.Zero, new(720, 1440), Shade)
            .Sprite("Username Window", "ui_panel", new(0, 80), new(620, 440), depth: 1)
            .Label("Label Username Title", "Enter a user name", new(0, 240), 34, Gold, depth: 2)
            .Label("Label Username Rule", $"{UsernameRule.MinLength} - {UsernameRule.MaxLength}  A-Z a-z 0-9 가-힣", new(0, 185), 22,
                new Color(0.75f, 0.75f, 0.8f), depth: 2)
            .Button(SceneLobbyButtons.UsernameFrame, "ui_frame", new(0, 90), new(500, 96), color: new Color(0.9f, 0.9f, 1f), depth: 2,
                children: f => f
                    .Label("Label Username", "", Vector2.Zero, 36, depth: 3))
            .Button(SceneLobbyButtons.UsernameConfirm, "ui_button", new(0, -50), new(260, 84), "OK", 32, ButtonBlue, depth: 2)
            .TextEntry("Username Keyboard", new(0, -560), new(700, 110), 34, maxLength: 40, color: new Color(0.85f, 0.85f, 0.9f),
                textColor: new Color(0.1f, 0.1f, 0.15f), depth: 4, active: false));
}
