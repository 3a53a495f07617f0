/*
 * Builds a scrolling list under a canvas and drives it with a scripted pointer. Setup creates the
 * objects through Box and runs 120 frames, then checks the last collected draw list to be sure the
 * screen is really drawn. Frame sets the pointer, ticks, collects and ends the frame, in that
 * order. The frame count carries on from Setup, so the drag pattern continues unbroken into the
 * measurement.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Drawing;
using Platform.Engine;
using Platform.UI;

namespace Swordwake.Benchmarks;

/// <summary>
/// A menu-like screen: a scroll view of ten buttons with wrapped labels and a rich text, with the
/// pointer dragging; one frame is the tick (input and presses) plus collecting what is drawn.
/// </summary>
[MemoryDiagnoser]
public class UIFrameBenchmark
{
    private Engine engine = null!;
    private readonly FrameCollector collector = new();
    private readonly RenderList list = new();
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        engine = new Engine(new Logger(null));
        engine.UI.DefaultFont = Content.Fonts.PixelFont.Create();
        var texture = new Texture2D(12, 12);
        Array.Fill(texture.pixels, Color32.White);
        var sprite = new Sprite(texture, new RectInt(0, 0, 12, 12), new Vector2(0.5f, 0.5f), 100, "panel");
        engine.Build(() =>
        {
            var canvas = new GameObject(engine, "Canvas");
            canvas.AddComponent<RectTransform>().FillParent();
            canvas.AddComponent<Canvas>();
            var viewport = Box(canvas.transform, "viewport", new Vector2(135, 240), new Vector2(200, 200));
            viewport.gameObject.AddComponent<Image>().sprite = sprite;
            viewport.gameObject.AddComponent<RectMask>();
            var scroll = viewport.gameObject.AddComponent<ScrollRect>();
            // At 600 high the content is three times the height of the viewport, so there is
            // something to scroll.
            var content = Box(viewport.transform, "content", new Vector2(0, -200), new Vector2(200, 600));
            scroll.content = content;
            for (var i = 0; i < 10; i++)
            {
                // Steps of 60 with a height of 50 leave gaps of 10; the positions run from -270 to
                // 270.
                var item = Box(content.transform, $"item {i}", new Vector2(0, i * 60 - 270), new Vector2(200, 50));
                var image = item.gameObject.AddComponent<Image>();
                image.sprite = sprite;
                // Alternating the type puts both ways of drawing an image in the measured frame,
                // five buttons each.
                image.type = i % 2 == 0 ? ImageType.Sliced : ImageType.Filled;
                image.fillAmount = 0.5f;
                item.gameObject.AddComponent<Button>();
                var label = Box(item.transform, "label", Vector2.Zero, new Vector2(200, 50)).gameObject.AddComponent<Text>();
                label.text = $"Item number {i} with wrapped words";
                label.shadow = Color.black;
            }
            var rich = Box(canvas.transform, "rich", new Vector2(135, 420), new Vector2(270, 60)).gameObject.AddComponent<RichText>();
            rich.text = "Read the <link=\"https://example.org\">privacy policy</link> <color=#FFCC00>now</color>";
            return 0;
        });
        for (var i = 0; i < 120; i++) Frame();
        // Every frame collects into the same list, so here it holds what the last warm-up frame
        // left.
        if (list.Count < 20) throw new InvalidOperationException($"only {list.Count} draw commands");
    }

    [Benchmark]
    public void Frame()
    {
        var i = frame++;
        // A cycle lasts 20 frames: pressed for 15 while y goes from 180 to 236 in steps of 4, then
        // released for 5 up to 256, after which the next press starts at 180 again.
        engine.Input.SetPointer(i % 20 < 15, new Vector2(135, 180 + (i % 20) * 4));
        engine.Tick(1.0 / 60);
        // Collected after the tick, so that the list shows the effect of this frame's pointer
        // input.
        collector.Collect(engine, list);
        engine.EndOfFrame();
    }

    /// <summary>
    /// Places a child by a fixed position and size. Both anchors sit at the same point, so the
    /// rectangle does not stretch with its parent.
    /// </summary>
    private RectTransform Box(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(engine, name, parent);
        var rect = go.AddComponent<RectTransform>();
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return rect;
    }
}
