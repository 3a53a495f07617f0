/*
 * Checks how the 270 x 480 picture is fitted into a window and how window points are mapped back
 * onto it. The first two tests cover the scale and offsets from Letterbox.For, whole for large
 * windows and fractional for small ones. The next two cover the mapping of points, which gives
 * null off the picture or, in the clamped form, the nearest edge. The last one joins the letterbox
 * to a camera and follows window points all the way to world units.
 */
using System.Numerics;
using Platform.Drawing;

namespace Swordwake.Tests.Platform.Drawing;

public sealed class LetterboxTests
{
    [Theory]
    // window -> whole scale and centring offsets
    [InlineData(270, 480, 1, 0, 0)]
    [InlineData(540, 960, 2, 0, 0)]
    [InlineData(541, 961, 2, 0, 0)]
    [InlineData(1280, 720, 1, 505, 120)]
    [InlineData(1920, 1080, 2, 690, 60)]
    [InlineData(2560, 1440, 3, 875, 0)]
    [InlineData(1080, 1920, 4, 0, 0)]
    public void WholeScaleThatFitsCentred(int windowWidth, int windowHeight, int scale, int offsetX, int offsetY)
    {
        // For 1280 x 720 the height allows 1.5 and the width 4.7, so the scale is 1 and the
        // offsets are (1280 - 270) / 2 = 505 and (720 - 480) / 2 = 120. An odd spare pixel, as in
        // 541 x 961, leaves the offset at 0.
        var box = Letterbox.For(windowWidth, windowHeight);

        Assert.Equal(scale, box.scale);
        Assert.Equal(offsetX, box.offsetX);
        Assert.Equal(offsetY, box.offsetY);
    }

    [Theory]
    [InlineData(300, 400)]
    [InlineData(200, 600)]
    [InlineData(269, 479)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void Too_small_windows_get_a_fractional_fit_with_nothing_cut_off(int windowWidth, int windowHeight)
    {
        var box = Letterbox.For(windowWidth, windowHeight);

        Assert.InRange(box.scale, 1e-6f, 0.9999f);
        Assert.True(box.offsetX >= 0 && box.offsetY >= 0);
        // A window of no size is measured as 1 x 1, so the picture keeps a scale above zero.
        var w = Math.Max(1, windowWidth);
        var h = Math.Max(1, windowHeight);
        Assert.True(box.offsetX + box.width <= w + 1e-3f, $"picture {box.width} wide at {box.offsetX} in {w}");
        Assert.True(box.offsetY + box.height <= h + 1e-3f, $"picture {box.height} high at {box.offsetY} in {h}");
        // It touches the window on the tight side.
        Assert.True(Math.Abs(box.width - w) < 1e-3f || Math.Abs(box.height - h) < 1e-3f);
    }

    [Theory]
    // window size, window point (y down) -> virtual point (y up from the bottom), or null outside
    [InlineData(540, 960, 0f, 0f, 0f, 480f)]
    [InlineData(540, 960, 270f, 480f, 135f, 240f)]
    [InlineData(540, 960, 539f, 959f, 269.5f, 0.5f)]
    [InlineData(540, 960, 540f, 10f, null, null)]
    [InlineData(540, 960, 10f, 960f, null, null)]
    [InlineData(540, 960, -1f, 10f, null, null)]
    [InlineData(1280, 720, 505f, 120f, 0f, 480f)]
    [InlineData(1280, 720, 640f, 360f, 135f, 240f)]
    [InlineData(1280, 720, 504f, 300f, null, null)]
    [InlineData(1280, 720, 775f, 300f, null, null)]
    [InlineData(1280, 720, 600f, 119f, null, null)]
    [InlineData(1280, 720, 600f, 600f, null, null)]
    [InlineData(1920, 1080, 690f, 1019f, 0f, 0.5f)]
    [InlineData(300, 400, 37f, 0f, 0f, 480f)]
    [InlineData(300, 400, 36f, 200f, null, null)]
    public void WindowPointsToVirtualPoints(int windowWidth, int windowHeight, float wx, float wy, float? vx, float? vy)
    {
        // For (690, 1019) in 1920 x 1080, scale 2 and offset 60 give (1019 - 60) / 2 = 479.5 from
        // the top, which is 0.5 from the bottom. The left and top edges belong to the picture,
        // while the right and bottom ones, such as 505 + 270 = 775, are already outside.
        var point = Letterbox.For(windowWidth, windowHeight).WindowToScreen(wx, wy);

        if (vx is null)
        {
            Assert.Null(point);
            return;
        }
        Assert.NotNull(point);
        Assert.Equal(vx.Value, point.Value.X, 1e-3f);
        // The rows leave out both values or neither, so vy is set whenever vx is.
        Assert.Equal(vy!.Value, point.Value.Y, 1e-3f);
    }

    [Theory]
    // points off the picture are pulled onto its edge; points on it are unchanged
    [InlineData(1280, 720, 0f, 0f, 0f, 480f)]
    [InlineData(1280, 720, 2000f, 2000f, 270f, 0f)]
    [InlineData(540, 960, -50f, 400f, 0f, 280f)]
    [InlineData(1280, 720, 640f, 360f, 135f, 240f)]
    public void ClampedPointsStayOnThePicture(int windowWidth, int windowHeight, float wx, float wy, float vx, float vy)
    {
        var point = Letterbox.For(windowWidth, windowHeight).WindowToScreenClamped(wx, wy);

        Assert.Equal(vx, point.X, 0.01f);
        Assert.Equal(vy, point.Y, 0.01f);
        // Clamped points stop just short of the right and bottom edges, so that they still count
        // as on the picture; the tolerance above lets them match 270 and 0.
        Assert.InRange(point.X, 0f, 269.999f);
        Assert.InRange(point.Y, 0.001f, 480f);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(300, 400)]
    [InlineData(1000, 1000)]
    public void Window_centre_is_the_world_origin_and_the_picture_top_is_the_camera_edge(int windowWidth, int windowHeight)
    {
        var f = new CameraFixture();
        f.Engine.Screen.Window = Letterbox.For(windowWidth, windowHeight);
        var box = f.Engine.Screen.Window;

        var centre = f.Camera.ScreenToWorldPoint(ToVector3(box.WindowToScreen(windowWidth / 2f, windowHeight / 2f)));
        // The window row at offsetY is the picture's first, 240 pixels above its middle: 240 /
        // 283.5 = 0.84656 units.
        var top = f.Camera.ScreenToWorldPoint(ToVector3(box.WindowToScreen(windowWidth / 2f, box.offsetY)));

        // Half a window pixel of rounding in the centring is allowed.
        var slack = 0.5f / box.scale / f.Camera.PixelsPerUnit + 1e-4f;
        // In 300 x 400 the scale is 0.8333 and the offset 37.5 becomes 37, so the centre is off by
        // 0.5 / 0.8333 = 0.6 virtual pixels, about 0.002 units.
        Assert.Equal(0f, centre.X, slack);
        Assert.Equal(0f, centre.Y, slack);
        // Needs no such slack, because the point was taken from the offset itself.
        Assert.Equal(0.84656f, top.Y, 1e-4f);
    }

    private static Vector3 ToVector3(Vector2? point)
    {
        // A point off the picture comes back as null and fails the test here, before its value is
        // read.
        Assert.NotNull(point);
        return new Vector3(point.Value, 0);
    }
}
