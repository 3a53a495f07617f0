using Game.Managers;
using Platform.Engine;
using Sounds;

namespace Content.Scenes;

/// <summary>
/// What a build of the game scene may take from elsewhere instead of making it: by default nothing, and
/// the scene is the game's own. A stand-in replaces one part and leaves every value of the rest as is.
/// </summary>
public sealed record GameSceneOptions
{
    public static readonly GameSceneOptions Default = new();

    /// <summary>The template the waves spawn for a kind of enemy, instead of the game's.</summary>
    public Func<WaveManager.EnemyType, Template>? EnemyTemplate { get; init; }

    /// <summary>The waves' random draws (min inclusive, max exclusive), instead of their seeded generator.</summary>
    public Func<int, int, int>? WaveDraws { get; init; }

    /// <summary>The sound registry's table, instead of the game's sounds.</summary>
    public Func<Sound[]>? SoundTable { get; init; }
}
