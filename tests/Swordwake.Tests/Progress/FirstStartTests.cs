/*
 * Checks the state of a game that finds no save files, and the names those files would get. The
 * first test builds and starts a world over an empty folder, then compares values, displays, files
 * and log.
 */
using Swordwake.Tests.Platform.Services;

namespace Swordwake.Tests.Progress;

public sealed class FirstStartTests
{
    [Fact]
    public void A_fresh_install_starts_from_the_defaults_and_writes_nothing_until_it_must()
    {
        using var folder = new TempFolder();
        using var world = new ProgressWorld(folder, displays: true);
        world.StartScene();

        // A best score of -1 means that none is stored, which keeps it apart from a saved score of
        // 0.
        Assert.Equal(
            (0, 0, -1, false, false, false, "not set"),
            (world.Coins.Coins, world.Lives.Lives, world.Score.Load(), world.Messages.GameRated, world.Messages.WelcomeMessage,
                world.Messages.WelcomeShopMessage, world.Messages.TimeForReward));
        Assert.Equal("0", world.CoinsText.text);
        Assert.False(world.LifeIcon.activeSelf);
        // Loading and showing the defaults must not create files.
        Assert.Empty(folder.FileNames());
        Assert.Equal(0, world.Logger.ErrorCount + world.Logger.WarningCount);
    }

    [Fact]
    public void Save_file_names_are_digits_and_dot_os()
    {
        foreach (var name in Utils.Persistence.Persistence.save_locations.Values)
            Assert.Matches("^[0-9]+\\.os$", name);
        // Five different names: two entities sharing one would overwrite each other's records.
        Assert.Equal(5, Utils.Persistence.Persistence.save_locations.Values.Distinct().Count());
    }
}
