using System.Globalization;
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;
using IdleHero.Game.Menus;
using IdleHero.Game.State;

namespace IdleHero.Game.Content;

/// <summary>
/// The buff pop-up (three ad buffs, each a button under its lock with its free mark and its time) and
/// the three buff indicators of the heads-up display, greyed while their buff is off.
/// </summary>
public static class BuffPanel
{
    private static readonly Color[] Colours = [new(0.5f, 0.38f, 0.08f), new(0.12f, 0.32f, 0.5f), new(0.5f, 0.14f, 0.12f)];

    /// <summary>Caption text ids of the indicators: gold, experience, attack.</summary>
    private static readonly int[] Names = [145, 147, 146];

    public static void Build(ScenePlayUI ui, Transform uiRoot)
    {
        var tree = UiBuilder.Build(uiRoot, b => b
            .Panel("Panel Buff", MenuPanels.Depth + 10, new(0, 40), active: false, children: p => p
                .RewardBackground(new(560, 620))
                .Label("Label Buff Title", "", new(0, 255), 34, RewardPanels.Title, depth: 1).Lang(LangLabels.Buff, 0)
                .RewardClose("Sprite Buff Close", new(240, 265))
                .Repeat(3, Row)));

        ui.panelBuff = tree.Object("Panel Buff");
        for (int i = 0; i < 3; i++)
        {
            ui.goBuffBtnLock[i] = tree.Object($"Buff Lock {i + 1}");
            ui.lblBuffTime[i] = tree.Get<UiLabel>($"Label Buff Time {i + 1}");
            // The free marks and their badges were kept hidden in the heads-up display for this panel.
            var button = tree.Object($"Sprite Buff WatchAd {i + 1}").Transform;
            Adopt(ui.lblBuffGetFree[i]?.GameObject, button, Vector2.Zero, 24, 4);
            Adopt(ui.goBuffNButtonInside[i], button, new(92, 36), 0, 5);
        }

        if (RewardPanels.Find(uiRoot, "Panel HUD") is not { } hud) return;
        var indicators = UiBuilder.Build(hud.Transform, b => b.Repeat(3, Indicator));
        for (int i = 0; i < 3; i++)
        {
            ui.goBuffInUseGray[i] = indicators.Object($"Buff InUse Gray {i + 1}");
            ui.lblBuffInUseTime[i] = indicators.Get<UiLabel>($"Label Buff InUse Time {i + 1}");
        }
    }

    // A buff: its name and strength with its time on the left, the button with its free mark on the right.
    private static void Row(UiBuilder b, int i)
    {
        string n = (i + 1).ToString(CultureInfo.InvariantCulture);
        b.Group($"Buff Row {n}", new(0, 125 - i * 150), children: r => r
            .Sprite("Row", "ui_panel", Vector2.Zero, new(510, 130), RewardPanels.Card, depth: 1)
            .Label($"Label Buff Name {n}", "", new(-100, 22), 26, depth: 2).Lang(LangLabels.Buff, 1 + i)
            .Label($"Label Buff Time {n}", "", new(-100, -28), 22, RewardPanels.Dim, depth: 2)
            .RewardCommand($"Sprite Buff WatchAd {n}", new(145, 0), new(190, 96), RewardPanels.Ad, 2)
            .Cover($"Buff Lock {n}", new(145, 0), new(190, 96), RewardPanels.LockShade, depth: 6, active: false));
    }

    // An indicator in the left column: the buff's name and time; the grey shade over it while the buff is off.
    private static void Indicator(UiBuilder b, int i)
    {
        string n = (i + 1).ToString(CultureInfo.InvariantCulture);
        b.Sprite($"Sprite Buff InUse {n}", "ui_button", new(-318, 470 - i * 84), new(70, 70), Colours[i], blocks: true, children: c => c
                .RewardCaption("Caption", TextCaption.Of(Names[i]), new(0, 14), 13, depth: 3, wrap: 66)
                .Label($"Label Buff InUse Time {n}", "[ffff00]OFF", new(0, -16), 16, depth: 3)
                .Sprite($"Buff InUse Gray {n}", "ui_white", Vector2.Zero, new(70, 70), new Color(0.1f, 0.1f, 0.12f, 0.6f), depth: 2))
            .Add<ScenePlayButtons>();
    }

    private static void Adopt(GameObject? go, Transform parent, Vector2 at, float fontSize, int depth)
    {
        if (go is null) return;
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        if (go.GetComponent<UiLabel>() is { } label)
        {
            label.FontSize = fontSize;
            label.Depth = depth;
        }
        else if (go.GetComponent<UiWidget>() is { } widget)
            widget.Depth = depth;
    }
}
