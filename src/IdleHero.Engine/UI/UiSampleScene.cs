/*
 * Builds a fixed demonstration tree from literal names, positions and sprite keys. Register hands
 * the scene list a factory, and Build lays out the panel, passing the private methods to the
 * builder as callbacks that fill the text group, the fill group and the three tab pages. Positions
 * inside a callback are relative to the group or page it fills, so moving that container moves its
 * content along.
 */
using System.Numerics;
using IdleHero.Engine.Rendering;

namespace IdleHero.Engine.UI;

/// <summary>
/// A panel showing what the toolkit draws, for looking at in the window: labels with colour codes
/// in three scripts, sprites with partial fills, and a row of tabs switching pages.
/// </summary>
public static class UiSampleScene
{
    public const string SceneName = "UiSample";

    /// <summary>
    /// Nothing is built here: the lambda calls Build when it is invoked and ignores its argument.
    /// </summary>
    public static void Register(World world) => world.Scenes.Register(SceneName, _ => Build());

    /// <summary>
    /// The second string of each tab entry repeats the name of a Page below it, so rename the two
    /// together. The pages share one position, which is why just "Page Gear" starts active,
    /// matching the first tab.
    /// </summary>
    public static UiTree Build() => UiBuilder.BuildRoot("UI Root", ui => ui
        .Panel("Panel Sample", depth: 10, children: p => p
            .Sprite("Background", "ui_panel", new(0, 0), new(690, 1380))
            .Label("Title", "[ffee99]Interface sample[-]", new(0, 640), 40)
            .Group("Texts", new(0, 470), children: Texts)
            .Group("Fills", new(0, 250), children: Fills)
            .Tabs(1, new(-220, 60), new(200, 70), new(220, 0),
                [("Sprite Tab Gear", "Page Gear", "Gear"), ("Sprite Tab Flags", "Page Flags", "Flags"), ("Sprite Tab Controls", "Page Controls", "Controls")],
                color: new Color(0.3f, 0.35f, 0.5f))
            .Page("Page Gear", new(0, -120), active: true, children: GearPage)
            .Page("Page Flags", new(0, -120), children: FlagPage)
            .Page("Page Controls", new(0, -120), children: ControlPage)));

    /// <summary>
    /// Covers the edge cases of the markup. "[II]" and "[Battle Power]" are not codes and stay as
    /// written. In "[[ffee99]5]" the first bracket keeps the label's colour, while "5]" takes the
    /// code's, since no "[-]" follows. The last label also breaks at "\n" and leaves its green open
    /// to the end.
    /// </summary>
    private static void Texts(UiBuilder b) => b
        .Label("Text English", "[ff4000]Attack[-] [00ff00]+1,250[-]  Name [II]  [[ffee99]5]", new(0, 90), 30)
        .Label("Text Korean", "[37e4ff]공격력[-] 증가 [FFFF00]+25%[-]  [f75500]전투력[-] 9,999", new(0, 40), 30)
        .Label("Text Chinese", "[9d3fff]攻擊力[-] 提升 [6fff00]+10%[-]  [ee2200]-3[-]", new(0, -10), 30)
        .Label("Text Lines", "[ffff00][Battle Power][-] 123,456\n[00ff00]+7,890", new(0, -80), 28);

    /// <summary>
    /// Each bar or gauge fill repeats the position and size of its back sprite, so change them in
    /// pairs. The four skills sit 110 apart from x -255, use weapon_01, 07, 13 and 19, and have
    /// cooldown fills of 0.15, 0.40, 0.65 and 0.90.
    /// </summary>
    private static void Fills(UiBuilder b) => b
        .Sprite("Bar Back", "ui_bar_back", new(-160, 70), new(300, 36))
        .Sprite("Bar Horizontal", "ui_bar_fill", new(-160, 70), new(300, 36), new Color(0.3f, 0.85f, 0.35f), 0.7f, FillMode.Horizontal, depth: 1)
        .Sprite("Bar Back Right", "ui_bar_back", new(180, 70), new(300, 36))
        .Sprite("Bar From Right", "ui_bar_fill", new(180, 70), new(300, 36), new Color(0.95f, 0.35f, 0.3f), 0.35f, FillMode.HorizontalFromRight, depth: 1)
        .Repeat(4, (r, i) => r
            .Sprite($"Skill {i + 1}", $"weapon_{i * 6 + 1:00}", new(-255 + i * 110, -40), new(96, 96))
            .Sprite($"Skill Cooldown {i + 1}", "ui_white", new(-255 + i * 110, -40), new(96, 96), new Color(0, 0, 0, 0.6f), 0.25f * (i + 1) - 0.1f, FillMode.Radial, depth: 1))
        .Sprite("Gauge Back", "ui_bar_back", new(200, -40), new(40, 100))
        .Sprite("Gauge", "ui_bar_fill", new(200, -40), new(40, 100), new Color(1f, 0.8f, 0.2f), 0.45f, FillMode.Vertical, depth: 1)
        .Sprite("Gauge Top Back", "ui_bar_back", new(270, -40), new(40, 100))
        .Sprite("Gauge Top", "ui_bar_fill", new(270, -40), new(40, 100), new Color(0.4f, 0.7f, 1f), 0.6f, FillMode.VerticalFromTop, depth: 1);

    /// <summary>
    /// Ten items make two lines of five. Integer division spreads the frames over class_0 to
    /// class_6: i = 0 to 9 gives 0, 0, 1, 2, 3, 3, 4, 5, 6, 6. Icons are weapons for the first
    /// five, necklaces for the next three and rings for the last two, which are also the locked
    /// ones. The bar divides by 9f, a float, to run from empty at 0 to full at 9.
    /// </summary>
    private static void GearPage(UiBuilder b) => b
        .Grid("Grid Gear", new(-260, 120), new(130, 150), perLine: 5, count: 10, item: (g, i) => g
            .Button($"Sprite Weapon Frame {i + 1:00}", $"class_{i * 3 / 4 % 7}", default, new(116, 116), children: s => s
                .Sprite("Icon", i < 5 ? $"weapon_{i * 5 + 1:00}" : i < 8 ? $"necklace_{i * 3:00}" : $"ring_{i * 2 + 5:00}", new(0, 6), new(84, 84), depth: 1)
                .Sprite("Bar", "ui_bar_fill", new(0, -66), new(100, 12), new Color(0.3f, 0.85f, 0.35f), i / 9f, FillMode.Horizontal, depth: 1)
                .Label("Count", $"{i} / 5", new(0, -40), 20, depth: 2)
                .Cover("Lock", default, new(116, 116), active: i >= 8, depth: 3)))
        .Label("Hint", "[ffffff]Tap a tab to switch pages", new(0, -220), 26);

    /// <summary>
    /// Four flags to a row: i % 4 picks the column and the integer i / 4 the row, so i = 5 lands at
    /// (-80, -10) with its name 65 lower. Each code also forms the sprite key, so a new code needs
    /// a matching "flag_" sprite.
    /// </summary>
    private static void FlagPage(UiBuilder b) => b
        .Repeat(UiAtlas.FlagCodes.Length, (f, i) => f
            .Sprite($"Flag {UiAtlas.FlagCodes[i]}", $"flag_{UiAtlas.FlagCodes[i]}", new(-240 + i % 4 * 160, 120 - i / 4 * 130), new(144, 96))
            .Label($"Flag Name {UiAtlas.FlagCodes[i]}", UiAtlas.FlagCodes[i], new(-240 + i % 4 * 160, 55 - i / 4 * 130), 22))
        .Repeat(7, (c, i) => c.Sprite($"Grade {i}", $"class_{i}", new(-270 + i * 90, -200), new(80, 80)));

    /// <summary>
    /// The two buttons share sprite, size and colour, so a difference in their look comes from
    /// enabled: false. The entry's text mixes Korean and Latin letters to show both in one field.
    /// </summary>
    private static void ControlPage(UiBuilder b) => b
        .Slider("Slider", new(0, 180), new(500, 30), 0.4f, steps: 6)
        .ProgressBar("Progress", new(0, 100), new(500, 30), 0.65f)
        .Button("Sprite Sample Button", "ui_button", new(-140, 0), new(240, 80), "Press", color: new Color(0.3f, 0.6f, 0.9f))
        .Button("Sprite Sample Disabled", "ui_button", new(140, 0), new(240, 80), "Disabled", color: new Color(0.3f, 0.6f, 0.9f), enabled: false)
        .Toggle("Toggle Sound", new(-140, -110), new(72, 72), sprite: "toggle_checkbox_off", check: "toggle_checkbox_on")
        .Sprite("Sound Icon", "menu_sfx", new(-40, -110), new(72, 72))
        .Sprite("Music Icon", "menu_bgm2", new(60, -110), new(72, 72))
        .Sprite("Crown", "rank1_crown", new(160, -110), new(72, 72))
        .TextEntry("Entry Name", new(0, -220), new(500, 70), text: "이름 Name");
}
