/*
 * Decodes a PNG into a flat byte array that tests index by pixel. Load walks the file's chunks,
 * takes the size and format from IHDR, joins the IDAT bodies and inflates them. Unfilter then
 * undoes the per-row prediction, with Paeth supplying one of the predictors. Unsupported formats
 * throw while the header is read, before any pixel is decoded.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace TowerSweep.Desktop.Tests;

/// <summary>Reads the 8-bit RGB or RGBA, non-interlaced PNGs the game writes, to look at their pixels.</summary>
public sealed class PngImage
{
    /// <summary>
    /// Unfiltered samples, rows from the top down without filter bytes or padding, channels bytes
    /// to a pixel.
    /// </summary>
    readonly byte[] pixels;
    readonly int channels;

    PngImage(int width, int height, int channels, byte[] pixels)
    {
        Width = width;
        Height = height;
        this.channels = channels;
        this.pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The pixel at column x, row y (row 0 at the top).</summary>
    public (byte r, byte g, byte b) this[int x, int y]
    {
        get
        {
            // In a 1280 wide RGBA image, (2, 1) starts at byte (1280 + 2) * 4 = 5128. Alpha, if
            // present, is left out of the result.
            int i = (y * Width + x) * channels;
            return (pixels[i], pixels[i + 1], pixels[i + 2]);
        }
    }

    public static PngImage Load(string path)
    {
        var data = File.ReadAllBytes(path);
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        // Starts past the 8-byte PNG signature. Each chunk is a 4-byte length, a 4-byte type, the
        // body and a 4-byte checksum, hence the step of 12 + length.
        for (int at = 8; at < data.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(data, at + 4, 4);
            var body = data.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                if (body[8] != 8 || body[12] != 0) throw new NotSupportedException("only 8-bit, non-interlaced PNGs");
                channels = body[9] switch { 2 => 3, 6 => 4, _ => throw new NotSupportedException($"PNG colour type {body[9]}") };
            }
            else if (type == "IDAT") compressed.Write(body);
            at += 12 + length;
        }
        // The IDAT bodies form one zlib stream, so they are inflated together, after rewinding to
        // the start of what was written.
        compressed.Position = 0;
        using var inflate = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflate.CopyTo(raw);
        return new PngImage(width, height, channels, Unfilter(raw.ToArray(), width, height, channels));
    }

    /// <summary>
    /// Each raw row is one filter byte followed by stride sample bytes, so row y begins at y *
    /// (stride + 1).
    /// </summary>
    static byte[] Unfilter(byte[] raw, int width, int height, int bpp)
    {
        int stride = width * bpp;
        var output = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            int filter = raw[y * (stride + 1)];
            var line = raw.AsSpan(y * (stride + 1) + 1, stride);
            var row = output.AsSpan(y * stride, stride);
            var above = y > 0 ? output.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (int x = 0; x < stride; x++)
            {
                // Neighbours are read from already restored output, which is why rows and bytes
                // must go in order. Those beyond the left or top edge count as 0.
                int a = x >= bpp ? row[x - bpp] : 0, b = above[x], c = x >= bpp ? above[x - bpp] : 0;
                int predicted = filter switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => 0,
                };
                // The cast keeps the low 8 bits, as PNG filtering works modulo 256: 200 + 100
                // gives 44.
                row[x] = (byte)(line[x] + predicted);
            }
        }
        return output;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, ties going to a, then b. For a = 50, b = 60, c =
    /// 50 the estimate is 60, so b is returned.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
