using Platform.Drawing;
using Raylib_cs;
using GameTexture = Platform.Drawing.Texture2D;
using GpuTexture = Raylib_cs.Texture2D;

namespace Swordwake.Desktop;

/// <summary>
/// The GPU copies of the game's textures, one per texture (an atlas stays one texture, so the batch
/// stays whole). A texture is uploaded when first drawn and again only when its version changes;
/// copies of throw-away textures not drawn for a while are let go so they do not pile up. Once uploaded, a
/// texture that can make its pixels again (an atlas) lets its own copy of them go and stays on the card: the
/// card's copy is the one drawn, and whoever needs texels from it later (a resampled piece, a silhouette) reads
/// them back from the card rather than have the atlas made again.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable, ITexelSource
{
    /// <summary>Frames a texture may go undrawn before its GPU copy is released.</summary>
    public const int IdleFrames = 600;

    private sealed class Entry
    {
        public required GameTexture Source;
        public GpuTexture Gpu;
        public int Version;
        public GpuTexture Silhouette;
        public int SilhouetteVersion = -1;
        public Color32[]? SilhouettePixels;
        public int LastUsed;
    }

    /// <summary>Pixels let go since the last collection, in bytes, that make one worth its pause.</summary>
    public const long CollectAfterReleasedBytes = 1024 * 1024;

    private readonly Dictionary<int, Entry> entries = new();
    private long releasedBytes;
    private bool collectDue;
    private readonly List<int> idle = new();
    private int frame;

    public int Count => entries.Count;

    /// <summary>The GPU texture showing <paramref name="texture"/> as it is now.</summary>
    public uint Get(GameTexture texture)
    {
        var entry = EntryFor(texture);
        if (entry.Version != texture.Version)
        {
            Raylib.UpdateTexture(entry.Gpu, texture.pixels);
            entry.Version = texture.Version;
            LetPixelsGo(texture);
        }
        return entry.Gpu.Id;
    }

    /// <summary>
    /// A white copy of the texture with its own alpha: tinted, it draws the picture's shape in the tint,
    /// the same as the flat-colour shader. Used only when that shader is not available.
    /// </summary>
    public uint GetSilhouette(GameTexture texture)
    {
        var entry = EntryFor(texture);
        if (entry.SilhouetteVersion == texture.Version) return entry.Silhouette.Id;
        var pixels = entry.SilhouettePixels ??= new Color32[texture.width * texture.height];
        CopyTexels(texture, new RectInt(0, 0, texture.width, texture.height), pixels);
        for (var i = 0; i < pixels.Length; i++) pixels[i] = new Color32(255, 255, 255, pixels[i].a);
        if (entry.SilhouetteVersion < 0) entry.Silhouette = Upload(pixels, texture.width, texture.height);
        else Raylib.UpdateTexture(entry.Silhouette, pixels);
        entry.SilhouetteVersion = texture.Version;
        return entry.Silhouette.Id;
    }

    /// <summary>
    /// Copies a region of the texture's texels: from its pixels while it has them, else from the card's copy
    /// (which stays up to date: a texture that lets its pixels go never changes).
    /// </summary>
    public void CopyTexels(GameTexture texture, RectInt region, Span<Color32> into)
    {
        if (texture.HasPixels || !entries.TryGetValue(texture.Id, out var entry))
        {
            TexelRegions.Copy(texture.pixels, texture.width, region, into);
            return;
        }
        if (TryReadBack(entry.Gpu, region, into)) return;
        // A driver that cannot read textures back: the pixels are made again this once, and let go again.
        TexelRegions.Copy(texture.pixels, texture.width, region, into);
        LetPixelsGo(texture);
    }

    /// <summary>Reads the card's copy (the whole texture: OpenGL 3.3 reads no less) and copies the region out of it.</summary>
    private static bool TryReadBack(GpuTexture gpu, RectInt region, Span<Color32> into)
    {
        var read = (Color32*)Rlgl.ReadTexturePixels(gpu.Id, gpu.Width, gpu.Height, PixelFormat.UncompressedR8G8B8A8);
        if (read == null) return false;
        try
        {
            TexelRegions.Copy(new ReadOnlySpan<Color32>(read, gpu.Width * gpu.Height), gpu.Width, region, into);
        }
        finally
        {
            Raylib.MemFree(read);
        }
        return true;
    }

    /// <summary>
    /// Once a frame, after drawing: hands the pixels let go this frame back to the system, and releases copies
    /// that have gone unused.
    /// </summary>
    public void EndFrame()
    {
        CollectReleasedPixels();
        frame++;
        if (frame % IdleFrames != 0) return;
        idle.Clear();
        // An atlas whose pixels were let go stays on the card: the game's own pictures come back, and making
        // them again would cost a stall and a full collection each time.
        foreach (var (id, entry) in entries)
            if (frame - entry.LastUsed > IdleFrames && entry.Source.HasPixels) idle.Add(id);
        foreach (var id in idle)
        {
            Release(entries[id]);
            entries.Remove(id);
        }
    }

    /// <summary>
    /// The pixels let go are large arrays, which only a full collection frees, and a steady game makes too little
    /// garbage ever to run one: once the game's atlases are first drawn (the menu coming in), the frame after
    /// that one pays for one compacting collection, so their memory does not stay resident for the whole session
    /// and the first frame with them is shown without the pause.
    /// </summary>
    private void CollectReleasedPixels()
    {
        if (collectDue)
        {
            collectDue = false;
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
        if (releasedBytes < CollectAfterReleasedBytes) return;
        releasedBytes = 0;
        collectDue = true;
    }

    private void LetPixelsGo(GameTexture texture)
    {
        if (!texture.HasPixels) return;
        texture.ReleasePixels();
        if (!texture.HasPixels) releasedBytes += (long)texture.width * texture.height * 4;
    }

    private Entry EntryFor(GameTexture texture)
    {
        if (!entries.TryGetValue(texture.Id, out var entry))
        {
            entry = new Entry { Source = texture, Gpu = Upload(texture.pixels, texture.width, texture.height), Version = texture.Version };
            entries.Add(texture.Id, entry);
            LetPixelsGo(texture);
        }
        entry.LastUsed = frame;
        return entry;
    }

    private static GpuTexture Upload(Color32[] pixels, int width, int height)
    {
        GpuTexture gpu;
        fixed (Color32* p = pixels)
        {
            // The array owns the memory: the image is only a view of it, never unloaded.
            var image = new Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(gpu, TextureFilter.Point);
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        return gpu;
    }

    private static void Release(Entry entry)
    {
        Raylib.UnloadTexture(entry.Gpu);
        if (entry.SilhouetteVersion >= 0) Raylib.UnloadTexture(entry.Silhouette);
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) Release(entry);
        entries.Clear();
    }
}
