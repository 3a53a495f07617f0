/*
 * Causes one moment of the fight at a time in the real game scene and compares the sounds logged
 * since a mark with the expected name, volume, pitch and frame. SoundLog.StartRun gives the world
 * and its log, and the mark is taken just before the action so that earlier sounds don't count.
 * For random pitches, DrawsOf lists the draws of one object's generator: the hero's are matched by
 * position, while DrawGiving searches an enemy's or a bird's for the draw that explains the pitch
 * heard. Both final-death tests end in AssertFinalDeath.
 */
using Game.Background;
using Game.Enemies;
using Game.Managers;
using Game.Pooling;
using Game.Systems;
using global::Platform.Engine;
using Sounds;
using Swordwake.Tests.Game.Scene;
using static Sounds.SoundNames;

namespace Swordwake.Tests.Audio;

/// <summary>
/// The sounds of the fight in the real game scene: which plays at which moment, how loud, at what pitch.
/// Random pitches are checked against the draws of the generator that made them.
/// </summary>
public sealed class FightSoundTests
{
    /// <summary>
    /// Built from the enum, so a new enemy kind is tested without a change here; it then has to
    /// follow the rules of the non-Monster branch.
    /// </summary>
    public static TheoryData<WaveManager.EnemyType> Kinds => new(Enum.GetValues<WaveManager.EnemyType>());

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_kill_slashes_at_a_drawn_pitch_and_the_enemy_dies_with_the_sounds_of_its_kind(WaveManager.EnemyType kind)
    {
        var (world, log) = SoundLog.StartRun(kind);
        using var _ = world;
        // Read before the kill, so that its first entry is the draw the slash will use.
        var heroDraws = SoundLog.DrawsOf(world.Hero, 1);
        var mark = log.Mark;

        var enemy = world.KillNextEnemy();

        Assert.Equal(kind.ToString(), enemy.GetType().Name);
        // The draw is scaled to a pitch from 0.5 up to 1: a fraction of 0.5 gives 0.75.
        var slash = log.Single(SWORD_SLASH, mark, 0.6f, 0.5f + 0.5f * GameRandom.ToFraction(heroDraws[0]));
        var draws = SoundLog.DrawsOf(enemy);
        // Plays of all the hit sounds are gathered first, so that Single fails if an enemy plays
        // two different ones.
        var hits = ENEMY_HITS.SelectMany(name => log.Of(name, mark)).ToList();
        var hit = Assert.Single(hits);
        Assert.Equal(slash.Frame, hit.Frame);
        if (kind == WaveManager.EnemyType.Monster)
        {
            // The ghost's one pitch serves both its sounds.
            SoundLog.AssertPlay(hit, 0.6f, hit.Pitch, loop: false);
            Assert.Equal(ENEMY_HIT_2, hit.Name);
            Assert.True(SoundLog.DrawGiving(draws, hit.Pitch, 0.85f, 0.3f) >= 0, $"{hit}: no draw of the ghost's gives 0.85 + 0.3 × r");
            // The kill sound must repeat the hit's pitch exactly; a second draw for it would give
            // another value.
            var ghost = log.Single(GHOST_KILL, mark, 1f, hit.Pitch);
            Assert.Equal(slash.Frame, ghost.Frame);
        }
        else
        {
            // The position matters as well as the match, since the draw right after it chooses the
            // sound: a draw of 7 gives 7 % 3 = 1, the second name.
            var at = SoundLog.DrawGiving(draws, hit.Pitch, 0.5f, 0.25f);
            Assert.True(at >= 0, $"{hit}: no draw of the {kind}'s gives 0.5 + 0.25 × r");
            // The next draw picks which of the three.
            Assert.Equal(ENEMY_HITS[draws[at + 1] % 3], hit.Name);
            SoundLog.AssertPlay(hit, 0.6f, hit.Pitch, loop: false);
            Assert.Empty(log.Of(GHOST_KILL, mark));
        }
        Assert.Empty(log.Of(POWER_ATTACK_HIT, mark));
    }

    [Fact]
    public void Every_kill_slashes_at_the_next_pitch_of_the_heros_draws_and_a_dropped_coin_rings()
    {
        var (world, log) = SoundLog.StartRun();
        using var _ = world;
        // Sixteen draws also cap the kills tried. Kill n must use draw n, so anything else that
        // drew from the hero's generator would shift all later pitches.
        var heroDraws = SoundLog.DrawsOf(world.Hero, 16);
        int withCoin = 0, withoutCoin = 0;

        // The loop stops as soon as both outcomes have been seen twice, so its length depends on
        // the coins dropped.
        for (var kill = 0; kill < heroDraws.Length && (withCoin < 2 || withoutCoin < 2); kill++)
        {
            var mark = log.Mark;
            var coins = world.Game.coinsSystem.Coins;
            world.KillNextEnemy();

            var slash = log.Single(SWORD_SLASH, mark, 0.6f, 0.5f + 0.5f * GameRandom.ToFraction(heroDraws[kill]));
            // A drop is recognised by the balance going up, independently of the sound under test.
            if (world.Game.coinsSystem.Coins > coins)
            {
                Assert.Equal(slash.Frame, log.Single(COIN, mark, 0.35f, 1f).Frame);
                withCoin++;
            }
            else
            {
                Assert.Empty(log.Of(COIN, mark));
                withoutCoin++;
            }
        }
        // Without this check the test could pass on a run that never showed one of the two
        // outcomes.
        Assert.True(withCoin >= 2 && withoutCoin >= 2, $"{withCoin} kills dropped a coin, {withoutCoin} none");
    }

    [Fact]
    public void A_miss_whooshes_at_its_own_volume_and_pitch_and_slashes_nothing()
    {
        var (world, log) = SoundLog.StartRun();
        using var _ = world;
        // Makes sure the strike will miss: on the side it faces there is either no enemy or none
        // within reach.
        Assert.False(world.FrontEnemy(world.NextStrikeFacesRight) is { } front && GameSceneWorld.InReach(front, margin: -0.05f));
        var mark = log.Mark;

        world.TapField();
        log.RunUntilPlayed(POWER_ATTACK_HIT, mark, 8);

        // A miss plays the same sound as the special attack's hit, but at 0.6 instead of full
        // volume.
        log.Single(POWER_ATTACK_HIT, mark, 0.6f, 1f);
        Assert.Empty(log.Of(SWORD_SLASH, mark));
        Assert.Empty(ENEMY_HITS.SelectMany(name => log.Of(name, mark)));
    }

    [Fact]
    public void A_dwarf_that_arrives_booms_at_a_drawn_pitch_and_the_hero_dies_to_the_game_over_sounds()
    {
        var (world, log) = SoundLog.StartRun(WaveManager.EnemyType.Dwarf);
        using var _ = world;
        Dwarf? dwarf = null;
        // The condition also stores the dwarf; the cast gives null while nobody is in front on the
        // right, which keeps the wait going.
        world.RunUntil(() => (dwarf = world.FrontEnemy(right: true) as Dwarf) is not null, 5, "the first dwarf");
        var mark = log.Mark;

        // The hero never strikes here, so the dwarf gets through to him.
        var boom = log.RunUntilPlayed(BOOM, mark, 300);

        SoundLog.AssertPlay(boom, 1f, boom.Pitch, loop: false);
        var draws = SoundLog.DrawsOf(dwarf!);
        // This index anchors three draws in a row: the boom's pitch, then the hit's pitch, then
        // the choice of hit sound.
        var at = SoundLog.DrawGiving(draws, boom.Pitch, 0.5f, 0.25f);
        Assert.True(at >= 0, $"{boom}: no draw of the dwarf's gives 0.5 + 0.25 × r");
        // The blast kills the dwarf too: its hit sound follows at once, from its next two draws.
        var hit = Assert.Single(ENEMY_HITS.SelectMany(name => log.Of(name, mark)));
        SoundLog.AssertPlay(hit, 0.6f, 0.5f + 0.25f * GameRandom.ToFraction(draws[at + 1]), loop: false);
        Assert.Equal(ENEMY_HITS[draws[at + 2] % 3], hit.Name);
        Assert.Equal(boom.Frame, hit.Frame);
        // Passing the boom's frame demands that the blast, the dwarf's death and the hero's last
        // sounds all fall on one frame.
        AssertFinalDeath(world, log, mark, boom.Frame);
    }

    [Fact]
    public void An_enemy_whose_attack_lands_on_the_hero_without_a_spare_life_stops_the_music_for_the_game_over_sounds()
    {
        var (world, log) = SoundLog.StartRun();
        using var _ = world;
        // Music has to be playing now, or finding it stopped after the death would mean nothing.
        Assert.True(log.Source(MUSIC_LOOP).isPlaying);
        var mark = log.Mark;

        world.RunUntil(() => world.Hero.IsDying, 240, "an enemy's attack to kill the hero");

        // RunUntil returned on the frame the hero began to die, so the current frame count is the
        // one the sounds must carry.
        AssertFinalDeath(world, log, mark, world.Engine.FrameCount);
        // No boom means that an ordinary attack killed the hero, not a dwarf's blast.
        Assert.Empty(log.Of(BOOM, mark));
    }

    /// <summary>The hero's last death: in that frame the music stops, "Game Over" and "Player Death" play; nothing plays again by the game-over screen.</summary>
    private static void AssertFinalDeath(GameSceneWorld world, SoundLog log, int mark, int frame)
    {
        Assert.True(world.Hero.IsDying);
        Assert.False(log.Source(MUSIC_LOOP).isPlaying);
        Assert.Equal(frame, log.Single(GAME_OVER, mark, 0.45f, 1f).Frame);
        Assert.Equal(frame, log.Single(PLAYER_DEATH, mark, 0.6f, 1f).Frame);
        world.RunUntil(() => !world.Game.GameStarted, 40, "the game over");
        // The same sounds are counted again after the game over, because the checks above could
        // only see plays up to the moment of death.
        Assert.Single(log.Of(GAME_OVER, mark));
        Assert.Single(log.Of(PLAYER_DEATH, mark));
        Assert.Empty(log.Of(MUSIC_LOOP, mark));
    }

    [Theory]
    [InlineData(BackgroundManager.GREEN_VARIANT)]
    [InlineData(BackgroundManager.RAIN_VARIANT)]
    public void The_special_attack_drops_every_pitch_lands_with_a_full_power_attack_hit_and_startles_the_sky(int variant)
    {
        var (world, log) = SoundLog.StartRun();
        using var _ = world;
        world.Game.backgroundManager.UseBackground(variant);
        var rain = variant == BackgroundManager.RAIN_VARIANT;
        // Over a sunny field, a flock in the sky to take fright.
        if (!rain) world.RunUntil(() => FlyingBirds().Any(), 600, "a flock of birds");
        // The strike must land, since only a kill can bring the nearly full bar to its end.
        world.RunUntil(() => world.FrontEnemy(right: true) is { } e && GameSceneWorld.InReach(e), 200, "an enemy within reach on the right");
        // Just short of full, so that a single kill starts the special attack.
        world.Bar.SetProgress(0.98f);
        var mark = log.Mark;

        world.TapField();
        world.RunUntil(() => world.Hero.SpecialAttackStarted, 8, "the special attack to start");
        // Every sound's pitch jumps to 0 and glides back up.
        Assert.All(log.Audio.sounds, s => Assert.True(s.source!.pitch < 0.1f, $"{s.name} at pitch {s.source.pitch}"));
        // Listed before the hit, as the birds that should take fright are those in the air now;
        // ToList fixes the set, because FlyingBirds looks afresh each time it is enumerated.
        var birds = FlyingBirds().ToList();
        world.RunUntil(() => !world.Hero.SpecialAttackStarted, 120, "the special attack's hit");

        var hit = log.Single(POWER_ATTACK_HIT, mark, 1f, 1f);
        // The hit sounds on the very frame the special attack ends.
        Assert.Equal(world.Engine.FrameCount, hit.Frame);
        Assert.Single(log.Of(SWORD_SLASH, mark)); // only the kill that filled the bar
        var flocks = log.Of(BIRD_FLOCK, mark);
        Assert.Equal(birds.Count, flocks.Count);
        // The count must be zero over the rain and above zero otherwise, so the equal counts above
        // can't pass by both being empty on a sunny field.
        Assert.Equal(rain, birds.Count == 0);
        var birdDraws = birds.Select(b => SoundLog.DrawsOf(b)).ToList();
        foreach (var flock in flocks)
        {
            SoundLog.AssertPlay(flock, 0.125f, flock.Pitch, loop: false);
            Assert.Equal(hit.Frame, flock.Frame);
            // A logged play doesn't tell which bird made it, so a match in any bird's draws is
            // accepted.
            Assert.True(birdDraws.Any(d => SoundLog.DrawGiving(d, flock.Pitch, 0.75f, 0.25f) >= 0), $"{flock}: no draw of a flying bird's gives 0.75 + 0.25 × r");
        }
        // Lightning strikes only over the rain.
        world.Step(60);
        if (rain) log.Single(THUNDER_BLAST, mark, 0.15f, 1f);
        else Assert.Empty(log.Of(THUNDER_BLAST, mark));
    }

    private static IEnumerable<Bird> FlyingBirds()
    {
        var birds = GamePools.Instance!.birdPool.GetPooledObjects();
        // Pooled birds stay children of one transform whether in use or not, so only those active
        // in the scene count as flying.
        for (var i = 0; i < birds.childCount; i++)
            if (birds.GetChild(i).GetComponent<Bird>() is { } bird && bird.gameObject.activeInHierarchy) yield return bird;
    }

    [Fact]
    public void A_spare_life_revives_the_hero_with_a_full_power_attack_hit_and_no_game_over_sounds()
    {
        var (world, log) = SoundLog.StartRun();
        using var _ = world;
        // A life owned before: no first-life celebration in the middle of the fight.
        world.Game.GetComponent<ConfigManager>()!.ExtraLife = true;
        // One spare life makes the next landed attack start a revive instead of the final death.
        world.Game.livesSystem.Lives = 1;
        var mark = log.Mark;

        world.RunUntil(() => world.Hero.ReviveStarted, 300, "an enemy's attack to land on the hero");
        var hit = log.RunUntilPlayed(POWER_ATTACK_HIT, mark, 300);
        world.RunUntil(() => !world.Hero.ReviveStarted, 120, "the revive to end");

        // The revive uses the special attack's full volume and plain pitch, not the 0.6 of a miss.
        SoundLog.AssertPlay(hit, 1f, 1f, loop: false);
        Assert.Empty(log.Of(GAME_OVER, mark));
        Assert.Empty(log.Of(PLAYER_DEATH, mark));
        // Music that plays on shows that the revive did not pass through the final-death path,
        // which stops it.
        Assert.True(log.Source(MUSIC_LOOP).isPlaying);
    }
}
