using System.Buffers.Binary;
using System.IO.Compression;
using Platform.Drawing;

namespace Platform.Services;

/// <summary>
/// Writes RGBA pictures (rows from the top) as PNG: 8-bit RGBA, unfiltered rows, zlib-compressed.
/// Enough for screenshots; nothing here reads PNG.
/// </summary>
public static class PngEncoder
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>
    /// Writes the file as the saves are written (a temporary file of its own, then a rename), so a reader
    /// never sees half a picture; a device, a folder or a link out of its folder at that name is refused.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<Color32> pixels, int width, int height) =>
        AtomicFile.WriteAllBytes(AtomicFile.Outputs, path, Encode(pixels, width, height));

    public static byte[] Encode(ReadOnlySpan<Color32> pixels, int width, int height)
    {
        using var memory = new MemoryStream();
        Encode(memory, pixels, width, height);
        return memory.ToArray();
    }

    public static void Encode(Stream output, ReadOnlySpan<Color32> pixels, int width, int height)
    {
        Check(pixels, width, height);
        output.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // RGBA
        header[10] = 0; // deflate
        header[11] = 0; // adaptive filtering (every row uses filter 0)
        header[12] = 0; // not interlaced
        WriteChunk(output, "IHDR"u8, header);

        WriteChunk(output, "IDAT"u8, Compress(pixels, width, height));
        WriteChunk(output, "IEND"u8, ReadOnlySpan<byte>.Empty);
    }

    private static byte[] Compress(ReadOnlySpan<Color32> pixels, int width, int height)
    {
        using var compressed = new MemoryStream();
        // The zlib stream must be disposed before ToArray, since disposing writes its last block
        // and checksum; leaveOpen keeps the memory stream usable afterwards.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            // One filter byte, then four bytes a pixel: a width of 3 gives 13 bytes, with the last
            // pixel starting at 9. The buffer is reused for each row.
            var row = new byte[1 + width * 4];
            for (var y = 0; y < height; y++)
            {
                row[0] = 0;
                var line = pixels.Slice(y * width, width);
                for (var x = 0; x < width; x++)
                {
                    var c = line[x];
                    var i = 1 + x * 4;
                    row[i] = c.r;
                    row[i + 1] = c.g;
                    row[i + 2] = c.b;
                    row[i + 3] = c.a;
                }
                zlib.Write(row);
            }
        }
        return compressed.ToArray();
    }

    private static void WriteChunk(Stream output, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        output.Write(type);
        output.Write(data);
        // The checksum covers the type and the data but not the length, as PNG readers expect.
        var crc = Crc32.Finish(Crc32.Update(Crc32.Update(Crc32.Start, type), data));
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    private static void Check(ReadOnlySpan<Color32> pixels, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"picture size {width} x {height}");
        if (pixels.Length != width * height)
            throw new ArgumentException($"{pixels.Length} pixels for a {width} x {height} picture", nameof(pixels));
    }
}
