using System.Numerics;

namespace Content.Art;

/// <summary>One named picture of the game, as rows of palette letters, and the point it is placed by.</summary>
public sealed record ArtPicture(string Name, string[] Rows, Vector2 Pivot)
{
    /// <summary>Bottom centre: characters stand on their feet.</summary>
    public static readonly Vector2 FeetPivot = new(0.5f, 0f);

    public static readonly Vector2 CentrePivot = new(0.5f, 0.5f);

    public static ArtPicture Standing(string name, PixelCanvas canvas) => new(name, canvas.ToRows(), FeetPivot);

    public static ArtPicture Centred(string name, string picture) => new(name, PixelPicture.Rows(picture), CentrePivot);

    public static ArtPicture Centred(string name, PixelCanvas canvas) => new(name, canvas.ToRows(), CentrePivot);
}
