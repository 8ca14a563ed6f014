using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Effects;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;
using IdleHero.Game.Menus;
using IdleHero.Game.State;

namespace IdleHero.Game.Content;

/// <summary>
/// The upgrade, gear and quest panels with the gear pop-ups, and the shared pieces they are made
/// of. The panels fill the lower screen between the stage label and the main-menu bar, so the bar
/// stays in reach while one is open.
/// </summary>
public static class MenuPanels
{
    /// <summary>Centre and size of a main-menu panel's area.</summary>
    public static readonly Vector2 Centre = new(0, -215);
    public static readonly Vector2 Size = new(720, 880);

    /// <summary>Above the heads-up display and the fight's widgets, below the banner's shadow panel.</summary>
    public const int Depth = 30;

    /// <summary>Characters the panels' code writes that no text resource holds: the window loads their glyphs too.</summary>
    public const string CodeText = "→ MAX ^-^/ ? % Lv.";

    internal static readonly Color Back = new(0.08f, 0.08f, 0.13f, 0.97f);
    internal static readonly Color Row = new(0.16f, 0.17f, 0.26f);
    internal static readonly Color Button = new(0.25f, 0.45f, 0.3f);
    internal static readonly Color Tab = new(0.22f, 0.26f, 0.42f);
    internal static readonly Color LockShade = new(0.1f, 0.1f, 0.12f, 0.75f);
    internal static readonly Color Title = new(1f, 0.9f, 0.55f);

    /// <summary>Builds the three panels and the pop-ups under <paramref name="uiRoot"/> and binds them.</summary>
    public static void Build(ScenePlayUI ui, Transform uiRoot)
    {
        UpgradePanel.Build(ui, uiRoot);
        GearPanel.Build(ui, uiRoot);
        QuestPanel.Build(ui, uiRoot);
        GearPopups.Build(ui, uiRoot);
    }

    /// <summary>The panel's background, which keeps taps off what lies under it.</summary>
    internal static UiBuilder Background(this UiBuilder b) => b
        .Sprite("Background", "ui_white", Vector2.Zero, Size, Back, blocks: true)
        .Sprite("Frame", "ui_panel", Vector2.Zero, Size, new Color(0.14f, 0.14f, 0.22f, 0.6f));

    /// <summary>A label whose fixed text the text table gives at scene start.</summary>
    internal static UiBuilder Caption(this UiBuilder b, string name, Func<string> text, Vector2 at, float fontSize, Color? color = null,
        UiTextAlign align = UiTextAlign.Center, int depth = 0, UiPivot pivot = UiPivot.Center, float wrap = 0f) =>
        b.Label(name, "", at, fontSize, color, align, wrap, depth, pivot: pivot).Add<TextCaption>(c => c.compose = text);


    /// <summary>A pressable sprite whose clicks run the command of its name.</summary>
    internal static UiBuilder Command(this UiBuilder b, string name, Vector2 at, Vector2 size, Color color, int depth,
        Action<UiBuilder>? children = null) =>
        b.Button(name, "ui_button", at, size, color: color, depth: depth, children: children).Add<ScenePlayButtons>();

    /// <summary>A tab of a radio group with its page and a caption of the label pass.</summary>
    internal static UiBuilder TabButton(this UiBuilder b, string name, int group, bool on, string page, Vector2 at, Vector2 size,
        (string Array, int Index) caption, Action<UiBuilder>? children = null) =>
        b.Toggle(name, at, size, group, on, page, color: Tab, depth: 2, children: c =>
        {
            c.Label("Caption", "", Vector2.Zero, 24, depth: 4).Lang(caption.Array, caption.Index);
            children?.Invoke(c);
        }).Add<ScenePlayButtons>();

    internal static UiBuilder CloseButton(this UiBuilder b, string name, Vector2 at) =>
        b.Command(name, at, new Vector2(64, 56), new Color(0.6f, 0.2f, 0.2f), 2, c => c.Label("Label", "X", Vector2.Zero, 28, depth: 3));

    internal static UiBuilder Badge(this UiBuilder b, string name, Vector2 at, int depth = 6) =>
        b.Sprite(name, "ui_dot", at, new Vector2(18, 18), HudWidgets.BadgeRed, depth: depth, active: false);

    /// <summary>A short burst of sparks in interface space, played by code.</summary>
    internal static UiBuilder Sparks(this UiBuilder b, string name, Vector2 at, Color color, int burst = 18) =>
        b.Group(name, at).Add<ParticleSystem>(ps =>
        {
            ps.Space = ParticleSpace.Interface;
            ps.Loop = false;
            ps.PlayOnAwake = false;
            ps.Burst = burst;
            ps.RateOverTime = 0f;
            ps.StartSpeed = new Vector2(60f, 140f);
            ps.StartSize = new Vector2(8f, 16f);
            ps.StartLifetime = new Vector2(0.4f, 0.7f);
            ps.StartColor = color;
        });
}
