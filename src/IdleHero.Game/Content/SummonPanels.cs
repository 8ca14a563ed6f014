using IdleHero.Engine;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;
using IdleHero.Game.Menus;

namespace IdleHero.Game.Content;

/// <summary>
/// The summon area of the play scene: main-menu panel 2, its reveal pop-up, the drop-rate panel and
/// the level-reward panel, each authored in its own file, built under the interface root and bound
/// to the controller. Every tappable widget carries its command name and a <see cref="ScenePlayButtons"/>.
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
    }

    /// <summary>A pressable sprite whose clicks run the command of its name.</summary>
    internal static UiBuilder Tap(this UiBuilder b, string name, string? sprite, System.Numerics.Vector2 at, System.Numerics.Vector2 size,
        Color color, string? text = null, float fontSize = 24f, int depth = 1, Action<UiBuilder>? children = null) =>
        b.Button(name, sprite, at, size, text, fontSize, color, depth: depth, children: children).Add<ScenePlayButtons>();

    internal static UiBuilder Caption(this UiBuilder b, string name, System.Numerics.Vector2 at, float fontSize, string format,
        int[] ids, Color? color = null, int depth = 1, UiTextAlign align = UiTextAlign.Center) =>
        b.Label(name, "", at, fontSize, color, align, depth: depth,
                pivot: align == UiTextAlign.Left ? UiPivot.Left : align == UiTextAlign.Right ? UiPivot.Right : UiPivot.Center)
            .Add<TextCaption>(c => c.compose = TextCaption.Format(format, ids));

}
