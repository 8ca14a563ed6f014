/*
 * Paints grade tiles and gear icons on a 64 x 64 canvas. A gear index packs two numbers: index / 4
 * picks the grade colour and index % 4 the tier, so 5 means grade 1 with two stars. The gear
 * painters lay dark outline shapes under smaller coloured ones and end with TierPips.
 */
using System.Numerics;

namespace IdleHero.Engine.UI;

public sealed partial class UiAtlas
{
    private static readonly Color Outline = new(0.08f, 0.08f, 0.1f);

    private static Color Darker(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    /// <summary>
    /// Moves each channel the fraction k of the way to white and keeps alpha: 0.2 with k = 0.5
    /// becomes 0.6.
    /// </summary>
    private static Color Lighter(Color c, float k) => new(c.R + (1 - c.R) * k, c.G + (1 - c.G) * k, c.B + (1 - c.B) * k, c.A);

    private static void PaintGrade(UiCanvas c, int grade)
    {
        var g = GradeColors[grade];
        c.RoundRect(2, 2, 60, 60, 10, Outline);
        c.RoundRect(5, 5, 54, 54, 8, Darker(g, 0.55f));
        c.RoundFrame(5, 5, 54, 54, 8, 4, g);
        c.Polygon(Lighter(g, 0.3f), new Vector2(32, 14), new Vector2(46, 32), new Vector2(32, 50), new Vector2(18, 32));
        for (int i = 0; i < grade; i++) c.Circle(11 + i * 7f, 55, 2.2f, Lighter(g, 0.6f));
    }

    // Every icon carries its grade colour and a row of pips for its tier (1 to 4, none for the last index).
    private static void TierPips(UiCanvas c, int index)
    {
        // Without this exit 24 % 4 + 1 would draw one star; 24 / 4 still needs a colour at
        // GradeColors[6].
        if (index == 24) return;
        int pips = index % 4 + 1;
        for (int i = 0; i < pips; i++) c.Star(12 + i * 9f, 56, 4.5f, 2f, 5, new Color(1f, 0.9f, 0.3f));
    }

    private static void PaintWeapon(UiCanvas c, int index)
    {
        var g = GradeColors[index / 4];
        var blade = Lighter(g, 0.55f);
        c.Polygon(Outline, new Vector2(50, 6), new Vector2(56, 8), new Vector2(26, 42), new Vector2(20, 38));
        c.Polygon(blade, new Vector2(50, 9), new Vector2(53, 10), new Vector2(25, 39), new Vector2(23, 37));
        c.Line(14, 32, 30, 48, 3.5f, Outline);
        c.Line(15, 33, 29, 47, 2.2f, g);
        c.Line(20, 42, 10, 52, 3f, new Color(0.45f, 0.3f, 0.15f));
        c.Circle(9, 53, 3.5f, g);
        TierPips(c, index);
    }

    private static void PaintNecklace(UiCanvas c, int index)
    {
        var g = GradeColors[index / 4];
        for (int i = 0; i <= 12; i++)
        {
            // Angles run from 9 to 171 degrees, laying 13 beads left to right; i = 6 gives 90
            // degrees and the lowest bead at (32, 34), which the pendant then covers.
            float a = MathF.PI * (0.05f + 0.9f * i / 12f);
            c.Circle(32 - 20 * MathF.Cos(a), 10 + 24 * MathF.Sin(a), 2.6f, new Color(0.95f, 0.8f, 0.35f));
        }
        c.Polygon(Outline, new Vector2(32, 30), new Vector2(44, 42), new Vector2(32, 54), new Vector2(20, 42));
        c.Polygon(g, new Vector2(32, 33), new Vector2(41, 42), new Vector2(32, 51), new Vector2(23, 42));
        c.Polygon(Lighter(g, 0.5f), new Vector2(32, 35), new Vector2(36, 40), new Vector2(32, 42), new Vector2(28, 40));
        TierPips(c, index);
    }

    private static void PaintRing(UiCanvas c, int index)
    {
        var g = GradeColors[index / 4];
        c.Ring(32, 34, 17, 11, Outline);
        c.Ring(32, 34, 15.5f, 12.5f, new Color(0.95f, 0.8f, 0.35f));
        // Drawn after the band so that the stone hides its top edge at y = 17.
        c.Circle(32, 16, 9, Outline);
        c.Circle(32, 16, 7, g);
        c.Circle(29.5f, 13.5f, 2.5f, Lighter(g, 0.7f));
        TierPips(c, index);
    }
}
