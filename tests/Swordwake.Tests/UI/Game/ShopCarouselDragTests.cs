/*
 * Drives the shop carousel in the full game scene with an injected pointer, once by its window and
 * once by its bar, and expects both to end on the last item. The shop is opened by its buttons
 * first, so the carousel is ready before its rectangle is measured.
 */
using System.Numerics;
using Swordwake.Tests.Game.Scene;
using global::Platform.UI;

namespace Swordwake.Tests.UI.Game;

/// <summary>The player drags the shop's carousel by its window or by the bar under it.</summary>
public sealed class ShopCarouselDragTests
{
    /// <summary>
    /// The window needs two drags across its width to reach the end, while one pull of the bar's
    /// handle covers the whole range.
    /// </summary>
    [Theory]
    [InlineData("Carousel", 2)]
    [InlineData("Carousel Bar", 1)]
    public void Dragging_to_the_far_right_brings_the_last_item_to_the_middle(string what, int drags)
    {
        using var world = new GameSceneWorld(firstGamePlayed: true);
        world.Game.messagesSystem.WelcomeShopMessage = true;
        world.PressWhenReady("Shop Button", 90);
        world.WaitForButton("Interact Button", 90);
        var menu = world.Game.uiManager.shopUIManger.swipeMenu;
        var rect = world.Engine.Roots.SelectMany(Descendants).Single(t => t.gameObject.name == what).GetComponent<RectTransform>()!.GetScreenRect();
        var y = rect.y + rect.height / 2f;
        // The window's row follows the finger (right to left brings later items), as does the bar's handle (left to right).
        var (from, to) = what == "Carousel Bar" ? (rect.x + 1f, rect.x + rect.width - 1f) : (rect.x + rect.width - 4f, rect.x + 4f);
        for (var drag = 0; drag < drags; drag++)
        {
            // Moves the pointer in 20 equal parts, one a frame, so the carousel sees a continuous
            // drag and not a jump.
            for (var i = 0; i <= 20; i++)
            {
                world.Engine.Input.InjectPointer(true, new Vector2(from + (to - from) * i / 20f, y));
                world.Step();
            }
            world.Engine.Input.InjectPointer(false, new Vector2(to, y));
            // After the release the carousel gets 90 frames to settle on an item.
            world.Step(90);
        }

        Assert.Equal("Boots", menu.CurrentItem?.name);
        Assert.Equal(1f, menu.scrollbar.value, 2);
    }

    /// <summary>
    /// Walks the tree depth first with its own stack, the root included. Single above then fails if
    /// the name is missing or used twice.
    /// </summary>
    private static IEnumerable<global::Platform.Engine.Transform> Descendants(global::Platform.Engine.GameObject root)
    {
        var stack = new Stack<global::Platform.Engine.Transform>([root.transform]);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            yield return t;
            for (var i = 0; i < t.childCount; i++) stack.Push(t.GetChild(i));
        }
    }
}
