namespace Swordwake.Desktop;

/// <summary>
/// When the window gives the allocator's free pages back: once the start-up's pictures, sounds and shaders
/// are made, then about once a minute. Each trim runs on the thread pool, so no frame waits for it.
/// </summary>
internal sealed class NativeHeapTrims
{
    /// <summary>Frames shown before the first trim: past the loading scene and the first menu.</summary>
    public const int FirstAfterFrames = 600;

    /// <summary>Frames between two trims afterwards.</summary>
    public const int EveryFrames = 3600;

    private long framesShown;
    private int running;

    /// <summary>Whether this frame starts a trim.</summary>
    public static bool Due(long frame) => frame >= FirstAfterFrames && (frame - FirstAfterFrames) % EveryFrames == 0;

    public void FrameShown()
    {
        if (!Due(++framesShown) || Interlocked.Exchange(ref running, 1) == 1) return;
        ThreadPool.UnsafeQueueUserWorkItem(static trims =>
        {
            NativeHeap.GiveBackFreePages();
            Volatile.Write(ref trims.running, 0);
        }, this, preferLocal: false);
    }
}
