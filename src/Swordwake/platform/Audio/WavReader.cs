/*
 * Turns a WAV stream into an immutable object holding its header fields and decoded samples. The
 * public Read overloads are the way in: the path one opens the file and hands it to the stream
 * one, which checks the 12-byte RIFF header and then walks the chunks in order. A format chunk
 * fills local variables, a data chunk ends the walk and builds the result, and other chunks go
 * through Skip. The format chunk must therefore come before the data chunk, and whatever follows
 * the data is left unread.
 */
using System.Buffers.Binary;

namespace Platform.Audio;

/// <summary>
/// Reads a 16-bit PCM WAV file whole: the format fields and the samples. Unknown chunks are skipped.
/// Small on purpose (recorded runs and tests); other encodings are refused.
/// </summary>
public sealed class WavReader
{
    private WavReader(uint riffSize, int formatTag, int channels, int sampleRate, int byteRate, int blockAlign,
        int bitsPerSample, uint dataSize, short[] samples)
    {
        this.riffSize = riffSize;
        this.formatTag = formatTag;
        this.channels = channels;
        this.sampleRate = sampleRate;
        this.byteRate = byteRate;
        this.blockAlign = blockAlign;
        this.bitsPerSample = bitsPerSample;
        this.dataSize = dataSize;
        this.samples = samples;
    }

    /// <summary>The RIFF chunk's size field (file length minus 8 for a well-formed file).</summary>
    public uint riffSize { get; }
    public int formatTag { get; }
    public int channels { get; }
    public int sampleRate { get; }
    public int byteRate { get; }
    public int blockAlign { get; }
    public int bitsPerSample { get; }

    /// <summary>The data chunk's size field, in bytes.</summary>
    public uint dataSize { get; }

    /// <summary>Interleaved samples.</summary>
    public short[] samples { get; }

    /// <summary>
    /// One frame holds one sample per channel, so 6 samples in 2 channels make 3 frames.
    /// </summary>
    public int frames => channels == 0 ? 0 : samples.Length / channels;

    public static WavReader Read(string path)
    {
        using var file = File.OpenRead(path);
        return Read(file);
    }

    /// <summary>
    /// Reads forward from the stream's current position and leaves the stream open for the caller.
    /// Bad or unsupported content throws InvalidDataException, while a header, format or data body
    /// cut short throws EndOfStreamException from ReadExactly.
    /// </summary>
    public static WavReader Read(Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        Span<byte> head = stackalloc byte[12];
        stream.ReadExactly(head);
        if (!head[..4].SequenceEqual("RIFF"u8) || !head[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a RIFF/WAVE file");
        var riffSize = BinaryPrimitives.ReadUInt32LittleEndian(head[4..]);

        int formatTag = 0, channels = 0, sampleRate = 0, byteRate = 0, blockAlign = 0, bits = 0;
        var haveFormat = false;
        Span<byte> chunk = stackalloc byte[8];
        while (true)
        {
            // A short read here means the chunks ran out before any data chunk, so it gets its own
            // message instead of a bare end-of-stream error.
            if (stream.ReadAtLeast(chunk, 8, throwOnEndOfStream: false) < 8)
                throw new InvalidDataException("no data chunk");
            var size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            if (chunk[..4].SequenceEqual("fmt "u8))
            {
                if (size < 16) throw new InvalidDataException("format chunk too short");
                // RIFF chunks are padded to an even length and the size field leaves the pad out:
                // a size of 17 takes 18 bytes. Without the extra byte the next chunk header would
                // be read one byte off. Bytes past the first 16 are read only to move past them.
                var fmt = new byte[size + (size & 1)];
                stream.ReadExactly(fmt);
                formatTag = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt.AsSpan(2));
                sampleRate = (int)BinaryPrimitives.ReadUInt32LittleEndian(fmt.AsSpan(4));
                byteRate = (int)BinaryPrimitives.ReadUInt32LittleEndian(fmt.AsSpan(8));
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(fmt.AsSpan(12));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt.AsSpan(14));
                haveFormat = true;
            }
            else if (chunk[..4].SequenceEqual("data"u8))
            {
                if (!haveFormat) throw new InvalidDataException("data chunk before the format chunk");
                if (formatTag != 1 || bits != 16 || channels == 0)
                    throw new InvalidDataException($"only 16-bit PCM is read (format {formatTag}, {bits} bits, {channels} channels)");
                var bytes = new byte[size];
                stream.ReadExactly(bytes);
                // Two bytes make a sample, so an odd size loses its last byte: 5 bytes give 2
                // samples.
                var samples = new short[size / 2];
                for (var i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(2 * i));
                return new WavReader(riffSize, formatTag, channels, sampleRate, byteRate, blockAlign, bits, size, samples);
            }
            else
            {
                Skip(stream, size + (size & 1));
            }
        }
    }

    private static void Skip(Stream stream, long bytes)
    {
        if (stream.CanSeek)
        {
            // Seeking past the end usually raises no error, so a cut-off chunk shows up at the
            // next header read as a missing data chunk; the reading path below throws by itself.
            stream.Seek(bytes, SeekOrigin.Current);
            return;
        }
        Span<byte> sink = stackalloc byte[256];
        while (bytes > 0)
        {
            // Read may return fewer bytes than asked for, so the count falls by what really
            // arrived. The slice keeps the last read from running into the next chunk.
            var n = stream.Read(sink[..(int)Math.Min(sink.Length, bytes)]);
            if (n == 0) throw new EndOfStreamException();
            bytes -= n;
        }
    }
}
