using Platform.Drawing;

namespace Swordwake.Desktop;

/// <summary>Where the window reads a texture's texels from: its own pixels, or the card's copy once it let them go.</summary>
internal interface ITexelSource
{
    /// <summary>Copies <paramref name="region"/> (inside the texture) into <paramref name="into"/>, rows from the top.</summary>
    void CopyTexels(Texture2D texture, RectInt region, Span<Color32> into);
}
