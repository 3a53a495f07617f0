/*
 * Checks which waves WaveManager creates: their kind, their size, the side each enemy comes from
 * and the values a restart resets. ScriptedDraws feeds chosen numbers in and records the bounds of
 * each draw, so the tests can pin the order of the draws as well as their results. That order is
 * part of what is tested: an added, dropped or moved draw shifts every scripted value after it.
 * ComputeNumberOfEnemies is called directly where only the choice of the next wave matters.
 */
using Game.Managers;

namespace Swordwake.Tests.Game.Managers;

using Kind = WaveManager.EnemyType;

public sealed class WaveSequenceTests
{
    [Fact]
    public void The_first_wave_draws_its_kind_and_size_before_the_pacing()
    {
        // Queued before the world is built, because building it already draws the first wave. In
        // order: kind 1 (Archer), size 7, then fractions for the break, the upper bound and the
        // lower bound. Fraction 0 gives the low end, so the break is 1.0 and the lower bound
        // 0.165; one half gives 0.825, the middle of 0.8 to 0.85.
        var draws = new ScriptedDraws().Then(1, 7, 0, ScriptedDraws.Half, 0);
        using var world = new FightWorld(draws);

        Assert.Equal("0:2 5:11 R R R", draws.Describe());
        Assert.Equal((int)Kind.Archer, world.Waves.waveType);
        Assert.Equal(7, world.Waves.randomDivision);
        Assert.Equal(1.0f, world.Waves.timeBetweenWaves, 5);
        Assert.Equal(0.825f, world.Waves.maxRange, 5);
        Assert.Equal(0.165f, world.Waves.minRange, 5);
        Assert.Equal(0f, world.Waves.timeBetweenEnemies);
    }

    /// <summary>
    /// Uses the world's own random source, so it checks ranges over many restarts instead of exact
    /// values.
    /// </summary>
    [Fact]
    public void Every_restart_begins_a_knight_or_archer_wave_of_five_to_ten_with_fresh_pacing()
    {
        using var world = new FightWorld();
        for (var i = 0; i < 200; i++)
        {
            // A value outside the fresh range, so a restart that failed to draw it again would be
            // noticed.
            world.Waves.maxRange = 0.3f;
            world.Waves.RestartGame();

            Assert.InRange(world.Waves.waveType, (int)Kind.Knight, (int)Kind.Archer);
            Assert.InRange(world.Waves.randomDivision, 5, 10);
            Assert.InRange(world.Waves.timeBetweenWaves, 1.0f, 1.1f);
            Assert.InRange(world.Waves.maxRange, 0.8f, 0.85f);
            Assert.InRange(world.Waves.minRange, 0.165f, 0.175f);
        }
    }

    /// <summary>
    /// Seven is odd on purpose: the first wave ends on the right, so the eighth enemy must come
    /// from the left. If each wave started from the right again, the string would have two R in a
    /// row.
    /// </summary>
    [Fact]
    public void Sides_alternate_from_the_right_across_the_end_of_a_wave()
    {
        using var world = new FightWorld(new ScriptedDraws().Then(0, 7));
        world.Game.GameStarted = true;

        Assert.NotEqual(-1, world.RunUntil(() => world.EnemiesParent.childCount == 10, 600));

        var spawned = Enumerable.Range(0, 10).Select(i => world.EnemiesParent.GetChild(i)).ToList();
        var sides = string.Concat(spawned.Select(e => FightWorld.IsRightSide(e) ? 'R' : 'L'));
        Assert.Equal("RLRLRLRLRL", sides);
        Assert.All(spawned.Take(7), e => Assert.Equal("Knight", e.gameObject.name));
        // The fallback choice after a knight wave at a low score is an archer wave.
        Assert.All(spawned.Skip(7), e => Assert.Equal("Archer", e.gameObject.name));
    }

    /// <summary>
    /// One enemy has already come from the right, so without a reset the next would come from the
    /// left.
    /// </summary>
    [Fact]
    public void A_restart_sends_the_first_enemy_from_the_right_again()
    {
        using var world = new FightWorld(new ScriptedDraws().Then(0, 5));
        world.Game.GameStarted = true;
        Assert.NotEqual(-1, world.RunUntil(() => world.EnemiesParent.childCount == 1, 60));

        world.Game.ExitToMainMenu(() => { });
        world.Game.GameStarted = true;
        Assert.NotEqual(-1, world.RunUntil(() => world.EnemiesParent.childCount == 1, 60));

        Assert.True(FightWorld.IsRightSide(world.EnemiesParent.GetChild(0)));
    }

    /// <summary>
    /// The value c is the kind draw's remainder after division by 4. A choice not yet open at the
    /// current score falls back to another kind: a Knight wave with c = 3 leads to Archer at 59
    /// points and to Ninja at 60. No row repeats the current kind.
    /// </summary>
    [Theory]
    // current kind, c, score, next kind
    [InlineData(Kind.Knight, 0, 0, Kind.Archer)]
    [InlineData(Kind.Knight, 1, 29, Kind.Archer)]
    [InlineData(Kind.Knight, 1, 30, Kind.Monster)]
    [InlineData(Kind.Knight, 2, 0, Kind.Dwarf)]
    [InlineData(Kind.Knight, 3, 59, Kind.Archer)]
    [InlineData(Kind.Knight, 3, 60, Kind.Ninja)]
    [InlineData(Kind.Archer, 0, 0, Kind.Knight)]
    [InlineData(Kind.Archer, 1, 29, Kind.Knight)]
    [InlineData(Kind.Archer, 1, 30, Kind.Monster)]
    [InlineData(Kind.Archer, 2, 0, Kind.Dwarf)]
    [InlineData(Kind.Archer, 3, 59, Kind.Knight)]
    [InlineData(Kind.Archer, 3, 60, Kind.Ninja)]
    [InlineData(Kind.Monster, 0, 30, Kind.Knight)]
    [InlineData(Kind.Monster, 1, 30, Kind.Archer)]
    [InlineData(Kind.Monster, 2, 30, Kind.Dwarf)]
    [InlineData(Kind.Monster, 3, 59, Kind.Knight)]
    [InlineData(Kind.Monster, 3, 60, Kind.Ninja)]
    [InlineData(Kind.Dwarf, 0, 0, Kind.Knight)]
    [InlineData(Kind.Dwarf, 1, 0, Kind.Archer)]
    [InlineData(Kind.Dwarf, 2, 29, Kind.Knight)]
    [InlineData(Kind.Dwarf, 2, 30, Kind.Ninja)]
    [InlineData(Kind.Dwarf, 3, 59, Kind.Archer)]
    [InlineData(Kind.Dwarf, 3, 60, Kind.Ninja)]
    [InlineData(Kind.Ninja, 0, 60, Kind.Knight)]
    [InlineData(Kind.Ninja, 1, 60, Kind.Archer)]
    [InlineData(Kind.Ninja, 2, 60, Kind.Dwarf)]
    [InlineData(Kind.Ninja, 3, 29, Kind.Knight)]
    [InlineData(Kind.Ninja, 3, 30, Kind.Monster)]
    public void The_next_wave_kind_follows_from_the_current_kind_and_the_score(Kind current, int c, int score, Kind next)
    {
        var draws = new ScriptedDraws();
        using var world = new FightWorld(draws);
        world.Waves.waveType = (int)current;
        world.Score.Score = score;
        // From 20 points the size band draws first; 1 keeps it free of further draws.
        if (score >= 20) draws.Then(1);
        // Adding a multiple of 4 leaves the remainder at c, which shows that the size of the draw
        // itself does not matter.
        draws.Then(c + 4 * 1000);

        world.Waves.ComputeNumberOfEnemies();

        Assert.Equal(next, (Kind)world.Waves.waveType);
        Assert.True(world.Waves.ShortBreak);
    }

    /// <summary>
    /// Below 20 points only kind and size are drawn; from 20 a band draw comes first and may ask
    /// for further bounds. In the row 2, 7, 14, 0 at 75 points, 2 asks for two bounds, 7 and 14
    /// answer them, 0 picks Archer, and the size is drawn from 7:15, the upper end being exclusive.
    /// With 5, 14 and kind 3 (Ninja) the bounds move down to 4:13. Dwarf, Monster and Ninja waves
    /// get smaller sizes than Knight or Archer waves in the same band.
    /// </summary>
    [Theory]
    // score, current kind, scripted draws (band, its bounds, c), the draws made ("R" = a full-range draw; the last one is the size)
    [InlineData(19, Kind.Knight, new[] { 0 }, "R 6:13")]
    [InlineData(19, Kind.Knight, new[] { 2 }, "R 3:7")]
    [InlineData(20, Kind.Knight, new[] { 4, 0 }, "R R 4:7")]
    [InlineData(20, Kind.Knight, new[] { 4, 2 }, "R R 3:5")]
    [InlineData(20, Kind.Knight, new[] { 1, 0 }, "R R 6:11")]
    [InlineData(30, Kind.Knight, new[] { 1, 2 }, "R R 4:7")]
    [InlineData(30, Kind.Knight, new[] { 1, 1 }, "R R 4:7")]
    [InlineData(60, Kind.Knight, new[] { 1, 3 }, "R R 3:5")]
    [InlineData(60, Kind.Knight, new[] { 4, 6, 0 }, "R 4:7 R 6:11")]
    [InlineData(60, Kind.Knight, new[] { 4, 6, 2 }, "R 4:7 R 4:7")]
    [InlineData(75, Kind.Knight, new[] { 1, 0 }, "R R 4:7")]
    [InlineData(75, Kind.Knight, new[] { 1, 2 }, "R R 4:6")]
    [InlineData(75, Kind.Knight, new[] { 2, 7, 14, 0 }, "R 4:8 10:15 R 7:15")]
    [InlineData(75, Kind.Knight, new[] { 2, 5, 14, 3 }, "R 4:8 10:15 R 4:13")]
    public void Wave_sizes_follow_the_score_bands(int score, Kind current, int[] scripted, string expectedDraws)
    {
        var draws = new ScriptedDraws();
        using var world = new FightWorld(draws);
        // Skips the draws made while the world was built.
        var before = draws.Calls.Count;
        world.Waves.waveType = (int)current;
        world.Score.Score = score;
        draws.Then(scripted);

        world.Waves.ComputeNumberOfEnemies();

        Assert.Equal(expectedDraws, draws.Describe(before));
        // An empty queue proves that each scripted value was used before the size draw.
        Assert.Equal(0, draws.Pending);
        // The fallback answers the size draw with its lower bound.
        Assert.Equal(draws.Calls[^1].min, world.Waves.randomDivision);
    }
}
