/*
 * Steps an engine at 60 ticks a second and watches what CameraShaker does to the camera. World
 * builds the engine with a camera and a shaker on one object, and Bump starts a standard shake on
 * it. Each Tick moves the shakes on in game time, and the shaker writes the sum of their offsets
 * to the camera's shakeOffset and shakeRotation. A shake is its noise times magnitude, influence
 * and fade, so tests divide those factors out to look at the noise alone.
 */
using System.Numerics;
using Platform.Drawing;
using Platform.Effects;
using Platform.Engine;

namespace Swordwake.Tests.Platform.Effects;

public class CameraShakerTests
{
    private const double Dt = 1 / 60.0;

    private static (Engine engine, Camera camera, CameraShaker shaker) World(int seed = 0)
    {
        var engine = new Engine(new Logger(null, capture: true));
        var go = new GameObject(engine, "camera");
        var camera = go.AddComponent<Camera>();
        var shaker = go.AddComponent<CameraShaker>();
        // Set before a shake is started or a tick is run, so the whole test runs on this seed.
        shaker.seed = seed;
        return (engine, camera, shaker);
    }

    /// <summary>
    /// The two vectors are the influences: they scale the noise for position on X and Y and for
    /// rotation about Z.
    /// </summary>
    private static CameraShakeInstance Bump(CameraShaker shaker, float magnitude = 2.5f, float roughness = 2f, float fadeIn = 0.1f, float fadeOut = 0.1f) =>
        shaker.ShakeOnce(magnitude, roughness, fadeIn, fadeOut, new Vector3(0.01f, 0.0375f, 0f), new Vector3(0f, 0f, 3f));

    [Fact]
    public void Offsets_are_zero_before_and_exactly_zero_after_a_shake()
    {
        var (engine, camera, shaker) = World();
        for (var i = 0; i < 5; i++) engine.Tick(Dt);
        Assert.Equal(Vector3.Zero, camera.shakeOffset);
        Assert.Equal(0f, camera.shakeRotation);

        var shake = Bump(shaker);
        var moved = false;
        var frames = 0;
        // The limit of 100 frames turns a shake that never ends into a failed test instead of a
        // hang.
        while (!shake.IsDone && frames < 100)
        {
            engine.Tick(Dt);
            frames++;
            moved |= camera.shakeOffset != Vector3.Zero;
        }

        Assert.True(moved);
        // Each 0.1 s is six ticks, twelve in all; the thirteenth allows for float error in the
        // summed time.
        Assert.InRange(frames, 12, 13); // 0.1 s in, 0.1 s out
        // The first pass looks at the very tick that finished the shake, before another Tick could
        // tidy up; the later passes prove that the offsets stay at zero.
        for (var i = 0; i < 5; i++)
        {
            Assert.Equal(Vector3.Zero, camera.shakeOffset);
            Assert.Equal(0f, camera.shakeRotation);
            engine.Tick(Dt);
        }
        Assert.Equal(0, shaker.ShakeCount);
    }

    [Theory]
    [InlineData(2.5f, 2f)]
    [InlineData(5f, 5f)]
    [InlineData(1f, 20f)]
    public void Offset_stays_within_magnitude_times_influence_times_fade(float magnitude, float roughness)
    {
        var (engine, camera, shaker) = World(seed: 7);
        var shake = shaker.ShakeOnce(magnitude, roughness, 0.5f, 0.5f, new Vector3(0.02f, 0.09f, 0f), new Vector3(0f, 0f, 4f));
        var largest = 0f;
        // The shake lasts 60 ticks, so the last ten check that the offset stays at zero, within
        // the slack, once the fade is gone.
        for (var i = 0; i < 70; i++)
        {
            engine.Tick(Dt);
            var strength = magnitude * shake.CurrentFade + 1e-5f;
            Assert.InRange(camera.shakeOffset.X, -0.02f * strength, 0.02f * strength);
            Assert.InRange(camera.shakeOffset.Y, -0.09f * strength, 0.09f * strength);
            Assert.Equal(0f, camera.shakeOffset.Z);
            Assert.InRange(camera.shakeRotation, -4f * strength, 4f * strength);
            // Kept as a share of the largest possible Y offset. Without the check after the loop,
            // a shake that never moved would meet every bound.
            largest = Math.Max(largest, Math.Abs(camera.shakeOffset.Y) / (0.09f * magnitude));
        }
        Assert.True(largest > 0.1f, $"the shake barely moved: {largest}");
    }

    [Fact]
    public void Fade_grows_over_the_fade_in_then_dies_over_the_fade_out()
    {
        var (engine, _, shaker) = World();
        var shake = Bump(shaker, fadeIn: 0.2f, fadeOut: 0.3f);
        var fades = new List<float>();
        while (!shake.IsDone && fades.Count < 100)
        {
            engine.Tick(Dt);
            fades.Add(shake.CurrentFade);
        }

        var peak = fades.IndexOf(fades.Max());
        // Twelve ticks make up 0.2 s, and the twelfth has index 11. One extra tick is allowed for
        // float error.
        Assert.InRange(peak, 11, 12);  // 0.2 s
        Assert.InRange(fades.Count, 30, 31); // 0.5 s
        // Strictly rising up to the peak and strictly falling after it, so a plateau on either
        // side fails.
        for (var i = 1; i <= peak; i++) Assert.True(fades[i] > fades[i - 1]);
        for (var i = peak + 1; i < fades.Count; i++) Assert.True(fades[i] < fades[i - 1]);
        Assert.Equal(0f, fades[^1]);
    }

    [Fact]
    public void Two_shakes_add_up()
    {
        var (engine, camera, shaker) = World();
        var one = Bump(shaker);
        var two = shaker.ShakeOnce(5f, 5f, 0.1f, 0.3f, new Vector3(0f, 0.09f, 0f), new Vector3(0f, 0f, 1f));
        var differed = false;
        // Thirty ticks are 0.5 s, longer than the second shake's 0.4 s, so the sum is also checked
        // while one shake is over and the other still runs.
        for (var i = 0; i < 30; i++)
        {
            engine.Tick(Dt);
            Assert.Equal(one.PositionOffset + two.PositionOffset, camera.shakeOffset);
            Assert.Equal(one.RotationOffset.Z + two.RotationOffset.Z, camera.shakeRotation);
            // Dividing by influence and magnitude leaves noise times fade. If both shakes moved
            // alike the sum would prove little, so they have to differ at least once.
            differed |= !one.IsDone && one.PositionOffset.Y / 0.0375f / 2.5f != two.PositionOffset.Y / 0.09f / 5f;
        }
        Assert.True(differed);
        Assert.True(one.IsDone && two.IsDone);
    }

    [Fact]
    public void Shakes_follow_game_time_and_the_seed()
    {
        var (first, firstCamera, firstShaker) = World(seed: 3);
        var (second, secondCamera, secondShaker) = World(seed: 3);
        // With the time scale at zero the fifty ticks below must not advance the shake at all.
        first.Time.timeScale = 0f;
        var paused = Bump(firstShaker);
        Bump(secondShaker);
        for (var i = 0; i < 50; i++) first.Tick(Dt);
        Assert.Equal(CameraShakeState.FadingIn, paused.CurrentState);
        Assert.Equal(Vector3.Zero, firstCamera.shakeOffset);

        first.Time.timeScale = 1f;
        for (var i = 0; i < 10; i++)
        {
            first.Tick(Dt);
            second.Tick(Dt);
            // The second world was never ticked before this loop. Equal offsets therefore show
            // that the paused ticks left no trace and that one seed gives one movement.
            Assert.Equal(secondCamera.shakeOffset, firstCamera.shakeOffset);
        }
    }

    [Fact]
    public void Rougher_shakes_move_faster()
    {
        var (engine, _, shaker) = World();
        // With no fade-in and a fade-out of ten seconds, the fade stays near 1 over the sixty
        // ticks, so dividing by it is harmless.
        var calm = Bump(shaker, magnitude: 1f, roughness: 1f, fadeIn: 0f, fadeOut: 10f);
        var rough = Bump(shaker, magnitude: 1f, roughness: 10f, fadeIn: 0f, fadeOut: 10f);
        float calmTravel = 0f, roughTravel = 0f, calmLast = 0f, roughLast = 0f;
        for (var i = 0; i < 60; i++)
        {
            engine.Tick(Dt);
            // Noise values with the fade divided out.
            var c = calm.PositionOffset.Y / calm.CurrentFade;
            var r = rough.PositionOffset.Y / rough.CurrentFade;
            // The first tick has no earlier value to measure from.
            if (i > 0)
            {
                calmTravel += Math.Abs(c - calmLast);
                roughTravel += Math.Abs(r - roughLast);
            }
            calmLast = c;
            roughLast = r;
        }
        // Both shakes have the same influence and magnitude, so the travelled distances compare
        // directly. Roughness is ten times higher, and three times the travel is asked for, which
        // leaves room for chance in the noise.
        Assert.True(roughTravel > 3f * calmTravel, $"rough {roughTravel}, calm {calmTravel}");
    }

    [Fact]
    public void Shake_moves_smoothly_from_frame_to_frame()
    {
        var (engine, _, shaker) = World(seed: 11);
        var shake = Bump(shaker, magnitude: 1f, roughness: 2f, fadeIn: 0f, fadeOut: 10f);
        // NaN marks that no earlier value exists, so the first tick gives no step.
        var last = float.NaN;
        var largestStep = 0f;
        for (var i = 0; i < 120; i++)
        {
            engine.Tick(Dt);
            var n = shake.PositionOffset.Y / 0.0375f / shake.CurrentFade;
            if (!float.IsNaN(last)) largestStep = Math.Max(largestStep, Math.Abs(n - last));
            last = n;
        }
        // Roughness 2 passes 16 noise points a second; eased noise changes by at most 3 per point.
        Assert.InRange(largestStep, 1e-3f, 3f * 16f / 60f);
    }

    [Fact]
    public void Fading_out_early_ends_the_shake_sooner()
    {
        var (engine, camera, shaker) = World();
        var shake = Bump(shaker, fadeIn: 0.1f, fadeOut: 2f);
        // Ten ticks pass the six of the fade-in, so the shake is already on its two-second
        // fade-out, which would take about 120 ticks.
        for (var i = 0; i < 10; i++) engine.Tick(Dt);
        shake.StartFadeOut(0.1f);
        Assert.Equal(CameraShakeState.FadingOut, shake.CurrentState);
        // The new fade-out of 0.1 s needs six ticks, and the seventh allows for float error.
        for (var i = 0; i < 7; i++) engine.Tick(Dt);
        Assert.True(shake.IsDone);
        Assert.Equal(Vector3.Zero, camera.shakeOffset);
    }
}
