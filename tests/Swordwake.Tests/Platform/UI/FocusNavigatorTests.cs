/*
 * Checks how keyboard and gamepad keys move a focus between buttons, press them, and show or hide
 * the highlight. A nested Rig builds a scene with six named buttons, records their clicks by name
 * and feeds keys through the engine's input. Tests change the buttons, run frames and then read
 * the focused name, the clicks or the quads drawn. A focus exists before any key, but the first
 * arrow only makes it visible; the next one moves it. Tests therefore often send one extra arrow
 * first.
 */
namespace Swordwake.Tests.Platform.UI;

using System.Numerics;
using global::Platform.Drawing;
using global::Platform.Input;
using global::Platform.UI;

/// <summary>The keyboard and pad focus over a small board of buttons, drawn as a real UI is.</summary>
public class FocusNavigatorTests
{
    /// <summary>
    /// Given to the navigator as its frame colour and used again by FrameQuads to pick the frame
    /// out of the drawn commands.
    /// </summary>
    private static readonly Color32 Gold = new(244, 208, 74, 255);

    /// <summary>
    /// Three rows of buttons, 40 x 20 each, on a 270 x 480 screen:
    /// top row "a" (20, 300) and "b" (150, 300); middle row "c" (20, 200), "d" (90, 210), "e" (200, 200); bottom "f" (90, 100).
    /// </summary>
    private sealed class Rig
    {
        public readonly UITestScene Scene = new();
        public readonly Canvas Canvas;
        public readonly Dictionary<string, Button> Buttons = new();
        public readonly List<string> Clicks = new();

        public Rig(string? first = null)
        {
            Canvas = Scene.Canvas();
            Scene.UI.Focus.FrameColor = Gold;
            foreach (var (name, x, y) in new[] { ("a", 20, 300), ("b", 150, 300), ("c", 20, 200), ("d", 90, 210), ("e", 200, 200), ("f", 90, 100) })
                Buttons[name] = Add(Canvas, name, x, y);
            // Marked before the first tick, so the focus already finds it when it first settles on
            // a button.
            if (first is not null) Buttons[first].focusFirst = true;
            Scene.Tick();
        }

        /// <summary>
        /// Takes the canvas as a parameter so that a test can also put a button on a board above.
        /// The listener only records the name; whatever a click should cause, the test does itself.
        /// </summary>
        public Button Add(Canvas canvas, string name, float x, float y)
        {
            var image = Scene.ImageBox(canvas.gameObject, name, x, y, 40, 20, UITestScene.MakeSprite(4, 4, name));
            var button = image.gameObject.AddComponent<Button>();
            button.onClick.AddListener(() => Clicks.Add(name));
            return button;
        }

        public FocusNavigator Focus => Scene.UI.Focus;
        public string? Focused => Focus.Focused?.gameObject.name;

        /// <summary>
        /// Runs two frames for each key, so calls in a row count as separate presses and the result
        /// can be read right after.
        /// </summary>
        public void Key(KeyCode key)
        {
            Scene.Engine.Input.InjectKeyPress(key);
            Scene.Tick(2);
        }
    }

    [Theory]
    // from, arrow -> to: the nearest button ahead, being off to the side counting double; nothing ahead keeps it
    [InlineData("a", KeyCode.RightArrow, "b")]
    [InlineData("a", KeyCode.DownArrow, "c")]
    [InlineData("c", KeyCode.RightArrow, "d")]
    [InlineData("d", KeyCode.RightArrow, "e")]
    [InlineData("d", KeyCode.DownArrow, "f")]
    [InlineData("f", KeyCode.UpArrow, "d")]
    [InlineData("e", KeyCode.UpArrow, "b")]
    [InlineData("a", KeyCode.UpArrow, "a")]
    [InlineData("f", KeyCode.DownArrow, "f")]
    [InlineData("c", KeyCode.GamepadRight, "d")]
    [InlineData("a", KeyCode.GamepadDown, "c")]
    public void An_arrow_moves_the_focus_to_the_nearest_button_that_way(string from, KeyCode arrow, string to)
    {
        var rig = new Rig(first: from);
        rig.Key(KeyCode.DownArrow); // shows the focus where it starts
        Assert.Equal(from, rig.Focused);

        // The double weight decides some rows. Measured corner to corner and added up, going up
        // from "e" gives "b" 100 + 2 x 50 = 200 and "d" 10 + 2 x 110 = 230, so "b" wins; with
        // single weight "d" would win with 120 against 150.
        rig.Key(arrow);

        Assert.Equal(to, rig.Focused);
    }

    [Theory]
    [InlineData(KeyCode.Return)]
    [InlineData(KeyCode.KeypadEnter)]
    [InlineData(KeyCode.Space)]
    [InlineData(KeyCode.GamepadSouth)]
    public void A_press_key_shows_the_pressed_look_while_held_and_clicks_once_on_letting_go(KeyCode key)
    {
        var rig = new Rig();
        var input = rig.Scene.Engine.Input;

        // No arrow comes first: a press key acts on the focused button at once, even while the
        // highlight is not shown.
        input.InjectKeyPress(key);
        rig.Scene.Tick();
        Assert.True(rig.Buttons["a"].isPressed); // the first button from the top left, as nothing is marked first
        Assert.Empty(rig.Clicks);

        // The click comes only with the release, which these frames cover; the list would hold "a"
        // twice if holding the key repeated it.
        rig.Scene.Tick(3);
        Assert.False(rig.Buttons["a"].isPressed);
        Assert.Equal(["a"], rig.Clicks);
    }

    [Fact]
    public void The_focus_passes_over_buttons_that_are_hidden_not_interactable_covered_or_off_the_screen()
    {
        var rig = new Rig(first: "c");
        rig.Buttons["d"].interactable = false;
        rig.Buttons["e"].gameObject.SetActive(false);
        // Its right edge would be at 250 + 40 = 290 on a screen 270 wide.
        rig.Buttons["b"].GetComponent<RectTransform>()!.anchoredPosition = new Vector2(250, 300); // partly off the right edge
        // A board over "f" catches its taps.
        var cover = rig.Scene.ImageBox(rig.Canvas.gameObject, "cover", 80, 90, 60, 40);
        _ = cover;
        rig.Key(KeyCode.RightArrow);
        Assert.Equal("c", rig.Focused);

        // With the other four out of reach only "a" and "c" can hold the focus, whichever way the
        // arrows point.
        foreach (var arrow in new[] { KeyCode.RightArrow, KeyCode.DownArrow, KeyCode.UpArrow, KeyCode.RightArrow, KeyCode.RightArrow })
        {
            rig.Key(arrow);
            Assert.Contains(rig.Focused, new[] { "a", "c" });
        }
        rig.Key(KeyCode.Return);
        Assert.DoesNotContain("d", rig.Clicks);
        Assert.DoesNotContain("f", rig.Clicks);
    }

    [Fact]
    public void A_board_takes_the_focus_and_gives_it_back_to_the_button_that_opened_it()
    {
        var rig = new Rig();
        // The first press shows the focus on "a", the second moves it to "c", and the right arrow
        // to "d". Leaving from "d" matters: a focus that merely started over would come back to
        // "a".
        rig.Key(KeyCode.DownArrow);
        rig.Key(KeyCode.DownArrow);
        rig.Key(KeyCode.RightArrow);
        Assert.Equal("d", rig.Focused);

        var board = rig.Scene.Canvas("board", sortingOrder: 5);
        // Fills the whole screen on a higher canvas, so every button below is covered and only
        // "ok" is within reach.
        rig.Scene.ImageBox(board.gameObject, "backdrop", 0, 0, 270, 480);
        var ok = rig.Add(board, "ok", 100, 150);
        ok.backButton = true;
        rig.Scene.Tick();
        Assert.Equal("ok", rig.Focused);

        rig.Key(KeyCode.Escape);
        Assert.Equal(["ok"], rig.Clicks);
        // The click is only recorded, so the test closes the board by hand. The next frame must
        // then find "d" again without any key.
        board.gameObject.SetActive(false);
        rig.Scene.Tick();
        Assert.Equal("d", rig.Focused);
    }

    [Theory]
    [InlineData(false, "e")]
    [InlineData(true, "b")] // the player's own choice stays
    public void The_first_button_takes_over_a_focus_the_player_did_not_choose_when_it_comes_within_reach(bool playerMoved, string focused)
    {
        var rig = new Rig();
        var late = rig.Buttons["e"];
        late.focusFirst = true;
        // Marked first but out of reach, so the focus settles on "a" for now.
        late.interactable = false;
        rig.Scene.Tick();
        Assert.Equal("a", rig.Focused);
        if (playerMoved)
        {
            // The up arrow only shows the focus on "a"; the right arrow is the player's choice of
            // "b", which must outlast the arrival of "e".
            rig.Key(KeyCode.UpArrow);
            rig.Key(KeyCode.RightArrow);
        }

        late.interactable = true;
        rig.Scene.Tick();

        Assert.Equal(focused, rig.Focused);
    }

    [Theory]
    [InlineData(KeyCode.Escape, true)]
    [InlineData(KeyCode.GamepadEast, false)] // the pad's back button never quits, so there is nothing to hold back
    public void The_back_key_presses_the_back_button_that_can_be_pressed_and_says_so_in_that_frame(KeyCode key, bool told)
    {
        var rig = new Rig();
        rig.Buttons["f"].backButton = true;
        var input = rig.Scene.Engine.Input;

        input.InjectKeyPress(key);
        rig.Scene.Tick();
        // Clicked within a single frame, unlike the press keys, which wait for the release.
        Assert.Equal(["f"], rig.Clicks);
        Assert.Equal(told, rig.Focus.BackKeyTaken);
        rig.Scene.Tick();
        // The flag lasts for one frame only, so whoever asks must do so in the frame of the key.
        Assert.False(rig.Focus.BackKeyTaken);

        // Not pressable: the key is left to the game.
        rig.Buttons["f"].interactable = false;
        input.InjectKeyPress(key);
        rig.Scene.Tick();
        // Still the one click from before: the second key press added none.
        Assert.Equal(["f"], rig.Clicks);
        Assert.False(rig.Focus.BackKeyTaken);
    }

    [Fact]
    public void The_highlight_shows_after_a_key_and_goes_with_the_mouse()
    {
        var rig = new Rig();
        // Nothing is drawn before the first key, although a button may already have the focus.
        Assert.Empty(FrameQuads(rig));

        rig.Key(KeyCode.UpArrow);
        Assert.True(rig.Focus.HighlightShown);
        var quads = FrameQuads(rig);
        // A whole-pixel gold frame one pixel wide, two pixels outside "a" (20, 300, 40 x 20; y from the top 160..180).
        Assert.Equal(4, quads.Count);
        // The frame's outer box is 20 - 2 = 18 to 62 across and 158 to 182 down. The top and
        // bottom strips take the full 44 pixels, and the sides run from 159 to 181 between them,
        // so no corner is drawn twice.
        Assert.Contains((18f, 158f, 44f, 1f), quads);
        Assert.Contains((18f, 181f, 44f, 1f), quads);
        Assert.Contains((18f, 159f, 1f, 22f), quads);
        Assert.Contains((61f, 159f, 1f, 22f), quads);
        Assert.All(quads, q => Assert.True(q.x == MathF.Floor(q.x) && q.y == MathF.Floor(q.y)));

        // The pointer is up, so moving it is enough to hide the highlight; no click is needed.
        rig.Scene.Engine.Input.InjectPointer(false, new Vector2(5, 5)); // the mouse moves
        rig.Scene.Tick(2);
        Assert.False(rig.Focus.HighlightShown);
        Assert.Empty(FrameQuads(rig));
    }

    /// <summary>
    /// Selects by white texture and gold tint together, then turns each command into its screen
    /// rectangle, with y counted from the top.
    /// </summary>
    private static List<(float x, float y, float w, float h)> FrameQuads(Rig rig) =>
        rig.Scene.CommandsOf(rig.Scene.UI.WhiteTexture).Where(c => c.tint.Equals(Gold)).Select(c => UITestScene.Quad(c)).ToList();
}
