using System.Numerics;
using IdleHero.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace IdleHero.Engine.Raylib.Drawing;

/// <summary>
/// Draws a texture into a rectangle cut by a fill amount: from the left, the right, the bottom
/// ("Vertical") or the top, or as a clockwise sweep from twelve o'clock ("Radial"). Source areas
/// are given in the upright picture; <c>bottomUp</c> textures (render targets) are flipped here.
/// </summary>
internal static class SpriteFill
{
    public static void Draw(Texture2D texture, Rectangle dst, float fill, FillMode mode, Raylib_cs.Color tint, bool bottomUp)
    {
        fill = float.IsNaN(fill) ? 0f : Math.Clamp(fill, 0f, 1f);
        var src = new Rectangle(0, 0, texture.Width, texture.Height);
        if (mode == FillMode.None || fill >= 1f) { Blit(texture, src, dst, tint, bottomUp); return; }
        if (fill <= 0f) return;
        switch (mode)
        {
            case FillMode.Horizontal:
                Blit(texture, src with { Width = src.Width * fill }, dst with { Width = dst.Width * fill }, tint, bottomUp);
                break;
            case FillMode.HorizontalFromRight:
                Blit(texture, src with { X = src.Width * (1 - fill), Width = src.Width * fill },
                    dst with { X = dst.X + dst.Width * (1 - fill), Width = dst.Width * fill }, tint, bottomUp);
                break;
            case FillMode.Vertical:
                Blit(texture, src with { Y = src.Height * (1 - fill), Height = src.Height * fill },
                    dst with { Y = dst.Y + dst.Height * (1 - fill), Height = dst.Height * fill }, tint, bottomUp);
                break;
            case FillMode.VerticalFromTop:
                Blit(texture, src with { Height = src.Height * fill }, dst with { Height = dst.Height * fill }, tint, bottomUp);
                break;
            case FillMode.Radial:
                Radial(texture, dst, fill, tint, bottomUp);
                break;
        }
    }

    private static void Blit(Texture2D texture, Rectangle src, Rectangle dst, Raylib_cs.Color tint, bool bottomUp)
    {
        // A negative height makes the library read the rows from the bottom of the area up.
        if (bottomUp) src = new Rectangle(src.X, texture.Height - src.Y - src.Height, src.Width, -src.Height);
        RL.DrawTexturePro(texture, src, dst, Vector2.Zero, 0f, tint);
    }

    /// <summary>A fan from the centre through the rectangle's edge, split at the corners it passes.</summary>
    private static void Radial(Texture2D texture, Rectangle dst, float fill, Raylib_cs.Color tint, bool bottomUp)
    {
        var centre = new Vector2(dst.X + dst.Width / 2, dst.Y + dst.Height / 2);
        float corner = MathF.Atan2(dst.Width / 2, dst.Height / 2);
        float end = fill * MathF.Tau;
        Span<float> angles = stackalloc float[6];
        int n = 0;
        angles[n++] = 0f;
        foreach (float a in (ReadOnlySpan<float>)[corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner])
            if (a < end) angles[n++] = a;
        angles[n++] = end;

        // Each triangle goes in as a quad with its last corner doubled, as the library's own
        // textured polygons do: a switch to triangle mode would drop the bound texture.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (int i = 0; i + 1 < n; i++)
        {
            var b = Edge(dst, centre, angles[i + 1]);
            Vertex(dst, centre, bottomUp);
            Vertex(dst, Edge(dst, centre, angles[i]), bottomUp);
            Vertex(dst, b, bottomUp);
            Vertex(dst, b, bottomUp);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>The point of the rectangle's edge in the direction of the angle, clockwise from up (y down).</summary>
    private static Vector2 Edge(Rectangle r, Vector2 centre, float angle)
    {
        var d = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        float tx = MathF.Abs(d.X) > 1e-6f ? r.Width / 2 / MathF.Abs(d.X) : float.MaxValue;
        float ty = MathF.Abs(d.Y) > 1e-6f ? r.Height / 2 / MathF.Abs(d.Y) : float.MaxValue;
        return centre + d * MathF.Min(tx, ty);
    }

    private static void Vertex(Rectangle r, Vector2 p, bool bottomUp)
    {
        float v = (p.Y - r.Y) / r.Height;
        Rlgl.TexCoord2f((p.X - r.X) / r.Width, bottomUp ? 1f - v : v);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
