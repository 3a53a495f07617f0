/*
 * Plays the revive on a full game scene and measures it in engine frames, 60 to a second of
 * duration. One test puts a recorder in place of the sound-pitch hook and times the callback; the
 * other steps through the rise, the hold and the way down, reading the figure's height and shader.
 * Both start a run and replace the hook before calling StartAnimation.
 */
using global::Platform.Drawing;
using Swordwake.Tests.Game.Scene;

namespace Swordwake.Tests.Game.Effects;

/// <summary>The revive on the real scene: what it hides, how long it lasts, what it asks of the sound.</summary>
public sealed class ReviveTests
{
    [Theory]
    [InlineData(1f, 150)]
    [InlineData(0.4f, 60)]
    public void A_revive_hides_the_hud_for_two_and_a_half_times_its_duration_with_the_sound_slowed_meanwhile(float duration, int frames)
    {
        using var world = new GameSceneWorld(firstGamePlayed: true);
        world.StartRun();
        var revive = world.Game.revive;
        revive.animationDuration = duration;
        var pitch = new List<(int frame, float to, float seconds)>();
        // Must be in place before StartAnimation, which asks for the slowed pitch in the very
        // frame it is called.
        revive.tweenSoundPitch = (to, seconds) => pitch.Add((world.Engine.FrameCount, to, seconds));
        var calledBack = -1;
        var start = world.Engine.FrameCount;

        revive.StartAnimation(() => calledBack = world.Engine.FrameCount);
        Assert.Equal([(start, 0.25f, 0.5f)], pitch);
        Assert.False(world.Hud.gameObject.activeSelf);
        Assert.True(revive.life!.activeSelf);
        Assert.True(revive.background!.activeSelf);

        world.RunUntil(() =>
        {
            // Until the callback the HUD stays away and the sound stays slowed.
            if (calledBack < 0) Assert.False(world.Hud.gameObject.activeSelf);
            if (calledBack < 0) Assert.Single(pitch);
            return calledBack >= 0;
        }, frames + 2, "the revive to call the hero back");

        // A duration of 1 gives 2.5 × 60 = 150 frames; one extra frame is allowed for the
        // callback.
        Assert.InRange(calledBack - start, frames, frames + 1);
        Assert.True(world.Hud.gameObject.activeSelf);
        Assert.False(revive.life.activeSelf);
        Assert.False(revive.background.activeSelf);
        Assert.Equal([(start, 0.25f, 0.5f), (calledBack, 1f, 0.5f)], pitch);
    }

    [Fact]
    public void The_figure_rises_turns_white_holds_and_comes_back_down_in_its_own_colours()
    {
        using var world = new GameSceneWorld(firstGamePlayed: true);
        world.StartRun();
        var revive = world.Game.revive;
        var figure = revive.life!.transform;
        var body = figure.GetComponentInChildren<SpriteRenderer>(true)!;
        var rest = figure.position.Y;
        revive.tweenSoundPitch = (_, _) => { };
        var frames = (int)MathF.Round(revive.animationDuration * 60f);

        revive.StartAnimation(() => { });
        world.Step(frames + 1);
        Assert.Equal(revive.targetPosition, figure.position.Y, 3);
        Assert.Same(Shader.FlatColor, body.material.shader);

        // With a duration of 60 frames this reaches frame 61 + 28 = 89, just before the
        // half-duration hold ends at 90.
        world.Step(frames / 2 - 2);
        Assert.Equal(revive.targetPosition, figure.position.Y, 3);

        // In the same example this ends at frame 153, past the full 150.
        world.Step(frames + 4);
        Assert.Equal(rest, figure.position.Y, 3);
        Assert.Same(Shader.Default, body.material.shader);
    }
}
