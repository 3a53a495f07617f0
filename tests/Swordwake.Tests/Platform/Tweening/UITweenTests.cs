/*
 * Checks the tweens of UI widgets: image colour, text fade, anchored position and group alpha. One
 * theory covers them: the switch starts a half-second tween for the given kind and sets how to
 * read the value back and what it should end as. The shared steps then look at it at frame 15 and
 * frame 30.
 */
using System.Numerics;
using Platform.Drawing;
using Platform.Tweening;
using Platform.UI;

namespace Swordwake.Tests.Platform.Tweening;

public class UITweenTests
{
    public static TheoryData<string> Kinds => new() { "imageColor", "textFade", "anchorX", "anchorY", "anchor", "group" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Widget_tweens_end_on_exactly_their_value_and_leave_the_rest(string kind)
    {
        var w = new TweenWorld();
        var go = w.Make("widget");
        var rect = go.AddComponent<RectTransform>();
        // Both axes start away from zero, so a tween of one axis that reset the other would show
        // up.
        rect.anchoredPosition = new Vector2(10f, -20f);

        Func<object> read;
        object expected;
        switch (kind)
        {
            case "imageColor":
                var image = go.AddComponent<Image>();
                image.TweenColor(new Color(0f, 0f, 0f, 1f), 0.5f);
                read = () => image.color;
                expected = new Color(0f, 0f, 0f, 1f);
                break;
            case "textFade":
                var text = go.AddComponent<Text>();
                text.color = new Color(0.5f, 0.25f, 1f, 1f);
                text.TweenFade(0f, 0.5f);
                read = () => text.color;
                // The whole colour is compared, so the fade must leave red, green and blue as they
                // were.
                expected = new Color(0.5f, 0.25f, 1f, 0f);
                break;
            case "anchorX":
                rect.TweenAnchorPosX(-40f, 0.5f);
                read = () => rect.anchoredPosition;
                // The full vector is expected: x arrives at -40 while y keeps its -20.
                expected = new Vector2(-40f, -20f);
                break;
            case "anchorY":
                rect.TweenAnchorPosY(300f, 0.5f);
                read = () => rect.anchoredPosition;
                expected = new Vector2(10f, 300f);
                break;
            case "anchor":
                rect.TweenAnchorPos(new Vector2(1f, 2f), 0.5f);
                read = () => rect.anchoredPosition;
                expected = new Vector2(1f, 2f);
                break;
            default:
                var group = go.AddComponent<CanvasGroup>();
                group.TweenFade(0f, 0.5f);
                read = () => group.alpha;
                expected = 0f;
                break;
        }

        w.Step(15);
        // Halfway the value must not be the end value yet, which rules out a tween that sets it at
        // once.
        Assert.NotEqual(expected, read());
        w.Step(15);
        Assert.Equal(expected, read());
    }
}
