using System.Runtime.InteropServices;
using Raylib_cs;

namespace IdleHero.Engine.Raylib.Drawing;

/// <summary>
/// Copies a render texture's pixels onto the window unscaled. The library's own binding of the copy
/// takes no arguments, so the native call is declared here with the library's signature.
/// </summary>
internal static partial class FramebufferCopy
{
    private const uint Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;

    /// <summary>Copies the whole of <paramref name="source"/> to the window with its lower left
    /// corner at (<paramref name="x"/>, <paramref name="y"/>), counted from the window's bottom.</summary>
    public static void ToWindow(RenderTexture2D source, int x, int y)
    {
        int w = source.Texture.Width, h = source.Texture.Height;
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, source.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        Blit(0, 0, w, h, x, y, x + w, y + h, ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }

    // The arguments are the corners (x0, y0, x1, y1) of each rectangle, as the OpenGL call takes them.
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void Blit(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int bufferMask);
}
