using Content.Scenes;
using Platform.Engine;

namespace Content;

/// <summary>What the executable installs into a fresh engine: the scenes and the font.</summary>
public static class GameContent
{
    /// <summary>Installs everything and opens the loading scene, which brings in the game scene.</summary>
    public static void Install(Engine engine) => Install(engine, LoadingScene.Name);

    /// <summary>As <see cref="Install(Engine)"/>, the loading scene taking the pictures <see cref="LoadingScene.StartArt"/> began making.</summary>
    public static void Install(Engine engine, Task<Art.GameArt> loadingArt) => Install(engine, LoadingScene.Name, loadingArt);

    /// <summary>Installs everything and opens <paramref name="firstScene"/> (tests open the game scene at once).</summary>
    public static void Install(Engine engine, string firstScene) => Install(engine, firstScene, null);

    private static void Install(Engine engine, string firstScene, Task<Art.GameArt>? loadingArt)
    {
        engine.UI.DefaultFont = Fonts.PixelFont.Create();
        engine.UI.Focus.FrameColor = Art.Palette.Get('y');
        engine.UI.Focus.OutlineColor = Art.Palette.Get('k');
        // The order of registration is the build order: the loading scene is 0, the game scene 1.
        engine.Scenes.Register(LoadingScene.Definition(loadingArt));
        engine.Scenes.Register(GameSceneDefinition.Create());
        engine.Scenes.LoadScene(firstScene);
        // The sounds are synthesised off the main thread while the loading scene plays; started after the
        // first scene is built so that its pictures do not wait for cores (the window also holds them to
        // one core until its first frame is shown, see SoundBank.DrawOneAtATime).
        _ = Sounds.SoundBank.Prepare();
    }
}
