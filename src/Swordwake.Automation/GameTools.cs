using System.Runtime.CompilerServices;
using Content.Autoplay;
using Game.Managers;
using Game.Pooling;
using Game.Systems;
using Platform.Engine;
using Platform.Hosting;

namespace Content;

/// <summary>
/// What the command line and the tests add to a game engine: the automatic and the random player, and
/// the game's figures in the run report (score, coins and their ledger, pools, the players' counts).
/// </summary>
public static class GameTools
{
    private static readonly ConditionalWeakTable<Engine, GameAutoplayer> Autoplayers = new();
    private static readonly ConditionalWeakTable<Engine, MonkeyPlayer> Monkeys = new();
    private static readonly ConditionalWeakTable<Engine, CoinLedger> Ledgers = new();

    /// <summary>The automatic player: it fights and presses the screens' buttons through the real input path.</summary>
    public static Action<Engine> CreateAutoplayer(Engine engine)
    {
        // Its generator draws from this engine's seeds, whichever engine the calling thread works for.
        using var scope = engine.Enter();
        var player = new GameAutoplayer();
        Autoplayers.AddOrUpdate(engine, player);
        return player.BeforeFrame;
    }

    /// <summary>The random player: <paramref name="randomFrames"/> frames of random input, then the way back to the menu.</summary>
    public static MonkeyPlayer CreateMonkey(Engine engine, int seed, int randomFrames)
    {
        using var scope = engine.Enter();
        var monkey = new MonkeyPlayer(seed, randomFrames);
        Monkeys.AddOrUpdate(engine, monkey);
        return monkey;
    }

    /// <summary>
    /// From now on the report keeps a ledger of the game's coin events: it opens on the game scene's
    /// balance when the scene is built (or now, when it already is), a new game scene opening a new one.
    /// </summary>
    public static void FollowCoins(Engine engine)
    {
        FollowGame(engine);
        engine.Scenes.sceneLoaded += _ => FollowGame(engine);
    }

    private static void FollowGame(Engine engine)
    {
        if (engine.FindObjectOfType<GameManager>() is not { } game) return;
        if (Ledgers.TryGetValue(engine, out var followed) && followed.Game == game) return;
        Ledgers.AddOrUpdate(engine, new CoinLedger(game));
    }

    /// <summary>The game's figures; the coin ledger only when <see cref="FollowCoins"/> was asked for before the coins moved.</summary>
    public static void AddToReport(Engine engine, RunReport report)
    {
        report.Extra["tweens"] = engine.Tweens.Count;
        report.Extra["routines"] = engine.Routines.Count;
        var game = SingleInstance.In<GameManager>(engine);
        if (game is not null)
        {
            report.Extra["score"] = game.scoreSystem.Score;
            if (game.scoreSystem.TryLoadBest(out var best)) report.Extra["bestScore"] = best;
            if (game.coinsSystem.TryGetCoins(out var coins)) report.Extra["coins"] = coins;
            report.Extra["enemiesAlive"] = game.enemyManager.EnemiesParent.childCount;
            if (Ledgers.TryGetValue(engine, out var ledger) && ledger.Game == game) report.Extra["coinLedger"] = LedgerFigures(ledger);
            report.Extra["kept"] = KeptValues(game);
        }
        if (SingleInstance.In<GamePools>(engine) is { } pools) report.Extra["pools"] = PoolSizes(pools);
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
        if (Monkeys.TryGetValue(engine, out var monkey)) report.Extra["monkey"] = monkey.Report();
    }

    /// <summary>The settings, message flags and shop states the game holds at the end, to be checked against their files.</summary>
    private static Dictionary<string, object?> KeptValues(GameManager game)
    {
        var config = game.configManager;
        var messages = game.messagesSystem;
        var items = new Dictionary<string, string>();
        if (game.GetComponent<Game.Shop.ShopManager>() is { } shop)
        {
            var parent = shop.parentItemsReference.transform;
            for (var i = 0; i < parent.childCount; i++)
                if (parent.GetChild(i).GetComponent<Game.Shop.ShopItem>() is { } item) items[item.name] = item.State.ToString();
        }
        return new Dictionary<string, object?>
        {
            ["music"] = config.Music,
            ["soundFx"] = config.SoundFx,
            ["firstGame"] = config.HadFirstGame,
            ["extraLife"] = config.ExtraLife,
            ["gameRated"] = messages.GameRated,
            ["welcomeMessage"] = messages.WelcomeMessage,
            ["welcomeShopMessage"] = messages.WelcomeShopMessage,
            ["timeForReward"] = messages.TimeForReward,
            ["items"] = items,
        };
    }

    private static Dictionary<string, object> PoolSizes(GamePools pools)
    {
        var sizes = new Dictionary<string, object>();
        foreach (var name in PoolNames)
        {
            var pool = PoolOf(pools, name);
            sizes[name] = new Dictionary<string, int> { ["instances"] = pool.GetPooledObjects().childCount, ["ready"] = pool.ReadyCount };
        }
        return sizes;
    }

    private static readonly string[] PoolNames = ["hitFx", "blood1", "blood2", "smoke1", "smoke2", "birds", "coins", "points", "explosions", "bolts", "waves", "bursts"];

    private static ObjectPool PoolOf(GamePools pools, string name) => name switch
    {
        "hitFx" => pools.hitFx,
        "blood1" => pools.blood1FxPool,
        "blood2" => pools.blood2FxPool,
        "smoke1" => pools.smoke1FxPool,
        "smoke2" => pools.smoke2FxPool,
        "birds" => pools.birdPool,
        "coins" => pools.coinPool,
        "points" => pools.pointFxPool,
        "explosions" => pools.explosionFxPool,
        "bolts" => pools.boltFxPool,
        "waves" => pools.waveFxPool,
        "bursts" => pools.burstFxPool,
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "no such pool"),
    };

    /// <summary>The soak monitor also follows every pool's size (its instances, out or ready).</summary>
    public static void AddSoakGauges(SoakMonitor monitor)
    {
        foreach (var name in PoolNames)
            monitor.AddGauge($"pools.{name}", () => GamePools.Instance is { } pools ? PoolOf(pools, name)?.GetPooledObjects().childCount ?? 0 : 0);
    }

    /// <summary>The ledger against the coins file: opening + earned - spent should be the closing balance.</summary>
    private static Dictionary<string, object?> LedgerFigures(CoinLedger ledger)
    {
        var game = ledger.Game;
        var events = new Dictionary<string, int>();
        foreach (var flow in Enum.GetValues<CoinFlow>()) events[Camel(flow)] = ledger.EventsOf(flow);
        return new Dictionary<string, object?>
        {
            ["opening"] = ledger.Opening,
            ["earned"] = new Dictionary<string, long>
            {
                ["pickups"] = ledger.AmountOf(CoinFlow.Pickup),
                ["gifts"] = ledger.AmountOf(CoinFlow.Gift),
                ["adRewards"] = ledger.AmountOf(CoinFlow.AdReward),
                ["total"] = ledger.Earned,
            },
            ["spent"] = new Dictionary<string, long>
            {
                ["shop"] = ledger.AmountOf(CoinFlow.Shop),
                ["revives"] = ledger.AmountOf(CoinFlow.Revive),
                ["total"] = ledger.Spent,
            },
            ["events"] = events,
            ["expected"] = ledger.Expected,
            ["closing"] = game.coinsSystem.TryGetCoins(out var closing) ? closing : null,
        };
    }

    private static string Camel(CoinFlow flow) => char.ToLowerInvariant(flow.ToString()[0]) + flow.ToString()[1..];
}
