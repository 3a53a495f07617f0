using Platform.Drawing;

namespace Platform.UI;

/// <summary>
/// What graphics draw into while the UI is collected: the frame's list, the clip of the masks above,
/// and helpers that turn bottom-left pixel rectangles into whole-pixel, y-down draw commands.
/// </summary>
internal sealed class UIDrawContext
{
    public UIDrawContext(UISystem ui, Texture2D white, int screenWidth, int screenHeight)
    {
        UI = ui;
        White = white;
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
    }

    public UISystem UI { get; }
    /// <summary>A 1x1 white picture for plain rectangles and underlines.</summary>
    public Texture2D White { get; }
    public int ScreenWidth { get; }
    public int ScreenHeight { get; }
    public RenderList? List { get; set; }
    public UIClip Clip { get; set; }

    public static readonly RectInt WhiteSource = new(0, 0, 1, 1);

    /// <summary>A quad from whole-pixel edges (y up); empty or fully clipped quads add nothing.</summary>
    public void AddPixels(Texture2D texture, RectInt source, int xMin, int yMin, int xMax, int yMax, Color32 tint)
    {
        if (xMax <= xMin || yMax <= yMin || source.width <= 0 || source.height <= 0 || tint.a == 0 || List is null) return;
        var yDown = ScreenHeight - yMax;
        var w = xMax - xMin;
        var h = yMax - yMin;
        var clip = Clip;
        if (clip.Active && (clip.IsEmpty || !clip.Overlaps(xMin, yDown, w, h, ScreenHeight))) return;
        var command = DrawCommand.Aligned(texture, source, xMin, yDown, w, h, tint);
        if (clip.Active)
        {
            command.hasClip = true;
            command.clip = clip.ToDrawClip(ScreenHeight);
        }
        List.Add(command);
    }

    /// <summary>A quad from a float rectangle (y up), its edges rounded to whole pixels.</summary>
    public void AddRect(Texture2D texture, RectInt source, Rect screenRect, Color32 tint) =>
        AddPixels(texture, source, UIPixels.Round(screenRect.xMin), UIPixels.Round(screenRect.yMin),
            UIPixels.Round(screenRect.xMax), UIPixels.Round(screenRect.yMax), tint);

    public static Color32 Tint(Color color, Color stateTint, float alpha)
    {
        var c = color * stateTint;
        c.a *= alpha;
        return c.ToColor32();
    }
}
