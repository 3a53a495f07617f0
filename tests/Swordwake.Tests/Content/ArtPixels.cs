using Platform.Drawing;

namespace Swordwake.Tests.Content;

/// <summary>Reads a sprite's own pixels: where it is drawn, measured from its pivot.</summary>
internal static class ArtPixels
{
    public static Color32 At(Sprite sprite, int x, int y) => sprite.texture.GetPixel(sprite.rect.x + x, sprite.rect.y + y);

    public static bool Opaque(Sprite sprite, int x, int y) => At(sprite, x, y).a > 0;

    /// <summary>The drawn part of the sprite: first and last opaque column and row (rows from the top), or null when blank.</summary>
    public static (int left, int top, int right, int bottom)? Bounds(Sprite sprite)
    {
        int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
        for (var y = 0; y < sprite.rect.height; y++)
        for (var x = 0; x < sprite.rect.width; x++)
        {
            if (!Opaque(sprite, x, y)) continue;
            left = Math.Min(left, x);
            right = Math.Max(right, x);
            top = Math.Min(top, y);
            bottom = Math.Max(bottom, y);
        }
        return right < 0 ? null : (left, top, right, bottom);
    }

    /// <summary>How far the drawing reaches to each side of the pivot, in pixels.</summary>
    public static (int behindLeft, int aheadRight) Reach(Sprite sprite)
    {
        var (left, _, right, _) = Bounds(sprite) ?? throw new InvalidOperationException($"{sprite.name} is blank");
        var pivotX = sprite.pivot.X * sprite.rect.width;
        return ((int)MathF.Round(pivotX - left), (int)MathF.Round(right + 1 - pivotX));
    }
}
