using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace IdleHero.Engine.Raylib;

/// <summary>
/// Writes a picture as a PNG through the library's image export. Its own screenshot call keeps only
/// the file name and writes beside the executable's working directory, so it is not used.
/// </summary>
internal static class Screenshot
{
    /// <summary>Writes the image (top row first) and unloads it.</summary>
    public static bool Write(Image image, string path, ILog log)
    {
        try
        {
            string? folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            // Opaque RGB: the picture is what the window shows, whatever alpha the passes left.
            RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            bool ok = RL.ExportImage(image, path);
            if (ok) log.Info($"screenshot written to {path} ({image.Width}x{image.Height})");
            else log.Error($"screenshot could not be written to {path}");
            return ok;
        }
        finally { RL.UnloadImage(image); }
    }
}
