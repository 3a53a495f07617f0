using Platform.Drawing;

namespace Platform.UI;

/// <summary>
/// One laid-out character: where its picture goes in text pixels (from the rectangle's top-left,
/// y down, font scale applied), its cell for hit tests, and which character of the source it is.
/// </summary>
internal struct GlyphPlacement
{
    public RectInt source;
    public int x, y, width, height;
    /// <summary>The pen's position and advance: the character's cell, used by link hit tests and underlines.</summary>
    public int cellX, cellWidth;
    public int lineTop;
    public int line;
    public int charIndex;
    public bool ink;
}
