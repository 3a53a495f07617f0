namespace Swordwake.Tests;

/// <summary>Tests that use the game's static singletons run one at a time.</summary>
[CollectionDefinition("GameScene", DisableParallelization = true)]
public sealed class GameSceneCollection { }
