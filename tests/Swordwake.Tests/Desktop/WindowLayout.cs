using System.Numerics;
using Content.Scenes;
using Platform.Drawing;
using Platform.Services;
using Platform.UI;
using Swordwake.Tests.Game.Scene;

namespace Swordwake.Tests.Desktop;

/// <summary>
/// Where a player clicks on a fresh install, read from the game's own layout: the loading scene and the
/// game scene are built headlessly, driven to each screen, and the buttons' rectangles (virtual pixels,
/// origin bottom left) are taken with the picture the software renderer draws of that screen.
/// </summary>
internal sealed record WindowLayout(ScreenButton Accept, ScreenButton Play, ScreenButton? WelcomeClose, Vector2 FieldPoint, ScreenButton PlayAgain)
{
    private const int PrivacyBoardFrames = 900;
    private const int MenuFrames = 900;
    private const int TutorialKnightFrames = 600;
    private const int FallFrames = 3600;

    /// <summary>A point of the field below the top band's buttons, as a strike tap would use.</summary>
    private static readonly Vector2 Field = new(GameSceneWorld.ScreenWidth / 2f, GameSceneWorld.ScreenHeight * 0.35f);

    public static WindowLayout Read()
    {
        using var world = new GameSceneWorld(firstGamePlayed: false, firstScene: LoadingScene.Name);
        // The pictures and sounds made on a worker are waited for, as the headless host does.
        world.Engine.Scenes.waitForPreparation = true;
        var capture = new SoftwareScreenCapture(world.Engine);

        var accept = Take(world, capture, "Accept Button", PrivacyBoardFrames);
        world.Press(accept.Name);

        var play = Take(world, capture, "Play Button", MenuFrames);
        // Play is raycast uncovered when it is pressable, so a welcome board over it would have shown here.
        var close = world.PressableButton("Close Button") is not null ? Take(world, capture, "Close Button", 1) : null;

        world.Press(play.Name);
        for (var knight = 0; knight < 2; knight++)
        {
            world.RunUntil(() => world.Game.TutorialInProgress && !world.Hero.WaitingForEnemy, TutorialKnightFrames, "a tutorial knight to wait");
            var hit = world.Engine.UI.Raycast(Field);
            Assert.True(hit?.GetComponent<Button>() is null,
                $"the field point {Field} lies on no button during the tutorial, but hits '{hit?.gameObject.name}'");
            world.Tap(Field);
            world.RunUntil(() => world.Hero.WaitingForEnemy || !world.Game.TutorialInProgress, TutorialKnightFrames, "the knight to fall");
        }

        // The hero is left to fall; no rewarded ad is ready here, so the plain game-over screen comes.
        world.RunUntil(() => world.Game.uiManager.gameOverUIManager.IsShown, FallFrames, "the game-over screen");
        var again = Take(world, capture, "Play Button", MenuFrames);
        return new WindowLayout(accept, play, close, Field, again);
    }

    private static ScreenButton Take(GameSceneWorld world, SoftwareScreenCapture capture, string name, int maxFrames)
    {
        world.WaitForButton(name, maxFrames);
        var rect = world.PressableButton(name)!.GetComponent<RectTransform>()!.GetScreenRect();
        return new ScreenButton(name, rect, ScreenPicture.Crop(capture.RenderFrame(), rect));
    }
}
