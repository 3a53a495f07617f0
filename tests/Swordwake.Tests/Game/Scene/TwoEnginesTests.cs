using Ads;
using Content;
using Game.Fxs;
using Game.Managers;
using Game.Pooling;
using Game.Systems;
using global::Platform.Engine;
using Swordwake.Tests.Platform.Core;
using Sounds;

namespace Swordwake.Tests.Game.Scene;

using Engine = global::Platform.Engine.Engine;

/// <summary>
/// Two game scenes in one process, each in its own engine, played by the automatic player side by side:
/// frame by frame in turn on one thread, and on two threads at once. Each plays exactly as it plays alone
/// (its seeds, score, coins, runs and log lines), and code reading the game's single instances only ever
/// finds its own engine's.
/// </summary>
public sealed class TwoEnginesTests
{
    private const int Frames = 1500;
    private const int SeedA = 3;
    private const int SeedB = 8;

    [Fact]
    public void Two_scenes_stepped_in_turn_on_one_thread_each_play_as_they_play_alone()
    {
        var aloneA = Alone(SeedA);
        var aloneB = Alone(SeedB);

        using var a = new Player(SeedA);
        using var b = new Player(SeedB);
        Assert.Same(b.Engine, Engine.Current); // the engine made last
        for (var frame = 0; frame < Frames; frame++)
        {
            a.Step();
            b.Step();
            // A frame of one engine leaves the thread to the engine it worked for before.
            Assert.Same(b.Engine, Engine.Current);
            a.Engine.MakeCurrent();
            a.CheckInstances();
            b.Engine.MakeCurrent();
            b.CheckInstances();
        }

        Assert.Equal(aloneA, a.Finish());
        Assert.Equal(aloneB, b.Finish());
    }

    [Fact]
    public void Two_scenes_played_on_two_threads_at_once_each_play_as_they_play_alone()
    {
        var aloneA = Alone(SeedA);
        var aloneB = Alone(SeedB);

        // Both threads build and step in lockstep, so that every frame of one overlaps a frame of the other.
        using var together = new Barrier(2);
        var results = new Outcome?[2];
        var failures = new Exception?[2];
        var threads = new[] { SeedA, SeedB }.Select((seed, i) => new Thread(() =>
        {
            try
            {
                using var player = new Player(seed);
                for (var frame = 0; frame < Frames; frame++)
                {
                    together.SignalAndWait();
                    player.Step();
                    player.CheckInstances();
                }
                results[i] = player.Finish();
            }
            catch (Exception e)
            {
                failures[i] = e;
                together.RemoveParticipant();
            }
        })).ToArray();
        foreach (var thread in threads) thread.Start();
        foreach (var thread in threads) thread.Join();

        Assert.Null(failures[0]);
        Assert.Null(failures[1]);
        Assert.Equal(aloneA, results[0]);
        Assert.Equal(aloneB, results[1]);
    }

    [Fact]
    public void A_generator_made_for_an_object_draws_from_its_engines_seeds_whichever_engine_the_thread_works_for()
    {
        var first = TestWorld.New();
        first.Seeds.Reset(SeedA);
        var second = TestWorld.New();
        second.Seeds.Reset(SeedB);
        Assert.Same(second, Engine.Current);

        var made = new GameObject(first, "holder").AddComponent<RandomHolder>();

        Assert.Equal(FirstSeedOf(SeedA), made.Random.Seed);
        Assert.Equal(FirstSeedOf(SeedB), second.Seeds.NextSeed());
    }

    private static int FirstSeedOf(int masterSeed)
    {
        var seeds = new SeedSource();
        seeds.Reset(masterSeed);
        return seeds.NextSeed();
    }

    private static Outcome Alone(int seed)
    {
        using var player = new Player(seed);
        for (var frame = 0; frame < Frames; frame++)
        {
            player.Step();
            player.CheckInstances();
        }
        return player.Finish();
    }

    /// <summary>What a seeded, automatically played scene comes to: figures that any meeting of two engines changes.</summary>
    private sealed record Outcome(int Score, int Coins, int Runs, int NextSeed, string Log)
    {
        public override string ToString() => $"score {Score}, coins {Coins}, runs {Runs}, next seed {NextSeed}\n{Log}";
    }

    private sealed class Player : IDisposable
    {
        private readonly GameSceneWorld world;
        private readonly Action<Engine> autoplay;
        private bool wasStarted;
        private int runs;

        public Player(int seed)
        {
            world = new GameSceneWorld(seed);
            autoplay = GameTools.CreateAutoplayer(world.Engine);
        }

        public Engine Engine => world.Engine;

        public void Step()
        {
            autoplay(Engine);
            world.Step();
            var started = SingleInstance.In<GameManager>(Engine)!.GameStarted;
            if (started && !wasStarted) runs++;
            wasStarted = started;
        }

        /// <summary>Every single instance the thread's current engine shows is this scene's own.</summary>
        public void CheckInstances()
        {
            Assert.Same(Engine, Engine.Current);
            Mine(GameManager.Instance);
            Mine(AudioManager.Instance);
            Mine(FxManager.Instance);
            Mine(GamePools.Instance);
            Mine(AdsManager.Instance);
            Mine(LeaderboardService.Instance);
        }

        private void Mine(Behaviour? instance)
        {
            Assert.NotNull(instance);
            Assert.Same(Engine, instance.Engine);
        }

        public Outcome Finish()
        {
            var game = SingleInstance.In<GameManager>(Engine)!;
            Assert.True(runs > 0, "the automatic player started a run");
            // The synthesis line tells its time, which differs from run to run.
            var lines = Engine.Logger.Lines.Where(line => !line.Contains("sounds synthesised", StringComparison.Ordinal));
            Assert.Equal(0, Engine.Logger.ErrorCount);
            return new Outcome(game.scoreSystem.Score, game.coinsSystem.Coins, runs, Engine.Seeds.NextSeed(), string.Join("\n", lines));
        }

        public void Dispose() => world.Dispose();
    }

    private sealed class RandomHolder : Behaviour
    {
        public GameRandom Random { get; } = new();
    }
}
