/*
 * Lets GameAutoplayer play the real scene frame by frame until it has paused its third fight and
 * resumed it.
 */
using Content.Autoplay;

namespace Swordwake.Tests.Game.Scene;

/// <summary>The automatic player's break in every third fight: paused through the button, then back to the fight.</summary>
public sealed class PauseAutoplayTests
{
    [Fact]
    public void In_its_third_fight_the_automatic_player_pauses_for_a_second_and_plays_on()
    {
        using var world = new GameSceneWorld(seed: 4);
        var player = new GameAutoplayer();
        var screens = player.Screens.Presses;
        // Two fights are entered as already played, so the next one counts as the third: 2 + 1 =
        // 3, as checked below.
        screens["fight"] = 2;
        var pausedFrames = 0;

        world.RunUntil(() =>
        {
            // The condition doubles as the player's turn: it acts, then the pause is counted. The
            // wait ends at the first unpaused check after a paused one.
            player.BeforeFrame(world.Engine);
            if (world.Game.GamePaused) pausedFrames++;
            return pausedFrames > 0 && !world.Game.GamePaused;
        }, 6000, "a break in the third fight and the fight going on");

        Assert.Equal(3, screens["fight"]);
        // One second is 60 frames, with two more allowed for the presses at either end.
        Assert.InRange(pausedFrames, 60, 62);
        Assert.True(world.Game.GameStarted);
        Assert.True(world.Game.scoreSystem.Score >= 10);
        Assert.Equal(0, world.Engine.Logger.ErrorCount);
    }
}
