/*
 * Paints flags and interface icons from simple shapes and per-point tests. PaintFlag and
 * PaintShape each switch on a string and draw straight onto the canvas they are given, keeping no
 * state of their own. Later shapes cover earlier ones, so the order of calls within a case is part
 * of the picture. Coordinates start at the top left with y growing downwards; flags fill 96 x 64
 * and icons 64 x 64.
 */
using System.Numerics;

namespace IdleHero.Engine.UI;

public sealed partial class UiAtlas
{
    private static readonly Color FlagRed = new(0.82f, 0.1f, 0.15f);
    private static readonly Color FlagBlue = new(0.1f, 0.2f, 0.55f);
    private static readonly Color FlagYellow = new(1f, 0.8f, 0.1f);

    // Simplified flags on a 96 x 64 canvas: recognisable at icon size, no finer detail.
    private static void PaintFlag(UiCanvas c, string code)
    {
        switch (code)
        {
            case "us":
                // Each step of 64 / 7 holds one red and one white band of 64 / 14, so i = 1 gives
                // red from 9.14 to 13.71 and white from there to 18.29.
                for (int i = 0; i < 7; i++) c.Rect(0, i * 64f / 7, 96, 64f / 14, FlagRed);
                for (int i = 0; i < 7; i++) c.Rect(0, i * 64f / 7 + 64f / 14, 96, 64f / 14, Color.White);
                c.Rect(0, 0, 40, 34, FlagBlue);
                for (int y = 0; y < 4; y++)
                    for (int x = 0; x < 5; x++) c.Circle(5 + x * 7.5f, 5 + y * 8f, 1.4f, Color.White);
                break;
            case "gr":
                c.Rect(0, 0, 96, 22, Color.Black);
                // Bands are 22 high but start 21 apart, so each overlaps the last by one unit and
                // the third ends exactly at 64.
                c.Rect(0, 21, 96, 22, new Color(0.87f, 0f, 0f));
                c.Rect(0, 42, 96, 22, FlagYellow);
                break;
            case "jp":
                c.Rect(0, 0, 96, 64, Color.White);
                c.Circle(48, 32, 19, new Color(0.74f, 0f, 0.18f));
                break;
            case "cn":
                c.Rect(0, 0, 96, 64, new Color(0.87f, 0.16f, 0.06f));
                c.Star(18, 17, 10, 4, 5, FlagYellow);
                c.Star(34, 7, 3.5f, 1.4f, 5, FlagYellow);
                c.Star(40, 14, 3.5f, 1.4f, 5, FlagYellow);
                c.Star(40, 23, 3.5f, 1.4f, 5, FlagYellow);
                c.Star(34, 30, 3.5f, 1.4f, 5, FlagYellow);
                break;
            case "tw":
                c.Rect(0, 0, 96, 64, new Color(0.99f, 0f, 0f));
                c.Rect(0, 0, 48, 32, new Color(0f, 0f, 0.58f));
                c.Star(24, 16, 11, 6, 12, Color.White);
                c.Circle(24, 16, 5.5f, new Color(0f, 0f, 0.58f));
                c.Circle(24, 16, 4.5f, Color.White);
                break;
            case "kr":
                c.Rect(0, 0, 96, 64, Color.White);
                // A sine wave splits a disc of radius 16 (16 * 16 = 256): at x = 40 the border
                // lies at y = 28, at x = 56 at y = 36. The next fill takes the rest with >=, so
                // both must keep the same formula or they overlap or leave a gap.
                c.Fill((x, y) => (x - 48) * (x - 48) + (y - 32) * (y - 32) <= 256 && y < 32 + 4 * MathF.Sin((x - 48) / 16 * MathF.PI), new Color(0.8f, 0.1f, 0.2f));
                c.Fill((x, y) => (x - 48) * (x - 48) + (y - 32) * (y - 32) <= 256 && y >= 32 + 4 * MathF.Sin((x - 48) / 16 * MathF.PI), new Color(0f, 0.2f, 0.55f));
                foreach (var (x, y) in new[] { (16f, 12f), (80f, 12f), (16f, 52f), (80f, 52f) })
                    for (int k = 0; k < 3; k++) c.Line(x - 7, y - 4 + k * 4, x + 7, y - 4 + k * 4, 1.2f, Color.Black);
                break;
            case "fr":
                c.Rect(0, 0, 32, 64, new Color(0f, 0.14f, 0.58f));
                c.Rect(32, 0, 32, 64, Color.White);
                c.Rect(64, 0, 32, 64, new Color(0.93f, 0.16f, 0.22f));
                break;
            // A code without a case of its own also ends here, so an unknown one draws this flag
            // instead of failing.
            default: // "sp"
                c.Rect(0, 0, 96, 64, new Color(0.67f, 0.08f, 0.1f));
                c.Rect(0, 16, 96, 32, new Color(0.95f, 0.75f, 0f));
                c.RoundRect(22, 24, 12, 16, 3, new Color(0.67f, 0.08f, 0.1f));
                break;
        }
    }

    private static void PaintShape(UiCanvas c, string name)
    {
        var dark = new Color(0.12f, 0.13f, 0.18f, 0.95f);
        var light = new Color(0.85f, 0.87f, 0.95f);
        switch (name)
        {
            case "ui_white": c.Rect(0, 0, 64, 64, Color.White); break;
            case "ui_panel":
                c.RoundRect(0, 0, 64, 64, 10, dark);
                c.RoundFrame(0, 0, 64, 64, 10, 3, new Color(0.55f, 0.5f, 0.35f));
                break;
            case "ui_button":
                c.RoundRect(0, 0, 64, 64, 12, Color.White);
                c.RoundRect(4, 34, 56, 26, 10, new Color(0.85f, 0.85f, 0.85f));
                break;
            case "ui_frame": c.RoundFrame(0, 0, 64, 64, 10, 5, Color.White); break;
            case "ui_bar_back": c.RoundRect(0, 0, 64, 64, 14, new Color(0.1f, 0.1f, 0.12f, 0.9f)); break;
            case "ui_bar_fill": c.RoundRect(0, 0, 64, 64, 14, Color.White); break;
            case "ui_dot":
                c.Circle(32, 32, 30, Color.White);
                c.Circle(32, 32, 26, new Color(0.93f, 0.12f, 0.12f));
                break;
            case "ui_circle": c.Circle(32, 32, 31, Color.White); break;
            case "ui_lock":
                c.Ring(32, 26, 16, 10, light);
                // Drawn after the ring, which reaches down to y = 42, so the body hides its lower
                // part and the upper arc remains as the shackle.
                c.RoundRect(12, 28, 40, 30, 6, new Color(0.95f, 0.75f, 0.2f));
                c.Circle(32, 40, 4, dark);
                c.Rect(30, 40, 4, 10, dark);
                break;
            case "ui_qmark":
                c.Fill((x, y) =>
                {
                    float d = MathF.Sqrt((x - 32) * (x - 32) + (y - 22) * (y - 22));
                    // Keeps a ring 8 to 15 units around (32, 22) without its lower left quarter:
                    // (20, 30) is about 14.4 away but is dropped. The stem starts at y = 36, just
                    // inside the ring's lowest edge at 37, so the two join.
                    return d >= 8 && d <= 15 && !(x < 32 && y > 22);
                }, light);
                c.Line(32, 36, 32, 44, 3.5f, light);
                c.Circle(32, 54, 4, light);
                break;
            case "ui_highlight":
                c.RoundFrame(0, 0, 64, 64, 10, 6, new Color(1f, 0.9f, 0.3f));
                c.RoundFrame(5, 5, 54, 54, 8, 3, new Color(1f, 0.95f, 0.6f, 0.5f));
                break;
            case "ui_check": PaintCheck(c, new Color(0.3f, 0.9f, 0.3f)); break;
            case "toggle_checkbox_off":
                c.RoundRect(6, 6, 52, 52, 8, dark);
                c.RoundFrame(6, 6, 52, 52, 8, 4, light);
                break;
            case "toggle_checkbox_on":
                c.RoundRect(6, 6, 52, 52, 8, dark);
                c.RoundFrame(6, 6, 52, 52, 8, 4, light);
                PaintCheck(c, new Color(0.3f, 0.9f, 0.3f));
                break;
            case "menu_sfx": Speaker(c, light); Waves(c, light); break;
            case "menu_sfx2": Speaker(c, light); Cross(c); break;
            case "menu_bgm": Note(c, light); break;
            case "menu_bgm2": Note(c, light); Cross(c); break;
            case "rank1_crown": Crown(c, new Color(1f, 0.82f, 0.2f)); break;
            case "rank2_crown": Crown(c, new Color(0.8f, 0.82f, 0.88f)); break;
            // Any other name gets this third crown colour, so a misspelt icon name shows a crown
            // and raises no error.
            default: Crown(c, new Color(0.8f, 0.5f, 0.25f)); break;
        }
    }

    private static void PaintCheck(UiCanvas c, Color color)
    {
        c.Line(16, 32, 28, 44, 4.5f, color);
        c.Line(28, 44, 50, 18, 4.5f, color);
    }

    private static void Speaker(UiCanvas c, Color color)
    {
        c.Rect(10, 24, 12, 16, color);
        c.Polygon(color, new Vector2(20, 24), new Vector2(34, 12), new Vector2(34, 52), new Vector2(20, 40));
    }

    /// <summary>
    /// Cuts two arcs, 10 to 14 and 20 to 24 units out, from rings centred on the speaker's wide
    /// edge at (34, 32). The slope of 1.2 keeps a wedge of about 50 degrees above and below the
    /// horizontal.
    /// </summary>
    private static void Waves(UiCanvas c, Color color)
    {
        foreach (var (outer, inner) in new[] { (14f, 10f), (24f, 20f) })
            c.Fill((x, y) =>
            {
                float d = MathF.Sqrt((x - 34) * (x - 34) + (y - 32) * (y - 32));
                return d <= outer && d >= inner && x > 38 && MathF.Abs(y - 32) < (x - 34) * 1.2f;
            }, color);
    }

    /// <summary>
    /// Stems stand 7 units right of their heads' centres, within the radius of 8, so they touch;
    /// the slanted beam comes last and covers both stem tops.
    /// </summary>
    private static void Note(UiCanvas c, Color color)
    {
        c.Circle(20, 48, 8, color);
        c.Circle(44, 42, 8, color);
        c.Line(27, 48, 27, 14, 2.5f, color);
        c.Line(51, 42, 51, 8, 2.5f, color);
        c.Polygon(color, new Vector2(25, 12), new Vector2(53, 6), new Vector2(53, 14), new Vector2(25, 20));
    }

    /// <summary>
    /// Covers just the lower right of the icon, and has to be called after the symbol it strikes
    /// out.
    /// </summary>
    private static void Cross(UiCanvas c)
    {
        var red = new Color(0.95f, 0.2f, 0.2f);
        c.Line(40, 36, 58, 54, 3.5f, red);
        c.Line(58, 36, 40, 54, 3.5f, red);
    }

    /// <summary>
    /// The balls repeat the polygon's peaks at (6, 18), (32, 12) and (58, 18) by hand, so moving a
    /// peak means changing both places.
    /// </summary>
    private static void Crown(UiCanvas c, Color color)
    {
        c.Polygon(color, new Vector2(8, 50), new Vector2(6, 18), new Vector2(20, 32), new Vector2(32, 12),
            new Vector2(44, 32), new Vector2(58, 18), new Vector2(56, 50));
        c.Rect(8, 50, 48, 6, Darker(color, 0.75f));
        foreach (var x in new[] { 6f, 32f, 58f }) c.Circle(x, x == 32 ? 12 : 18, 4, Lighter(color, 0.5f));
    }
}
