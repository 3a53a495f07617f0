/*
 * Steps the black and white screen blinks through the game UI and checks their timing, their
 * opacity and whether they catch touches. The timing tests shorten the durations on miscUIManager
 * and advance by Tick, so each phase ends on a whole step; the touch tests tap a counting button
 * and run default frames.
 */
using Platform.Drawing;
using Platform.Engine;
using Platform.UI;
using UI.Misc;

namespace Swordwake.Tests.UI.Game;

public class BlinkTests
{
    // Quarter seconds fall on whole ticks of 1/64 s.
    private const double Tick = 1.0 / 64.0;

    private static MiscUIManager Misc(GameUIFixture f) => f.UI.miscUIManager;

    /// <summary>A button in the middle of the game's screen that counts its presses.</summary>
    private static Button CountingButton(GameUIFixture f, Action onPress)
    {
        var go = new GameObject(f.Engine, "Counting Button", f.UI.transform);
        var rect = go.AddComponent<RectTransform>();
        // Centred on the screen and 80 by 30 in size, so a full-screen blink covers it whole.
        rect.SetAnchor(new System.Numerics.Vector2(0.5f, 0.5f), new System.Numerics.Vector2(80, 30), System.Numerics.Vector2.Zero);
        go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        button.onClick.AddListener(onPress);
        return button;
    }

    [Fact]
    public void The_old_screen_leaves_once_black_and_the_new_one_comes_in_after_the_hold()
    {
        using var f = new GameUIFixture();
        var misc = Misc(f);
        // Fade and hold take 16 ticks each, since 0.25 x 64 = 16.
        misc.blackfadeDuration = 0.25f;
        misc.blackBlinkDuration = 0.25f;
        var scenery = new GameObject(f.Engine, "Scenery").AddComponent<SpriteRenderer>();
        var nextScenery = TestSprites.Make("next scenery");
        f.Background.background = scenery;
        // Both backgrounds are the same sprite, so the expected picture does not depend on which
        // one is taken.
        f.Background.background1 = f.Background.background2 = nextScenery;
        var journal = new List<string>();
        var start = f.Engine.Time.time;

        // The callbacks note the time and the sprite at the moment they are called, which shows
        // their order against the change of scenery.
        misc.BlackBlink(
            () => journal.Add($"out at {f.Engine.Time.time - start:0.###}, scenery {(scenery.sprite == nextScenery ? "new" : "old")}"),
            () => journal.Add($"in at {f.Engine.Time.time - start:0.###}"));

        // After 15 ticks, 0.234 s, the fade is one tick short of black, so neither callback may
        // have run.
        f.Run(15, Tick);
        Assert.Empty(journal);
        f.Run(1, Tick);
        Assert.Equal(new[] { "out at 0.25, scenery old" }, journal);
        // The journal says old and the sprite is new after the same step: the first callback runs
        // before the scenery is swapped.
        Assert.Same(nextScenery, scenery.sprite);
        Assert.Equal(1f, misc.blackScreen.color.a);

        f.Run(15, Tick);
        Assert.Single(journal);
        f.Run(1, Tick);
        Assert.Equal("in at 0.5", journal[^1]);

        // The fade back takes 16 more ticks; afterwards the screen must be clear and let touches
        // through, or it would block the game unseen.
        f.Run(16, Tick);
        Assert.Equal(0f, misc.blackScreen.color.a);
        Assert.False(misc.blackScreen.raycastTarget);
    }

    [Fact]
    public void A_second_press_during_a_black_blink_is_swallowed_by_the_black_screen()
    {
        using var f = new GameUIFixture();
        var presses = 0;
        var button = CountingButton(f, () =>
        {
            presses++;
            Misc(f).BlackBlink(() => { }, () => { });
        });
        f.Run(1);

        f.Tap(button.gameObject);
        // This tap and the one ten frames later both fall within the blink the first press
        // started, so the count stays at 1.
        f.Tap(button.gameObject);
        f.Run(10);
        f.Tap(button.gameObject);
        Assert.Equal(1, presses);

        f.Run(60);
        Assert.False(Misc(f).BlackBlinkInProgress);
        f.Tap(button.gameObject);
        Assert.Equal(2, presses);
    }

    [Fact]
    public void The_white_blink_never_catches_touches()
    {
        using var f = new GameUIFixture();
        var presses = 0;
        var button = CountingButton(f, () => presses++);
        Misc(f).WhiteBlink();
        // Six frames in, the flash is at full strength, so the tap below goes through an opaque
        // white screen.
        f.Run(6);
        Assert.Equal(1f, Misc(f).whiteScreen.color.a);

        f.Tap(button.gameObject);

        Assert.Equal(1, presses);
        Assert.False(Misc(f).whiteScreen.raycastTarget);
    }

    [Fact]
    public void The_white_blink_flashes_for_2_1_times_its_base_duration()
    {
        using var f = new GameUIFixture();
        var misc = Misc(f);
        // Each fade takes half the base and the hold 1.1 times it: 0.5 + 1.1 + 0.5 = 2.1 bases.
        misc.whitefadeDuration = 0.5f;   // 0.25 s in, 0.55 s held, 0.25 s out: 1.05 s in all

        misc.WhiteBlink();
        f.Run(16, Tick);                 // 0.25 s
        Assert.Equal(1f, misc.whiteScreen.color.a);
        f.Run(34, Tick);                 // 0.78 s: still held
        Assert.Equal(1f, misc.whiteScreen.color.a);
        // 60 ticks are 0.9375 s, a little over halfway through the fade that runs from 0.80 to
        // 1.05 s.
        f.Run(10, Tick);                 // 0.94 s: fading out
        Assert.InRange(misc.whiteScreen.color.a, 0.01f, 0.99f);
        f.Run(8, Tick);                  // 1.06 s
        Assert.Equal(0f, misc.whiteScreen.color.a);
    }
}
