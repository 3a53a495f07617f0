using Game.Managers;
using Utils.Persistence;

namespace Game.Systems;

/// <summary>
/// Counts the coins the game hands out and takes, event by event, beside the coins file: at any time the
/// file should hold the opening balance plus what was earned minus what was spent. A difference means
/// coins were lost or made on the way. It learns of the coins from the game's own coin events.
/// </summary>
public sealed class CoinLedger
{
    private readonly long[] amounts = new long[Enum.GetValues<CoinFlow>().Length];
    private readonly int[] events = new int[Enum.GetValues<CoinFlow>().Length];

    /// <summary>Opens on the game's balance now and counts every coin event the game raises from now on.</summary>
    public CoinLedger(GameManager game)
    {
        Game = game;
        Open(game.coinsSystem);
        game.CoinsMoved += Record;
    }

    /// <summary>The game whose coins this ledger follows.</summary>
    public GameManager Game { get; }

    /// <summary>The balance when the game came up; null until opened, or when the coins file could not be read.</summary>
    public int? Opening { get; private set; }
    public bool IsOpen { get; private set; }

    /// <summary>Takes the opening balance once; later calls are ignored.</summary>
    public void Open(CoinsSystem coins)
    {
        if (IsOpen) return;
        IsOpen = true;
        // Quietly: the game itself reports an unreadable coins file where it reads it.
        try
        {
            Opening = coins.Load();
        }
        catch (PersistenceException)
        {
            Opening = null;
        }
    }

    public void Record(CoinFlow flow, int amount)
    {
        amounts[(int)flow] += amount;
        events[(int)flow]++;
    }

    public long AmountOf(CoinFlow flow) => amounts[(int)flow];
    public int EventsOf(CoinFlow flow) => events[(int)flow];

    public long Earned => AmountOf(CoinFlow.Pickup) + AmountOf(CoinFlow.Gift) + AmountOf(CoinFlow.AdReward);
    public long Spent => AmountOf(CoinFlow.Shop) + AmountOf(CoinFlow.Revive);

    /// <summary>What the coins file should hold now, when the opening balance is known.</summary>
    public long? Expected => Opening is { } opening ? opening + Earned - Spent : null;
}
