/*
 * Checks the WAV writer against the byte layout of the format, and then with the reader. The
 * header test decodes fields at fixed offsets by itself, so a mistake shared by writer and reader
 * would still show. The other tests write to a file or a stream, dispose the writer, and read the
 * samples back. The reader is also given hand-built input with an extra chunk, a changed format
 * tag and a wrong signature.
 */
namespace Swordwake.Tests.Platform.Audio;

using System.Buffers.Binary;
using System.Text;
using global::Platform.Audio;

public class WavWriterTests
{
    /// <summary>
    /// Covers no writes at all, which must still leave a valid 44-byte header, and empty writes
    /// between real ones. The third row is 8292 frames, or 8292 * 4 = 33168 data bytes.
    /// </summary>
    [Theory]
    // chunk sizes in frames
    [InlineData(new int[0])]
    [InlineData(new[] { 1 })]
    [InlineData(new[] { 4096, 4096, 100 })]
    [InlineData(new[] { 0, 3, 0, 7 })]
    public void Header_fields_describe_16_bit_stereo_at_44100_and_the_data_written(int[] chunks)
    {
        var samples = Samples(chunks.Sum() * 2);
        var stream = new MemoryStream();
        using (var writer = new WavWriter(stream, leaveOpen: true))
        {
            var at = 0;
            foreach (var frames in chunks)
            {
                writer.Write(samples.AsSpan(at, frames * 2));
                at += frames * 2;
            }
            Assert.Equal(chunks.Sum(), writer.framesWritten);
        }
        // The bytes are taken after the writer is disposed, when the sizes in the header must
        // match the data.
        var bytes = stream.ToArray();
        var dataBytes = samples.Length * 2;

        Assert.Equal(44 + dataBytes, bytes.Length);
        Assert.Equal("RIFF", Ascii(bytes, 0));
        // The RIFF size leaves out its own first 8 bytes, so it is the 44-byte header minus 8 plus
        // the data.
        Assert.Equal((uint)(36 + dataBytes), U32(bytes, 4));
        Assert.Equal("WAVE", Ascii(bytes, 8));
        Assert.Equal("fmt ", Ascii(bytes, 12));
        Assert.Equal(16u, U32(bytes, 16));
        Assert.Equal(1, U16(bytes, 20));          // PCM
        Assert.Equal(2, U16(bytes, 22));          // channels
        Assert.Equal(44100u, U32(bytes, 24));     // sample rate
        // Two channels of 2 bytes make 4 bytes a frame, so the rate is 44100 * 4 = 176400 bytes a
        // second.
        Assert.Equal(44100u * 4, U32(bytes, 28)); // byte rate
        Assert.Equal(4, U16(bytes, 32));          // block align
        Assert.Equal(16, U16(bytes, 34));         // bits
        Assert.Equal("data", Ascii(bytes, 36));
        Assert.Equal((uint)dataBytes, U32(bytes, 40));
        for (var i = 0; i < samples.Length; i++)
            Assert.Equal(samples[i], BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 2 * i)));
    }

    [Fact]
    public void A_file_round_trips_through_the_reader()
    {
        var path = Path.Combine(Path.GetTempPath(), $"swordwake-wav-{Guid.NewGuid():N}.wav");
        try
        {
            var samples = Samples(2 * 3000);
            // The writer's block ends before the read, so the file is complete and closed by then.
            using (var writer = new WavWriter(path))
            {
                // Offsets count samples, not frames. The cut at 2000 is even, so both writes hold
                // whole stereo frames.
                writer.Write(samples.AsSpan(0, 2000));
                writer.Write(samples.AsSpan(2000));
            }

            var wav = WavReader.Read(path);

            Assert.Equal((uint)(new FileInfo(path).Length - 8), wav.riffSize);
            Assert.Equal((1, 2, 44100, 16, 4, 44100 * 4), (wav.formatTag, wav.channels, wav.sampleRate, wav.bitsPerSample, wav.blockAlign, wav.byteRate));
            Assert.Equal(3000, wav.frames);
            Assert.Equal(samples, wav.samples);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void Mixer_output_recorded_to_a_wav_reads_back_unchanged()
    {
        var rig = new AudioRig();
        rig.Source(AudioRig.Sine(440, 10000, 0.9f), pitch: 0.7f);
        var stream = new MemoryStream();
        var expected = new List<short>();
        // The stream must stay open, because it is rewound and read after the writer is gone.
        using (var writer = new WavWriter(stream, leaveOpen: true))
        {
            // The clip lasts 10000 / 0.7, about 14286 frames, so the four chunks (16384 frames)
            // cover its end and the silence after it.
            for (var i = 0; i < 4; i++)
            {
                var chunk = rig.Render(4096);
                writer.Write(chunk);
                expected.AddRange(chunk);
            }
        }

        stream.Position = 0;
        var wav = WavReader.Read(stream);

        Assert.Equal(expected, wav.samples);
        // Guards against a pass in which both sides are nothing but zeros.
        Assert.Contains(wav.samples, s => s != 0);
    }

    [Fact]
    public void The_header_is_fixed_where_the_writer_started_in_the_stream()
    {
        var stream = new MemoryStream();
        // Three bytes already in the stream put the header at offset 3. Sizes written at absolute
        // positions would damage them and leave the real header wrong.
        stream.Write(new byte[] { 9, 9, 9 });
        using (var writer = new WavWriter(stream, leaveOpen: true)) writer.Write(new short[] { 1, -1, 2, -2 });

        var bytes = stream.ToArray();
        Assert.Equal(new byte[] { 9, 9, 9 }, bytes[..3]);
        // Four samples are 8 data bytes, and every header offset is shifted by 3.
        Assert.Equal(36u + 8, U32(bytes, 3 + 4));
        Assert.Equal(8u, U32(bytes, 3 + 40));
        stream.Position = 3;
        Assert.Equal(new short[] { 1, -1, 2, -2 }, WavReader.Read(stream).samples);
    }

    [Fact]
    public void Partial_frames_unseekable_streams_and_writes_after_dispose_are_refused()
    {
        var stream = new MemoryStream();
        var writer = new WavWriter(stream, leaveOpen: true);
        // Three samples are one and a half stereo frames.
        Assert.Throws<ArgumentException>(() => writer.Write(new short[] { 1, 2, 3 }));
        writer.Dispose();
        Assert.Throws<ObjectDisposedException>(() => writer.Write(new short[] { 1, 2 }));
        Assert.Throws<ArgumentException>(() => new WavWriter(new ForwardOnlyStream()));
    }

    [Fact]
    public void The_reader_skips_unknown_chunks_and_refuses_other_encodings()
    {
        var withList = new MemoryStream();
        using (var w = new BinaryWriter(withList, Encoding.ASCII, leaveOpen: true))
        {
            // The size adds up what follows it: WAVE 4, fmt 8 + 16, LIST 8 + 3 + 1 pad byte, data
            // 8 + 4, which makes 52. Keep it in step when a chunk changes.
            w.Write("RIFF"u8); w.Write(4 + 8 + 16 + 8 + 3 + 1 + 8 + 4); w.Write("WAVE"u8);
            // Mono, unlike the writer's output: 8000 Hz at 2 bytes a frame gives 16000 bytes a
            // second.
            w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(8000); w.Write(16000); w.Write((short)2); w.Write((short)16);
            w.Write("LIST"u8); w.Write(3); w.Write(new byte[] { 1, 2, 3, 0 }); // odd size, padded
            w.Write("data"u8); w.Write(4); w.Write((short)-300); w.Write((short)300);
        }
        withList.Position = 0;
        var wav = WavReader.Read(withList);
        Assert.Equal((1, 8000), (wav.channels, wav.sampleRate));
        Assert.Equal(new short[] { -300, 300 }, wav.samples);

        var floatWav = withList.ToArray();
        // Offset 20 is the format tag: 12 bytes of RIFF header, then 8 of the fmt chunk's name and
        // size. Only the low byte changes, as values are little-endian.
        floatWav[20] = 3; // IEEE float
        Assert.Throws<InvalidDataException>(() => WavReader.Read(new MemoryStream(floatWav)));
        Assert.Throws<InvalidDataException>(() => WavReader.Read(new MemoryStream(Encoding.ASCII.GetBytes("RIFX....WAVEfmt "))));
    }

    /// <summary>
    /// The same values on each run. Every seventh sample, starting at 0, is the lowest 16-bit
    /// value; the rest climb by 37 per index, so sample 1 is 37 - 32768 = -32731 and sample 1000 is
    /// 4232. Both signs appear once the count is large enough.
    /// </summary>
    private static short[] Samples(int count) =>
        Enumerable.Range(0, count).Select(i => (short)(i % 7 == 0 ? short.MinValue : i * 37 % 65536 - 32768)).ToArray();

    private static string Ascii(byte[] b, int at) => Encoding.ASCII.GetString(b, at, 4);
    private static uint U32(byte[] b, int at) => BinaryPrimitives.ReadUInt32LittleEndian(b.AsSpan(at));
    private static ushort U16(byte[] b, int at) => BinaryPrimitives.ReadUInt16LittleEndian(b.AsSpan(at));

    /// <summary>
    /// A working memory stream that only denies seeking, so the refusal can come from nothing else.
    /// </summary>
    private sealed class ForwardOnlyStream : MemoryStream
    {
        public override bool CanSeek => false;
    }
}
