using Platform.Drawing;

namespace Platform.UI;

/// <summary>
/// One character of a bitmap font: its picture in the font's texture (rows from the top), how far the
/// pen moves after it (the font's spacing included), and where the picture sits relative to the pen
/// and the top of the line.
/// </summary>
public readonly record struct BitmapGlyph(RectInt source, int advance, int offsetX = 0, int offsetY = 0)
{
    /// <summary>False for blanks such as the space: they move the pen but draw nothing.</summary>
    public bool hasInk => source.width > 0 && source.height > 0;
}
