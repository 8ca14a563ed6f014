/*
 * Builds the layers at the bottom and the very top of the lobby: the title art at depth 0, the
 * start area at 5 and the toast at 90. It also holds the colours that the lobby's other panels
 * share. The version label, the start area and the toast are bound to the controller by name in
 * BuildInterface.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.UI;
using IdleHero.Game.Online.Lobby;

namespace IdleHero.Game.Content;

/// <summary>The lobby's front: backdrop, title, version, the tap-to-start area and the toast.</summary>
public static partial class LobbyScene
{
    private static readonly Color Night = new(0.07f, 0.08f, 0.16f);
    private static readonly Color Dusk = new(0.16f, 0.12f, 0.28f);
    private static readonly Color Gold = new(1f, 0.8f, 0.3f);
    /// <summary>
    /// Behind the user-name, consent, update and quit windows; a change here dims all four alike.
    /// </summary>
    private static readonly Color Shade = new(0f, 0f, 0f, 0.7f);
    private static readonly Color ButtonBlue = new(0.25f, 0.35f, 0.6f);
    private static readonly Color ButtonGrey = new(0.35f, 0.35f, 0.4f);

    /// <summary>
    /// The version label is anchored by its right edge at x 340, which is 20 units inside the
    /// 720-wide screen, so longer text grows to the left.
    /// </summary>
    private static void Title(UiBuilder b) => b
        .Panel("Panel Lobby", depth: 0, children: p => p
            .Sprite("Backdrop", "ui_white", Vector2.Zero, new(720, 1440), Night)
            .Sprite("Backdrop Glow", "ui_circle", new(0, 260), new(760, 760), Dusk, depth: 1)
            .Sprite("Crest", "ui_circle", new(0, 300), new(260, 260), new Color(0.3f, 0.22f, 0.45f), depth: 2, children: c => c
                .Sprite("Crest Blade", "weapon_06", Vector2.Zero, new(170, 170), depth: 3))
            .Label("Label Title", "[ffd24d]IDLE HERO[-]", new(0, 520), 84, depth: 3)
            .Caption("Label Subtitle", 259, new(0, 440), 28, new Color(0.8f, 0.8f, 0.9f), depth: 3)
            .Label("Label Version", "", new(340, -700), 22, new Color(0.7f, 0.7f, 0.8f), UiTextAlign.Right, depth: 3,
                pivot: UiPivot.Right));

    /// <summary>
    /// An invisible button: no sprite and zero alpha, yet full size. At depth 5 it lies beneath the
    /// pop-up panels, so their covers take the taps first.
    /// </summary>
    private static void TapToStart(UiBuilder b) => b
        .Panel("Panel Tap to Start", depth: 5, children: p => p
            // The whole screen is the area; it shows one second after the lobby starts.
            .Button(SceneLobbyButtons.TapToStart, null, Vector2.Zero, new(720, 1440), color: new Color(0, 0, 0, 0), active: false,
                children: t => t
                    .Label("Label Tap to Start", "Tap to Start", new(0, -330), 46, Gold, depth: 1)
                    .Add<UiTweenAlpha>(a =>
                    {
                        // The fade sits on the label, not the button, and runs from full to 0.45
                        // and back, 0.8 seconds each way.
                        a.From = 1f;
                        a.To = 0.45f;
                        a.Duration = 0.8f;
                        a.Style = UiTweenStyle.PingPong;
                    })));

    /// <summary>
    /// The panel itself stays active; the inner "Notification" group is what the controller gets to
    /// show and hide.
    /// </summary>
    private static void Toast(UiBuilder b) => b
        .Panel("Panel Notification", depth: 90, children: p => p
            .Group("Notification", new(0, 120), active: false, children: n => n
                .Sprite("Notification Back", "ui_panel", Vector2.Zero, new(620, 90), new Color(0.1f, 0.1f, 0.15f, 0.92f))
                .Label("Label Notification", "", Vector2.Zero, 28, depth: 1)));
}
