using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;
using IdleHero.Game.Menus;
using IdleHero.Game.State;

namespace IdleHero.Game.Content;

/// <summary>
/// The shop, buff and dungeon panels, the buff indicators of the heads-up display and the dungeon's
/// exit button, and the pieces they share. The shop and dungeon panels fill the lower screen between
/// the stage label and the main-menu bar; the buff panel is a pop-up over the middle.
/// </summary>
public static class RewardPanels
{
    // The shop and dungeon panels take the main-menu panels' area and depth (MenuPanels.Centre, Size, Depth).
    internal static readonly Color Back = new(0.08f, 0.08f, 0.13f, 0.97f);
    internal static readonly Color Card = new(0.42f, 0.45f, 0.65f);
    internal static readonly Color Go = new(0.25f, 0.45f, 0.3f);
    internal static readonly Color Ad = new(0.55f, 0.35f, 0.15f);
    internal static readonly Color CloseColour = new(0.5f, 0.18f, 0.18f);
    internal static readonly Color LockShade = new(0.1f, 0.1f, 0.12f, 0.78f);
    internal static readonly Color Title = new(1f, 0.9f, 0.55f);
    internal static readonly Color Dim = new(0.75f, 0.78f, 0.85f);

    /// <summary>Builds everything under <paramref name="uiRoot"/> and binds it to <paramref name="ui"/>.</summary>
    public static void Build(ScenePlayUI ui, Transform uiRoot)
    {
        ShopPanel.Build(ui, uiRoot);
        DungeonPanel.Build(ui, uiRoot);
        BuffPanel.Build(ui, uiRoot);
    }

    internal static GameObject? Find(Transform t, string name)
    {
        if (t.GameObject.Name == name) return t.GameObject;
        for (int i = 0; i < t.ChildCount; i++)
            if (Find(t.GetChild(i), name) is { } found) return found;
        return null;
    }

    /// <summary>The panel's background, which keeps taps off what lies under it.</summary>
    internal static UiBuilder RewardBackground(this UiBuilder b, Vector2 size) =>
        b.Sprite("Border", "ui_white", Vector2.Zero, size, new Color(0.35f, 0.38f, 0.55f), blocks: true)
            .Sprite("Background", "ui_white", Vector2.Zero, size - new Vector2(8, 8), Back);

    /// <summary>A label whose fixed text the text table gives in the scene's language.</summary>
    internal static UiBuilder RewardCaption(this UiBuilder b, string name, Func<string> text, Vector2 at, float fontSize, Color? color = null,
        int depth = 0, float wrap = 0f) =>
        b.Label(name, "", at, fontSize, color, UiTextAlign.Center, wrap, depth).Add<TextCaption>(c => c.compose = text);


    /// <summary>A pressable sprite whose clicks run the commands of its name.</summary>
    internal static UiBuilder RewardCommand(this UiBuilder b, string name, Vector2 at, Vector2 size, Color color, int depth,
        Action<UiBuilder>? children = null) =>
        b.Button(name, "ui_button", at, size, color: color, depth: depth, children: children).Add<ScenePlayButtons>();

    /// <summary>The close button of a panel, top right.</summary>
    internal static UiBuilder RewardClose(this UiBuilder b, string name, Vector2 at) =>
        b.RewardCommand(name, at, new(56, 56), CloseColour, 5, c => c.Label("Label", "X", Vector2.Zero, 28, depth: 6));
}
