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
                var sounds = Task.Run(() => SoundBank.Prepare(cancellation), cancellation);
                prepared = GameArt.Build();
                await sounds.ConfigureAwait(false);
            });
    }
}
