/*
 * Checks which graphics a UI frame draws, in what order, and with what alpha and clip. The tests
 * build small trees of canvases, boxes and images, then read the render list that UITestScene
 * fills anew on each collect. Order and visibility are compared as a string of texture names, so
 * an image that draws nothing is simply missing from it.
 */
namespace Swordwake.Tests.Platform.UI;

using System.Numerics;
using global::Content.Fonts;
using global::Platform.Drawing;
using global::Platform.UI;
using GameObject = global::Platform.Engine.GameObject;

public class UICollectTests
{
    /// <summary>Names of the images drawn, in order (each image gets a texture of its own name).</summary>
    private static string Order(UITestScene scene)
    {
        var names = new List<string>();
        foreach (var c in scene.Collect().Items) names.Add(c.texture.name);
        return string.Join(" ", names);
    }

    /// <summary>
    /// Each call makes a new texture carrying the image's name, which is what Order reads back. The
    /// images share one size and offset, so only the tree and the canvases can decide their order.
    /// </summary>
    private static Image Named(UITestScene scene, GameObject parent, string name) =>
        scene.ImageBox(parent, name, 0, 0, 50, 50, UITestScene.MakeSprite(4, 4, name));

    /// <summary>
    /// Within a canvas the walk goes depth first: glow, a grandchild of panel, comes before panel's
    /// second child play. The canvases hud and flash both have order 2, and the tie goes to hud,
    /// which was made first.
    /// </summary>
    [Fact]
    public void Canvases_draw_by_sorting_order_and_each_tree_parents_before_children()
    {
        var scene = new UITestScene();
        var hud = scene.Canvas("hud", 2);
        var menu = scene.Canvas("menu", 0);
        var flash = scene.Canvas("flash", 2);
        var panel = Named(scene, menu.gameObject, "panel");
        var title = Named(scene, panel.gameObject, "title");
        Named(scene, title.gameObject, "glow");
        Named(scene, panel.gameObject, "play");
        Named(scene, menu.gameObject, "footer");
        Named(scene, hud.gameObject, "score");
        Named(scene, flash.gameObject, "white");

        Assert.Equal("panel title glow play footer score white", Order(scene));

        // Changing the order on a live canvas moves its whole tree behind the others in the list,
        // with its inner order kept.
        menu.sortingOrder = 5;
        Assert.Equal("score white panel title glow play footer", Order(scene));
    }

    [Fact]
    public void Inactive_objects_disabled_and_transparent_graphics_draw_nothing()
    {
        var scene = new UITestScene();
        var canvas = scene.Canvas();
        var hidden = Named(scene, canvas.gameObject, "hidden");
        Named(scene, hidden.gameObject, "under hidden");
        var disabled = Named(scene, canvas.gameObject, "disabled");
        Named(scene, disabled.gameObject, "under disabled");
        var clear = Named(scene, canvas.gameObject, "clear");
        Named(scene, clear.gameObject, "under clear");
        var faded = Named(scene, canvas.gameObject, "faded");
        Named(scene, faded.gameObject, "under faded");
        var off = scene.Canvas("off", 9);
        Named(scene, off.gameObject, "on disabled canvas");

        // Two kinds of hiding are told apart. An inactive object, a group with alpha 0 and a
        // disabled canvas take their whole subtree with them; a disabled image or a clear colour
        // hides only that image, so its child is still drawn.
        hidden.gameObject.SetActive(false);
        disabled.enabled = false;
        clear.color = new Color(1, 1, 1, 0);
        faded.gameObject.AddComponent<CanvasGroup>().alpha = 0f;
        off.enabled = false;

        Assert.Equal("under disabled under clear", Order(scene));
    }

    [Fact]
    public void Canvas_groups_multiply_the_alpha_of_everything_below()
    {
        var scene = new UITestScene();
        var canvas = scene.Canvas();
        var outer = scene.Box(canvas.gameObject, "outer", 0, 0, 100, 100);
        outer.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var inner = scene.Box(outer.gameObject, "inner", 0, 0, 100, 100);
        var innerGroup = inner.gameObject.AddComponent<CanvasGroup>();
        innerGroup.alpha = 0.5f;
        var image = scene.ImageBox(inner.gameObject, "img", 0, 0, 10, 10);
        image.color = new Color(1, 0, 0, 0.8f);

        Assert.Equal(51, scene.Collect()[0].tint.a); // 0.8 x 0.5 x 0.5 = 0.2
        // A disabled group drops out of the product instead of hiding its children: 0.8 x 0.5 =
        // 0.4, and 0.4 x 255 = 102.
        innerGroup.enabled = false;
        Assert.Equal(102, scene.Collect()[0].tint.a);
    }

    [Fact]
    public void Nested_masks_clip_to_their_overlap()
    {
        var scene = new UITestScene();
        var canvas = scene.Canvas();
        var a = scene.Box(canvas.gameObject, "a", 0, 0, 100, 100);
        a.gameObject.AddComponent<RectMask>();
        // Box b sits at (50, 50) inside a and so covers 50 to 150 on both axes, while a covers 0
        // to 100. The overlap is 50 to 100, and its top edge counted from the top of the screen is
        // 480 - 100 = 380.
        var b = scene.Box(a.gameObject, "b", 50, 50, 100, 100);
        b.gameObject.AddComponent<RectMask>();
        scene.ImageBox(b.gameObject, "img", 0, 0, 100, 100);

        var c = Assert.Single(scene.Collect().Items.ToArray());
        Assert.True(c.hasClip);
        Assert.Equal(new RectInt(50, 480 - 100, 50, 50), c.clip);
    }
}
