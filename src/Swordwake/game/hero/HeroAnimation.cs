namespace Game.Heroes;

/// <summary>
/// The names the hero's animator is built with and played by: its states and its bool parameter. The
/// hero plays these states and the content builds them, so neither can drift from the other.
/// </summary>
public static class HeroAnimation
{
    public const string START_POSITION = "Start Position";
    public const string START_GAME = "Start Game";
    public const string READY = "Ready";
    public const string ATTACK = "Attack";
    public const string MISS_ATTACK = "Miss Attack";
    public const string DIE = "Die";
    public const string SPECIAL_ATTACK = "Special Attack";
    public const string HAMMER_SPECIAL_ATTACK = "Hammer Special Attack";
    public const string REVIVE = "Revive";

    /// <summary>The bool that takes the animator into "Attack".</summary>
    public const string IS_ATTACKING = "isAttacking";

    /// <summary>Where "Miss Attack" starts after a blow that found nobody, as a fraction of its length.</summary>
    public const float MISS_START = 0.2f;
}
