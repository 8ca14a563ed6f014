/*
 * Turns the bytes of a PNG file into an array of RGBA pixels. Decode checks the signature, walks
 * the chunks to read the header and collect the compressed data, inflates that data and hands it
 * to Unfilter. Unfilter rebuilds the rows from top to bottom, since a row may depend on the one
 * above it, and widens RGB to RGBA. Input it does not support or cannot make sense of ends in an
 * exception.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace IdleHero.Game.Tests.Smoke;

/// <summary>
/// Just enough PNG to read the window's screenshots: 8-bit RGB or RGBA, not interlaced, every
/// row filter. Pixels come out as RGBA.
/// </summary>
public sealed class PngImage(int width, int height, byte[] rgba)
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Rgba { get; } = rgba;

    public (byte R, byte G, byte B, byte A) this[int x, int y]
    {
        get
        {
            // Rows lie one after another with four bytes a pixel: in an image 7 wide, pixel (2, 1)
            // starts at (7 + 2) * 4 = 36.
            int i = (y * Width + x) * 4;
            return (Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
        }
    }

    public static PngImage Decode(byte[] file)
    {
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(Signature)) throw new InvalidDataException("not a PNG file");
        int width = 0, height = 0, channels = 0;
        // The compressed stream may be split over several IDAT chunks, so the pieces are joined
        // before inflating.
        using var compressed = new MemoryStream();
        for (int at = 8; at + 8 <= file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            // Twelve bytes surround the data: length, type and a checksum that is passed over
            // unread. A 13-byte IHDR at 8 therefore moves on to 33.
            at += 12 + length;
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                byte depth = data[8], colour = data[9], interlace = data[12];
                // Colour type 2 is RGB and 6 is RGBA; a palette or greyscale image is refused
                // here.
                if (depth != 8 || interlace != 0 || (colour != 2 && colour != 6))
                    throw new NotSupportedException($"PNG depth {depth}, colour type {colour}, interlace {interlace}");
                channels = colour == 6 ? 4 : 3;
            }
            else if (type == "IDAT") compressed.Write(data);
            else if (type == "IEND") break;
        }
        // Channels is set only by an accepted IHDR, so zero means that none was seen.
        if (channels == 0) throw new InvalidDataException("PNG without a header");

        // Writing left the position at the end, and without the rewind there would be nothing to
        // inflate.
        compressed.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(compressed, CompressionMode.Decompress)) z.CopyTo(inflated);
        return new PngImage(width, height, Unfilter(inflated.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        int stride = width * channels;
        // Each row has one filter byte in front: 7 RGB pixels by 5 rows need 5 * 22 = 110 bytes.
        if (raw.Length < height * (stride + 1)) throw new InvalidDataException("PNG image data is short");
        // Starts as zeros, which is what the filters take as the row above the first. The two
        // buffers swap after each row, so this one holds the finished row above.
        var previous = new byte[stride];
        var row = new byte[stride];
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            int filter = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, row, 0, stride);
            for (int i = 0; i < stride; i++)
            {
                // The neighbours are the same channel of the adjoining pixels, hence the step of
                // channels and not 1. The left value is already rebuilt because the loop runs from
                // left to right; outside the image, zero is used.
                int left = i >= channels ? row[i - channels] : 0, up = previous[i], corner = i >= channels ? previous[i - channels] : 0;
                // The cast keeps the low eight bits, so sums wrap as the format requires: 250 + 10
                // gives 4.
                row[i] = (byte)(row[i] + filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, corner),
                    _ => throw new InvalidDataException($"PNG row filter {filter}"),
                });
            }
            for (int x = 0; x < width; x++)
            {
                int o = (y * width + x) * 4;
                rgba[o] = row[x * channels];
                rgba[o + 1] = row[x * channels + 1];
                rgba[o + 2] = row[x * channels + 2];
                rgba[o + 3] = channels == 4 ? row[x * channels + 3] : (byte)255;
            }
            (previous, row) = (row, previous);
        }
        return rgba;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 50, b = 60,
    /// c = 50 the target is 60, so b is returned.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
