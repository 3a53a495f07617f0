using System.Numerics;
using Game.Fxs;
using global::Platform.Drawing;
using global::Platform.Effects;
using global::Platform.Engine;
using Swordwake.Tests.Platform.Core;

namespace Swordwake.Tests.Game.Effects;

[Collection("GameScene")]
public sealed class FxManagerTests
{
    public static TheoryData<string, float, float, float> Shakes() => new()
    {
        { nameof(FxManager.ShakeCamera), 2.5f, 2f, 0.0375f },
        { nameof(FxManager.ShakeCameraSpecialAttack), 5f, 5f, 0.09f },
    };

    [Theory]
    [MemberData(nameof(Shakes))]
    public void Each_shake_hands_its_preset_to_the_cameras_shaker_and_moves_the_camera_up_and_down_only(
        string shake, float magnitude, float roughness, float vertical)
    {
        var engine = TestWorld.New();
        var camera = new GameObject(engine, "Main Camera").AddComponent<Camera>();
        var manager = new GameObject(engine, "Fx Manager").AddComponent<FxManager>();
        try
        {
            engine.Run(1);
            if (shake == nameof(FxManager.ShakeCamera)) manager.ShakeCamera();
            else manager.ShakeCameraSpecialAttack();

            var shaker = camera.GetComponent<CameraShaker>()!;
            var given = Assert.Single(shaker.Shakes);
            Assert.Equal((magnitude, roughness, 0.1f, 0.1f), (given.Magnitude, given.Roughness, given.FadeInTime, given.FadeOutTime));
            Assert.Equal(new Vector3(0f, vertical, 0f), given.PositionInfluence);
            Assert.Equal(Vector3.Zero, given.RotationInfluence);

            var moved = false;
            for (var i = 0; i < 10; i++)
            {
                engine.Run(1);
                Assert.Equal(0f, camera.shakeOffset.X);
                Assert.Equal(0f, camera.shakeRotation);
                moved |= camera.shakeOffset.Y != 0f;
            }
            Assert.True(moved);
        }
        finally
        {
            Component.Destroy(manager.gameObject);
            engine.Run(1);
        }
    }
}
