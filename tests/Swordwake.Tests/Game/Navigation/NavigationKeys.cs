using global::Platform.Input;
using global::Platform.UI;
using Swordwake.Tests.Game.Scene;

namespace Swordwake.Tests.Game.Navigation;

/// <summary>The keys of one kind of player: the keyboard's arrows, Enter and Escape, or the pad's d-pad, A and B.</summary>
public sealed record NavigationKeys(string Name, KeyCode Up, KeyCode Down, KeyCode Left, KeyCode Right, KeyCode Press, KeyCode Back)
{
    public static readonly NavigationKeys Keyboard = new("keyboard", KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.Return, KeyCode.Escape);
    public static readonly NavigationKeys Pad = new("pad", KeyCode.GamepadUp, KeyCode.GamepadDown, KeyCode.GamepadLeft, KeyCode.GamepadRight, KeyCode.GamepadSouth, KeyCode.GamepadEast);

    public static NavigationKeys Named(string name) => name == Pad.Name ? Pad : Keyboard;

    public override string ToString() => Name;

    /// <summary>
    /// Waits until the named button can be pressed and is at rest, then steers the focus onto it with the
    /// arrows (one press at a time towards it, as a player looking at the screen would) and presses it.
    /// </summary>
    internal void PressButton(GameSceneWorld world, string name, int maxFrames = 120)
    {
        FocusOn(world, name, maxFrames);
        world.Engine.Input.InjectKeyPress(Press);
        world.Flush();
    }

    internal void FocusOn(GameSceneWorld world, string name, int maxFrames = 120)
    {
        world.WaitForButton(name, maxFrames);
        var focus = world.Engine.UI.Focus;
        for (var presses = 0; !IsOn(focus.Focused, name) || !focus.HighlightShown; presses++)
        {
            Assert.True(presses < 12, $"the {Name} never brought the focus to '{name}' (it stays on {focus.Focused?.name ?? "nothing"})");
            var target = world.PressableButton(name)!.GetComponent<RectTransform>()!.GetScreenRect();
            var from = focus.Focused?.GetComponent<RectTransform>()!.GetScreenRect() ?? target;
            var dx = (target.x + target.width / 2) - (from.x + from.width / 2);
            var dy = (target.y + target.height / 2) - (from.y + from.height / 2);
            var key = MathF.Abs(dy) >= MathF.Abs(dx) ? (dy >= 0 ? Up : Down) : (dx >= 0 ? Right : Left);
            world.Engine.Input.InjectKeyPress(key);
            world.Flush();
        }
    }

    internal void PressBack(GameSceneWorld world)
    {
        world.Engine.Input.InjectKeyPress(Back);
        world.Flush();
    }

    private static bool IsOn(Button? button, string name) => button is not null && button.gameObject.name == name;
}
