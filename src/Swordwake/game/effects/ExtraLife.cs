using Platform.Engine;

namespace Game.Extra_life;

/// <summary>The big heart shown the first time the player owns an extra life.</summary>
public sealed class ExtraLife : Behaviour
{
    public void StartAnimation() { }
}
