namespace Content.Art;

/// <summary>The hammer knight's extra parts, facing right: the storm's sparks, the slam's burst and the hammer lying on the ground.</summary>
public static class HeroHammerParts
{
    /// <summary>Light crackling about the raised hammer's head; the head fits between its third and twelfth rows.</summary>
    public static readonly string[] Sparks = PixelPicture.Rows("""
        z.....Y..........Y.....z
        .Y.....Y........Y.....Y.
        ..Y...Y..........Y...Y..
        ........................
        ........................
        ........................
        ........................
        ........................
        ........................
        ........................
        ........................
        ........................
        ..Y..................Y..
        .z....................z.
        """);

    /// <summary>The size of <see cref="Impact"/>; the hammer's head comes down on the middle of its bottom row.</summary>
    public const int ImpactWidth = 44;
    public const int ImpactHeight = 23;

    /// <summary>The ground bursting about the hammer's head: dust thrown out low on both sides, stones flung up, the shock in white arcs, the rush of the blow streaking above.</summary>
    public static string[] Impact()
    {
        var canvas = new PixelCanvas(ImpactWidth, ImpactHeight);
        const float middle = ImpactWidth / 2f;
        const float ground = ImpactHeight - 1;
        foreach (var side in new[] { -1f, 1f })
        {
            // Pale dust, drawn thin so that it is not ringed in ink like the solid things.
            foreach (var (x, r) in new[] { (7f, 2.3f), (11.5f, 3f), (16.5f, 2f) })
                canvas.Disc(middle + side * x - 0.5f, ground - r + 0.4f, r, 'q');
            for (var angle = 30f; angle <= 75f; angle += 3f)
            {
                var a = angle * MathF.PI / 180f;
                canvas.Dot(middle - 0.5f + side * 19f * MathF.Cos(a), ground - 1 - 16f * MathF.Sin(a), 'a');
            }
            canvas.Dot(middle - 0.5f + side * 9f, ground - 12f, 'N');
            canvas.Dot(middle - 0.5f + side * 13.5f, ground - 7f, 'n');
            canvas.Dot(middle - 0.5f + side * 5f, ground - 7f, 't');
            canvas.Dot(middle - 0.5f + side * 11f, ground - 15f, 'n');
            // The rush of the blow, streaking down above the head.
            for (var y = 0; y < 8; y++) canvas.Dot(middle - 0.5f + side * (side < 0 ? 4f : 3f), y + (side < 0 ? 1 : 0), 'a');
        }
        return canvas.ToRows();
    }

    /// <summary>The hammer lying on its side, head to the right.</summary>
    public static readonly string[] Fallen = new WeaponGrip().Hammer(0, 0, 1, 0).Build().Rows;
}
