using Content.Feel;
using Swordwake.Tests.Game.Managers;
using global::Platform.Engine;

namespace Swordwake.Tests.Game.Feel;

/// <summary>The feel report's players: their taps reach the game through the real input path, at their rate and timing.</summary>
public sealed class FeelPlayerTests
{
    // Plays one frame with the player's hands before it; true when the game read a fresh press in that frame.
    /// <summary>A fight with the waves held back and one enemy standing in reach on the right.</summary>
    private static FightWorld FightWithOneEnemy(out TestEnemy enemy)
    {
        var world = new FightWorld();
        world.Waves.enabled = false;
        enemy = world.PlaceEnemy(0.3f);
        world.Run();
        world.BeginFight();
        return world;
    }

    private static bool Frame(FightWorld world, FeelPlayer player)
    {
        using (world.Engine.Enter()) player.Fight(world.Engine, world.Game);
        world.Run();
        return world.Engine.Input.GetMouseButtonDown(0);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(12)]
    [InlineData(15)]
    public void A_blind_tapper_taps_the_field_at_its_rate_and_the_hero_strikes(double rate)
    {
        using var world = new FightWorld();
        world.Waves.enabled = false;
        world.BeginFight();
        var tapper = new BlindTapper(rate);

        var presses = 0;
        var misses = new MissCounter();
        for (var frame = 0; frame < 240; frame++)
        {
            presses += Frame(world, tapper) ? 1 : 0;
            misses.Watch(world.Hero);
        }

        Assert.InRange(presses, (int)(rate * 4) - 1, (int)(rate * 4) + 1);
        Assert.Equal(presses, tapper.Taps);
        // Below the top band, so they are strikes: into an empty field, every one that is not kept for the end of a stumble misses.
        Assert.InRange(misses.Count, 1, presses);
    }

    [Fact]
    public void The_fallible_player_strikes_up_to_a_tenth_of_a_second_late_and_still_hits()
    {
        var delays = new List<int>();
        for (var seed = 1; seed <= 12; seed++)
        {
            using var world = FightWithOneEnemy(out var enemy);
            var player = new FalliblePlayer(new GameRandom(seed));

            var frame = 0;
            while (!Frame(world, player) && frame < 30) frame++;
            delays.Add(frame);
            world.RunUntil(() => enemy.Deaths == 1, 8);
            Assert.Equal(1, enemy.Deaths);
        }

        Assert.All(delays, d => Assert.InRange(d, 0, FalliblePlayer.MaxLateFrames));
        Assert.True(delays.Distinct().Count() > 2, $"every strike came as late: {string.Join(", ", delays)}");
    }

    [Fact]
    public void Now_and_then_the_fallible_player_wastes_a_tap_a_third_of_a_second_to_a_second_after_a_strike()
    {
        // A seed whose first strike is followed by a wasted tap: the player's draws are its lateness, then one in thirty.
        var seed = Enumerable.Range(1, 1000).First(s =>
        {
            var probe = new GameRandom(s);
            probe.Next(FalliblePlayer.MaxLateFrames + 1);
            return probe.Next(FalliblePlayer.StrikesPerWastedTap) == 0;
        });
        using var world = FightWithOneEnemy(out var enemy);
        var player = new FalliblePlayer(new GameRandom(seed));

        var presses = new List<int>();
        for (var frame = 0; frame < 90; frame++)
            if (Frame(world, player)) presses.Add(frame);

        Assert.Equal(1, enemy.Deaths);
        Assert.Equal(2, presses.Count);
        Assert.InRange(presses[1] - presses[0], FalliblePlayer.WastedTapMinFrames, FalliblePlayer.WastedTapMaxFrames + 1);
        Assert.Equal(1, player.WastedTaps);
    }
}
