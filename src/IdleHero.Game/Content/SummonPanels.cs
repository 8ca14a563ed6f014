using IdleHero.Engine;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;

namespace IdleHero.Game.Content;

/// <summary>
/// The summon area of the play scene: main-menu panel 2, its reveal pop-up, the drop-rate panel and
/// the level-reward panel, each authored in its own file, built under the interface root and bound
/// to the controller. Every tappable widget carries its command name and a <see cref="SummonButton"/>.
/// </summary>
public static partial class SummonPanels
{
    internal static readonly Color Window = new(0.07f, 0.08f, 0.13f, 0.97f);
    internal static readonly Color Row = new(0.12f, 0.14f, 0.22f);
    internal static readonly Color ButtonBlue = new(0.22f, 0.3f, 0.55f);
    internal static readonly Color ButtonPurple = new(0.42f, 0.25f, 0.6f);
    internal static readonly Color ButtonGreen = new(0.2f, 0.45f, 0.3f);
    internal static readonly Color CloseRed = new(0.55f, 0.18f, 0.18f);
    internal static readonly Color Lock = new(0f, 0f, 0f, 0.7f);

    public static void Build(ScenePlayUI ui, Transform uiRoot)
    {
        BuildMain(ui, uiRoot);
        BuildPop(ui, uiRoot);
        BuildDropRate(ui, uiRoot);
        BuildLvReward(ui, uiRoot);
        // The menu button lives in the heads-up display, drawn as a plain sprite; it takes presses
        // and its clicks come here until the command table serves every button.
        if (FindBelow(uiRoot, ScenePlayUI.SummonMenuButton) is { } menu && menu.GetComponent<SummonButton>() is null)
        {
            if (menu.GetComponent<UiWidget>() is { } widget) widget.TakesInput = true;
            menu.AddComponent<SummonButton>();
        }
    }

    /// <summary>A pressable sprite whose clicks reach the summon commands by its name.</summary>
    internal static UiBuilder Tap(this UiBuilder b, string name, string? sprite, System.Numerics.Vector2 at, System.Numerics.Vector2 size,
        Color color, string? text = null, float fontSize = 24f, int depth = 1, Action<UiBuilder>? children = null) =>
        b.Button(name, sprite, at, size, text, fontSize, color, depth: depth, children: children).Add<SummonButton>();

    internal static UiBuilder Caption(this UiBuilder b, string name, System.Numerics.Vector2 at, float fontSize, string format,
        int[] ids, Color? color = null, int depth = 1, UiTextAlign align = UiTextAlign.Center) =>
        b.Label(name, "", at, fontSize, color, align, depth: depth,
                pivot: align == UiTextAlign.Left ? UiPivot.Left : align == UiTextAlign.Right ? UiPivot.Right : UiPivot.Center)
            .Add<TextFormatCaption>(c => { c.format = format; c.textIds = ids; });

    private static GameObject? FindBelow(Transform parent, string name)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.GameObject.Name == name) return child.GameObject;
            if (FindBelow(child, name) is { } found) return found;
        }
        return null;
    }
}
