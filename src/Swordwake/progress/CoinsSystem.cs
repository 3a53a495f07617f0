using Platform.Engine;

namespace Game.Systems;

/// <summary>The coin balance, which lives only in its save file.</summary>
public sealed class CoinsSystem : Behaviour
{
    public int Coins => Load();
    public int Load() => 0;
    public void AddCoins(int amount) { }
    public void SpendCoins(int amount) { }
}
