/*
 * Checks the focus in the real scene against an independent idea of what can be pressed. The first
 * test hooks a check into the world's steps and then walks menu, shop, run and game over with one
 * player's keys. The hook judges the focused button by rectangle and raycast instead of asking the
 * focus code. The second test covers the fight, where nothing may hold the focus and the strike
 * keys must reach the hero.
 */
using System.Numerics;
using global::Platform.Input;
using global::Platform.UI;
using Swordwake.Tests.Game.Scene;
using Game.Shop;
using Swordwake.Tests.Game.Shop;

namespace Swordwake.Tests.Game.Navigation;

/// <summary>Where the focus may be in the real scene, frame by frame, and what the strike keys do in a fight.</summary>
public sealed class FocusOnScreensTests
{
    /// <summary>What a finger could press, worked out apart from the focus: shown, pressable, whole on the screen, first under a tap on its centre.</summary>
    private static bool FingerCouldPress(GameSceneWorld world, Button button)
    {
        if (!button.isActiveAndEnabled || !button.IsInteractable()) return false;
        var r = button.GetComponent<RectTransform>()!.GetScreenRect();
        // Half a unit of slack on each edge absorbs rounding: a button starting at x -0.4 still
        // counts as whole, one at -0.6 does not.
        if (r.x < -0.5f || r.y < -0.5f || r.x + r.width > GameSceneWorld.ScreenWidth + 0.5f || r.y + r.height > GameSceneWorld.ScreenHeight + 0.5f) return false;
        var hit = world.Engine.UI.Raycast(new Vector2(r.x + r.width / 2, r.y + r.height / 2));
        // A tap may land on a child such as a label, so the climb stops at the nearest ancestor
        // that is a button, and only that one counts. No hit at all skips the loop and gives
        // false.
        for (var t = hit?.transform; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<Button>() is { } owner) return ReferenceEquals(owner, button);
        return false;
    }

    [Theory]
    [InlineData("keyboard")]
    [InlineData("pad")]
    public void Through_menu_shop_run_and_game_over_the_focus_is_only_ever_on_a_button_a_finger_could_press(string player)
    {
        var keys = NavigationKeys.Named(player);
        // No coins: every item for sale is out of reach and its buy key not pressable.
        using var world = new GameSceneWorld();
        var focus = world.Engine.UI.Focus;
        var frames = 0;
        var focusedFrames = 0;
        var seen = new HashSet<string>();
        // The hook is set before the first key, so the whole walk is checked. Frames with no focus
        // are counted but not judged.
        world.BeforeStep = () =>
        {
            frames++;
            if (focus.Focused is not { } b) return;
            focusedFrames++;
            seen.Add(b.gameObject.name);
            Assert.True(FingerCouldPress(world, b), $"the focus is on '{b.gameObject.name}', which a finger could not press, at frame {world.Engine.FrameCount}");
        };

        keys.PressButton(world, "Shop Button");
        world.WaitForButton("Close Button", 120);
        keys.PressBack(world);
        world.WaitForButton("Interact Button", 120);
        for (var i = 0; i < 3; i++)
        {
            keys.PressButton(world, "Next Button");
            world.Step(20);
            Assert.Equal(ShopItemState.Locked, world.Item(world.Game.uiManager.shopUIManger.swipeMenu.CurrentItem!.name).State);
            // The buy key is out of reach: every arrow passes it by.
            foreach (var arrow in new[] { keys.Left, keys.Up, keys.Down, keys.Right })
            {
                world.PressKey(arrow);
                Assert.NotEqual("Interact Button", focus.Focused?.gameObject.name);
            }
        }
        keys.PressButton(world, "Back Button");
        keys.PressButton(world, "Play Button");
        world.RunUntil(() => world.Game.GameStarted, 120, "the run to start");
        world.WaitForButton("Share Button", 600);
        keys.PressButton(world, "Menu Button");
        world.WaitForButton("Help Button", 120);

        // Both bounds matter: with no focused frame the hook would have asserted nothing, and a
        // focus on all frames would mean it was held during the fight too.
        Assert.True(focusedFrames > 0 && focusedFrames < frames, $"{focusedFrames} of {frames} frames with a focus");
        Assert.Contains("Next Button", seen);
        Assert.DoesNotContain("Pause Button", seen);
    }

    [Theory]
    [InlineData(KeyCode.Space)]
    [InlineData(KeyCode.Return)]
    [InlineData(KeyCode.GamepadSouth)]
    public void In_a_fight_the_strike_keys_strike_even_after_the_focus_was_shown(KeyCode key)
    {
        using var world = new GameSceneWorld();
        NavigationKeys.Keyboard.PressButton(world, "Play Button");
        world.RunUntil(() => world.Game.GameStarted, 120, "the run to start");
        world.Step(30);
        // The highlight is still on from the menu while nothing is focused, the state in which a
        // key such as Return could be mistaken for a button press.
        Assert.True(world.Engine.UI.Focus.HighlightShown);
        Assert.Null(world.Engine.UI.Focus.Focused);

        world.Engine.Input.InjectKeyPress(key);
        world.Step(2);

        Assert.True(world.Hero.IsAttacking || world.Hero.Animator.GetBool(global::Game.Heroes.Hero.ATTACK_PARAM));
        Assert.False(world.Game.GamePaused);
    }
}
