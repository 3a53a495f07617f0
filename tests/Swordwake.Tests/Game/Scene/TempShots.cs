/*
 * Walks one run from the hero's death through the revive offer, game over, coin reward, rating
 * board and share toast, saving a picture at each stop. It makes no assertions: the pictures are
 * the result, and a wait for a button guards most stops. Each board is refused and given 60 frames
 * before the next is opened.
 */
using global::Platform.Services;
namespace Swordwake.Tests.Game.Scene;

[Collection("GameScene")]
public sealed class TempShots
{
    private static void Shot(GameSceneWorld w, string name) => new SoftwareScreenCapture(w.Engine).Capture($"/tmp/gameover-shots/{name}.png");

    [Fact]
    public void Shots()
    {
        using (var world = new GameSceneWorld(firstGamePlayed: true))
        {
            // Score, coins and the fake ads are set before the run starts, so the boards reached
            // after it find them in place.
            world.Game.scoreSystem.Save(1);
            world.Game.coinsSystem.Save(60);
            world.Game.uiManager.gameOverUIManager.Ads = new Swordwake.Tests.UI.Game.FakeRewardedAds();
            world.StartRun();
            world.KillNextEnemy();
            world.WaitForButton("No Thanks Button", 400);
            Shot(world, "revive");
            world.Press("No Thanks Button");
            world.WaitForButton("Play Button", 60);
            world.Step(30);
            Shot(world, "gameover");
            world.Game.uiManager.gameOverUIManager.ShowCoinRewardAdPanel();
            world.WaitForButton("Accept Coins Button", 60);
            Shot(world, "coinreward");
            world.Press("Refuse Coins Button");
            world.Step(60);
            world.Game.uiManager.gameOverUIManager.ShowRateUsBoard();
            world.WaitForButton("Accept Rate Button", 60);
            Shot(world, "rateus");
            world.Press("Refuse Rate Button");
            world.Step(60);
            // Share needs a capture to work with, so one is set before the press; the two toast
            // pictures then fall 20 and 28 frames after it.
            world.Engine.Application.ScreenCapture = new SoftwareScreenCapture(world.Engine);
            world.Press("Share Button");
            world.Step(20);
            Shot(world, "toast");
            world.Step(8);
            Shot(world, "toast2");
        }
    }
}
