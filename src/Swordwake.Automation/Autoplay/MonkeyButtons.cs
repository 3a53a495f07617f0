using Platform.Engine;
using Platform.Scenes;
using Platform.UI;

namespace Content.Autoplay;

/// <summary>
/// Every button of the scenes, looked up again when the scene changes and now and then in between
/// (a full walk over all behaviours every frame would cost more than the frame itself).
/// </summary>
internal sealed class MonkeyButtons
{
    private const int RefreshInterval = 120;

    private readonly List<Button> all = new();
    private readonly List<Button> pressable = new();
    private Scene? scene;
    private int sinceRefresh = RefreshInterval;

    /// <summary>The buttons a press on their centre would reach this frame.</summary>
    public IReadOnlyList<Button> Pressable(Engine engine)
    {
        Refresh(engine);
        pressable.Clear();
        foreach (var button in all)
            if (ScreenPlayer.IsPressable(engine, button, uncovered: true)) pressable.Add(button);
        return pressable;
    }

    /// <summary>The first pressable button of that name, or null.</summary>
    public Button? Find(Engine engine, string name)
    {
        Refresh(engine);
        foreach (var button in all)
            if (button.gameObject.name == name && ScreenPlayer.IsPressable(engine, button, uncovered: true)) return button;
        return null;
    }

    private void Refresh(Engine engine)
    {
        var now = engine.Scenes.ActiveScene;
        if (ReferenceEquals(now, scene) && ++sinceRefresh < RefreshInterval) return;
        scene = now;
        sinceRefresh = 0;
        all.Clear();
        foreach (var behaviour in engine.Behaviours)
            if (behaviour is Button button) all.Add(button);
    }
}
