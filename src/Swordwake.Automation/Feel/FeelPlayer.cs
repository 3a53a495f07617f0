using Game.Managers;
using Platform.Engine;

namespace Content.Feel;

/// <summary>One kind of player for the feel report: its hands during a fight, through the real input path.</summary>
public abstract class FeelPlayer
{
    protected FeelPlayer(string name) => Name = name;

    /// <summary>How the report's table names it.</summary>
    public string Name { get; }

    /// <summary>True for the players that tap without looking: the report holds them to the blind targets.</summary>
    public virtual bool Blind => false;

    /// <summary>Called before every update step while the run is on (the hero's entry done, the game not paused).</summary>
    public abstract void Fight(Engine engine, GameManager game);
}
