/*
 * Checks the life count in memory, the lives file and the flag that lets the extra-life animation
 * play once. The tests work on one temporary folder each, so a second ProgressWorld over the same
 * folder acts as a restart. A lives file has to be written before the world is built, because the
 * count is read as the scene wakes. Tests that look at LifeIcon pass displays: true, since the
 * icon is built only then.
 */
using Game.Systems;
using Swordwake.Tests.Platform.Services;
using Utils.Persistence;

namespace Swordwake.Tests.Progress;

public sealed class LivesSystemTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private void StoreLives(int lives) =>
        File.WriteAllBytes(folder.File(Persistence.save_locations[SerializableEntity.Lives]), SaveRecordEncoder.LoneInt32(lives));

    [Fact]
    public void Without_a_lives_file_a_run_has_no_life_and_no_animation()
    {
        using var world = new ProgressWorld(folder, displays: true);

        Assert.Equal(0, world.Lives.Lives);
        Assert.False(world.LifeIcon.activeSelf);
        Assert.Equal(0, world.ExtraLifeShows);
        Assert.False(world.Config.ExtraLife);
    }

    [Fact]
    public void The_extra_life_animation_plays_the_first_time_ever_and_never_again()
    {
        using (var world = new ProgressWorld(folder))
        {
            world.Lives.Lives = 1;
            world.Lives.SaveCurrentLives();
            Assert.Equal(1, world.ExtraLifeShows);
            Assert.True(world.Config.ExtraLife);

            // Losing the life, gaining it again and reloading the stored 1 would each be a chance
            // to replay the animation; the count of shows has to stay at 1.
            world.Lives.Lives = 0;
            world.Lives.Lives = 1;
            world.Lives.LoadCurrentLives();
            Assert.Equal(1, world.ExtraLifeShows);
            world.Engine.RaiseApplicationQuit();
        }

        // After a restart the owned life comes from the file, silently.
        using var restarted = new ProgressWorld(folder);
        Assert.Equal(1, restarted.Lives.Lives);
        // Shows are counted from each world's own log, so 0 here means that none played since the
        // restart.
        Assert.Equal(0, restarted.ExtraLifeShows);
    }

    [Fact]
    public void A_life_owned_before_the_flag_was_ever_stored_plays_the_animation_when_it_loads()
    {
        StoreLives(1);
        using var world = new ProgressWorld(folder);

        Assert.Equal(1, world.ExtraLifeShows);
        Assert.True(world.Config.ExtraLife);
    }

    [Fact]
    public void Lives_used_up_in_a_run_come_back_from_the_file_at_the_next_reset()
    {
        StoreLives(1);
        using var world = new ProgressWorld(folder, displays: true);
        world.StartScene();
        var heard = new List<string>();
        world.Lives.Subscribe(new ValueRecorder("h", heard).On);

        world.Lives.ConsumeLive();
        var iconAfterDeath = world.LifeIcon.activeSelf;
        world.Lives.ConsumeLive(); // a revive bought at game over
        world.Lives.LoadCurrentLives();

        // The recorder subscribes after the first load, so it hears only the later steps: 1 to 0,
        // 0 to -1, then the reload to 1. The count may go below zero.
        Assert.Equal(new[] { "h:0", "h:-1", "h:1" }, heard);
        Assert.False(iconAfterDeath);
        Assert.True(world.LifeIcon.activeSelf);
        // Using up lives changes only the count in memory; the file still holds 1, which is what
        // the reload relies on.
        Assert.Equal(1, world.Lives.Load());
    }

    [Fact]
    public void An_unreadable_lives_file_leaves_the_count_and_the_file_as_they_are()
    {
        // A well-formed record of another kind, so the file exists and has content but cannot be
        // read as lives.
        var coinsRecord = SaveRecordEncoder.Coins(new SerializableCoins(1));
        var livesFile = folder.File(Persistence.save_locations[SerializableEntity.Lives]);
        File.WriteAllBytes(livesFile, coinsRecord);

        using var world = new ProgressWorld(folder);
        world.Lives.LoadCurrentLives();

        Assert.Equal(0, world.Lives.Lives);
        Assert.Equal(coinsRecord, File.ReadAllBytes(livesFile));
        // Read at wake and again at the reset: told once.
        Assert.Equal(1, world.Warnings.Count(w => w.Contains(livesFile)));
        // Load passes the failure on to its caller, while LoadCurrentLives above turns it into a
        // warning and keeps the count.
        Assert.Throws<PersistenceLoadException>(() => world.Lives.Load());
    }
}
