using global::Platform.Drawing;
using Swordwake.Tests.Game.Scene;

namespace Swordwake.Tests.Game.Effects;

/// <summary>The first extra life's animation on the real scene: black screen, heart, and the shop's board at the very end.</summary>
public sealed class ExtraLifeTests
{
    [Fact]
    public void The_whole_interface_gives_way_to_the_heart_and_the_board_comes_only_after_the_second_fade()
    {
        using var world = new GameSceneWorld(firstGamePlayed: true);
        world.Step(5);
        var extraLife = world.Game.livesSystem.extraLife;
        var ui = world.Game.uiManager.gameObject;
        var backdrop = extraLife.background!;
        var boardAt = -1;
        extraLife.showExtraLifeBoard = () => boardAt = world.Engine.FrameCount;
        var fade = (int)MathF.Round(extraLife.animationDuration * 60f);
        Assert.False(backdrop.gameObject.activeSelf);
        Assert.False(extraLife.life!.activeSelf);

        // Owning a life for the first time ever starts it.
        world.Game.livesSystem.Lives = 1;
        world.Step(fade / 2 - 2);
        Assert.True(ui.activeSelf);
        world.Step(4);
        Assert.False(ui.activeSelf);
        Assert.True(backdrop.gameObject.activeSelf);
        Assert.True(extraLife.life.activeSelf);
        world.RunUntil(() => backdrop.color.a >= 1f, fade, "the screen to go black");

        // The heart's animation ends by itself and the screen clears: the board waits for the fade to finish.
        var clearing = world.RunUntil(() => backdrop.color.a < 1f, 180, "the second fade to begin");
        var fadeOutStart = world.Engine.FrameCount;
        world.RunUntil(() => ui.activeSelf, 5, "the interface to come back early in the second fade");
        Assert.False(extraLife.life.activeSelf);
        Assert.Equal(-1, boardAt);
        world.RunUntil(() => boardAt >= 0, fade + 2, "the extra-life board");
        Assert.InRange(boardAt - fadeOutStart, fade - 2, fade + 1);
        Assert.Equal(0f, backdrop.color.a);
        Assert.True(clearing > 30, $"the heart showed only {clearing} frames at full black");
    }
}
