/*
 * Checks the progress bar that kills fill and time drains, on a small engine holding a game
 * manager, a coin system and one bar. UpdateProgress adds to the fill, and a full bar calls
 * onProgressBarFull, which here counts special attacks. Draining depends on the game manager's
 * state, so tests set GameStarted, TutorialInProgress or a pause before running frames. Results
 * are read from the fill image's fillAmount and sprite.
 */
using Game.Managers;
using Game.Systems;
using Platform.Engine;
using Platform.UI;
using Swordwake.Tests.Platform.Core;
using UI.InGame;
using Swordwake.Tests.Worlds;

namespace Swordwake.Tests.UI.Game;

public sealed class ProgressBarTests : IDisposable
{
    // A power of two: drain steps fall on whole frames with no rounding.
    private const double Step = 0.125;

    private readonly Engine engine = TestWorld.New();
    private readonly GameManager game;
    private readonly ProgressBar bar;
    private readonly Image fill;
    private int specialAttacks;

    /// <summary>
    /// xUnit makes a new instance for every test, so the engine, the bar and the attack counter
    /// start fresh each time.
    /// </summary>
    public ProgressBarTests()
    {
        (game, bar) = engine.Build(() =>
        {
            var hub = new GameObject(engine, "Game Manager");
            var g = hub.AddComponent<GameManager>();
            // The hub opens the coin book at its start: it needs the coins it books.
            g.coinsSystem = new GameObject(engine, "Systems").AddComponent<CoinsSystem>();
            hub.AddComponent<ConfigManager>();
            var barObject = new GameObject(engine, "Bar");
            barObject.AddComponent<RectTransform>();
            var image = new GameObject(engine, "Fill", barObject.transform).AddComponent<Image>();
            image.type = ImageType.Filled;
            image.sprite = TestSprites.Make("fill");
            var b = barObject.AddComponent<ProgressBar>();
            b.fillImage = image;
            b.alternativeFillSprite = TestSprites.Make("fill alt");
            return (g, b);
        });
        fill = bar.fillImage;
        // Replaces whatever the bar would call when full with a counter.
        bar.onProgressBarFull = () => specialAttacks++;
    }

    public void Dispose()
    {
        Component.Destroy(game.gameObject);
        engine.Run(1);
        new ErrorWatch(engine.Logger).Check();
    }

    /// <summary>
    /// Each kill adds 0.05. Nine from 0.5 reach 0.95 and fire nothing; two from 0.91 reach 1.01,
    /// which fires once and leaves 0.25.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 10, 1, 0.25f)]   // the tenth kill from half full is just past 1 and clamped
    [InlineData(0.5f, 9, 0, 0.95f)]
    [InlineData(0.99f, 1, 1, 0.25f)]   // 1.04 clamped to 1
    [InlineData(0.91f, 2, 1, 0.25f)]   // full on the second kill
    public void Kills_fill_the_bar_and_a_full_bar_fires_the_special_attack_and_drops_to_a_quarter(float start, int kills, int attacks, float shown)
    {
        bar.SetProgress(start);
        for (var i = 0; i < kills; i++) bar.UpdateProgress(0.05f);

        Assert.Equal(attacks, specialAttacks);
        Assert.Equal(shown, fill.fillAmount, 4);
    }

    [Fact]
    public void Without_a_special_attack_to_call_the_bar_stays_full()
    {
        // With no callback the drop to a quarter must not happen either: 0.99 + 0.05 is clamped
        // and stays at 1.
        bar.onProgressBarFull = null;
        bar.SetProgress(0.99f);
        bar.UpdateProgress(0.05f);
        Assert.Equal(1f, fill.fillAmount);
    }

    [Fact]
    public void During_a_run_the_bar_loses_0_015_every_quarter_second()
    {
        game.GameStarted = true;
        bar.SetProgress(0.5f);

        // One step is 0.125 s, half a drain interval, so nothing may be lost yet.
        engine.Run(1, Step);
        Assert.Equal(0.5f, fill.fillAmount);
        engine.Run(1, Step);
        Assert.Equal(0.485f, fill.fillAmount, 5);
        // Six more steps are 0.75 s, or three drains: 0.485 - 3 x 0.015 = 0.44.
        engine.Run(6, Step);
        Assert.Equal(0.44f, fill.fillAmount, 5);
    }

    [Fact]
    public void A_nearly_empty_bar_drains_to_zero_and_stays_there()
    {
        game.GameStarted = true;
        bar.SetProgress(0.01f);

        // One drain would take 0.01 to -0.005, so the fill has to stop at 0, and a further second
        // must not push it lower.
        engine.Run(2, Step);
        Assert.Equal(0f, fill.fillAmount);
        engine.Run(8, Step);
        Assert.Equal(0f, fill.fillAmount);
        Assert.Equal(0, specialAttacks);
    }

    /// <summary>
    /// The states that hold the drain back; each is set up on its own in the test below.
    /// </summary>
    public enum Hold { NoRun, Tutorial, Paused }

    [Theory]
    [InlineData(Hold.NoRun)]
    [InlineData(Hold.Tutorial)]
    [InlineData(Hold.Paused)]
    public void The_bar_does_not_drain_outside_a_run_in_the_tutorial_or_while_paused(Hold hold)
    {
        game.GameStarted = hold != Hold.NoRun;
        game.TutorialInProgress = hold == Hold.Tutorial;
        if (hold == Hold.Paused) game.PauseGame();
        bar.SetProgress(0.5f);

        // Sixteen steps are 2 s, enough for eight drains, so a bar that was not held would be down
        // to 0.38.
        engine.Run(16, Step);

        Assert.Equal(0.5f, fill.fillAmount);
    }

    [Fact]
    public void Time_spent_paused_does_not_count_toward_the_next_drain_step()
    {
        game.GameStarted = true;
        bar.SetProgress(0.5f);
        engine.Run(1, Step);                 // an eighth of a second gathered
        game.PauseGame();
        // Ten steps are 1.25 s. If paused time counted, drains would be due on resuming and the
        // checks below would fail.
        engine.Run(10, Step);
        game.UnPauseGame();
        Assert.Equal(0.5f, fill.fillAmount);

        engine.Run(1, Step);                 // the second eighth completes the step
        Assert.Equal(0.485f, fill.fillAmount, 5);
    }

    [Fact]
    public void Each_flash_puts_the_default_sprite_back_0_075_s_after_its_own_start()
    {
        // With ticks of 1/64 s the 0.075 s limit falls between the fourth tick (0.0625) and the
        // fifth (0.078), so it is clear on which tick a flash ends.
        const double tick = 1.0 / 64.0;
        var normal = fill.sprite;
        // The routine runs up to its first wait as soon as it is started, so the sprite has
        // changed before any frame passes.
        bar.StartRoutine(bar.SwitchSprite());
        Assert.Same(bar.alternativeFillSprite, fill.sprite);

        engine.Run(3, tick);                  // 0.047 s: a second kill
        bar.StartRoutine(bar.SwitchSprite());
        engine.Run(1, tick);                  // 0.0625 s
        Assert.Same(bar.alternativeFillSprite, fill.sprite);

        engine.Run(1, tick);                  // 0.078 s: the first flash ends and cuts the second short
        Assert.Same(normal, fill.sprite);

        // The second flash began at 0.047 s and ends at about 0.122 s, so it is over by the eighth
        // tick. Its end must leave the default sprite in place.
        engine.Run(3, tick);                  // 0.125 s: the second ends too
        Assert.Same(normal, fill.sprite);
    }
}
