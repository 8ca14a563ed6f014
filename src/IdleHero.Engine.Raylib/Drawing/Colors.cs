/*
 * Turns float colour channels into bytes: 0.5 becomes 128, and out-of-range values are clamped.
 */
namespace IdleHero.Engine.Raylib.Drawing;

internal static class Colors
{
    public static Raylib_cs.Color ToRaylib(this Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
