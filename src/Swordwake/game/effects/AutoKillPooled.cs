using Platform.Engine;

namespace Game.Pooling;

/// <summary>Gives a taken effect back to its pool once its life span has passed.</summary>
public sealed class AutoKillPooled : Behaviour
{
}
