/*
 * Runs a scene through SoftwareScreenCapture and checks the frame, once by way of a PNG file asked
 * for through the application and once straight from RenderFrame. CameraFixture supplies the
 * engine, the camera and the sprites. A sprite at the world's origin with pivot (0, 1) has its top
 * left corner at pixel (135, 240), the middle of the 270 x 480 picture, and the pixel indexes are
 * built on that.
 */
using System.Numerics;
using Platform.Drawing;
using Platform.Services;

namespace Swordwake.Tests.Platform.Drawing;

public sealed class SoftwareScreenCaptureTests
{
    [Fact]
    public void Capture_writes_the_current_frame_into_a_new_folder()
    {
        var f = new CameraFixture();
        var texture = TestPictures.Distinct(6, 4);
        f.AddSprite("hero", texture, new Vector2(0f, 1f), Vector3.Zero);
        var capture = new SoftwareScreenCapture(f.Engine);
        // CaptureScreenshot goes through this property, so it has to be set before the call.
        f.Engine.Application.ScreenCapture = capture;
        var folder = Directory.CreateTempSubdirectory("swordwake-shot-");
        try
        {
            // Neither subfolder exists yet, so the capture has to create both.
            var path = Path.Combine(folder.FullName, "not", "there", "yet.png");

            Assert.True(f.Engine.Application.CaptureScreenshot(path));

            var image = PngTestDecoder.Decode(File.ReadAllBytes(path));
            Assert.Equal(270, image.Width);
            Assert.Equal(480, image.Height);
            Assert.Equal(capture.Renderer.Pixels, image.Pixels);
            Assert.Equal(f.Camera.backgroundColor.ToColor32(), image.Pixels[0]);
            for (var y = 0; y < 4; y++)
                for (var x = 0; x < 6; x++)
                    Assert.Equal(TestPictures.Texel(x, y), image.Pixels[(240 + y) * 270 + 135 + x]);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void Each_capture_shows_the_scene_as_it_is_then()
    {
        var f = new CameraFixture();
        var sprite = f.AddSprite("hero", TestPictures.Solid(2, 2, Color32.White), new Vector2(0f, 1f), Vector3.Zero);
        var capture = new SoftwareScreenCapture(f.Engine);

        // Cloned so the second RenderFrame cannot alter the frame being compared.
        var first = (Color32[])capture.RenderFrame().Clone();
        sprite.transform.position = new Vector3(0.1f, 0, 0);
        var second = capture.RenderFrame();

        Assert.Equal(Color32.White, first[240 * 270 + 135]);
        Assert.NotEqual(Color32.White, second[240 * 270 + 135]);
        // The move of 0.1 units is expected to show 28 pixels further right. The sprite is two
        // pixels wide, so its left edge may fall on column 162 or 163.
        Assert.Equal(Color32.White, second[240 * 270 + 135 + 28]);
    }
}
