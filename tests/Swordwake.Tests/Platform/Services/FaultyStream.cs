/*
 * Wraps the real stream of a file being written, so that a simulated kill can strike in the middle
 * of a write, at a flush or at the close. Steps are counted in the shared FaultyFileSystem, whose
 * Step returns true at the fatal step and throws on later ones.
 */
namespace Swordwake.Tests.Platform.Services;

/// <summary>A file being written through a <see cref="FaultyFileSystem"/>.</summary>
internal sealed class FaultyStream : Stream
{
    private readonly FaultyFileSystem files;

    public FaultyStream(FaultyFileSystem files, Stream inner)
    {
        this.files = files;
        Inner = inner;
    }

    public Stream Inner { get; }

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        if (files.Step())
        {
            // Half is rounded down: 5 bytes leave 2 in the file. The flush after it pushes them
            // out of the stream's buffer before the crash is thrown.
            Inner.Write(buffer[..(buffer.Length / 2)]);
            Inner.Flush();
            throw new SimulatedCrash(files.Steps);
        }
        Inner.Write(buffer);
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Flush()
    {
        if (files.Step()) throw new SimulatedCrash(files.Steps);
        Inner.Flush();
    }

    protected override void Dispose(bool disposing)
    {
        try
        {
            if (!disposing) return;
            // Read before Step is called, because Step throws once the process counts as dead, and
            // the real stream would then stay open.
            var killed = files.Killed;
            var fatal = !killed && files.Step();
            Inner.Dispose();
            if (killed || fatal) throw new SimulatedCrash(files.Steps);
        }
        finally
        {
            base.Dispose(disposing);
        }
    }

    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => Inner.Length;
    public override long Position { get => Inner.Position; set => throw new NotSupportedException(); }
    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
}
