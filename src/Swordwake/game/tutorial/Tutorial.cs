using Platform.Engine;

namespace Game.Tutorials;

/// <summary>The guided first run.</summary>
public sealed class Tutorial : Behaviour
{
    public void StartTutorial() { }
}
