using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;
using IdleHero.Game.Menus;

namespace IdleHero.Game.Content;

/// <summary>
/// The play scene's smaller panels as the editor holds them: settings with the language window and
/// the consent panel, hero information, stage select, quit, recovery, forced update, thirty days and
/// the offline reward, each built by its own file and bound to the controller. All start hidden.
/// </summary>
public static partial class SmallPanels
{
    internal static readonly Color Frame = new(0.1f, 0.12f, 0.2f, 0.97f);
    internal static readonly Color Row = new(0.16f, 0.19f, 0.3f);
    internal static readonly Color Confirm = new(0.2f, 0.55f, 0.3f);
    internal static readonly Color Refuse = new(0.55f, 0.2f, 0.2f);
    internal static readonly Color Title = new(1f, 0.85f, 0.35f);
    internal static readonly Color DiaBlue = new(0.25f, 0.85f, 1f);

    public static void Build(ScenePlayUI ui, Transform uiRoot)
    {
        var tree = UiBuilder.Build(uiRoot, b =>
        {
            SettingsPanel(b);
            LanguageWindow(b);
            ConsentPanel(b);
            HeroInfoPanel(b);
            StageSelectPanel(b);
            QuitPanel(b);
            RecoveryPanel(b);
            ForceUpdatePanel(b);
            ThirtyDaysPanel(b, ui.ThirtyDaysRewards);
            OfflinePanel(b);
        });
        BindSettings(ui, tree);
        BindHeroInfo(ui, tree);
        BindStageSelect(ui, tree);
        BindQuit(ui, tree);
        BindThirtyDays(ui, tree);
        BindOffline(ui, tree);
        AddHudButtons(uiRoot);
        // The thirty-days badge waited among the hidden badges for its button in the settings.
        if (FindBelow(uiRoot, "NButton 10") is { } badge)
        {
            badge.Transform.SetParent(tree.Object("Sprite Option Community").Transform, worldPositionStays: false);
            badge.Transform.LocalPosition = new Vector3(112, 42, 0);
            if (badge.GetComponent<UiWidget>() is { } w) w.Depth = 5;
        }
        foreach (string name in ScenePlayButtons.Names)
            if (tree.Find(name) is { } go && go.GetComponent<ScenePlayButtons>() is null)
                go.AddComponent<ScenePlayButtons>();
    }

    // The heads-up buttons that open these panels: the settings and stage buttons exist already, the
    // profile frame and the back button come with the panels.
    private static void AddHudButtons(Transform uiRoot)
    {
        var hud = FindBelow(uiRoot, "Panel HUD")?.Transform ?? uiRoot;
        UiBuilder.Build(hud, b => b
            .Widget("Sprite Profile Frame", new(-205, 655), new(300, 124), depth: 5, blocks: true, children: c => c
                .Slot("Caption", (LangLabels.Menu, 15), new(100, -38), 15, new Color(0.75f, 0.8f, 0.95f), depth: 6)).Add<ScenePlayButtons>()
            .Button("Sprite Back Frame", "ui_button", new(318, 470 - 4 * 84), new(70, 70), color: HudWidgets.ButtonColour,
                children: c => c.Caption("Caption", 157, new(0, -4), 14, depth: 1, wrap: 66)).Add<ScenePlayButtons>());
    }

    internal static GameObject? FindBelow(Transform parent, string name)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.GameObject.Name == name) return child.GameObject;
            if (FindBelow(child, name) is { } found) return found;
        }
        return null;
    }

    /// <summary>
    /// A hidden modal panel: a cover over the screen, a frame of <paramref name="size"/> and a title,
    /// either text <paramref name="titleId"/> or, with <paramref name="titleSlot"/>, the label pass's element.
    /// </summary>
    internal static UiBuilder Modal(this UiBuilder b, string name, int depth, Vector2 size, int titleId, Action<UiBuilder> content,
        Vector2 at = default, (string Array, int Index)? titleSlot = null) =>
        b.Panel(name, depth, at, active: false, children: p =>
        {
            p.Cover("Shade", -at, new(720, 1440), new Color(0, 0, 0, 0.55f));
            // The frame sprite's inside is see-through; a solid backing keeps the panel beneath out of sight.
            p.Sprite("Backing", "ui_white", Vector2.Zero, size - new Vector2(28, 28), Frame.WithAlpha(1f), depth: 1);
            p.Sprite("Frame", "ui_panel", Vector2.Zero, size, Frame, depth: 1);
            if (titleSlot is { } slot)
                p.Slot("Title", slot, new(0, size.Y / 2 - 44), 34, Title, depth: 2);
            else if (titleId >= 0)
                p.Caption("Title", titleId, new(0, size.Y / 2 - 44), 34, Title, depth: 2);
            content(p);
        });

    /// <summary>A label the label pass writes, as element <paramref name="slot"/> of one of its arrays.</summary>
    internal static UiBuilder Slot(this UiBuilder b, string name, (string Array, int Index) slot, Vector2 at, float size = 26f,
        Color? color = null, int depth = 3, float wrap = 0f) =>
        b.Label(name, "", at, size, color, wrap: wrap, depth: depth).Lang(slot.Array, slot.Index);

    /// <summary>A button whose caption the label pass writes.</summary>
    internal static UiBuilder SlotButton(this UiBuilder b, string name, Vector2 at, Vector2 size, (string Array, int Index) slot, Color color,
        int depth = 3, float fontSize = 26f) =>
        b.Button(name, "ui_button", at, size, color: color, depth: depth,
            children: c => c.Slot("Caption", slot, Vector2.Zero, fontSize, depth: depth + 1));

    /// <summary>A label whose text is text <paramref name="id"/> once the scene starts.</summary>
    internal static UiBuilder Caption(this UiBuilder b, string name, int id, Vector2 at, float size = 26f, Color? color = null,
        int depth = 3, bool breakLines = false, float wrap = 0f, int day = 0) =>
        b.Label(name, "", at, size, color, wrap: wrap, depth: depth)
            .Add<TextCaption>(c => c.compose = day > 0 ? TextCaption.Day(id, day) : TextCaption.Of(id, breakLines));

    internal static UiBuilder TextButton(this UiBuilder b, string name, Vector2 at, Vector2 size, int captionId, Color color, int depth = 3,
        float fontSize = 26f, bool breakLines = false) =>
        b.Button(name, "ui_button", at, size, color: color, depth: depth,
            children: c => c.Caption("Caption", captionId, Vector2.Zero, fontSize, depth: depth + 1, breakLines: breakLines));

    internal static UiBuilder CloseButton(this UiBuilder b, string name, Vector2 at, int depth = 3) =>
        b.Button(name, "ui_button", at, new(56, 56), "X", 28, Refuse, depth: depth);
}
