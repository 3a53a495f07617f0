/*
 * Checks which pointer sequences click a button, what blocks or passes on a press, how listeners
 * behave and which sprite is drawn in each state. Every test starts from a new Rig, a scene with
 * one 40 x 40 button whose first listener counts clicks. Input goes in as pointer samples through
 * Drag, Tap or InjectPointer and takes effect when the scene ticks, while Press clicks directly
 * from code. Tests of the looks read the draw commands that the scene collects.
 */
namespace Swordwake.Tests.Platform.UI;

using System.Numerics;
using global::Platform.Drawing;
using global::Platform.UI;

public class ButtonTests
{
    /// <summary>
    /// The centre of the button, which spans 0 to 40 on both axes; the other point lies far outside
    /// it.
    /// </summary>
    private static readonly Vector2 On = new(20, 20);
    private static readonly Vector2 Off = new(200, 300);

    private sealed class Rig
    {
        public readonly UITestScene Scene = new();
        public readonly Button Button;
        public readonly Image Image;
        public int Clicks;

        public Rig()
        {
            var canvas = Scene.Canvas();
            Image = Scene.ImageBox(canvas.gameObject, "play", 0, 0, 40, 40, UITestScene.MakeSprite(8, 8, "normal"));
            Button = Image.gameObject.AddComponent<Button>();
            Button.onClick.AddListener(() => Clicks++);
        }

        /// <summary>
        /// Queues the samples first and then runs as many frames as there are samples, so each one
        /// gets its own frame and a press, a move and a release are seen one after the other.
        /// </summary>
        public void Drag(params (bool held, Vector2 at)[] steps)
        {
            foreach (var (held, at) in steps) Scene.Engine.Input.InjectPointer(held, at);
            Scene.Tick(steps.Length);
        }
    }

    [Theory]
    [InlineData(true, true, true, 1)]     // down and up over it
    [InlineData(true, false, true, 0)]    // released elsewhere
    [InlineData(false, true, true, 0)]    // went down elsewhere, came up over it
    [InlineData(true, true, false, 0)]    // not interactable
    public void A_click_fires_on_pointer_up_over_the_button_it_went_down_on(bool downOn, bool upOn, bool interactable, int clicks)
    {
        var rig = new Rig();
        rig.Button.interactable = interactable;
        var down = downOn ? On : Off;
        var up = upOn ? On : Off;
        // The middle sample moves the held pointer to where it will be released, so the release
        // never arrives together with a jump.
        rig.Drag((true, down), (true, up), (false, up));
        Assert.Equal(clicks, rig.Clicks);
    }

    [Fact]
    public void Moving_off_and_back_before_letting_go_still_clicks_once()
    {
        var rig = new Rig();
        rig.Drag((true, On), (true, Off), (true, On), (false, On));
        // Idle frames after the release would reveal a click that fired again.
        rig.Scene.Tick(3);
        Assert.Equal(1, rig.Clicks);
    }

    [Fact]
    public void Taps_click_once_each_and_a_canvas_group_can_make_buttons_unpressable()
    {
        var rig = new Rig();
        rig.Scene.Tap(On);
        rig.Scene.Tap(On);
        Assert.Equal(2, rig.Clicks);

        // The group sits on the button's own object. It turns off taps as well as Press, although
        // the button's own interactable flag is left untouched.
        var group = rig.Button.gameObject.AddComponent<CanvasGroup>();
        group.interactable = false;
        rig.Scene.Tap(On);
        Assert.False(rig.Button.IsInteractable());
        Assert.False(rig.Button.Press());
        Assert.Equal(2, rig.Clicks);
    }

    [Fact]
    public void A_graphic_on_top_takes_the_press()
    {
        var rig = new Rig();
        var canvas = rig.Button.transform.parent!.gameObject;
        // Added to the same canvas after the button, so it lies on top, and at 100 x 100 it covers
        // the button fully.
        var cover = rig.Scene.ImageBox(canvas, "cover", 0, 0, 100, 100);
        rig.Scene.Tap(On);
        Assert.Equal(0, rig.Clicks);

        cover.raycastTarget = false; // a flash layer lets presses through
        rig.Scene.Tap(On);
        Assert.Equal(1, rig.Clicks);
    }

    [Fact]
    public void A_child_without_handlers_passes_the_press_to_the_button()
    {
        var rig = new Rig();
        // The label covers the whole button and is hit first. Having nothing that handles a press,
        // it lets the press go up to its parent, unlike the sibling in the test above.
        rig.Scene.ImageBox(rig.Button.gameObject, "label", 0, 0, 40, 40);
        rig.Scene.Tap(On);
        Assert.Equal(1, rig.Clicks);
    }

    [Fact]
    public void Press_clicks_from_code_only_while_shown_and_interactable()
    {
        var rig = new Rig();
        Assert.True(rig.Button.Press());
        rig.Button.gameObject.SetActive(false);
        Assert.False(rig.Button.Press());
        rig.Button.gameObject.SetActive(true);
        rig.Button.interactable = false;
        Assert.False(rig.Button.Press());
        // Only the first of the four calls, made while the button was active and interactable, may
        // have clicked.
        Assert.Equal(1, rig.Clicks);
    }

    [Fact]
    public void Listeners_can_be_removed_and_one_that_throws_does_not_stop_the_others()
    {
        var rig = new Rig();
        var second = 0;
        // Kept in a variable because removal needs the same delegate; a second lambda with the
        // same body would not match.
        Action counting = () => second++;
        // Stands between the rig's own listener and the counting one, so the count of the latter
        // proves that the calls go on after the exception, which is logged as one error.
        rig.Button.onClick.AddListener(() => throw new InvalidOperationException("boom"));
        rig.Button.onClick.AddListener(counting);
        rig.Scene.Tap(On);
        Assert.Equal(1, rig.Clicks);
        Assert.Equal(1, second);
        Assert.Equal(1, rig.Scene.Logger.ErrorCount);

        rig.Button.onClick.RemoveListener(counting);
        rig.Button.Press();
        Assert.Equal(1, second);
        rig.Button.onClick.RemoveAllListeners();
        rig.Button.Press();
        // The tap and the first Press make two. The last Press finds no listeners left, not even
        // the rig's own.
        Assert.Equal(2, rig.Clicks);
    }

    [Fact]
    public void The_pressed_sprite_shows_while_held_and_the_normal_one_after()
    {
        var rig = new Rig();
        var pressed = UITestScene.MakeSprite(8, 8, "pressed");
        rig.Button.spriteState = new SpriteState { pressedSprite = pressed };
        // Collects the scene anew on every call, so it shows the state at that moment. The
        // button's image is the only graphic here, hence the first command.
        Texture2D Drawn() => rig.Scene.Collect()[0].texture;

        Assert.Same(rig.Image.sprite!.texture, Drawn());
        rig.Scene.Engine.Input.InjectPointer(true, On);
        rig.Scene.Tick();
        Assert.True(rig.Button.isPressed);
        Assert.Same(pressed.texture, Drawn());
        Assert.Equal("normal", rig.Image.sprite.name); // the image's own sprite is left alone
        rig.Scene.Engine.Input.InjectPointer(false, On);
        rig.Scene.Tick();
        Assert.False(rig.Button.isPressed);
        Assert.Same(rig.Image.sprite.texture, Drawn());
    }

    [Fact]
    public void A_disabled_button_shows_its_disabled_sprite_or_else_a_grey_tint()
    {
        var rig = new Rig();
        rig.Button.interactable = false;
        var tinted = rig.Scene.Collect()[0];
        Assert.Equal(rig.Image.sprite!.texture, tinted.texture);
        // With no disabled sprite set, the normal picture is drawn darker but opaque.
        Assert.True(tinted.tint.r < 200 && tinted.tint.r == tinted.tint.g && tinted.tint.a == 255);

        var disabled = UITestScene.MakeSprite(8, 8, "disabled");
        rig.Button.spriteState = new SpriteState { disabledSprite = disabled };
        var swapped = rig.Scene.Collect()[0];
        Assert.Equal(disabled.texture, swapped.texture);
        // A disabled sprite replaces the grey tint and is drawn in its own colours; the two are
        // not combined.
        Assert.Equal(Color32.White, swapped.tint);

        rig.Button.interactable = true;
        var normal = rig.Scene.Collect()[0];
        Assert.Equal(rig.Image.sprite.texture, normal.texture);
        Assert.Equal(Color32.White, normal.tint);
    }
}
