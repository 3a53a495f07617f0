using Content.Demo;
using Platform.Engine;
using Platform.Hosting;
using Platform.Scenes;

namespace Content;

/// <summary>What the executable installs into a fresh engine: the scenes, the font, the automatic player.</summary>
public static class GameContent
{
    public static void Install(Engine engine)
    {
        engine.UI.DefaultFont = Fonts.PixelFont.Create();
        engine.Scenes.Register(new SceneDefinition(DemoScene.Name, DemoScene.Build));
        engine.Scenes.LoadScene(DemoScene.Name);
    }

    /// <summary>The automatic player: for now it presses the demonstration's button now and then.</summary>
    public static Action<Engine> CreateAutoplayer(Engine engine) => new DemoAutoplayer().BeforeFrame;

    public static void AddToReport(Engine engine, RunReport report)
    {
        report.Extra["tweens"] = engine.Tweens.Count;
        report.Extra["routines"] = engine.Routines.Count;
    }
}
