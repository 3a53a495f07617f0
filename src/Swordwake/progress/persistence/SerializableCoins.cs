namespace Utils.Persistence;

/// <summary>The record of the coins file.</summary>
[Serializable]
public sealed class SerializableCoins
{
    public SerializableCoins(int coins) => Coins = coins;

    public int Coins { get; }
}
