namespace Game.Managers;

/// <summary>What a press of the back key (Escape) does on the screen the player is looking at.</summary>
public enum BackKeyMeaning
{
    /// <summary>Leave the game, saving as on a normal close.</summary>
    Quit,
    /// <summary>Nothing: a run is on but its pause button cannot be pressed now (entry fade, dying, revive animation, tutorial).</summary>
    Ignore,
    /// <summary>Press the pause button: the pause menu opens.</summary>
    Pause,
    /// <summary>Press the pause button again: the pause menu closes and the run goes on.</summary>
    Resume,
    /// <summary>Press the revive panel's "no thanks": the run ends on the game-over screen.</summary>
    RefuseRevive,
}
