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
        new SoundRecipe("Menu Ambiance", SoundType.Music, 1f, MenuAmbiance.Draw),
        SoundRecipe.Effect("Menu Click", MenuSounds.Click),
        SoundRecipe.Effect("Menu Appear", MenuSounds.Appear),
        new SoundRecipe("Music Loop", SoundType.Music, 0.5f, MusicLoop.Draw),
        SoundRecipe.Effect("Game Over", MenuSounds.GameOver),
        SoundRecipe.Effect("Player Death", HeroSounds.Death),
        SoundRecipe.Effect("Sword Pulling", HeroSounds.SwordPulling),
        SoundRecipe.Effect("Sword Pulled", HeroSounds.SwordPulled),
        SoundRecipe.Effect("Power Attack Kill", HeroSounds.PowerAttackKill),
        SoundRecipe.Effect("Sword Slash", HeroSounds.SwordSlash),
        SoundRecipe.Effect("Power Attack Hit", HeroSounds.PowerAttackHit),
        SoundRecipe.Effect("Enemy Hit 1", () => EnemySounds.Hit(1)),
        SoundRecipe.Effect("Enemy Hit 2", () => EnemySounds.Hit(2)),
        SoundRecipe.Effect("Enemy Hit 3", () => EnemySounds.Hit(3)),
        SoundRecipe.Effect("Enemy Step 1", () => EnemySounds.Step(1)),
        SoundRecipe.Effect("Enemy Step 2", () => EnemySounds.Step(2)),
        SoundRecipe.Effect("Enemy Step 3", () => EnemySounds.Step(3)),
        SoundRecipe.Effect("Boom", EnemySounds.Boom),
        SoundRecipe.Effect("Ghost Kill", EnemySounds.GhostKill),
        SoundRecipe.Effect("Coin", ShopSounds.Coin),
        SoundRecipe.Effect("Equip Item", ShopSounds.EquipItem),
        SoundRecipe.Effect("Unequip Item", ShopSounds.UnequipItem),
        SoundRecipe.Effect("Unlock Life", ShopSounds.UnlockLife),
        SoundRecipe.Effect("Thunder Blast", SkySounds.Thunder),
        SoundRecipe.Effect("Bird Flock", SkySounds.BirdFlock),
    };
}
