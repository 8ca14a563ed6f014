/*
 * Builds the settings window and the two windows that belong with it, the language list and the
 * consent question, then binds the parts that reflect the player's state. All three start hidden,
 * and the language and consent windows use depth 70 so that they lie over the settings at 60.
 * BindSettings runs after the whole tree is built and finds objects by name, so a renamed sprite
 * or label must be renamed there too.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;

namespace IdleHero.Game.Content;

public static partial class SmallPanels
{
    private static readonly Vector2 SettingsSize = new(620, 1000);

    /// <summary>Each language by its own name, as the language window lists them.</summary>
    public static readonly (int Frame, string Flag, string Name)[] Languages =
        [(1, "flag_us", "English"), (4, "flag_cn", "中文"), (5, "flag_tw", "繁體中文"), (6, "flag_kr", "한국어")];

    /// <summary>The texts these panels draw that are not in the text table, for the fonts to carry.</summary>
    public static IEnumerable<string> CodeStrings => Languages.Select(l => l.Name);

    private static void SettingsPanel(UiBuilder b) => b.Modal("Panel Setting", 60, SettingsSize, -1, titleSlot: (LangLabels.Option, 0), content: p =>
    {
        p.CloseButton("Sprite Setting Close", new(270, 460));
        p.Button("Sprite Option BGM", "ui_button", new(-140, 330), new(250, 110), color: Row, depth: 2, children: c => c
            .Sprite("Sprite BGM", "menu_bgm", new(-70, 0), new(72, 72), depth: 3)
            .Slot("Caption", (LangLabels.Option, 1), new(40, 0), 26, depth: 3));
        p.Button("Sprite Option SFX", "ui_button", new(140, 330), new(250, 110), color: Row, depth: 2, children: c => c
            .Sprite("Sprite SFX", "menu_sfx", new(-70, 0), new(72, 72), depth: 3)
            .Slot("Caption", (LangLabels.Option, 2), new(40, 0), 22, depth: 3));
        // The flag is only a starting image; it is bound as sprLangFlag so the controller can
        // change it.
        p.Button("Sprite Option Language", "ui_button", new(-140, 200), new(250, 110), color: Row, depth: 2, children: c => c
            .Sprite("Sprite LangFlag", "flag_us", new(-70, 0), new(72, 48), depth: 3)
            .Slot("Caption", (LangLabels.Option, 3), new(40, 0), 26, depth: 3));
        // SmallPanels.Build hangs the thirty-days badge on this button, finding it by name and
        // placing the badge at (112, 42), near the top right corner of its 250 by 110 area.
        // Renaming or resizing the button affects that step.
        p.Button("Sprite Option Community", "ui_button", new(140, 200), new(250, 110), color: Row, depth: 2, children: c => c
            .Slot("Caption", (LangLabels.Option, 6), Vector2.Zero, 24, depth: 3, wrap: 230));
        // The group and the tick inside it both start hidden and are bound separately: the group
        // decides whether the option appears at all, the tick whether it shows as chosen. The tick
        // lies one depth above the empty box, so showing it covers the box.
        p.Group("Ads Personalization", new(0, 80), active: false, children: g => g
            .Button("Sprite Option Personalized", "ui_button", Vector2.Zero, new(530, 90), color: Row, depth: 2, children: c => c
                .Slot("Caption", (LangLabels.Option, 4), new(-40, 0), 26, depth: 3)
                .Sprite("Tick Back", "toggle_checkbox_off", new(220, 0), new(52, 52), depth: 3)
                .Sprite("Sprite AdsPersonalization Tick", "toggle_checkbox_on", new(220, 0), new(52, 52), depth: 4, active: false)));
        // The gray cover matches the button's 100 by 100 size and lies above its icon. Unlike the
        // tick above it is not built inactive, so the button looks disabled until the controller
        // hides the cover.
        p.Sprite("Games Service Row", "ui_panel", new(0, -60), new(530, 150), Row, depth: 2, children: g => g
            .Button("Sprite Option Google", "ui_button", new(-200, 0), new(100, 100), color: new Color(0.25f, 0.6f, 0.35f), depth: 3, children: c => c
                .Sprite("Sprite GPGS Icon", "ui_circle", Vector2.Zero, new(56, 56), new Color(0.4f, 1f, 0.55f), depth: 4)
                .Cover("GPGS Icon Gray", Vector2.Zero, new(100, 100), new Color(0.2f, 0.2f, 0.2f, 0.75f), depth: 5))
            .Slot("Caption", (LangLabels.Option, 5), new(60, 40), 26, depth: 3)
            .Label("Label GPGS Connected", "", new(60, -10), 24, depth: 3)
            .Label("Label LastSaved", "", new(60, -52), 20, depth: 3));
        // SlotButton captions are written by the label pass from an array element, whereas the
        // TextButton captions below are composed from a text id when the scene starts.
        p.SlotButton("Sprite Option Google Save", new(-140, -210), new(250, 90), (LangLabels.Menu, 14), Confirm, 2, 24);
        p.SlotButton("Sprite Option Google Load", new(140, -210), new(250, 90), (LangLabels.Option, 7), Row, 2, 24);
        p.TextButton("Sprite Option Review", new(-140, -320), new(250, 80), 172, Row, 2, 24);
        p.TextButton("Sprite Privacy Policy", new(140, -320), new(250, 80), 255, Row, 2, 24);
        // The widget blocks taps itself, so the area around the version label is 200 by 60 however
        // short the version text is.
        p.Widget("Sprite Hidden", new(0, -440), new(200, 60), depth: 2, blocks: true, children: h => h
            .Label("Label Version", "", Vector2.Zero, 20, new Color(0.7f, 0.7f, 0.8f), depth: 3));
    });

    private static void LanguageWindow(UiBuilder b) => b.Modal("Group LangWindow", 70, new(520, 620), 168, p =>
    {
        p.CloseButton("Sprite Lang Close", new(220, 270));
        // Rows are placed by list position but named by the entry's Frame number, and the two
        // differ: i = 1 sits at y = 40 and is named "Sprite Lang Frame 4". Reordering Languages
        // therefore moves a row without changing its button's name.
        for (int i = 0; i < Languages.Length; i++)
        {
            var (frame, flag, name) = Languages[i];
            // The language's name is drawn directly instead of through the text table, so it reads
            // the same whichever language is active. CodeStrings lists these names so that the
            // fonts carry their characters.
            p.Button($"Sprite Lang Frame {frame}", "ui_button", new(0, 150 - i * 110), new(420, 96), color: Row, depth: 2, children: c => c
                .Sprite("Flag", flag, new(-140, 0), new(72, 48), depth: 3)
                .Label("Name", name, new(40, 0), 28, depth: 3));
        }
    });

    private static void ConsentPanel(UiBuilder b) => b.Modal("Panel GDPR", 70, new(560, 420), 169, p =>
    {
        p.CloseButton("Sprite GDPR Close", new(240, 170));
        p.Caption("Question", 256, new(0, 40), 26, depth: 2, wrap: 480);
        p.TextButton("Sprite GDPR Yes", new(-120, -110), new(200, 80), 257, Confirm, 2, 28);
        p.TextButton("Sprite GDPR No", new(120, -110), new(200, 80), 258, Refuse, 2, 28);
    });

    /// <summary>
    /// The names must be specific, since the tree holds all the small panels: "Sprite LangFlag" is
    /// the settings flag, while the flags in the language rows are plain "Flag".
    /// </summary>
    private static void BindSettings(ScenePlayUI ui, UiTree tree)
    {
        ui.panelSetting = tree.Object("Panel Setting");
        ui.groupLangWindow = tree.Object("Group LangWindow");
        ui.panelGDPR = tree.Object("Panel GDPR");
        ui.sprBGM = tree.Get<UiSprite>("Sprite BGM");
        ui.sprSFX = tree.Get<UiSprite>("Sprite SFX");
        ui.sprLangFlag = tree.Get<UiSprite>("Sprite LangFlag");
        ui.goAdsPersonalization = tree.Object("Ads Personalization");
        ui.goAdsPersonalizationTick = tree.Object("Sprite AdsPersonalization Tick");
        ui.goGPGSIconGray = tree.Object("GPGS Icon Gray");
        ui.lblIsGPGSConnected = tree.Get<UiLabel>("Label GPGS Connected");
        ui.lblLastSaved = tree.Get<UiLabel>("Label LastSaved");
        ui.lblVersion = tree.Get<UiLabel>("Label Version");
    }
}
