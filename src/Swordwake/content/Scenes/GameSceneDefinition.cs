using System.Runtime;
using Content.Art;
using Content.Sounds;
using Platform.Scenes;

namespace Content.Scenes;

/// <summary>
/// The game scene as a scene to load: while the loading scene plays, the preparation makes every sprite
/// and starts the sounds' synthesis off the main thread; the builder then takes the finished pictures
/// (or makes them itself when the scene is loaded at once, without preparation). After a prepared build
/// the start-up garbage is collected.
/// </summary>
public static class GameSceneDefinition
{
    public static SceneDefinition Create()
    {
        GameArt? prepared = null;
        return new SceneDefinition(GameScene.Name,
            engine =>
            {
                GameScene.Build(engine, prepared ?? GameArt.Build());
                // Drawing the pictures and sounds leaves tens of megabytes of large arrays behind; collected
                // now, behind the loading screen, they cannot bring on a full collection in the middle of play.
                if (prepared is not null) GC.Collect();
            },
            async cancellation =>
            {
                var sounds = Task.Run(async () =>
                {
                    await SoundBank.Prepare(cancellation).ConfigureAwait(false);
                    // The loops' scratch parts go at once, before the pictures' scraps pile on top of them.
                    ReleaseScraps();
                }, cancellation);
                prepared = GameArt.Build();
                await sounds.ConfigureAwait(false);
                ReleaseScraps();
            });
    }

    /// <summary>
    /// Making the pictures and sounds leaves tens of megabytes of large scratch arrays behind (the parts of
    /// the two loops, the pictures' rows); a steady game allocates too little ever to collect them, so they
    /// would stay resident for the whole session and raise its peak. A full collection once the sounds are
    /// made and once everything is, during the loading scene (a pause of a frame or so), hands them back.
    /// </summary>
    private static void ReleaseScraps()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
