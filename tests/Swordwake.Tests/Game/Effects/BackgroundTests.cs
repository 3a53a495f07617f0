/*
 * Runs the game's scene one frame at a time in a fresh GameSceneWorld per test and checks which
 * scenery, weather, birds and lightning come of it. Most tests force a variant with UseBackground,
 * or draw one with GenerateBackground, then step and read the manager's sprites, weather objects
 * and ActiveColor. Birds are counted through the static bird pool and tied to a variant by their
 * tint. Times are written as frames, 60 to the second.
 */
using Game.Background;
using Game.Pooling;
using global::Platform.Drawing;
using global::Platform.Engine;
using Swordwake.Tests.Game.Pooling;
using Swordwake.Tests.Game.Scene;

namespace Swordwake.Tests.Game.Effects;

/// <summary>The scenery's variants, the flocks each one sends, the weather and the lightning, on the real scene.</summary>
public sealed class BackgroundTests
{
    /// <summary>
    /// The tints expected of the two sunny variants. They repeat the game's own values, so a new
    /// tint there has to be entered here too.
    /// </summary>
    private static readonly Color Green = new(0.3338376f, 0.5849056f, 0.4789863f, 1f);
    private static readonly Color Golden = new(0.6603774f, 0.54869f, 0.4828231f, 1f);

    /// <summary>
    /// Goes through the static GamePools.Instance, so a world must have been built before this is
    /// called.
    /// </summary>
    private static List<GameObject> BirdsOut(GameSceneWorld world) => PoolWorld.Out(GamePools.Instance!.birdPool);

    private static Color TintOf(GameObject bird) => bird.GetComponentInChildren<SpriteRenderer>()!.color;

    [Fact]
    public void The_first_flock_crosses_two_seconds_after_the_scene_wakes()
    {
        // The background's first choice at its wake already reaches the pools.
        using var world = new GameSceneWorld();
        var background = world.Game.backgroundManager;
        // A clear colour marks a variant that sends no birds, so this makes sure there is a flock
        // to wait for.
        Assert.NotEqual(Color.clear, background.ActiveColor);
        // The limit is 2 * 60 + 2 = 122 frames: two seconds and two frames to spare.
        world.RunUntil(() => BirdsOut(world).Count == 3, 2 * 60 + 2, "the first flock");
        Assert.All(BirdsOut(world), b => Assert.Equal(background.ActiveColor, TintOf(b)));
    }

    [Fact]
    public void Runs_of_different_seeds_do_not_all_open_on_the_same_scenery()
    {
        // Collects the variant each seed opens on. Sorted at the end, the set must be exactly the
        // two sunny ones, so eight equal openings fail, and so does a single opening on snow or
        // rain.
        var opened = new HashSet<int>();
        for (var seed = 1; seed <= 8; seed++)
        {
            // Disposed at the end of each pass, so the next world does not meet the pools and
            // managers this one reached through static instances.
            using var world = new GameSceneWorld(seed: seed);
            var background = world.Game.backgroundManager;
            Assert.False(background.rainParticles!.activeSelf);
            Assert.False(background.snowParticles!.activeSelf);
            opened.Add(background.BackgroundNumber);
        }
        Assert.Equal([BackgroundManager.GREEN_VARIANT, BackgroundManager.GOLDEN_VARIANT], opened.Order());
    }

    [Fact]
    public void A_new_background_takes_every_bird_back_stops_the_old_flocks_and_sends_its_own_two_seconds_later()
    {
        using var world = new GameSceneWorld();
        var background = world.Game.backgroundManager;
        background.UseBackground(BackgroundManager.GREEN_VARIANT);
        world.RunUntil(() => BirdsOut(world).Count == 3, 2 * 60 + 2, "a green flock");
        // Another second leaves green birds in flight and the green routine part way to its next
        // flock, so the change has both to clean up.
        world.Step(60);

        background.UseBackground(BackgroundManager.GOLDEN_VARIANT);
        // No frame has run since the change: the birds must be back by the time UseBackground
        // returns.
        Assert.Empty(BirdsOut(world));
        Assert.Equal(Golden, background.ActiveColor);
        // 118 frames without a bird, then at most 4 more until three are out: the golden flock is
        // due between frames 119 and 122, neither early nor late.
        world.Step(2 * 60 - 2);
        Assert.Empty(BirdsOut(world));
        world.RunUntil(() => BirdsOut(world).Count == 3, 4, "the first golden flock");

        // Past the mark where the green routine would have sent its next flock, only golden birds fly.
        for (var frame = 0; frame < 8 * 60; frame++)
        {
            world.Step();
            Assert.All(BirdsOut(world), b => Assert.Equal(Golden, TintOf(b)));
        }
        // A bird under the pool's parent is either out or ready, so the two counts must add up to
        // the children; one lost or handed back twice would upset the sum.
        Assert.Equal(GamePools.Instance!.birdPool.GetPooledObjects().childCount, BirdsOut(world).Count + GamePools.Instance.birdPool.ReadyCount);
    }

    [Fact]
    public void The_draw_yields_both_sunny_variants_about_equally_and_always_clears_the_weather()
    {
        using var world = new GameSceneWorld();
        var background = world.Game.backgroundManager;
        // With an even chance, 400 draws give 200 greens on average with a standard deviation of
        // sqrt(400 * 0.5 * 0.5) = 10, so five deviations make the 150 to 250 checked at the end.
        // Another count needs other bounds.
        const int draws = 400;
        var green = 0;
        for (var i = 0; i < draws; i++)
        {
            // Snow before even draws and rain before odd ones, so that the draw has weather to
            // clear when the particles are checked.
            background.UseBackground(i % 2 == 0 ? BackgroundManager.SNOW_VARIANT : BackgroundManager.RAIN_VARIANT);
            background.GenerateBackground();
            Assert.InRange(background.BackgroundNumber, BackgroundManager.GREEN_VARIANT, BackgroundManager.GOLDEN_VARIANT);
            Assert.False(background.rainParticles!.activeSelf);
            Assert.False(background.snowParticles!.activeSelf);
            Assert.Equal(background.BackgroundNumber == 0 ? Green : Golden, background.ActiveColor);
            Assert.Same(background.BackgroundNumber == 0 ? background.background1 : background.background2, background.background!.sprite);
            Assert.Same(background.BackgroundNumber == 0 ? background.foreground1 : background.foreground2, background.foreground!.sprite);
            if (background.BackgroundNumber == 0) green++;
        }
        // Five standard deviations either side of an even split.
        Assert.InRange(green, 150, 250);
    }

    [Theory]
    [InlineData(BackgroundManager.SNOW_VARIANT)]
    [InlineData(BackgroundManager.RAIN_VARIANT)]
    public void The_weather_variants_show_their_pictures_and_weather_and_send_no_birds(int variant)
    {
        using var world = new GameSceneWorld();
        var background = world.Game.backgroundManager;
        var snow = variant == BackgroundManager.SNOW_VARIANT;
        background.UseBackground(variant);

        Assert.Same(snow ? background.background3 : background.background4, background.background!.sprite);
        Assert.Same(snow ? background.foreground3 : background.foreground4, background.foreground!.sprite);
        Assert.Equal(snow, background.snowParticles!.activeSelf);
        Assert.Equal(!snow, background.rainParticles!.activeSelf);
        Assert.Equal(Color.clear, background.ActiveColor);
        // Twelve seconds is six times the delay before a first flock. It also covers the flock of
        // the sunny variant chosen at the wake, which UseBackground has to call off.
        world.Step(12 * 60);
        Assert.Empty(BirdsOut(world));
    }

    [Fact]
    public void Lightning_flashes_twice_over_the_rain_and_strikes_between_the_flashes()
    {
        using var world = new GameSceneWorld();
        var background = world.Game.backgroundManager;
        var bolt = global::Game.Fxs.FxManager.Instance!.thunder!;
        background.UseBackground(BackgroundManager.RAIN_VARIANT);
        world.Step(2);
        Assert.False(bolt.gameObject.activeSelf);

        background.Thunder();
        // Starts with the sprite as Thunder() leaves it, before any frame runs, so the first flash
        // has to show at once.
        var shown = new List<Sprite?> { background.background!.sprite };
        var struck = -1;
        for (var frame = 1; frame <= 20; frame++)
        {
            world.Step();
            // Adds a picture only when it differs from the last one, so the list holds the order
            // of the changes and not how long each stayed.
            if (shown[^1] != background.background.sprite) shown.Add(background.background.sprite);
            // Keeps the first frame with the bolt out; if it never comes, struck stays -1 and
            // fails the range below.
            if (struck < 0 && bolt.gameObject.activeSelf) struck = frame;
        }
        Assert.Equal([background.thunderBackground, background.background4, background.thunderBackground, background.background4], shown);
        Assert.InRange(struck, 1, 3);
        // The bolt's own animation puts it away again.
        world.Step(20);
        Assert.False(bolt.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(BackgroundManager.GREEN_VARIANT)]
    [InlineData(BackgroundManager.SNOW_VARIANT)]
    public void Without_rain_there_is_no_lightning(int variant)
    {
        using var world = new GameSceneWorld();
        var background = world.Game.backgroundManager;
        background.UseBackground(variant);
        var before = background.background!.sprite;

        background.Thunder();
        for (var frame = 0; frame < 20; frame++)
        {
            world.Step();
            // Compared on each of the 20 frames, the span in which the rain test sees both flashes
            // through, so even a brief flash is caught.
            Assert.Same(before, background.background.sprite);
            Assert.False(global::Game.Fxs.FxManager.Instance!.thunder!.gameObject.activeSelf);
        }
    }

    [Fact]
    public void A_new_choice_during_a_flash_is_not_painted_over_by_the_rain_sky()
    {
        using var world = new GameSceneWorld();
        var background = world.Game.backgroundManager;
        background.UseBackground(BackgroundManager.RAIN_VARIANT);
        background.Thunder();
        // One frame in, the flash sequence is still under way when the next choice is made.
        world.Step(1);

        background.UseBackground(BackgroundManager.GREEN_VARIANT);
        // Long enough for the rest of the sequence to have played, so a leftover step that put the
        // rain sky back would show in the sprite.
        world.Step(20);
        Assert.Same(background.background1, background.background!.sprite);
    }
}
