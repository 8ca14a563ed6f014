/*
 * Tests PngImage.Decode on PNG files built in memory. Encode filters the given pixels, compresses
 * them and wraps them in chunks through Chunk, so a test knows exactly which pixels must come
 * back. Its optional header arguments can also declare formats that the decoder has to refuse.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace IdleHero.Game.Tests.Smoke;

public class PngImageTests
{
    /// <summary>
    /// Covers filters 0 to 4, with the Paeth filter run for both RGB and RGBA, where the distance
    /// to the left neighbour differs.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 3)]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    [InlineData(4, 4)]
    [InlineData(4, 3)]
    public void Decodes_every_row_filter_back_to_the_pixels(int filter, int channels)
    {
        const int width = 7, height = 5;
        // The seed comes from the case itself, 43 for filter 4 with 3 channels, so a failure
        // repeats with the same pixels.
        var random = new System.Random(filter * 10 + channels);
        var pixels = new byte[width * height * channels];
        random.NextBytes(pixels);

        var image = PngImage.Decode(Encode(pixels, width, height, channels, filter));

        Assert.Equal((width, height), (image.Width, image.Height));
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int i = (y * width + x) * channels;
                // RGB has no alpha, so the decoder must supply 255.
                var expected = (pixels[i], pixels[i + 1], pixels[i + 2], channels == 4 ? pixels[i + 3] : (byte)255);
                Assert.Equal(expected, image[x, y]);
            }
    }

    /// <summary>
    /// The rows break one requirement each: the bit depth, the colour type, then the interlacing.
    /// </summary>
    [Theory]
    [InlineData(16, 2, 0)]
    [InlineData(8, 3, 0)]
    [InlineData(8, 6, 1)]
    public void Refuses_what_it_cannot_read(byte depth, byte colourType, byte interlace)
    {
        // The pixel bytes stay plain 8-bit RGB whatever the header declares. That does not matter,
        // because the header is refused before any image data is inflated.
        var png = Encode(new byte[3], 1, 1, 3, 0, depth, colourType, interlace);
        Assert.Throws<NotSupportedException>(() => PngImage.Decode(png));
    }

    /// <summary>A PNG whose rows all use one filter, written from the filter definitions.</summary>
    private static byte[] Encode(byte[] pixels, int width, int height, int channels, int filter,
        byte depth = 8, byte? colourType = null, byte interlace = 0)
    {
        int stride = width * channels;
        var raw = new MemoryStream();
        for (int y = 0; y < height; y++)
        {
            raw.WriteByte((byte)filter);
            for (int i = 0; i < stride; i++)
            {
                int at = y * stride + i;
                // Neighbours are taken from the unfiltered pixels, the same values the decoder has
                // rebuilt by the time it needs them.
                int left = i >= channels ? pixels[at - channels] : 0;
                int up = y > 0 ? pixels[at - stride] : 0;
                int corner = i >= channels && y > 0 ? pixels[at - stride - channels] : 0;
                int predictor = filter switch
                {
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => PaethPredictor(left, up, corner),
                    _ => 0,
                };
                // The difference wraps to a byte: 4 - 250 is stored as 10, and the decoder's 10 +
                // 250 wraps back to 4.
                raw.WriteByte((byte)(pixels[at] - predictor));
            }
        }
        var deflated = new MemoryStream();
        // The block closes the compressor before the bytes are taken, since closing writes out the
        // end of the stream. With leaveOpen, the memory stream remains usable afterwards.
        using (var z = new ZLibStream(deflated, CompressionLevel.Optimal, leaveOpen: true)) raw.WriteTo(z);

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = depth;
        // Unless a case overrides it, the colour type follows the channel count: 6 for four
        // channels, otherwise 2.
        header[9] = colourType ?? (byte)(channels == 4 ? 6 : 2);
        header[12] = interlace;

        var file = new MemoryStream();
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        Chunk(file, "IHDR", header);
        // Split the data over two chunks, as encoders may.
        var data = deflated.ToArray();
        // An odd length puts the extra byte in the second chunk, so the two slices together cover
        // the data exactly.
        Chunk(file, "IDAT", data.AsSpan(0, data.Length / 2));
        Chunk(file, "IDAT", data.AsSpan(data.Length / 2));
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    /// <summary>
    /// Worked out here instead of calling the decoder's own method, so a slip in one of them shows
    /// up as wrong pixels. The order of ties, a then b then c, has to match.
    /// </summary>
    private static int PaethPredictor(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        if (pa <= pb && pa <= pc) return a;
        return pb <= pc ? b : c;
    }

    private static void Chunk(Stream s, string type, ReadOnlySpan<byte> data)
    {
        // The length comes first, big-endian, and counts only the data, not the type or the four
        // closing bytes.
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        s.Write(length);
        s.Write(Encoding.ASCII.GetBytes(type));
        s.Write(data);
        s.Write([0, 0, 0, 0]); // the decoder does not check CRCs
    }
}
