using Platform.Engine;

namespace Game.Fxs;

/// <summary>A dropped coin that rises from where it was placed and goes back to its pool.</summary>
public sealed class Coin : Behaviour
{
    public void CreateGlide() { }
}
