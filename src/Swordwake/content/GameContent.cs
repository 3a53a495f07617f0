using System.Runtime.CompilerServices;
using Content.Autoplay;
using Content.Scenes;
using Game.Managers;
using Game.Pooling;
using Platform.Engine;
using Platform.Hosting;

namespace Content;

/// <summary>What the executable installs into a fresh engine: the scenes, the font, the automatic player.</summary>
public static class GameContent
{
    private static readonly ConditionalWeakTable<Engine, GameAutoplayer> Autoplayers = new();

    /// <summary>Installs everything and opens the loading scene, which brings in the game scene.</summary>
    public static void Install(Engine engine) => Install(engine, LoadingScene.Name);

    /// <summary>Installs everything and opens <paramref name="firstScene"/> (tests open the game scene at once).</summary>
    public static void Install(Engine engine, string firstScene)
    {
        engine.UI.DefaultFont = Fonts.PixelFont.Create();
        // The order of registration is the build order: the loading scene is 0, the game scene 1.
        engine.Scenes.Register(LoadingScene.Definition());
        engine.Scenes.Register(GameSceneDefinition.Create());
        engine.Scenes.LoadScene(firstScene);
        // The sounds are synthesised off the main thread while the window opens and the loading scene
        // plays; started after the first scene is built so that its pictures do not wait for cores.
        _ = Sounds.SoundBank.Prepare();
    }

    /// <summary>The automatic player: it fights and presses the screens' buttons through the real input path.</summary>
    public static Action<Engine> CreateAutoplayer(Engine engine)
    {
        var player = new GameAutoplayer();
        Autoplayers.AddOrUpdate(engine, player);
        return player.BeforeFrame;
    }

    public static void AddToReport(Engine engine, RunReport report)
    {
        report.Extra["tweens"] = engine.Tweens.Count;
        report.Extra["routines"] = engine.Routines.Count;
        var game = GameManager.Instance;
        if (game is not null)
        {
            report.Extra["score"] = game.scoreSystem.Score;
            if (game.scoreSystem.TryLoadBest(out var best)) report.Extra["bestScore"] = best;
            if (game.coinsSystem.TryGetCoins(out var coins)) report.Extra["coins"] = coins;
            report.Extra["enemiesAlive"] = game.enemyManager.EnemiesParent.childCount;
        }
        if (GamePools.Instance is { } pools) report.Extra["pools"] = PoolSizes(pools);
        if (Autoplayers.TryGetValue(engine, out var player))
        {
            report.Extra["runs"] = player.Screens.Runs;
            report.Extra["revives"] = player.Screens.Revives;
            report.Extra["kills"] = player.Kills;
            report.Extra["misses"] = player.Fight.Misses;
            report.Extra["sessionBestScore"] = player.BestScore;
            report.Extra["runsAbove75"] = player.RunsAbove75;
            report.Extra["screens"] = player.Screens.Presses;
        }
    }

    private static Dictionary<string, object> PoolSizes(GamePools pools)
    {
        var sizes = new Dictionary<string, object>();
        void Add(string name, ObjectPool pool) =>
            sizes[name] = new Dictionary<string, int> { ["instances"] = pool.GetPooledObjects().childCount, ["ready"] = pool.ReadyCount };
        Add("hitFx", pools.hitFx);
        Add("blood1", pools.blood1FxPool);
        Add("blood2", pools.blood2FxPool);
        Add("smoke1", pools.smoke1FxPool);
        Add("smoke2", pools.smoke2FxPool);
        Add("birds", pools.birdPool);
        Add("coins", pools.coinPool);
        return sizes;
    }
}
