using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;
using IdleHero.Game.Menus;

namespace IdleHero.Game.Content;

/// <summary>
/// The mailbox and ranking panels, each authored in its own file: windows over a shade that keeps
/// taps off the play scene, opened by the side buttons of the heads-up display. Every tappable
/// widget carries its command name and a <see cref="ScenePlayButtons"/>.
/// </summary>
public static partial class MailRankPanels
{
    /// <summary>Above the main-menu panels and the summon pop-up, below the banner's shadow panel.</summary>
    public const int Depth = 44;

    public static readonly Vector2 WindowAt = new(0, -10);
    public static readonly Vector2 WindowSize = new(660, 1080);

    internal static readonly Color WindowColour = new(0.07f, 0.08f, 0.13f, 0.98f);
    internal static readonly Color RowColour = new(0.15f, 0.16f, 0.25f);
    internal static readonly Color Title = new(1f, 0.9f, 0.55f);
    internal static readonly Color Green = new(0.22f, 0.48f, 0.3f);
    internal static readonly Color CloseRed = new(0.6f, 0.2f, 0.2f);

    public static void Build(ScenePlayUI ui, Transform uiRoot)
    {
        BuildPostbox(ui, uiRoot);
        BuildRank(ui, uiRoot);
    }

    /// <summary>The shade over the play scene and the window of a panel.</summary>
    private static UiBuilder Window(this UiBuilder b) => b
        .Cover("Shade", Vector2.Zero, new(720, 1440), new Color(0f, 0f, 0f, 0.6f))
        .Sprite("Window", "ui_panel", WindowAt, WindowSize, WindowColour, depth: 1, blocks: true);

    /// <summary>A pressable sprite whose clicks run the command of its name.</summary>
    private static UiBuilder Tap(this UiBuilder b, string name, Vector2 at, Vector2 size, Color color, int depth,
        Action<UiBuilder>? children = null) =>
        b.Button(name, "ui_button", at, size, color: color, depth: depth, children: children).Add<ScenePlayButtons>();

    private static UiBuilder Close(this UiBuilder b, string name, Vector2 at) =>
        b.Tap(name, at, new(64, 56), CloseRed, 3, c => c.Label("Label", "X", Vector2.Zero, 28, depth: 4));
}
