/*
 * Builds the lobby's busy overlay, which starts active, unlike the pop-up panels. Depth 80 puts it
 * above the quit panel at 50 and below the toast at 90, so messages stay readable over it.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.UI;

namespace IdleHero.Game.Content;

/// <summary>The busy panel: shown when the lobby starts and around cloud calls; it swallows every tap.</summary>
public static partial class LobbyScene
{
    private static void BusyPanel(UiBuilder b) => b
        .Panel("Panel Loading", depth: 80, children: p => p
            .Cover("Loading Cover", Vector2.Zero, new(720, 1440), new Color(0, 0, 0, 0.55f))
            .Sprite("Loading Spinner", "ui_circle", new(0, 60), new(90, 90), new Color(1f, 0.8f, 0.3f, 0.9f), depth: 1)
            .Add<UiTweenScale>(s =>
            {
                // The 90-unit circle swings between 63 and 99 units, 0.6 seconds each way.
                s.From = new Vector3(0.7f, 0.7f, 1f);
                s.To = new Vector3(1.1f, 1.1f, 1f);
                s.Duration = 0.6f;
                s.Style = UiTweenStyle.PingPong;
            })
            .Label("Label Lobby Loading", "Loading...", new(0, -40), 32, depth: 1));
}
