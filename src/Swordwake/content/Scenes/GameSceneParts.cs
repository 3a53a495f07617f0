using Game.Background;
using Game.Fxs;
using Game.Pooling;
using Platform.Drawing;
using UI.Misc;

namespace Content.Scenes;

/// <summary>What a build of the whole game scene made, for whoever drives it.</summary>
public sealed record GameSceneParts(
    Camera Camera,
    GameSystems Systems,
    GamePools Pools,
    FxManager Fx,
    BackgroundManager Background,
    UIManager UI,
    GameFight Fight);
