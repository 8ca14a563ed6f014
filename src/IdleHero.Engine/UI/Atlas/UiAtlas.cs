using System.Globalization;
using IdleHero.Engine.Rendering;

namespace IdleHero.Engine.UI;

/// <summary>
/// The interface's sprites, painted in code the first time each is asked for: grade badges
/// "class_0".."class_6", gear icons "weapon_01".."weapon_25", "necklace_01"..,"ring_01"..,
/// flags "flag_us", "flag_gr", "flag_jp", "flag_cn", "flag_tw", "flag_kr", "flag_fr", "flag_sp",
/// "toggle_checkbox_on"/"_off", the sound icons "menu_sfx", "menu_sfx2", "menu_bgm", "menu_bgm2",
/// the crowns "rank1_crown".."rank3_crown", and the plain shapes named "ui_...". More can be added
/// by name. Used from the main thread.
/// </summary>
public sealed partial class UiAtlas : ISpriteSource
{
    private readonly Dictionary<string, SpriteImage?> _cache = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (int W, int H, Action<UiCanvas> Paint)> _added = new(StringComparer.Ordinal);

    /// <summary>Names of the shapes every atlas has besides the numbered families.</summary>
    public static readonly string[] ShapeNames =
    [
        "ui_white", "ui_panel", "ui_button", "ui_frame", "ui_bar_back", "ui_bar_fill", "ui_dot", "ui_circle",
        "ui_lock", "ui_qmark", "ui_highlight", "ui_check", "toggle_checkbox_on", "toggle_checkbox_off",
        "menu_sfx", "menu_sfx2", "menu_bgm", "menu_bgm2", "rank1_crown", "rank2_crown", "rank3_crown",
    ];

    public static readonly string[] FlagCodes = ["us", "gr", "jp", "cn", "tw", "kr", "fr", "sp"];

    /// <summary>Grade colours from grade 0 (common) to 6.</summary>
    public static readonly Color[] GradeColors =
    [
        new(0.62f, 0.62f, 0.62f), new(0.35f, 0.8f, 0.3f), new(0.25f, 0.55f, 0.95f), new(0.65f, 0.35f, 0.95f),
        new(0.98f, 0.6f, 0.15f), new(0.95f, 0.2f, 0.2f), new(1f, 0.85f, 0.2f),
    ];

    /// <summary>Adds (or replaces) a sprite painted by <paramref name="paint"/> on a canvas of the given size.</summary>
    public void Add(string name, int width, int height, Action<UiCanvas> paint)
    {
        _added[name] = (width, height, paint);
        _cache.Remove(name);
    }

    public bool Contains(string name) => Get(name) is not null;

    public SpriteImage? Get(string name)
    {
        if (_cache.TryGetValue(name, out var image)) return image;
        image = Paint(name);
        _cache[name] = image;
        return image;
    }

    private SpriteImage? Paint(string name)
    {
        if (_added.TryGetValue(name, out var custom))
        {
            var canvas = new UiCanvas(custom.W, custom.H);
            custom.Paint(canvas);
            return canvas.ToImage(name);
        }
        if (TryNumber(name, "class_", 0, 6, out int grade)) return Draw(name, 64, 64, c => PaintGrade(c, grade));
        if (TryNumber(name, "weapon_", 1, 25, out int w) && name.Length == 9) return Draw(name, 64, 64, c => PaintWeapon(c, w - 1));
        if (TryNumber(name, "necklace_", 1, 25, out int n) && name.Length == 11) return Draw(name, 64, 64, c => PaintNecklace(c, n - 1));
        if (TryNumber(name, "ring_", 1, 25, out int r) && name.Length == 7) return Draw(name, 64, 64, c => PaintRing(c, r - 1));
        if (name.StartsWith("flag_", StringComparison.Ordinal) && Array.IndexOf(FlagCodes, name[5..]) >= 0)
            return Draw(name, 96, 64, c => PaintFlag(c, name[5..]));
        return Array.IndexOf(ShapeNames, name) >= 0 ? Draw(name, 64, 64, c => PaintShape(c, name)) : null;
    }

    private static SpriteImage Draw(string name, int w, int h, Action<UiCanvas> paint)
    {
        var canvas = new UiCanvas(w, h);
        paint(canvas);
        return canvas.ToImage(name);
    }

    private static bool TryNumber(string name, string prefix, int lo, int hi, out int value)
    {
        value = 0;
        return name.StartsWith(prefix, StringComparison.Ordinal)
            && int.TryParse(name.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out value)
            && value >= lo && value <= hi;
    }
}
