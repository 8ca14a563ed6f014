/*
 * Builds the user-name window and, in the same panel, a keyboard strip with its own inactive
 * group. The frame's label shows the name while the text entry takes the typing, and the
 * controller is given both, so it can open the strip and carry the text across.
 */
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
    /// <summary>
    /// The strip is 260 high and centred at -590, so it spans -720 to -460: flush with the bottom
    /// edge and clear of the window, which ends at -140. The entry's limit of 40 characters is
    /// separate from UsernameRule, whose range only feeds the rule label here.
    /// </summary>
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
            .Group("Keyboard", new(0, -590), active: false, children: k => k
                .Sprite("Keyboard Back", "ui_white", Vector2.Zero, new(720, 260), new Color(0.13f, 0.13f, 0.18f), depth: 4, blocks: true)
                .Label("Label Keyboard Hint", "Type the name, then press Enter", new(0, 85), 24, new Color(0.7f, 0.7f, 0.78f), depth: 5)
                .TextEntry("Username Keyboard", new(0, 0), new(660, 90), 34, maxLength: 40, sprite: "ui_white",
                    color: new Color(0.93f, 0.93f, 0.96f), textColor: new Color(0.1f, 0.1f, 0.15f), depth: 5)));
}
