using Platform.Engine;

namespace Game.Systems;

/// <summary>The spare lives of the current run.</summary>
public sealed class LivesSystem : Behaviour
{
    public int Lives { get; set; }
    public void ConsumeLive() { }
    public void LoadCurrentLives() { }
}
