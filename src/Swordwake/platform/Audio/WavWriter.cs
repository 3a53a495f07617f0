using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Platform.Audio;

/// <summary>
/// Writes 16-bit PCM to a WAV file (the mixer's output, for <c>--record-audio</c>). Chunks are
/// appended as they come; the RIFF and data sizes are written when the writer is disposed, so the
/// target must be seekable.
/// </summary>
public sealed class WavWriter : IDisposable
{
    public const int HeaderBytes = 44;
    private const int ScratchSamples = 4096;

    private readonly Stream stream;
    private readonly bool ownsStream;
    private readonly long headerStart;
    private byte[]? scratch; // only on big-endian machines
    private long dataBytes;
    private bool disposed;

    /// <summary>Creates (or replaces) the file at <paramref name="path"/>.</summary>
    public WavWriter(string path, int sampleRate = AudioMixer.SampleRate, int channels = AudioMixer.Channels)
        : this(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), sampleRate, channels, leaveOpen: false)
    {
    }

    /// <summary>Writes from the stream's current position; the stream is closed on dispose unless <paramref name="leaveOpen"/>.</summary>
    public WavWriter(Stream stream, int sampleRate = AudioMixer.SampleRate, int channels = AudioMixer.Channels, bool leaveOpen = false)
    {
        ArgumentNullException.ThrowIfNull(stream);
        if (!stream.CanWrite || !stream.CanSeek)
            throw new ArgumentException("a WAV file needs a writable, seekable stream to fix its sizes", nameof(stream));
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "must be positive");
        if (channels is < 1 or > 8) throw new ArgumentOutOfRangeException(nameof(channels), channels, "1 to 8 channels");
        this.stream = stream;
        ownsStream = !leaveOpen;
        this.sampleRate = sampleRate;
        this.channels = channels;
        headerStart = stream.Position;
        WriteHeader();
    }

    public int sampleRate { get; }
    public int channels { get; }

    /// <summary>Frames written so far (one sample per channel each).</summary>
    public long framesWritten => dataBytes / (2 * channels);

    /// <summary>Appends interleaved samples; the count must be whole frames.</summary>
    public void Write(ReadOnlySpan<short> interleaved)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (interleaved.Length % channels != 0)
            throw new ArgumentException($"{interleaved.Length} samples are not whole {channels}-channel frames", nameof(interleaved));
        var bytes = (long)interleaved.Length * 2;
        if (HeaderBytes - 8 + dataBytes + bytes > uint.MaxValue)
            throw new InvalidOperationException("a WAV file cannot hold more than 4 GB");

        if (BitConverter.IsLittleEndian)
        {
            stream.Write(MemoryMarshal.AsBytes(interleaved));
        }
        else
        {
            scratch ??= new byte[ScratchSamples * 2];
            for (var done = 0; done < interleaved.Length; done += ScratchSamples)
            {
                var part = interleaved.Slice(done, Math.Min(ScratchSamples, interleaved.Length - done));
                for (var i = 0; i < part.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(scratch.AsSpan(2 * i), part[i]);
                stream.Write(scratch, 0, part.Length * 2);
            }
        }
        dataBytes += bytes;
    }

    /// <summary>Fixes the header's sizes and closes the file (or flushes a stream left open).</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        try
        {
            var end = stream.Position;
            Span<byte> size = stackalloc byte[4];
            stream.Position = headerStart + 4;
            BinaryPrimitives.WriteUInt32LittleEndian(size, (uint)(HeaderBytes - 8 + dataBytes));
            stream.Write(size);
            stream.Position = headerStart + 40;
            BinaryPrimitives.WriteUInt32LittleEndian(size, (uint)dataBytes);
            stream.Write(size);
            stream.Position = end;
            stream.Flush();
        }
        finally
        {
            if (ownsStream) stream.Dispose();
        }
    }

    private void WriteHeader()
    {
        Span<byte> h = stackalloc byte[HeaderBytes];
        var blockAlign = channels * 2;
        "RIFF"u8.CopyTo(h);
        BinaryPrimitives.WriteUInt32LittleEndian(h[4..], HeaderBytes - 8); // fixed on dispose
        "WAVE"u8.CopyTo(h[8..]);
        "fmt "u8.CopyTo(h[12..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(h[20..], 1); // PCM
        BinaryPrimitives.WriteUInt16LittleEndian(h[22..], (ushort)channels);
        BinaryPrimitives.WriteUInt32LittleEndian(h[24..], (uint)sampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(h[28..], (uint)(sampleRate * blockAlign));
        BinaryPrimitives.WriteUInt16LittleEndian(h[32..], (ushort)blockAlign);
        BinaryPrimitives.WriteUInt16LittleEndian(h[34..], 16);
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[40..], 0); // fixed on dispose
        stream.Write(h);
    }
}
