using Content;
using Content.Scenes;
using Swordwake.Tests.Game.Scene;

namespace Swordwake.Tests.Soak;

/// <summary>
/// The pictures and sounds made behind the loading screen leave large arrays behind; left to the
/// collector, they brought on a full collection some minutes into play in about half the runs.
/// </summary>
[Collection(WholeProcessCollectorCollection.Name)]
public sealed class StartUpGarbageTests
{
    [Fact]
    public void The_game_scene_comes_in_from_the_loading_scene_with_the_start_up_garbage_collected()
    {
        using var world = new GameSceneWorld(firstScene: LoadingScene.Name);
        world.Engine.Scenes.waitForPreparation = true;
        // The automatic player accepts the privacy board, which holds the loading scene.
        var player = GameTools.CreateAutoplayer(world.Engine);
        world.BeforeStep = () => player(world.Engine);
        GCMemoryInfo? atBuild = null;
        long fullAtBuild = 0;
        long fullBefore = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
        world.Engine.Scenes.sceneLoaded += scene =>
        {
            if (scene.name != GameScene.Name) return;
            atBuild = GC.GetGCMemoryInfo(GCKind.Any);
            fullAtBuild = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
        };

        world.RunUntil(() => atBuild is not null, 2000, "the game scene");

        var last = atBuild!.Value;
        Assert.Equal(2, last.Generation);
        Assert.Equal(fullAtBuild, last.Index); // the last collection before play was a full, blocking one
        Assert.True(last.Index > fullBefore, "a full collection after the loading scene started");
    }
}
