/*
 * Decodes a screenshot file into one flat RGBA array so that tests can look up single pixels or
 * tally colours. Read checks the signature, walks the chunks for the image header and the
 * compressed data, and inflates that data in one go. Unfilter then rebuilds each row from its
 * neighbours, with Paeth as one of the predictors, and widens RGB to RGBA. The lookups can
 * therefore count on four bytes a pixel, whichever colour type the file had.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Gyrmax.Tests.Harness;

/// <summary>A minimal PNG reader (8-bit RGB or RGBA, not interlaced) for checking screenshots.</summary>
public sealed class PngImage
{
    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Pixels as RGBA bytes, rows from the top.</summary>
    public byte[] Rgba { get; }

    /// <summary>The pixel at (x, y), y from the top, as 0xRRGGBBAA.</summary>
    public uint Pixel(int x, int y) => BinaryPrimitives.ReadUInt32BigEndian(Rgba.AsSpan(((y * Width) + x) * 4, 4));

    /// <summary>How many pixels each colour covers.</summary>
    public Dictionary<uint, int> ColourCounts()
    {
        var counts = new Dictionary<uint, int>();
        for (var i = 0; i < Rgba.Length; i += 4)
        {
            // Reads the bytes in the same order as Pixel, so a key here equals what Pixel returns
            // for that colour.
            var colour = BinaryPrimitives.ReadUInt32BigEndian(Rgba.AsSpan(i, 4));
            counts[colour] = counts.GetValueOrDefault(colour) + 1;
        }

        return counts;
    }

    /// <summary>Reads a PNG file.</summary>
    /// <exception cref="InvalidDataException">The file is not a PNG this reader supports.</exception>
    public static PngImage Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (bytes.Length < 8 || !bytes.AsSpan(0, 8).SequenceEqual(signature))
        {
            throw new InvalidDataException($"{path} is not a PNG file.");
        }

        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        var offset = 8;
        while (offset + 8 <= bytes.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(offset, 4));
            var type = System.Text.Encoding.ASCII.GetString(bytes, offset + 4, 4);
            var data = bytes.AsSpan(offset + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data[..4]);
                height = BinaryPrimitives.ReadInt32BigEndian(data.Slice(4, 4));
                // In the header, byte 8 is the bit depth, byte 9 the colour type and byte 12 the
                // interlace method. The channel count chosen here sets the row length that
                // Unfilter works with.
                channels = data[9] switch
                {
                    2 => 3,
                    6 => 4,
                    _ => throw new InvalidDataException($"Unsupported PNG colour type {data[9]}."),
                };
                if (data[8] != 8 || data[12] != 0)
                {
                    throw new InvalidDataException("Only 8-bit, non-interlaced PNG files are supported.");
                }
            }
            else if (type == "IDAT")
            {
                // The IDAT chunks are slices of a single zlib stream, cut at arbitrary points, so
                // they are joined before anything is inflated.
                compressed.Write(data);
            }
            else if (type == "IEND")
            {
                break;
            }

            // A chunk takes 12 bytes besides its data: 4 for the length, 4 for the type and 4 for
            // the checksum, which is stepped over without being compared.
            offset += 12 + length;
        }

        // Writing left the position at the end; without the rewind the inflater would find nothing
        // to read.
        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        return new PngImage(width, height, Unfilter(raw.ToArray(), width, height, channels));
    }

    /// <summary>
    /// Undoes the per-row prediction. Rows must be handled from the top and bytes from the left,
    /// because each one is rebuilt from neighbours that are already decoded.
    /// </summary>
    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            // Each raw row is one filter byte followed by its stride. At width 2 in RGB the stride
            // is 6, so row 1 has its filter at index 7 and its data from index 8.
            var filter = raw[y * (stride + 1)];
            var source = raw.AsSpan((y * (stride + 1)) + 1, stride);
            var row = pixels.AsSpan(y * stride, stride);
            // The row above the first one counts as all zeros.
            var previous = y > 0 ? pixels.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (var x = 0; x < stride; x++)
            {
                // Left means the same channel one pixel back, hence the step of channels rather
                // than 1; it is zero for the first pixel.
                int left = x >= channels ? row[x - channels] : 0;
                int up = previous[x];
                int upLeft = x >= channels ? previous[x - channels] : 0;
                // The sum is kept modulo 256: a source of 200 with a left of 100 gives 300, stored
                // as 44.
                row[x] = (byte)(source[x] + filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"Unknown PNG filter {filter}."),
                });
            }
        }

        if (channels == 4)
        {
            return pixels;
        }

        // RGB has no alpha, so each three-byte pixel gets a fourth byte of 255, fully opaque.
        var rgba = new byte[width * height * 4];
        for (int i = 0, j = 0; i < pixels.Length; i += 3, j += 4)
        {
            rgba[j] = pixels[i];
            rgba[j + 1] = pixels[i + 1];
            rgba[j + 2] = pixels[i + 2];
            rgba[j + 3] = 255;
        }

        return rgba;
    }

    /// <summary>
    /// Picks whichever of left, up and upper left is nearest to left + up - upper left. With 10, 20
    /// and 15 the estimate is 15, so the upper left wins; ties go to left first, then up.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
