using System.Numerics;
using Content.Animations;
using Content.Scenes;
using Game.Enemies;
using Game.Heroes;
using Game.Tutorials;
using global::Platform.Animation;
using global::Platform.Services;
using global::Platform.UI;
using UI.WorldSpace;
using Utils.ScreenUtils;

namespace Swordwake.Tests.Game.Scene;

/// <summary>The first run ever: two waiting knights, the instructions, the hand and the hero's frame, then a normal run.</summary>
public sealed class TutorialTests
{
    /// <summary>
    /// Seconds become frames at 60 a second, rounded up, with two spare frames: a fade of 0.5 s
    /// would give 30 + 2 = 32. Taking the duration from the builder keeps the limit right when the
    /// fade is retimed.
    /// </summary>
    private static readonly int FadeFrames = (int)MathF.Ceiling(OverlayBuilder.TutorialFadeDuration * 60f) + 2;
    private static readonly int SlideFrames = (int)MathF.Ceiling(OverlayBuilder.HeroMaskSlideDuration * 60f) + 2;
    /// <summary>
    /// Three spare frames here, for a knight's run from its spawn point to its stop.
    /// </summary>
    private static readonly int RunInFrames = (int)MathF.Ceiling(EnemyTemplates.KnightRunDuration * 60f) + 3;

    [Fact]
    public void A_fresh_install_plays_the_tutorial_step_by_step_and_then_hands_over_to_the_waves()
    {
        using var world = new GameSceneWorld(firstGamePlayed: false);
        var overlay = world.Game.uiManager.worldSpaceUIManger;
        var tutorial = overlay.GetComponent<Tutorial>()!;
        var frame = overlay.heroMask.transform;
        var openScale = frame.localScale;
        var before = Brightness(world);

        world.Press("Play Button");
        Assert.True(world.Game.configManager.HadFirstGame);
        Assert.True(world.Game.TutorialInProgress);
        Assert.True(world.Hero.WaitingForEnemy);
        Assert.True(world.HeroPlays(HeroAnimation.START_GAME));

        // No knight until the hero's entry has played; then the first comes from the right.
        var first = WaitForKnight(world, tutorial);
        Assert.False(world.HeroPlays(HeroAnimation.START_GAME));
        Assert.Equal(GameSceneWorld.SpawnX, first.transform.position.X, 2);
        Assert.Equal(Enemy.FlippedRotation, first.Rotation);
        Assert.Same(tutorial.transform, first.transform.parent);
        Assert.Equal(Tutorial.ENEMY_SIBLING_INDEX, first.transform.GetSiblingIndex());
        Assert.NotNull(first.GetComponentInChildren<CutoutWindow>());

        // Taps while it runs do nothing.
        Assert.True(world.Hero.WaitingForEnemy);
        world.TapField();
        world.Step(5);
        Assert.False(world.HeroPlays(HeroAnimation.ATTACK) || world.HeroPlays(HeroAnimation.MISS_ATTACK));
        Assert.Equal(0, world.Score);

        // The first instruction, then the hand, which taps; the frame has closed in on the hero.
        world.RunUntil(() => overlay.tutorialText.color.a >= 1f, FadeFrames, "the first instruction");
        Assert.Equal(0f, overlay.tutorialText1.color.a, 3);
        world.RunUntil(() => overlay.tutorialHand.color.a >= 1f, FadeFrames + 1, "the hand");
        var handAnimator = overlay.tutorialHand.GetComponent<Animator>()!;
        world.Step();
        Assert.True(handAnimator.GetCurrentAnimatorStateInfo(0).IsName(WorldSpaceUIManger.TUTORIAL_HAND_STATE));
        var handPictures = new HashSet<string>();
        for (var i = 0; i < 50; i++)
        {
            world.Step();
            handPictures.Add(overlay.tutorialHand.sprite!.name);
        }
        Assert.Equal(new HashSet<string> { "hand-up", "hand-tap" }, handPictures);
        Assert.Equal(new Vector3(1f, 1f, 0f), frame.localScale);
        var dimmed = Brightness(world);
        Assert.True(dimmed.outside < before.outside * 0.5f, $"outside the frame {dimmed.outside} against {before.outside}");
        Assert.InRange(dimmed.inside, before.inside * 0.9f, before.inside * 1.1f);

        // At its stop it waits, however long, and the first tap there strikes right and kills it.
        world.RunUntil(() => !world.Hero.WaitingForEnemy, RunInFrames, "the first knight to stop");
        world.Step(240);
        Assert.False(first.IsDestroyed);
        Assert.False(world.Hero.Dead);
        Assert.Empty(world.FieldEnemies);
        world.TapField();
        world.RunUntil(() => world.Score == 1, 8, "the first kill");
        Assert.True(world.HeroFacesRight);
        Assert.True(world.Hero.WaitingForEnemy);

        // The second instruction; the second knight from the left.
        var second = WaitForKnight(world, tutorial);
        Assert.NotSame(first, second);
        Assert.Equal(-GameSceneWorld.SpawnX, second.transform.position.X, 2);
        world.Step(2 * FadeFrames);
        Assert.Equal(0f, overlay.tutorialText.color.a, 3);
        Assert.Equal(1f, overlay.tutorialText1.color.a, 3);
        world.RunUntil(() => !world.Hero.WaitingForEnemy, RunInFrames, "the second knight to stop");
        Assert.True(world.Game.TutorialInProgress);
        world.TapField();
        world.RunUntil(() => world.Score == 2, 8, "the second kill");
        Assert.False(world.HeroFacesRight);

        // The hand-over: the frame opens, hand and text go, the HUD comes, then the waves, from the right.
        world.RunUntil(() => !world.Game.TutorialInProgress, 30, "the tutorial to end");
        Assert.False(world.Hero.WaitingForEnemy);
        Assert.Equal(0f, overlay.tutorialHand.color.a, 3);
        Assert.Equal(0f, overlay.tutorialText1.color.a, 3);
        world.Step(SlideFrames);
        Assert.Equal(openScale.X, frame.localScale.X, 3);
        Assert.NotNull(world.PressableButton("Pause Button"));
        world.RunUntil(() => world.FieldEnemies.Any(), 300, "the first wave's enemy");
        Assert.Equal(Enemy.FlippedRotation, world.FieldEnemies.First().Rotation);
        Assert.Equal(0, world.Engine.Logger.ErrorCount);
    }

    /// <summary>
    /// How far the first session gets before it is left; DuringTheEntry leaves right after the Play
    /// press, before any knight has come.
    /// </summary>
    public enum Moment { DuringTheEntry, FirstKnightWaiting, AfterTheFirstKill }

    [Theory]
    [InlineData(Moment.DuringTheEntry, true)]
    [InlineData(Moment.FirstKnightWaiting, true)]
    [InlineData(Moment.AfterTheFirstKill, true)]
    [InlineData(Moment.DuringTheEntry, false)] // the app was killed: the first game was stored as it began, so no tutorial again
    [InlineData(Moment.FirstKnightWaiting, false)]
    public void Leaving_in_the_middle_of_the_tutorial_then_starting_again(Moment moment, bool quitNormally)
    {
        var preferences = new MemoryPreferences();
        using (var world = new GameSceneWorld(firstGamePlayed: false, preferences: preferences))
        {
            world.Press("Play Button");
            var tutorial = world.Game.uiManager.worldSpaceUIManger.GetComponent<Tutorial>()!;
            if (moment != Moment.DuringTheEntry)
            {
                WaitForKnight(world, tutorial);
                world.RunUntil(() => !world.Hero.WaitingForEnemy, RunInFrames, "the first knight to stop");
            }
            if (moment == Moment.AfterTheFirstKill)
            {
                world.TapField();
                world.RunUntil(() => world.Score == 1, 8, "the first kill");
            }
            // A normal end tells every component to save; a killed app saves nothing more than it already has.
            if (quitNormally) world.Engine.RaiseApplicationQuit();
        }

        using var again = new GameSceneWorld(firstGamePlayed: false, preferences: preferences);
        var overlay = again.Game.uiManager.worldSpaceUIManger;
        var openScale = overlay.heroMask.transform.localScale;
        again.Press("Play Button");

        Assert.False(again.Game.TutorialInProgress);
        again.RunUntil(() => again.Game.GameStarted, 60, "the run to start");
        again.Step(2 * FadeFrames);
        // A normal run: no instruction, no dimming, the HUD and the waves.
        Assert.Equal(0f, overlay.tutorialText.color.a, 3);
        Assert.Equal(0f, overlay.tutorialHand.color.a, 3);
        Assert.Equal(openScale, overlay.heroMask.transform.localScale);
        Assert.NotNull(again.PressableButton("Pause Button"));
        again.RunUntil(() => again.FieldEnemies.Any(), 120, "a wave's enemy");
    }

    /// <summary>
    /// The condition stores its find in the local as a side effect, so the knight returned is the
    /// one seen on the last poll. Dead knights are passed over, because one just killed may still
    /// be a child of the tutorial when the next is awaited.
    /// </summary>
    private static EnemyTutorial WaitForKnight(GameSceneWorld world, Tutorial tutorial)
    {
        EnemyTutorial? knight = null;
        world.RunUntil(() => (knight = Knights(tutorial).FirstOrDefault(k => !k.IsDead)) is not null, 120, "a tutorial knight");
        return knight!;
    }

    /// <summary>
    /// Children without the component yield null, which OfType drops; destroyed knights are left
    /// out as well.
    /// </summary>
    private static IEnumerable<EnemyTutorial> Knights(Tutorial tutorial) =>
        Enumerable.Range(0, tutorial.transform.childCount)
            .Select(i => tutorial.transform.GetChild(i).GetComponent<EnemyTutorial>())
            .OfType<EnemyTutorial>()
            .Where(k => !k.IsDestroyed);

    /// <summary>Mean brightness of the sky left of the hero's frame, and of the sky inside the frame beside the hero.</summary>
    private static (float outside, float inside) Brightness(GameSceneWorld world)
    {
        var pixels = new SoftwareScreenCapture(world.Engine).RenderFrame();
        float Mean(int x0, int x1, int yFromBottom0, int yFromBottom1)
        {
            var sum = 0f;
            var n = 0;
            for (var y = yFromBottom0; y < yFromBottom1; y++)
                for (var x = x0; x < x1; x++, n++)
                {
                    var c = pixels[(GameSceneWorld.ScreenHeight - 1 - y) * GameSceneWorld.ScreenWidth + x];
                    sum += c.r + c.g + c.b;
                }
            return sum / n;
        }
        // Inside: clear of the frame's soft edge, left of the hero.
        return (Mean(10, 60, 140, 200), Mean(90, 110, 160, 180));
    }
}
