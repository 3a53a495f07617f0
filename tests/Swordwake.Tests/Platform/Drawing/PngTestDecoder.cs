/*
 * Turns PNG bytes back into pixels for the tests and fails the test at the first departure from
 * the expected layout. Decode calls ReadChunks to split the file and check the CRCs, then joins
 * the IDAT data, inflates it and strips the filter byte from each row. BitwiseCrc also serves as
 * the reference for the encoder tests.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Platform.Drawing;

namespace Swordwake.Tests.Platform.Drawing;

/// <summary>
/// Reads back the PNGs we write (8-bit RGBA, filter 0, one or more IDAT chunks), checking every chunk's
/// CRC with a bit-by-bit CRC-32 that shares nothing with the encoder's table.
/// </summary>
internal static class PngTestDecoder
{
    public static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public sealed record Chunk(string Type, byte[] Data);

    public sealed record Image(int Width, int Height, Color32[] Pixels, IReadOnlyList<Chunk> Chunks);

    public static List<Chunk> ReadChunks(byte[] png)
    {
        Assert.True(png.AsSpan(0, 8).SequenceEqual(Signature), "the file starts with the PNG signature");
        var chunks = new List<Chunk>();
        var at = 8;
        while (at < png.Length)
        {
            // A chunk is a 4-byte big-endian length, a 4-byte type, the data and a 4-byte CRC. The
            // length counts the data alone, hence the extra 12 when stepping on, while the CRC
            // covers type and data.
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            var typeAndData = png.AsSpan(at + 4, 4 + length);
            var stored = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length));
            Assert.Equal(BitwiseCrc(typeAndData), stored);
            chunks.Add(new Chunk(Encoding.ASCII.GetString(typeAndData[..4]), typeAndData[4..].ToArray()));
            at += 12 + length;
        }
        Assert.Equal(png.Length, at);
        return chunks;
    }

    public static Image Decode(byte[] png)
    {
        var chunks = ReadChunks(png);
        Assert.Equal("IHDR", chunks[0].Type);
        Assert.Equal("IEND", chunks[^1].Type);
        Assert.Empty(chunks[^1].Data);
        var header = chunks[0].Data;
        Assert.Equal(13, header.Length);
        var width = BinaryPrimitives.ReadInt32BigEndian(header);
        var height = BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4));
        // Bit depth 8 and colour type 6 (RGBA), then default compression, default filtering and no
        // interlacing.
        Assert.Equal(new byte[] { 8, 6, 0, 0, 0 }, header[8..]);

        // The IDAT chunks form one zlib stream that may be cut anywhere, so they are joined before
        // inflating. Position must return to 0 or the decompressor would find nothing to read.
        using var compressed = new MemoryStream();
        foreach (var c in chunks.Where(c => c.Type == "IDAT")) compressed.Write(c.Data);
        compressed.Position = 0;
        using var raw = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionMode.Decompress)) zlib.CopyTo(raw);
        var bytes = raw.ToArray();
        var stride = 1 + width * 4;
        Assert.Equal(stride * height, bytes.Length);

        var pixels = new Color32[width * height];
        for (var y = 0; y < height; y++)
        {
            Assert.Equal(0, bytes[y * stride]);
            for (var x = 0; x < width; x++)
            {
                // Skips the row's filter byte. With width 3 the stride is 13, so pixel (2, 1)
                // starts at 13 + 1 + 8 = 22.
                var i = y * stride + 1 + x * 4;
                pixels[y * width + x] = new Color32(bytes[i], bytes[i + 1], bytes[i + 2], bytes[i + 3]);
            }
        }
        return new Image(width, height, pixels, chunks);
    }

    public static uint BitwiseCrc(ReadOnlySpan<byte> data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            crc ^= b;
            // 0u - (crc & 1) is all ones when the low bit is set and zero otherwise, so the
            // polynomial is applied only when a 1 is shifted out.
            for (var k = 0; k < 8; k++) crc = (crc >> 1) ^ (0xEDB88320u & (0u - (crc & 1)));
        }
        return ~crc;
    }
}
