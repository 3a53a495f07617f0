/*
 * Checks what the coin, score and life displays show on waking, after changes and once they are
 * destroyed. Tests that need a stored value write its record to the save file first, because the
 * displays take their first value while ProgressWorld is being built. Later changes go through the
 * Coins, Score and Lives systems, and the results are read from the texts and the icon.
 */
using global::Platform.Engine;
using Swordwake.Tests.Platform.Services;
using Utils.Persistence;

namespace Swordwake.Tests.Progress;

/// <summary>The coin, score and life displays.</summary>
public sealed class DisplayTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private void Store(SerializableEntity entity, byte[] record) => File.WriteAllBytes(folder.File(Persistence.save_locations[entity]), record);

    [Theory]
    [InlineData(null, "0")]
    [InlineData(7, "7")]
    [InlineData(1250000, "1250000")]
    [InlineData(-50, "-50")]
    public void The_coin_display_shows_the_saved_balance_when_it_wakes(int? stored, string shown)
    {
        // The number is shown plainly: 1250000 has no group separators, and a debt keeps its minus
        // sign.
        if (stored is { } coins) Store(SerializableEntity.Coins, SaveRecordEncoder.Coins(new SerializableCoins(coins)));
        using var world = new ProgressWorld(folder, displays: true);

        Assert.Equal(shown, world.CoinsText.text);
    }

    [Fact]
    public void Displays_follow_every_change_and_a_late_display_shows_the_balance_at_once()
    {
        using var world = new ProgressWorld(folder, displays: true);
        world.StartScene();
        // Kept before any points are added. Starting the scene leaves the score text as it was;
        // the first point replaces it.
        var sceneScore = world.ScoreText.text;

        world.Coins.AddCoins(100);
        world.Coins.SpendCoins(150);
        // Added after 100 - 150 has already left -50, with no coin change to follow, so it can
        // only show the balance by fetching it itself.
        var late = world.AddCoinsDisplay();
        world.Score.AddPoints(5);
        world.Score.AddPoint();

        Assert.Equal("scene score", sceneScore);
        Assert.Equal("-50", world.CoinsText.text);
        Assert.Equal("-50", late.text);
        Assert.Equal("6", world.ScoreText.text);
        Assert.Equal(0, world.Logger.ErrorCount);
    }

    [Fact]
    public void A_destroyed_display_no_longer_listens()
    {
        using var world = new ProgressWorld(folder, displays: true);
        world.StartScene();
        world.Coins.AddCoins(3);

        // The texts and the icon are still read after their displays are gone, so they show the
        // last thing a display wrote. A coin display that still listened would turn the 3 into 7.
        Component.Destroy(world.CoinsDisplay.gameObject);
        Component.Destroy(world.ScoreDisplay.gameObject);
        Component.Destroy(world.LivesDisplay.gameObject);
        world.StartScene();
        world.Coins.AddCoins(4);
        world.Score.AddPoint();
        world.Lives.Lives = 1;

        Assert.Equal("3", world.CoinsText.text);
        Assert.Equal("scene score", world.ScoreText.text);
        Assert.False(world.LifeIcon.activeSelf);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(-1, false)]
    public void The_life_icon_shows_what_the_lives_file_holds(int? stored, bool shown)
    {
        if (stored is { } lives) Store(SerializableEntity.Lives, SaveRecordEncoder.LoneInt32(lives));
        using var world = new ProgressWorld(folder, displays: true);

        Assert.Equal(shown, world.LifeIcon.activeSelf);
    }
}
