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

    /// <summary>The window fills the monitor; the game's options set it and the window host follows it (and F11).</summary>
    public bool Fullscreen { get; set; }

    /// <summary>Only whole scales: small windows show the picture at 1x instead of a sharp fractional scale.</summary>
    public bool WholeScaleOnly { get; set; }
}

/// <summary>
/// Places the virtual screen in a window, centred: the largest whole scale that fits (at least 1).
/// Windows too small for whole scaling get a fractional fit instead so nothing is cut off. With
/// <paramref name="wholeOnly"/> false, a window where only 1x fits whole (720 or 768 lines) gets the
/// largest fractional scale instead, which the host draws with sharp edges.
/// </summary>
public readonly record struct Letterbox(int windowWidth, int windowHeight, float scale, float offsetX, float offsetY)
{
    public static Letterbox For(int windowWidth, int windowHeight, bool wholeOnly = true)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        var fit = MathF.Min((float)windowWidth / ScreenInfo.VirtualWidth, (float)windowHeight / ScreenInfo.VirtualHeight);
        var scale = fit >= 2f || (fit >= 1f && wholeOnly) ? MathF.Floor(fit) : fit;
        var w = ScreenInfo.VirtualWidth * scale;
        var h = ScreenInfo.VirtualHeight * scale;
        return new Letterbox(windowWidth, windowHeight, scale, MathF.Floor((windowWidth - w) / 2f), MathF.Floor((windowHeight - h) / 2f));
    }

    /// <summary>The scale is a whole number: the picture is copied pixel for pixel.</summary>
    public bool IsWhole => scale >= 1f && MathF.Floor(scale) == scale;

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
