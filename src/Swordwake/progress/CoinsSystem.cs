using Platform.Engine;
using Utils.Persistence;

namespace Game.Systems;

/// <summary>The coin balance, which lives only in its save file: every read loads it, every change rewrites it.</summary>
public sealed class CoinsSystem : Behaviour, IPersistence<int, int>
{
    public const int INITIAL_COINS = 0;

    /// <summary>
    /// Raised with the new balance after every add or spend. Left open so that the coin count-up
    /// animations can show the numbers in between.
    /// </summary>
    public Action<int>? onCoinsUpdated;

    /// <summary>What the game does while the coins file cannot be read.</summary>
    internal const string UnreadableConsequence = "no coins are added or spent and the file is kept as it is";

    private string filePath = null!;
    private readonly SaveFileReader<int> reader = new(SaveRecordDecoder.Coins);

    // A balance the file would not take because it is marked read-only: the session counts on from it and
    // the file keeps what it held. Only coins gained are kept so; a spend still waits on the file, and any
    // other failed save (a full disk) changes nothing, as before.
    private int? unsaved;

    /// <summary>The balance, read from the file.</summary>
    public int Coins => Load();

    protected override void Awake() =>
        filePath = Path.Combine(Engine.Application.persistentDataPath, Persistence.save_locations[SerializableEntity.Coins]);

    public int Load() => unsaved ?? reader.Load(Engine.Files, filePath, INITIAL_COINS);

    public void Save(int numCoins)
    {
        var record = SaveRecordEncoder.Coins(new SerializableCoins(numCoins));
        SaveFile.Save(Engine.Files, filePath, record);
        // The next read finds these very bytes in the file: they need no decoding to give the balance.
        reader.Saved(record, numCoins);
    }

    /// <summary>The balance for a check or a display; an unreadable file is logged and left alone.</summary>
    public bool TryGetCoins(out int coins)
    {
        try
        {
            coins = Load();
            return true;
        }
        catch (PersistenceException e)
        {
            SaveFileWarning.Once(e, $"the balance is unknown; {UnreadableConsequence}");
            coins = INITIAL_COINS;
            return false;
        }
    }

    public void AddCoins(int amount) => ChangeBalance(amount, $"{amount} coins not added", keepUnsaved: true);

    /// <summary>No lower bound: callers check that the balance covers the amount.</summary>
    public void SpendCoins(int amount) => ChangeBalance(-(long)amount, $"{amount} coins not spent");

    /// <summary>Spends like <see cref="SpendCoins"/> and tells whether the new balance was written: a purchase waits on it.</summary>
    public bool TrySpendCoins(int amount) => TrySpendCoins(amount, out _);

    /// <summary>As <see cref="TrySpendCoins(int)"/>, with what stopped the spend when it did not happen.</summary>
    public bool TrySpendCoins(int amount, out PersistenceException? failure)
    {
        failure = ChangeBalance(-(long)amount, $"{amount} coins not spent");
        return failure is null;
    }

    private bool MarkedReadOnly() => Engine.Files.FileExists(filePath) && Engine.Files.IsReadOnly(filePath);

    public void Subscribe(Action<int> callback) => onCoinsUpdated += callback;

    public void Unsubscribe(Action<int> callback) => onCoinsUpdated -= callback;

    /// <summary>
    /// The balance after <paramref name="change"/>. It never wraps round: a change that would pass the
    /// 32-bit range stops at its bound, and one line says so.
    /// </summary>
    internal static int Bounded(int balance, long change)
    {
        var wanted = balance + change;
        if (wanted is >= int.MinValue and <= int.MaxValue) return (int)wanted;
        var bound = wanted > int.MaxValue ? int.MaxValue : int.MinValue;
        Log.Warning($"coins: a balance of {balance} changed by {change} would pass the range a balance can hold; it stops at {bound}");
        return bound;
    }

    /// <summary>Loads, changes and saves the balance; null once written, else what stopped it.</summary>
    private PersistenceException? ChangeBalance(long change, string whatStops, bool keepUnsaved = false)
    {
        var balance = 0;
        try
        {
            balance = Bounded(Load(), change);
            Save(balance);
            if (Log.DebugEnabled) Log.Debug($"coins saved: {balance}");
            unsaved = null;
        }
        catch (PersistenceSaveException e) when (keepUnsaved && MarkedReadOnly())
        {
            unsaved = balance;
            SaveFileWarning.Once(e, $"the balance of {balance} is kept in memory for this session only");
            onCoinsUpdated?.Invoke(balance);
            return e;
        }
        catch (PersistenceException e)
        {
            SaveFileWarning.Once(e, e is PersistenceLoadException
                ? $"{whatStops}; {UnreadableConsequence}"
                : $"{whatStops}; the balance stays as the file holds it");
            return e;
        }
        onCoinsUpdated?.Invoke(balance);
        return null;
    }
}
