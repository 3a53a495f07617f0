using System.Numerics;

namespace Platform.Drawing;

/// <summary>
/// One textured quad in virtual-screen pixels (y down from the top-left). The quad's corner that shows
/// the source rectangle's top-left is <see cref="origin"/>; <see cref="axisX"/> runs along the source's
/// width and <see cref="axisY"/> down its height, so mirrors and turns are just other axes.
/// </summary>
public struct DrawCommand
{
    public Texture2D texture;
    public RectInt source;
    public Vector2 origin;
    public Vector2 axisX;
    public Vector2 axisY;
    public Color32 tint;
    /// <summary>Fill the picture's shape with the tint instead of its own colours.</summary>
    public bool flat;
    /// <summary>Only pixels inside <see cref="clip"/> (virtual pixels, y down) are drawn.</summary>
    public bool hasClip;
    public RectInt clip;

    /// <summary>An axis-aligned quad: the common case for UI and unturned sprites.</summary>
    public static DrawCommand Aligned(Texture2D texture, RectInt source, float x, float y, float width, float height, Color32 tint) => new()
    {
        texture = texture,
        source = source,
        origin = new Vector2(x, y),
        axisX = new Vector2(width, 0),
        axisY = new Vector2(0, height),
        tint = tint,
    };
}

/// <summary>What one frame draws, in order: a clear colour, then quads back to front. Reused every frame.</summary>
public sealed class RenderList
{
    private DrawCommand[] items = new DrawCommand[256];

    public Color32 clearColor;
    public int Count { get; private set; }

    public ref DrawCommand this[int index] => ref items[index];

    public ReadOnlySpan<DrawCommand> Items => items.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public void Add(in DrawCommand command)
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[Count++] = command;
    }
}
