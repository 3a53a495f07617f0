/*
 * Checks the camera shakes and the sword dust that FxManager plays. The shake tests build a bare
 * engine with just a camera and a manager, while the dust test strikes with the hero in the full
 * scene. The manager in charge is held in the static FxManager.Instance and a later one destroys
 * itself, so tests that build their own must remove it in a finally block.
 */
using System.Numerics;
using Game.Fxs;
using global::Platform.Animation;
using global::Platform.Drawing;
using global::Platform.Effects;
using global::Platform.Engine;
using Swordwake.Tests.Game.Scene;
using Swordwake.Tests.Platform.Core;

namespace Swordwake.Tests.Game.Effects;

public sealed class FxManagerTests
{
    /// <summary>
    /// Each row holds the method's name, then the magnitude, roughness and vertical influence
    /// expected of it. The test calls the special attack's shake for any name but ShakeCamera, so a
    /// third shake needs a branch there as well as a row.
    /// </summary>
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

            // The sideways offset and the rotation must be zero on all ten frames, but the
            // vertical one need only leave zero once, since a shake may pass through zero.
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
            // The extra frame lets the destruction take effect; a manager left alive would make
            // the next test's own one destroy itself.
            Component.Destroy(manager.gameObject);
            engine.Run(1);
        }
    }

    [Fact]
    public void A_second_manager_destroys_its_own_object_and_the_first_stays_in_charge()
    {
        var engine = TestWorld.New();
        new GameObject(engine, "Main Camera").AddComponent<Camera>();
        var first = new GameObject(engine, "Fx Manager").AddComponent<FxManager>();
        try
        {
            engine.Run(1);
            var second = new GameObject(engine, "Fx Manager 2").AddComponent<FxManager>();
            engine.Run(1);

            Assert.True(second.gameObject.IsDestroyed);
            Assert.Same(first, FxManager.Instance);
            // Shaking through the first manager shows that the second's removal has not cut it off
            // from the camera.
            first.ShakeCamera();
            Assert.Single(engine.MainCamera!.GetComponent<CameraShaker>()!.Shakes);
        }
        finally
        {
            Component.Destroy(first.gameObject);
            engine.Run(1);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Strikes_to_one_side_in_quick_succession_replay_that_sides_one_dust_from_its_start(bool right)
    {
        using var world = new GameSceneWorld(firstGamePlayed: true);
        world.StartRun();
        // With the waves off, the two OnAttack calls below are what raises the dust.
        world.Waves.enabled = false;
        var manager = FxManager.Instance!;
        // Swapped by side, so the same checks serve both strikes.
        var (dust, other) = right ? (manager.swordDustRight, manager.swordDustLeft) : (manager.swordDustLeft, manager.swordDustRight);
        var animator = dust.GetComponent<Animator>()!;
        var dustName = dust.gameObject.name;

        // The hero strikes to the right while its picture faces right.
        world.Hero.HeroSprite.flipX = right;
        world.Hero.OnAttack();
        world.Step(6);
        Assert.True(dust.gameObject.activeSelf);
        Assert.False(other.gameObject.activeSelf);
        var played = animator.GetCurrentAnimatorStateInfo(0).normalizedTime;
        // The dust must be well under way but not finished, or the comparison after the second
        // strike would prove nothing.
        Assert.InRange(played, 0.2f, 0.99f);

        // Set again so that the second strike goes to the same side, whatever the frames between
        // did to the facing.
        world.Hero.HeroSprite.flipX = right;
        world.Hero.OnAttack();
        world.Step();
        Assert.True(dust.gameObject.activeSelf);
        // If the first strike's dust had reached 0.4, a restarted one must be below 0.2 after one
        // frame, while one that simply went on would be past 0.4.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).normalizedTime < played / 2f,
            $"the dust went on at {animator.GetCurrentAnimatorStateInfo(0)}");
        // One Fx of that name means the second strike reused the object instead of adding another.
        Assert.Single(world.Engine.Behaviours.OfType<Fx>(), fx => fx.gameObject.name == dustName);

        // Its animation switches it off again at its end.
        world.RunUntil(() => !dust.gameObject.activeSelf, 30, "the dust to switch itself off");
        Assert.False(other.gameObject.activeSelf);
    }
}
