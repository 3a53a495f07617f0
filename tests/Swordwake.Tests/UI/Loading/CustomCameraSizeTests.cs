/*
 * Checks that the camera's size is height / width / 2.1, first as plain arithmetic through SizeFor
 * and then on the loading scene's own camera after one frame.
 */
using global::Platform.Drawing;
using Utils.ScreenUtils;

namespace Swordwake.Tests.UI.Loading;

public sealed class CustomCameraSizeTests
{
    [Theory]
    [InlineData(1080, 1920, 0.847f)]
    [InlineData(1080, 2400, 1.058f)]
    [InlineData(1000, 1000, 0.476f)]
    [InlineData(270, 480, 0.8466f)] // the game's own screen
    public void The_size_is_height_over_width_over_two_point_one(int width, int height, float size)
    {
        Assert.Equal(size, CustomCameraSize.SizeFor(width, height), 3);
    }

    [Fact]
    public void The_loading_scene_camera_is_fitted_once_it_starts()
    {
        using var world = new LoadingWorld();
        var camera = world.Find<Camera>();
        // A size that the rule would not give, so the check passes only if the first frame
        // replaces it.
        camera.orthographicSize = 5f;

        world.Step();

        Assert.Equal(480f / 270f / 2.1f, camera.orthographicSize, 5);
        Assert.Same(camera, world.Find<CustomCameraSize>().camera);
    }
}
