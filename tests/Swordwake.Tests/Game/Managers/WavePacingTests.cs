/*
 * Checks the two countdowns WaveManager spawns by, timeBetweenEnemies within a wave and
 * timeBetweenWaves for the break, and the minRange and maxRange that new intervals are drawn from.
 * Most tests set these fields by hand, start the game and step frames, using ScriptedDraws so that
 * the random part is known. Building the world already makes draws for the first wave, so test
 * values are queued afterwards and draws are counted from that point. The range tests need no
 * script, because shrinking a range does not draw.
 */
using Game.Managers;

namespace Swordwake.Tests.Game.Managers;

using Kind = WaveManager.EnemyType;

public sealed class WavePacingTests
{
    private const float MinRange = 0.2f;
    private const float MaxRange = 0.6f;

    /// <summary>
    /// The fraction picks a point between the bounds: one half of 0.2 to 0.6 gives 0.4. A stretch
    /// draw divisible by 6 then multiplies the interval by 1.25, so 0.2 becomes 0.25 for draws of 0
    /// and 12. Monster waves start from slower values that fall at 30 and 60 points (0.24, 0.235,
    /// 0.23 for a fraction of 0) and make no stretch draw below 30, hence 0.235 * 1.25 = 0.29375 at
    /// 30 points.
    /// </summary>
    [Theory]
    // kind, score, fraction draw, stretch draw (-1: none is made), next interval
    [InlineData(Kind.Monster, 29, 0, -1, 0.24f)]
    [InlineData(Kind.Monster, 29, ScriptedDraws.Half, -1, 0.46f)]
    [InlineData(Kind.Monster, 30, 0, 6, 0.29375f)]
    [InlineData(Kind.Monster, 59, 0, 1, 0.235f)]
    [InlineData(Kind.Monster, 60, 0, 7, 0.23f)]
    [InlineData(Kind.Knight, 0, 0, 12, 0.25f)]
    [InlineData(Kind.Archer, 0, ScriptedDraws.Half, 1, 0.4f)]
    [InlineData(Kind.Dwarf, 80, 0, 0, 0.25f)]
    public void The_next_interval_depends_on_the_kind_and_one_in_six_is_stretched(Kind kind, int score, int fraction, int stretch, float expected)
    {
        var draws = new ScriptedDraws();
        using var world = new FightWorld(draws);
        var waves = world.Waves;
        waves.waveType = (int)kind;
        waves.minRange = MinRange;
        waves.maxRange = MaxRange;
        // A wave of more than one enemy does not end with this spawn; choosing the next wave would
        // add draws and spoil the count.
        waves.randomDivision = 5;
        waves.ShortBreak = false;
        // An interval of zero makes the enemy due in the first frame.
        waves.timeBetweenEnemies = 0f;
        world.Score.Score = score;
        draws.Then(fraction);
        if (stretch >= 0) draws.Then(stretch);
        var before = draws.Calls.Count;
        world.Game.GameStarted = true;

        world.Run();

        Assert.Equal(1, world.EnemiesParent.childCount);
        Assert.Equal(expected, waves.timeBetweenEnemies, 5);
        Assert.Equal(stretch >= 0 ? 2 : 1, draws.Calls.Count - before);
    }

    /// <summary>
    /// The length drops at 20, 35 and 45 points, and the rows sit on both sides of each step.
    /// </summary>
    [Theory]
    // score at the end of a break, length of the next break for a fraction of one half
    [InlineData(0, 0.925f)]
    [InlineData(19, 0.925f)]
    [InlineData(20, 0.825f)]
    [InlineData(34, 0.825f)]
    [InlineData(35, 0.675f)]
    [InlineData(44, 0.675f)]
    [InlineData(45, 0.5f)]
    public void Breaks_get_shorter_with_the_score(int score, float expected)
    {
        var draws = new ScriptedDraws();
        using var world = new FightWorld(draws);
        var waves = world.Waves;
        waves.ShortBreak = true;
        // The break ends within the one frame run below, while the five-second interval keeps an
        // enemy from spawning and taking the queued draw.
        waves.timeBetweenWaves = 0.001f;
        waves.timeBetweenEnemies = 5f;
        world.Score.Score = score;
        draws.Then(ScriptedDraws.Half);
        world.Game.GameStarted = true;

        world.Run();

        Assert.False(waves.ShortBreak);
        Assert.Equal(expected, waves.timeBetweenWaves, 5);
    }

    /// <summary>
    /// The 0.2 s interval runs out inside the 0.5 s break, so the enemy comes after about 30 frames
    /// of 1/60 s. Counted one after the other, the two would take 0.7 s, or 42 frames.
    /// </summary>
    [Fact]
    public void The_interval_countdown_runs_on_through_a_break_and_the_longer_one_decides()
    {
        using var world = new FightWorld(new ScriptedDraws());
        var waves = world.Waves;
        waves.ShortBreak = true;
        waves.timeBetweenWaves = 0.5f;
        waves.timeBetweenEnemies = 0.2f;
        world.Game.GameStarted = true;

        var frames = world.RunUntil(() => world.EnemiesParent.childCount > 0, 120);

        Assert.InRange(frames, 30, 32);
        // The spawn has already set the next interval.
        Assert.True(waves.timeBetweenEnemies > 0f);
    }

    /// <summary>
    /// Each point multiplies a bound by 0.9915 for as long as it is above its floor, 0.55 for the
    /// upper and 0.075 for the lower one. The last step may land just below: 0.8 reaches about
    /// 0.5495 after 44 points, and 0.165 about 0.0746 after 93.
    /// </summary>
    [Fact]
    public void Every_single_point_shrinks_the_interval_range_down_to_its_floors()
    {
        using var world = new FightWorld();
        var waves = world.Waves;
        waves.maxRange = 0.8f;
        waves.minRange = 0.165f;

        var maxSteps = 0;
        var minSteps = 0;
        for (var point = 1; point <= 120; point++)
        {
            var (maxBefore, minBefore) = (waves.maxRange, waves.minRange);
            waves.ComputeTimeRanges();
            // Holds the last point that still changed the bound, so running on to 120 shows that
            // both have stopped.
            if (waves.maxRange != maxBefore) maxSteps = point;
            if (waves.minRange != minBefore) minSteps = point;
        }

        Assert.Equal(44, maxSteps);
        Assert.InRange(waves.maxRange, 0.5490f, 0.5500f);
        Assert.Equal(93, minSteps);
        Assert.InRange(waves.minRange, 0.0745f, 0.0750f);
    }

    [Theory]
    // upper bound before the point: both ends of its starting draw, and one whose shrunk value
    // lies a hair from a rounding boundary at five decimals
    [InlineData(0.8f)]
    [InlineData(0.85f)]
    [InlineData(0.8148916f)]
    public void Points_scored_one_by_one_tighten_the_pacing(float maxRange)
    {
        using var world = new FightWorld();
        world.Waves.maxRange = maxRange;

        world.Score.AddPoint();

        // Compares with a tolerance instead of rounding to decimals: 0.8148916 * 0.9915 is about
        // 0.80796502, and a tiny float error could round it to the other side of 0.807965.
        Assert.Equal(maxRange * 0.9915, world.Waves.maxRange, 1e-6);
    }

    [Fact]
    public void A_pause_freezes_both_countdowns()
    {
        using var world = new FightWorld(new ScriptedDraws());
        var waves = world.Waves;
        waves.ShortBreak = true;
        waves.timeBetweenWaves = 0.5f;
        waves.timeBetweenEnemies = 0.4f;
        world.Game.GameStarted = true;
        world.Run(5);
        // Taken after five running frames, so the pause is tested on countdowns that have really
        // begun. The 120 paused frames would be enough to use up both.
        var (breakLeft, intervalLeft) = (waves.timeBetweenWaves, waves.timeBetweenEnemies);

        world.Game.PauseGame();
        world.Run(120);

        Assert.Equal(breakLeft, waves.timeBetweenWaves);
        Assert.Equal(intervalLeft, waves.timeBetweenEnemies);
        Assert.Equal(0, world.EnemiesParent.childCount);
    }

    /// <summary>
    /// Thirty frames are half a second, longer than the 0.4 s interval, so a countdown that kept
    /// running in one of these states would show.
    /// </summary>
    [Theory]
    [InlineData("not started")]
    [InlineData("special attack")]
    [InlineData("tutorial")]
    public void Nothing_is_counted_outside_the_fight(string state)
    {
        using var world = new FightWorld(new ScriptedDraws());
        var waves = world.Waves;
        waves.timeBetweenEnemies = 0.4f;
        world.BeginFight();
        switch (state)
        {
            case "not started": world.Game.GameStarted = false; break;
            case "special attack": world.Hero.SpecialAttackWrapper(); break;
            default: world.Game.TutorialInProgress = true; break;
        }

        world.Run(30);

        Assert.Equal(0.4f, waves.timeBetweenEnemies);
        Assert.Equal(0, world.EnemiesParent.childCount);
    }
}
