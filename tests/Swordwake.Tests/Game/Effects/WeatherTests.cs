/*
 * Steps the snow and the rain on the real scene and follows their particles frame by frame. It
 * checks that they stay inside their area, start again at the top and stop dead when the time
 * scale is zero.
 */
using global::Platform.Engine;
using Swordwake.Tests.Game.Scene;
using Game.Background;

namespace Swordwake.Tests.Game.Effects;

public sealed class WeatherTests
{
    [Theory]
    [InlineData(BackgroundManager.SNOW_VARIANT)]
    [InlineData(BackgroundManager.RAIN_VARIANT)]
    public void Particles_keep_falling_through_their_area_and_stand_still_while_the_game_is_paused(int variant)
    {
        using var world = new GameSceneWorld();
        var background = world.Game.backgroundManager;
        background.UseBackground(variant);
        var weather = (variant == BackgroundManager.SNOW_VARIANT ? background.snowParticles : background.rainParticles)!
            .GetComponent<FallingParticles>()!;
        Assert.True(weather.Count > 20);
        var drops = Enumerable.Range(0, weather.Count).Select(i => weather.transform.GetChild(i)).ToList();

        // Long enough for every particle to reach the ground and start again at the top.
        var lowest = drops.ToDictionary(d => d, d => d.position.Y);
        var restarted = new HashSet<Transform>();
        // Lasts as long as the slowest particle needs for the full height: a height of 3 at speed
        // 0.5 gives 6 seconds, so 370 frames with the margin.
        for (var frame = 0; frame < 60 * (int)MathF.Ceiling((weather.top - weather.bottom) / weather.minFallSpeed) + 10; frame++)
        {
            world.Step();
            foreach (var d in drops)
            {
                var p = d.position;
                Assert.InRange(p.Y, weather.bottom, weather.top);
                Assert.InRange(p.X, weather.left - weather.swayWidth - 0.001f, weather.right + weather.swayWidth + 0.001f);
                // The dictionary holds the height from the frame before, so a rise can only be a
                // restart at the top.
                if (p.Y > lowest[d]) restarted.Add(d);
                lowest[d] = p.Y;
            }
        }
        Assert.Equal(drops.Count, restarted.Count);

        // Copied to a list now, because a lazy query would read the later positions and compare
        // them with themselves.
        var before = drops.Select(d => d.position).ToList();
        world.Engine.Time.timeScale = 0f;
        world.Step(30);
        Assert.Equal(before, drops.Select(d => d.position));
    }
}
