/*
 * Checks when the loading scene gives way to the game scene. Two things have to be over, the
 * background load and the hero's animation, and the tests let each of them finish first in turn by
 * holding back or releasing the game scene's preparation. Apart from the last test, which calls
 * the decision as a plain function, they start with the privacy policy accepted, so that no board
 * adds a third wait.
 */
using Content.Animations;
using Content.Scenes;
using global::Platform.Services;
using UI.Loading;

namespace Swordwake.Tests.UI.Loading;

/// <summary>The hand-over from the loading scene to the game scene.</summary>
public sealed class ScenesManagerTests
{
    /// <summary>The hero's loading animation in frames at 60 fps, with a little room.</summary>
    private static readonly int AnimationFrames = (int)MathF.Ceiling(LoadingAnimations.LoadingPlan().Length * 60f) + 5;

    /// <summary>
    /// The key is set before the first frame is stepped, so the board does not come up and hold the
    /// scene back.
    /// </summary>
    private static LoadingWorld Accepted(bool holdPreparation)
    {
        var world = new LoadingWorld(holdPreparation);
        world.Preferences.SetInt(PrivacyPolicyManager.ACCEPT_PRIVACY_POLICY_KEY, 1);
        return world;
    }

    [Fact]
    public void The_loading_scene_made_from_pictures_made_beforehand_looks_and_plays_as_the_one_that_makes_its_own()
    {
        // Preparation is held in both worlds so that neither can leave the loading scene while the
        // pictures are compared.
        using var own = Accepted(holdPreparation: true);
        using var early = new LoadingWorld(holdPreparation: true, art: LoadingScene.StartArt());
        early.Preferences.SetInt(PrivacyPolicyManager.ACCEPT_PRIVACY_POLICY_KEY, 1);
        var ownPictures = new SoftwareScreenCapture(own.Engine);
        var earlyPictures = new SoftwareScreenCapture(early.Engine);
        // The first frame, the middle of the animation and its end.
        foreach (var frames in new[] { 1, AnimationFrames / 2, AnimationFrames / 2 })
        {
            // Both worlds advance by the same count, so they are compared at equal ages. One frame
            // plus two halves reaches the full length even when it is odd: for 105 that is 1 + 52
            // + 52.
            own.Step(frames);
            early.Step(frames);
            Assert.Equal(own.Loader.FinishedHeroAnim, early.Loader.FinishedHeroAnim);
            Assert.True(ownPictures.RenderFrame().SequenceEqual(earlyPictures.RenderFrame()), $"the two loading scenes show the same picture after {frames} more frames");
        }
        // Without this the comparison could pass without having reached the end of the animation.
        Assert.True(early.Loader.FinishedHeroAnim, "the hero's loading animation ended");
    }

    [Fact]
    public void Animation_done_first_the_game_scene_comes_in_the_frame_after_progress_first_reads_nine_tenths()
    {
        using var world = Accepted(holdPreparation: true);
        world.RunUntil(() => world.Loader.FinishedHeroAnim, AnimationFrames, "the hero's loading animation to end");
        // Half a second past the end of the animation, to show that a finished animation alone
        // does not bring the game scene.
        world.Step(30);
        Assert.False(world.GameSceneActive);
        Assert.False(world.Load!.allowSceneActivation);
        Assert.True(world.Load.progress < 0.9f);

        world.ReleasePreparation();
        // The released preparation may finish on its own time rather than on a frame count, so the
        // limit is a clock. Each try steps one frame and then reads the progress, which stops the
        // loop at the first frame that shows 0.9 and makes the next single step meaningful.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            world.Step();
            return world.Load!.progress >= 0.9f;
        }, TimeSpan.FromSeconds(20)), "the preparation to finish");
        Assert.False(world.GameSceneActive);

        world.Step();
        Assert.True(world.GameSceneActive);
        Assert.NotNull(world.Engine.Roots.SingleOrDefault(r => r.name == LoadingWorld.GameMarker));
        // The hero's absence shows that the loading scene was replaced, not merely joined by the
        // new one.
        Assert.DoesNotContain(world.Engine.Roots, r => r.name == LoadingScene.HeroName);
    }

    [Fact]
    public void Load_ready_first_the_scene_waits_frame_by_frame_for_the_end_of_the_animation()
    {
        using var world = Accepted(holdPreparation: false);
        world.Step(2);
        // With no preparation to wait for, two frames bring the load to its holding point, where
        // it stays until activation is allowed.
        Assert.Equal(0.9f, world.Load!.progress);

        var heldFrames = 0;
        while (!world.Loader.FinishedHeroAnim)
        {
            Assert.False(world.GameSceneActive);
            Assert.False(world.Load.allowSceneActivation);
            Assert.True(world.Loader.heroAnimator.GetCurrentAnimatorStateInfo(0).IsName(LoadingAnimations.Loading));
            world.Step();
            // Also bounds the loop, which would otherwise spin forever if the animation failed to
            // finish.
            Assert.True(++heldFrames <= AnimationFrames, "the hero's loading animation never ended");
        }
        Assert.InRange(heldFrames, AnimationFrames - 10, AnimationFrames);
        // The end of the animation and the change of scene are one frame apart, so the game scene
        // must not be active yet.
        Assert.False(world.GameSceneActive);

        world.Step();
        Assert.True(world.GameSceneActive);
    }

    [Fact]
    public void Starting_again_while_a_load_is_pending_issues_no_second_load()
    {
        using var world = Accepted(holdPreparation: true);
        // The first frame starts the load, so the calls below meet one that is already pending.
        world.Step();
        var first = world.Load;
        Assert.NotNull(first);

        world.Loader.StartLoading();
        world.Step();
        world.Loader.StartLoading();
        world.Step();

        Assert.Same(first, world.Load);
        // The engine warns of a second background load; none was asked for.
        Assert.Equal(0, world.Engine.Logger.WarningCount);
        // The repeated calls must leave a trace in the log, which shows that they were noticed and
        // turned away.
        Assert.Contains(world.Engine.Logger.Lines, l => l.Contains("already loading"));
    }

    [Theory]
    [InlineData(0.9f, true, false, true)]        // exactly the holding point counts
    [InlineData(0.8999999f, true, false, false)]
    [InlineData(1f, true, false, true)]
    [InlineData(0.9f, false, false, false)]      // the animation still plays
    [InlineData(0.9f, true, true, false)]        // a board on screen holds the scene back
    public void Activation_needs_the_holding_point_and_the_end_of_the_animation(float progress, bool animationDone, bool held, bool ready)
    {
        // The decision depends on its three arguments alone, so the boundary can be tested without
        // a scene: 0.9 passes and 0.8999999 does not.
        Assert.Equal(ready, ScenesManager.ReadyToActivate(progress, animationDone, held));
    }
}
