namespace Swordwake.Tests.Platform.UI;

using global::Platform.Drawing;
using global::Platform.UI;

/// <summary>
/// Holes with soft edges, drawn and read back pixel by pixel: a white shade over black shows the shade's
/// strength as the pixel's brightness (255 full shade, 0 a clear hole).
/// </summary>
public sealed class SoftHoleShadeTests
{
    private const int Height = 480;

    private static (UITestScene Scene, Holes Image) Shade(float radius, float feather, float join, params Rect[] holes)
    {
        var scene = new UITestScene();
        var canvas = scene.Canvas();
        var image = scene.Box(canvas.gameObject, "shade", 0, 0, 270, Height).gameObject.AddComponent<Holes>();
        image.color = new Color(1, 1, 1, 1);
        image.holeCornerRadius = radius;
        image.holeFeather = feather;
        image.holeJoin = join;
        image.Rects.AddRange(holes);
        return (scene, image);
    }

    private static SoftwareRenderer Draw(UITestScene scene)
    {
        var renderer = new SoftwareRenderer();
        renderer.Render(scene.Collect());
        return renderer;
    }

    /// <summary>The shade at a pixel given from the bottom-left, as the screen's rows run from the top.</summary>
    private static int ShadeAt(SoftwareRenderer picture, int x, int yUp) => picture.GetPixel(x, Height - 1 - yUp).r;

    [Theory]
    // corner radius, feather
    [InlineData(0f, 8f)]
    [InlineData(6f, 8f)]
    [InlineData(14f, 12f)]
    public void The_shade_fades_in_across_a_holes_edge_without_a_hard_step(float radius, float feather)
    {
        var (scene, _) = Shade(radius, feather, 0f, new Rect(100, 200, 60, 40));
        var picture = Draw(scene);

        var row = Enumerable.Range(70, 61).Select(x => ShadeAt(picture, x, 220)).ToList();

        Assert.Equal(255, row[0]);
        Assert.Equal(0, row[^1]);
        for (var i = 1; i < row.Count; i++)
            Assert.True(row[i] <= row[i - 1], $"the shade grows again at x {70 + i}: {string.Join(" ", row)}");
        var between = row.Where(v => v is > 0 and < 255).Distinct().Count();
        Assert.True(between >= feather / 2f, $"only {between} steps between shade and clear: {string.Join(" ", row)}");
    }

    [Fact]
    public void A_holes_corners_are_rounded_off_into_the_shade()
    {
        var (scene, _) = Shade(12f, 2f, 0f, new Rect(100, 200, 60, 40));
        var picture = Draw(scene);

        // Just inside each corner of the rectangle the shade stays; just inside the middle of an edge it is clear.
        foreach (var (x, y) in new[] { (100, 200), (159, 200), (100, 239), (159, 239) })
            Assert.True(ShadeAt(picture, x, y) > 200, $"corner pixel ({x}, {y}) shaded {ShadeAt(picture, x, y)}");
        foreach (var (x, y) in new[] { (130, 200), (130, 239), (101, 220), (158, 220) })
            Assert.True(ShadeAt(picture, x, y) < 128, $"edge pixel ({x}, {y}) shaded {ShadeAt(picture, x, y)}");
    }

    [Fact]
    public void Two_holes_of_different_heights_that_meet_flow_into_each_other_without_a_step()
    {
        // A lower, wider window with a taller one against its right side: a step at (120, 240) when cut hard.
        var lower = new Rect(60, 200, 60, 40);
        var taller = new Rect(120, 195, 30, 55);
        var (hardScene, _) = Shade(0f, 0f, 0f, lower, taller);
        var (softScene, _) = Shade(0f, 0f, 16f, lower, taller);
        var hard = Draw(hardScene);
        var soft = Draw(softScene);

        // In the step's inner corner, outside both windows.
        Assert.Equal(255, ShadeAt(hard, 117, 243));
        Assert.True(ShadeAt(soft, 117, 243) < 128, $"the inner corner is still shaded {ShadeAt(soft, 117, 243)}");
        // Far from the seam each window keeps its own edge.
        Assert.Equal(255, ShadeAt(soft, 70, 250));
        Assert.Equal(0, ShadeAt(soft, 80, 220));
        Assert.Equal(0, ShadeAt(soft, 135, 245));
    }

    [Fact]
    public void The_shade_is_even_away_from_the_holes_and_its_picture_is_redrawn_only_when_a_hole_moves()
    {
        var (scene, image) = Shade(10f, 8f, 12f, new Rect(100, 200, 60, 40));
        var picture = Draw(scene);
        foreach (var (x, y) in new[] { (0, 0), (269, 479), (50, 220), (200, 220), (130, 300), (130, 150) })
            Assert.Equal(255, ShadeAt(picture, x, y));

        var softTexture = scene.Collect().Items.ToArray().Select(c => c.texture).Single(t => t != scene.UI.WhiteTexture);
        var version = softTexture!.Version;
        scene.Collect();
        Assert.Equal(version, softTexture.Version);

        image.Rects[0] = new Rect(104, 200, 60, 40);
        scene.Collect();
        Assert.NotEqual(version, softTexture.Version);
        // Just past the old right edge, now inside the moved window.
        Assert.True(ShadeAt(Draw(scene), 163, 220) < ShadeAt(picture, 163, 220) - 100,
            $"shaded {ShadeAt(picture, 163, 220)} before the move and {ShadeAt(Draw(scene), 163, 220)} after");
    }

    private sealed class Holes : HoledImage
    {
        public List<Rect> Rects { get; } = new();

        protected override void GetHoles(List<Rect> into) => into.AddRange(Rects);
    }
}
