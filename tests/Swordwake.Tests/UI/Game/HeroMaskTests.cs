/*
 * Checks how HeroMask scales between its start scale of 9 and a target of 1, on a bare engine with
 * one object. Frames are counted at 60 a second, so the 0.5 s slide takes 30.
 */
using System.Numerics;
using Swordwake.Tests.Platform.Core;
using UI.WorldSpace;

namespace Swordwake.Tests.UI.Game;

using GameObject = global::Platform.Engine.GameObject;

public sealed class HeroMaskTests
{
    private const float OpenScale = 9f;
    private const float SlideDuration = 0.5f;
    private const int SlideFrames = 30;

    private static HeroMask Mask(out global::Platform.Engine.Engine engine)
    {
        engine = TestWorld.New();
        var go = new GameObject(engine, "Hero Mask");
        go.transform.localScale = new Vector3(OpenScale, OpenScale, 1f);
        var mask = go.AddComponent<HeroMask>();
        mask.slideDuration = SlideDuration;
        mask.targetScale = Vector2.One;
        engine.Run(1); // it takes its start scale
        return mask;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.4f)] // from the game-over screen's shop button
    public void Slide_in_waits_its_delay_then_scales_linearly_to_the_target_and_slide_out_goes_back(float delay)
    {
        var mask = Mask(out var engine);
        // A delay of 0.4 s is 24 frames: after 23 the scale must be unchanged, and the 24th ends
        // the wait.
        var delayFrames = (int)MathF.Round(delay * 60f);

        mask.SlideIn(delay);
        if (delayFrames > 0)
        {
            engine.Run(delayFrames - 1);
            Assert.Equal(OpenScale, mask.transform.localScale.X, 4);
            engine.Run(1);
        }
        engine.Run(SlideFrames / 2);
        // Halfway from 9 to 1 is 5. A frame changes the scale by about 0.27, so one decimal still
        // catches a slide that is a frame off.
        Assert.Equal((OpenScale + 1f) / 2f, mask.transform.localScale.X, 1);
        engine.Run(SlideFrames / 2 + 1);
        Assert.Equal(new Vector3(1f, 1f, 0f), mask.transform.localScale);

        mask.SlideOut();
        engine.Run(SlideFrames + 1);
        Assert.Equal(new Vector3(OpenScale, OpenScale, 0f), mask.transform.localScale);
    }

    [Fact]
    public void A_slide_out_before_a_delayed_slide_in_has_begun_is_the_last_word()
    {
        var mask = Mask(out var engine);

        mask.SlideIn(0.4f);
        engine.Run(10);
        mask.SlideOut();
        // Outlasts the 14 frames left of the delay plus a full slide of 30, so a slide-in that was
        // still pending would show.
        engine.Run(90);

        Assert.Equal(OpenScale, mask.transform.localScale.X, 4);
    }
}
