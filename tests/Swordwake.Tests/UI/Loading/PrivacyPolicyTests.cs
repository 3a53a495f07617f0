/*
 * Runs the loading scene through LoadingWorld and watches how the privacy answer decides when the
 * game scene may follow. Each test sets up the preferences, steps frames and reads the board, the
 * stored key, the active scene or the opened links. The acceptance key in the preferences is the
 * one thing carried from one start to the next, which is why the first test passes the same
 * preferences to two worlds.
 */
using System.Numerics;
using Content.Animations;
using Content.Scenes;
using global::Platform.Services;
using global::Platform.UI;
using UI.Loading;

namespace Swordwake.Tests.UI.Loading;

/// <summary>The privacy board at start-up: shown until accepted, holding the game scene back while it is up; its links.</summary>
public sealed class PrivacyPolicyTests
{
    /// <summary>
    /// The animation's length in frames at 60 per second, rounded up, plus five spare.
    /// </summary>
    private static readonly int AnimationFrames = (int)MathF.Ceiling(LoadingAnimations.LoadingPlan().Length * 60f) + 5;
    private static readonly int SlideFrames = (int)MathF.Ceiling(PrivacyBoardBuilder.FadeDuration * 60f) + 2;

    [Theory]
    [InlineData("Accept Button", true)]
    [InlineData("Not Now Button", false)]
    public void A_fresh_install_shows_the_board_and_keeps_the_game_scene_back_until_it_is_answered(string button, bool accepted)
    {
        // Created outside both worlds so that the answer outlives the first one, as it would
        // between two starts of the game.
        var preferences = new MemoryPreferences();
        using (var world = new LoadingWorld(preferences: preferences))
        {
            world.Step();
            Assert.True(world.Privacy.BoardShown);
            Assert.Equal(new global::Platform.Drawing.Color(0f, 0f, 0f, 1f), world.Privacy.GetComponent<Image>()!.color);
            world.Step(SlideFrames);
            Assert.Equal(0f, world.Privacy.ppBoard.anchoredPosition.Y);

            // The load and the animation are long over; the board still waits for an answer.
            world.Step(AnimationFrames + 30);
            Assert.False(world.GameSceneActive);

            world.Press(button);
            Assert.Equal(accepted, preferences.HasKey(PrivacyPolicyManager.ACCEPT_PRIVACY_POLICY_KEY));
            // Declining leaves the key absent instead of storing a 0, so just the accepted case
            // has a value to read.
            if (accepted) Assert.Equal(1, preferences.GetInt(PrivacyPolicyManager.ACCEPT_PRIVACY_POLICY_KEY));
            var backdrop = world.Privacy.GetComponent<Image>()!;
            var board = world.Privacy.ppBoard;
            world.RunUntil(() => !world.Privacy.BoardShown, SlideFrames, "the board to slide away");
            Assert.Equal(PrivacyBoardBuilder.BoardHiddenY, board.anchoredPosition.Y);
            Assert.Equal(0f, backdrop.color.a, 3);

            // The load finished long ago and the board alone held it back, so two frames must be
            // enough.
            world.RunUntil(() => world.GameSceneActive, 2, "the game scene once the board is gone");
            Assert.Equal(0, world.Engine.Logger.WarningCount);
        }

        // The next start shows the board again only when it was not accepted.
        using var next = new LoadingWorld(preferences: preferences);
        next.Step();
        Assert.Equal(!accepted, next.Privacy.BoardShown);
    }

    [Fact]
    public void Once_accepted_the_board_stays_hidden_and_the_game_scene_follows_the_animation()
    {
        using var world = new LoadingWorld();
        // Set after the world is built but before its first frame; the test relies on the answer
        // not being read earlier than that.
        world.Preferences.SetInt(PrivacyPolicyManager.ACCEPT_PRIVACY_POLICY_KEY, 1);
        var privacy = world.Privacy;
        var everShown = false;

        var frames = world.RunUntil(() =>
        {
            // Evaluated before each frame and accumulated, so even a board that flashed up for a
            // single frame would be caught.
            everShown |= privacy.BoardShown || privacy.ppBoard.anchoredPosition.Y != PrivacyBoardBuilder.BoardHiddenY;
            return world.GameSceneActive;
        }, AnimationFrames + 2, "the game scene");

        // The lower bound catches a game scene that arrives before the animation has played out,
        // the upper one a needless wait.
        Assert.InRange(frames, AnimationFrames - 10, AnimationFrames + 2);
        Assert.False(everShown);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(-1, false)] // plain text
    public void A_tap_on_a_link_opens_the_shipped_policy_page_and_a_tap_on_plain_text_nothing(int link, bool opens)
    {
        var expected = opens ? PrivacyBoardBuilder.PolicyUrl : null;
        using var world = new LoadingWorld();
        // The links move with the board, so the slide has to finish before a screen point over one
        // of them is worked out.
        world.Step(SlideFrames + 1);
        var text = world.Find<RichText>();
        Assert.Equal(2, text.linkCount);

        world.Tap(PointOn(text, link));

        Assert.Equal(expected is null ? [] : new[] { expected }, world.Urls.Opened);
    }

    /// <summary>A screen point over the text whose link under it is <paramref name="link"/> (-1: over a letter of no link).</summary>
    private static Vector2 PointOn(RichText text, int link)
    {
        var r = text.GetScreenRect();
        // Searches from the top row down and from left to right in one-pixel steps, testing pixel
        // centres just inside the rectangle, and returns the first point that matches.
        for (var y = r.yMax - 1; y > r.yMin; y -= 1f)
        {
            for (var x = r.xMin + 1; x < r.xMax; x += 1f)
            {
                var p = new Vector2(x + 0.5f, y - 0.5f);
                if (text.FindIntersectingLink(p) == link) return p;
            }
        }
        // Failing here keeps a missing link from turning into a tap at some arbitrary point.
        throw new InvalidOperationException($"no point over link {link}");
    }
}
