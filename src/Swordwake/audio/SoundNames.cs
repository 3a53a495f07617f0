namespace Sounds;

/// <summary>
/// The name of every sound the game plays: the keys of the registry's table. The game plays them by
/// these names and the content builds the table from them, so a renamed sound cannot miss its clip.
/// </summary>
public static class SoundNames
{
    public const string MENU_AMBIANCE = "Menu Ambiance";
    public const string MENU_CLICK = "Menu Click";
    public const string MENU_APPEAR = "Menu Appear";
    public const string MUSIC_LOOP = "Music Loop";
    public const string GAME_OVER = "Game Over";
    public const string PLAYER_DEATH = "Player Death";
    public const string SWORD_PULLING = "Sword Pulling";
    public const string SWORD_PULLED = "Sword Pulled";
    public const string POWER_ATTACK_KILL = "Power Attack Kill";
    public const string SWORD_SLASH = "Sword Slash";
    public const string POWER_ATTACK_HIT = "Power Attack Hit";
    public const string ENEMY_HIT_1 = "Enemy Hit 1";
    public const string ENEMY_HIT_2 = "Enemy Hit 2";
    public const string ENEMY_HIT_3 = "Enemy Hit 3";
    public const string ENEMY_STEP_1 = "Enemy Step 1";
    public const string ENEMY_STEP_2 = "Enemy Step 2";
    public const string ENEMY_STEP_3 = "Enemy Step 3";
    public const string BOOM = "Boom";
    public const string GHOST_KILL = "Ghost Kill";
    public const string COIN = "Coin";
    public const string EQUIP_ITEM = "Equip Item";
    public const string UNEQUIP_ITEM = "Unequip Item";
    public const string UNLOCK_LIFE = "Unlock Life";
    public const string THUNDER_BLAST = "Thunder Blast";
    public const string BIRD_FLOCK = "Bird Flock";

    /// <summary>The three enemy hit sounds, by the index <see cref="AudioManager.PlayEnemyHit"/> takes.</summary>
    public static readonly IReadOnlyList<string> ENEMY_HITS = [ENEMY_HIT_1, ENEMY_HIT_2, ENEMY_HIT_3];

    /// <summary>The three footsteps the enemies borrow for their own sources.</summary>
    public static readonly IReadOnlyList<string> ENEMY_STEPS = [ENEMY_STEP_1, ENEMY_STEP_2, ENEMY_STEP_3];
}
