/*
 * Decodes a PNG held in memory into packed pixels. Read checks the signature, walks the chunks,
 * takes the size and channel count from IHDR and gathers the IDAT bytes, then inflates them and
 * hands the result to Unfilter. Unfilter rebuilds the rows top to bottom, since a row may be
 * stored as differences from the one above, and calls Paeth for filter 4. Unsupported formats and
 * short pixel data raise InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace ScreenshotCheck;

/// <summary>An 8-bit RGB or RGBA PNG without interlacing (what the game's screenshots are), decoded to RGBA pixels.</summary>
internal sealed class PngImage
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    private PngImage(int width, int height, uint[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA packed into one value per pixel, rows from the top.</summary>
    public uint[] Pixels { get; }

    public static PngImage Read(byte[] file)
    {
        if (file.Length < Signature.Length || !file.AsSpan(0, Signature.Length).SequenceEqual(Signature))
            throw new InvalidDataException("not a PNG file");
        int width = 0, height = 0, channels = 0;
        // The IDAT chunks together hold one zlib stream that may be split anywhere, so they are
        // joined before inflating.
        using var compressed = new MemoryStream();
        var offset = Signature.Length;
        while (offset + 8 <= file.Length)
        {
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(offset));
            var type = System.Text.Encoding.ASCII.GetString(file, offset + 4, 4);
            var data = file.AsSpan(offset + 8, length);
            switch (type)
            {
                case "IHDR":
                    width = (int)BinaryPrimitives.ReadUInt32BigEndian(data);
                    height = (int)BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
                    if (data[8] != 8 || data[12] != 0)
                        throw new InvalidDataException("only 8-bit, non-interlaced images are read");
                    channels = data[9] switch
                    {
                        2 => 3,
                        6 => 4,
                        _ => throw new InvalidDataException($"colour type {data[9]} is not read"),
                    };
                    break;
                case "IDAT":
                    compressed.Write(data);
                    break;
            }
            // Length counts the data only; the 12 covers the length, type and checksum fields of 4
            // bytes each.
            offset += 12 + length;
        }
        // Both stay 0 if no IHDR was met, and a stored size of 2^31 or more turns negative in the
        // cast.
        if (width <= 0 || height <= 0)
            throw new InvalidDataException("no image header");
        // Writing left the position at the end, where the inflater would find nothing to read.
        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        return new PngImage(width, height, Unfilter(raw.ToArray(), width, height, channels));
    }

    private static uint[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        // Each row is one filter byte plus stride data bytes: at width 2 in RGB, stride is 6 and
        // row 1 has its filter at 7 and data from 8.
        var stride = width * channels;
        if (raw.Length < height * (stride + 1))
            throw new InvalidDataException("the image data is cut short");
        // Starts as zeros, which is what the top row must see above it.
        var previous = new byte[stride];
        var current = new byte[stride];
        var pixels = new uint[width * height];
        for (var y = 0; y < height; y++)
        {
            var row = raw.AsSpan((y * (stride + 1)) + 1, stride);
            var filter = raw[y * (stride + 1)];
            for (var i = 0; i < stride; i++)
            {
                var left = i >= channels ? current[i - channels] : 0;
                var up = previous[i];
                var upLeft = i >= channels ? previous[i - channels] : 0;
                // The cast keeps the sum modulo 256, as the filters require: 200 + 100 gives 44.
                current[i] = (byte)(row[i] + filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"unknown row filter {filter}"),
                });
            }
            for (var x = 0; x < width; x++)
            {
                var p = x * channels;
                var alpha = channels == 4 ? current[p + 3] : (byte)255;
                // Red is the top byte and alpha the lowest, so opaque red is 0xFF0000FF.
                pixels[(y * width) + x] = ((uint)current[p] << 24) | ((uint)current[p + 1] << 16) | ((uint)current[p + 2] << 8) | alpha;
            }
            (previous, current) = (current, previous);
        }
        return pixels;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20, 12 the
    /// estimate is 18, the distances 8, 2, 6, and the result 20.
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
