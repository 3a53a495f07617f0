/*
 * Checks PNG encoding by reading the bytes back with PngTestDecoder, which also supplies a
 * bit-by-bit CRC to hold Crc32 against. Pattern makes the input pictures, and the encoder is
 * driven through its array, stream and file forms. The last test feeds it sizes it must refuse.
 */
using System.Text;
using Platform.Drawing;
using Platform.Services;

namespace Swordwake.Tests.Platform.Drawing;

public sealed class PngEncoderTests
{
    /// <summary>
    /// The byte casts wrap, so channels jump about and alpha varies too: pixel (1, 1) is (38, 60,
    /// 11, 223). A swapped channel, row or column therefore shows up in the comparison.
    /// </summary>
    private static Color32[] Pattern(int width, int height)
    {
        var pixels = new Color32[width * height];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                pixels[y * width + x] = new Color32((byte)(x * 37 + y), (byte)(y * 53 + 7), (byte)(x * y * 11), (byte)(255 - x * 29 - y * 3));
        return pixels;
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(2, 5)]
    [InlineData(270, 480)]
    public void Encoded_picture_decodes_to_the_same_pixels(int width, int height)
    {
        var pixels = Pattern(width, height);

        var png = PngEncoder.Encode(pixels, width, height);

        Assert.Equal(PngTestDecoder.Signature, png[..8]);
        var image = PngTestDecoder.Decode(png);
        Assert.Equal(width, image.Width);
        Assert.Equal(height, image.Height);
        Assert.Equal(pixels, image.Pixels);
    }

    [Fact]
    public void Chunks_come_in_png_order()
    {
        var png = PngEncoder.Encode(Pattern(4, 4), 4, 4);

        var types = PngTestDecoder.ReadChunks(png).Select(c => c.Type).ToArray();

        Assert.Equal("IHDR", types[0]);
        Assert.Equal("IEND", types[^1]);
        // This passes on an empty middle as well, so the length check after it is what demands at
        // least one IDAT.
        Assert.All(types[1..^1], t => Assert.Equal("IDAT", t));
        Assert.True(types.Length >= 3);
    }

    [Theory]
    [InlineData("")]
    [InlineData("IEND")]
    [InlineData("123456789")]
    [InlineData("the quick brown fox jumps over the lazy dog")]
    public void Crc_matches_the_bitwise_definition(string text)
    {
        var data = Encoding.ASCII.GetBytes(text);
        Assert.Equal(PngTestDecoder.BitwiseCrc(data), Crc32.Compute(data));
    }

    [Fact]
    public void Crc_of_the_standard_check_string()
    {
        // The published check value of CRC-32 for "123456789".
        Assert.Equal(0xCBF43926u, Crc32.Compute("123456789"u8));
    }

    [Fact]
    public void Stream_and_bytes_agree()
    {
        var pixels = Pattern(5, 3);
        using var stream = new MemoryStream();

        PngEncoder.Encode(stream, pixels, 5, 3);

        Assert.Equal(PngEncoder.Encode(pixels, 5, 3), stream.ToArray());
    }

    [Fact]
    public void Write_replaces_the_file_and_leaves_no_temporary()
    {
        var folder = Directory.CreateTempSubdirectory("swordwake-png-");
        try
        {
            var path = Path.Combine(folder.FullName, "shot.png");
            File.WriteAllText(path, "an older file");
            var pixels = Pattern(6, 4);

            PngEncoder.Write(path, pixels, 6, 4);

            Assert.Equal(pixels, PngTestDecoder.Decode(File.ReadAllBytes(path)).Pixels);
            // A temporary file left beside the picture would be a second entry here.
            Assert.Equal(new[] { path }, Directory.GetFiles(folder.FullName));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData(3, 3, 8)]
    [InlineData(0, 3, 0)]
    [InlineData(2, -1, 2)]
    public void Wrong_sizes_are_refused(int width, int height, int pixelCount)
    {
        // The first row is one pixel short of nine. The zero-width row has a matching pixel count,
        // so the size itself must be refused. ThrowsAny also accepts subclasses of
        // ArgumentException.
        Assert.ThrowsAny<ArgumentException>(() => PngEncoder.Encode(new Color32[pixelCount], width, height));
    }
}
