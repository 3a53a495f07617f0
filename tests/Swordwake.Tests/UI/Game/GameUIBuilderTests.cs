/*
 * Builds the whole game UI through GameUIFixture and checks the assembled result: the managers are
 * present, 30 frames pass without a logged error, and during a run the area under the top band
 * leaves taps to the game.
 */
using System.Numerics;

namespace Swordwake.Tests.UI.Game;

public class GameUIBuilderTests
{
    [Fact]
    public void The_game_ui_wires_its_six_screens_and_runs_without_errors()
    {
        using var f = new GameUIFixture();
        f.Run(30);

        Assert.NotNull(f.UI.mainMenuUIManager);
        Assert.NotNull(f.UI.inGameUIManger);
        Assert.NotNull(f.UI.gameOverUIManager);
        Assert.NotNull(f.UI.miscUIManager);
        Assert.NotNull(f.UI.shopUIManger);
        Assert.NotNull(f.UI.worldSpaceUIManger);
        Assert.NotNull(f.UI.worldSpaceUIManger.GetComponent<global::Game.Tutorials.Tutorial>());
        Assert.Equal(0.5f, f.UI.inGameUIManger.progressBar.fillImage.fillAmount);
        Assert.True(f.Engine.Logger.ErrorCount == 0, string.Join("\n", f.Engine.Logger.Lines));
    }

    [Fact]
    public void During_a_run_only_the_top_band_has_controls_that_take_a_tap()
    {
        using var f = new GameUIFixture();
        f.UI.mainMenuUIManager.SlideOut();
        f.UI.inGameUIManger.SlideIn();
        f.Run(60);

        // Probes a grid with a spacing of 4 from the bottom up to y = 434, leaving out the top 45
        // of the 480-high screen.
        for (var y = 2; y < 480 - 45; y += 4)
        {
            for (var x = 2; x < 270; x += 4)
            {
                var hit = f.Engine.UI.Raycast(new Vector2(x, y));
                Assert.True(hit is null, $"({x}, {y}) is taken by {hit}");
            }
        }
        // The counterpart to the empty grid: the pause button does take hits, so the raycasts are
        // working.
        Assert.True(f.Engine.UI.IsOverUI(f.UI.inGameUIManger.pauseButton.GetComponent<global::Platform.UI.RectTransform>()!.GetScreenRect().center));
    }
}
