using Content.Autoplay;
using Content.Scenes;
using Game.Managers;
using Game.Systems;
using Platform.Engine;
using Platform.Hosting;
using Platform.Services;

namespace Content.Feel;

/// <summary>What one run of the feel report came to.</summary>
public readonly record struct FeelResult(string Player, int Seed, double Survived, int Score, bool Capped, int Misses);

/// <summary>
/// One run for the feel report: a headless game in a folder of its own, a returning player's (the first
/// game played), started from the menu's play button; from the hero's entry to its final death (the
/// revive offer is never taken), or until the cap of game seconds.
/// </summary>
public static class FeelRun
{
    private const string PlayButton = "Play Button";
    private static readonly string[] Boards = ["Accept Button", "Close Button", "Next Page Button"];

    /// <summary>Update steps to wait for the menu to take a press, after the scene comes up and between presses.</summary>
    private const int PressInterval = 40;

    public static FeelResult Play(FeelPlayer player, int seed, double capSeconds, int? stepBudget = null)
    {
        var folder = Path.Combine(Path.GetTempPath(), "swordwake-feel-" + Guid.NewGuid().ToString("N"));
        var engine = new Engine(new Logger(null));
        try
        {
            engine.Seeds.Reset(seed);
            engine.Application.persistentDataPath = Path.Combine(folder, "data");
            engine.Application.temporaryCachePath = Path.Combine(folder, "cache");
            Directory.CreateDirectory(engine.Application.persistentDataPath);
            Directory.CreateDirectory(engine.Application.temporaryCachePath);
            engine.Files = new DesktopFileSystem { FlushToDisk = false };
            // The tutorial is behind this player: the game's own preference says the first game was played.
            engine.Preferences.SetInt(ConfigManager.HAD_FIRST_GAME_KEY, 1);
            GameContent.Install(engine, GameScene.Name);
            return Drive(engine, player, seed, capSeconds, stepBudget ?? (int)(capSeconds * 60 * 4) + 3600);
        }
        finally
        {
            using (engine.Enter())
                foreach (var root in engine.Roots.ToArray()) Component.Destroy(root);
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }

    private static FeelResult Drive(Engine engine, FeelPlayer player, int seed, double capSeconds, int stepBudget)
    {
        var started = -1.0;
        var survived = 0.0;
        var capped = false;
        var ended = false;
        var wait = PressInterval;
        var score = 0;
        ScreenPlayer? menu = null;
        var misses = new MissCounter();
        var host = new HeadlessHost(engine)
        {
            BeforeFrame = e =>
            {
                if (ended) return;
                using var scope = e.Enter();
                var game = GameManager.Instance;
                if (game is null) return;
                if (started < 0)
                {
                    if (game.GameStarted) started = e.Time.timeAsDouble;
                    else if (--wait <= 0)
                    {
                        wait = PressInterval;
                        menu ??= new ScreenPlayer();
                        foreach (var name in Boards.Append(PlayButton))
                            if (menu.TryPress(e, name)) break;
                    }
                    if (started < 0) return;
                }
                survived = e.Time.timeAsDouble - started;
                if (game.hero.Dead || survived >= capSeconds)
                {
                    capped = !game.hero.Dead;
                    score = game.scoreSystem.Score;
                    survived = Math.Min(survived, capSeconds);
                    ended = true;
                    e.Application.Quit();
                    return;
                }
                misses.Watch(game.hero);
                if (!game.GamePaused) player.Fight(e, game);
            },
        };
        host.Run(stepBudget);
        if (!ended) throw new InvalidOperationException($"{player.Name}, seed {seed}: the run did not start or end within {stepBudget} steps");
        return new FeelResult(player.Name, seed, survived, score, capped, misses.Count);
    }
}
