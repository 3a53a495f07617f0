using Platform.Engine;

namespace Game.Extra_life;

/// <summary>The revive effect: plays, then calls the hero back to its feet.</summary>
public sealed class Revive : Behaviour
{
    public void StartAnimation(Action callback) { }
}
