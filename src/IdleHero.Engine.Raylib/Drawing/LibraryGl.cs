using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace IdleHero.Engine.Raylib.Drawing;

/// <summary>
/// Two driver functions the library loads but does not offer in the form needed here, called through
/// the library's own pointers to them (where it exports them; <see cref="Available"/> says whether it did).
/// </summary>
internal static unsafe class LibraryGl
{
    private const uint GlDepthBufferBit = 0x100, GlStencilBufferBit = 0x400, GlColorBufferBit = 0x4000;
    private const uint GlNearest = 0x2600, GlFramebuffer = 0x8D40, GlReadFramebuffer = 0x8CA8, GlDrawFramebuffer = 0x8CA9;

    private static readonly delegate* unmanaged<uint, void> s_clear;
    private static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> s_blit;

    static LibraryGl()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(RL).Assembly, null, out var library)) return;
        if (NativeLibrary.TryGetExport(library, "glad_glClear", out var clear))
            s_clear = *(delegate* unmanaged<uint, void>*)clear;
        if (NativeLibrary.TryGetExport(library, "glad_glBlitFramebuffer", out var blit))
            s_blit = *(delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>*)blit;
    }

    public static bool Available => s_clear is not null && s_blit is not null;

    /// <summary>
    /// Clears the current target's colour and depth, and its stencil with them. The window's depth buffer
    /// shares each word with a stencil: the library's clear leaves the stencil as it is, so the software
    /// renderer reads, masks and writes back every word, where clearing both is a plain fill. Nothing
    /// here uses the stencil, so its value is no one's concern.
    /// </summary>
    public static void ClearAll(Raylib_cs.Color color)
    {
        if (s_clear is null)
        {
            RL.ClearBackground(color);
            return;
        }
        Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        s_clear(GlColorBufferBit | GlDepthBufferBit | GlStencilBufferBit);
    }

    /// <summary>Copies the window's drawing buffer, colour and alpha texel for texel, into a framebuffer of the
    /// same size (what is batched must have gone out first).</summary>
    public static void CopyWindowInto(uint framebuffer, int width, int height)
    {
        Rlgl.BindFramebuffer(GlReadFramebuffer, 0);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, framebuffer);
        s_blit(0, 0, width, height, 0, 0, width, height, GlColorBufferBit, GlNearest);
        Rlgl.BindFramebuffer(GlFramebuffer, 0);
    }
}
