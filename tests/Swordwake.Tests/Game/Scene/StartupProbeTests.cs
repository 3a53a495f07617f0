using Content;
using Content.Scenes;
using UI.Loading;

namespace Swordwake.Tests.Game.Scene;

/// <summary>What the start-up figures look for: the privacy board on a first start, the menu, and not the fight.</summary>
public sealed class StartupProbeTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_menu_is_seen_only_once_the_game_scene_shows_it_and_the_board_only_while_it_waits_for_an_answer(bool consented)
    {
        using var world = new GameSceneWorld(firstScene: LoadingScene.Name,
            prepareSettings: p => p.SetInt(PrivacyPolicyManager.ACCEPT_PRIVACY_POLICY_KEY, consented ? 1 : 0));
        // As in a headless run: the pictures and sounds made on a worker are waited for, not raced by frames.
        world.Engine.Scenes.waitForPreparation = true;
        Assert.Equal(consented, StartupProbe.ConsentGiven(world.Engine));
        world.Step(2);
        Assert.False(StartupProbe.MainMenuOnScreen(world.Engine));
        Assert.Equal(!consented, StartupProbe.PrivacyBoardOnScreen(world.Engine));
        if (!consented)
        {
            // The board holds the game scene back until it is answered.
            world.Step(300);
            Assert.False(StartupProbe.MainMenuOnScreen(world.Engine));
            world.PressWhenReady("Accept Button", 90);
        }
        world.RunUntil(() => StartupProbe.MainMenuOnScreen(world.Engine), 400, "the main menu");
        Assert.Equal(GameScene.Name, world.Engine.Scenes.ActiveScene?.name);
        Assert.False(StartupProbe.PrivacyBoardOnScreen(world.Engine));

        world.StartRun();
        world.RunUntil(() => !StartupProbe.MainMenuOnScreen(world.Engine), 120, "the menu to slide away");
    }
}
