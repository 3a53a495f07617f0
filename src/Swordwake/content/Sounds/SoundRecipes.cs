using Sounds;

namespace Content.Sounds;

/// <summary>
/// Every sound the game plays, by the name it is played by, in table order. The two loops are the
/// music; their default volumes are the volumes they are played at, so switching music back on while
/// one plays returns it to the level it had.
/// </summary>
internal static class SoundRecipes
{
    public static readonly IReadOnlyList<SoundRecipe> All = new[]
    {
        new SoundRecipe(SoundNames.MENU_AMBIANCE, SoundType.Music, 1f, MenuAmbiance.Draw),
        SoundRecipe.Effect(SoundNames.MENU_CLICK, MenuSounds.Click),
        SoundRecipe.Effect(SoundNames.MENU_APPEAR, MenuSounds.Appear),
        new SoundRecipe(SoundNames.MUSIC_LOOP, SoundType.Music, 0.5f, MusicLoop.Draw),
        SoundRecipe.Effect(SoundNames.GAME_OVER, MenuSounds.GameOver),
        SoundRecipe.Effect(SoundNames.PLAYER_DEATH, HeroSounds.Death),
        SoundRecipe.Effect(SoundNames.SWORD_PULLING, HeroSounds.SwordPulling),
        SoundRecipe.Effect(SoundNames.SWORD_PULLED, HeroSounds.SwordPulled),
        SoundRecipe.Effect(SoundNames.POWER_ATTACK_KILL, HeroSounds.PowerAttackKill),
        SoundRecipe.Effect(SoundNames.SWORD_SLASH, HeroSounds.SwordSlash),
        SoundRecipe.Effect(SoundNames.POWER_ATTACK_HIT, HeroSounds.PowerAttackHit),
        SoundRecipe.Effect(SoundNames.ENEMY_HIT_1, () => EnemySounds.Hit(1)),
        SoundRecipe.Effect(SoundNames.ENEMY_HIT_2, () => EnemySounds.Hit(2)),
        SoundRecipe.Effect(SoundNames.ENEMY_HIT_3, () => EnemySounds.Hit(3)),
        SoundRecipe.Effect(SoundNames.ENEMY_STEP_1, () => EnemySounds.Step(1)),
        SoundRecipe.Effect(SoundNames.ENEMY_STEP_2, () => EnemySounds.Step(2)),
        SoundRecipe.Effect(SoundNames.ENEMY_STEP_3, () => EnemySounds.Step(3)),
        SoundRecipe.Effect(SoundNames.BOOM, EnemySounds.Boom),
        SoundRecipe.Effect(SoundNames.GHOST_KILL, EnemySounds.GhostKill),
        SoundRecipe.Effect(SoundNames.COIN, ShopSounds.Coin),
        SoundRecipe.Effect(SoundNames.EQUIP_ITEM, ShopSounds.EquipItem),
        SoundRecipe.Effect(SoundNames.UNEQUIP_ITEM, ShopSounds.UnequipItem),
        SoundRecipe.Effect(SoundNames.UNLOCK_LIFE, ShopSounds.UnlockLife),
        SoundRecipe.Effect(SoundNames.THUNDER_BLAST, SkySounds.Thunder),
        SoundRecipe.Effect(SoundNames.BIRD_FLOCK, SkySounds.BirdFlock),
    };
}
