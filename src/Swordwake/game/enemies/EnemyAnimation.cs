namespace Game.Enemies;

/// <summary>
/// The names the enemies' animators are built with and played by. Every kind has "Run", "Attack" and
/// "Idle"; the ninja leaps in ("Jump", "Entry Attack") and the monster halts once on its way
/// ("First Stop", "Second Run") under its two bools.
/// </summary>
public static class EnemyAnimation
{
    public const string RUN = "Run";
    public const string ATTACK = "Attack";
    public const string IDLE = "Idle";
    public const string JUMP = "Jump";
    public const string ENTRY_ATTACK = "Entry Attack";
    public const string FIRST_STOP = "First Stop";
    public const string SECOND_RUN = "Second Run";

    /// <summary>The monster's bool that ends its first leg.</summary>
    public const string FIRST_STOP_DONE = "FirstStopDone";

    /// <summary>The monster's bool that makes it lunge.</summary>
    public const string ATTACKING = "Attacking";
}
