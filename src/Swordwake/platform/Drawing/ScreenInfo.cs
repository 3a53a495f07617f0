namespace Platform.Drawing;

/// <summary>The virtual screen the game draws into: a fixed portrait picture scaled into the window.</summary>
public sealed class ScreenInfo
{
    public const int VirtualWidth = 270;
    public const int VirtualHeight = 480;

    public int width => VirtualWidth;
    public int height => VirtualHeight;

    /// <summary>Set by the host: where the virtual screen sits in the window.</summary>
    public Letterbox Window { get; set; } = Letterbox.For(VirtualWidth * 2, VirtualHeight * 2);
}

/// <summary>
/// Places the virtual screen in a window: the largest whole scale that fits (at least 1), centred.
/// Windows too small for whole scaling get a fractional fit instead so nothing is cut off.
/// </summary>
public readonly record struct Letterbox(int windowWidth, int windowHeight, float scale, float offsetX, float offsetY)
{
    public static Letterbox For(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        var fit = MathF.Min((float)windowWidth / ScreenInfo.VirtualWidth, (float)windowHeight / ScreenInfo.VirtualHeight);
        var scale = fit >= 1f ? MathF.Floor(fit) : fit;
        var w = ScreenInfo.VirtualWidth * scale;
        var h = ScreenInfo.VirtualHeight * scale;
        return new Letterbox(windowWidth, windowHeight, scale, MathF.Floor((windowWidth - w) / 2f), MathF.Floor((windowHeight - h) / 2f));
    }

    public float width => ScreenInfo.VirtualWidth * scale;
    public float height => ScreenInfo.VirtualHeight * scale;

    /// <summary>Window pixel (y down) to virtual-screen point (y up from the bottom); null outside the picture.</summary>
    public System.Numerics.Vector2? WindowToScreen(float wx, float wy)
    {
        var vx = (wx - offsetX) / scale;
        var vyDown = (wy - offsetY) / scale;
        if (vx < 0 || vyDown < 0 || vx >= ScreenInfo.VirtualWidth || vyDown >= ScreenInfo.VirtualHeight) return null;
        return new System.Numerics.Vector2(vx, ScreenInfo.VirtualHeight - vyDown);
    }

    /// <summary>Like <see cref="WindowToScreen"/> but clamped to the picture's edge.</summary>
    public System.Numerics.Vector2 WindowToScreenClamped(float wx, float wy)
    {
        var vx = Math.Clamp((wx - offsetX) / scale, 0f, ScreenInfo.VirtualWidth - 0.001f);
        var vyDown = Math.Clamp((wy - offsetY) / scale, 0f, ScreenInfo.VirtualHeight - 0.001f);
        return new System.Numerics.Vector2(vx, ScreenInfo.VirtualHeight - vyDown);
    }
}
