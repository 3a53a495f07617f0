namespace Platform.UI;

/// <summary>Rounding to whole virtual pixels, the same way everywhere so edges of neighbours meet.</summary>
internal static class UIPixels
{
    public static int Round(float v) => (int)MathF.Floor(v + 0.5f);
}
