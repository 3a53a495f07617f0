using Platform.Engine;

namespace Game.Background;

/// <summary>Chooses the scenery of each run and plays the lightning.</summary>
public sealed class BackgroundManager : Behaviour
{
    public void GenerateBackground() { }
    public void Thunder() { }
}
