using Game.Shop;
using Game.Systems;
using Swordwake.Tests.Game.Shop;
using Utils.Persistence;

namespace Swordwake.Tests.Game.Scene;

/// <summary>
/// A save file the game cannot read must not stop the game: a run still starts, ends and starts again,
/// the damage is logged by name, and the file is never written over.
/// </summary>
public sealed class DamagedSaveFileTests
{
    private static readonly byte[] Garbage = { 0x00, 0x01, 0x02, 0xFF, 0x13, 0x37 };

    [Theory]
    [InlineData(SerializableEntity.Coins)]
    [InlineData(SerializableEntity.Lives)]
    [InlineData(SerializableEntity.BestScore)]
    [InlineData(SerializableEntity.Messages)]
    public void A_run_is_played_and_restarted_over_an_unreadable_save_file(SerializableEntity damaged)
    {
        var name = Persistence.save_locations[damaged];
        string? path = null;
        using var world = new GameSceneWorld(seed: 3, firstGamePlayed: true, prepareData: folder =>
        {
            path = Path.Combine(folder, name);
            File.WriteAllBytes(path, Garbage);
        });

        world.StartRun();
        world.KillNextEnemy();
        world.RunUntil(() => !world.Game.GameStarted, 600, "the hero to fall to an enemy");
        // No best score can be read, so no revive is offered: the game-over screen comes at once.
        world.WaitForButton("Play Button", 60);
        world.Press("Play Button");
        world.RunUntil(() => world.Game.GameStarted, 120, "the next run to start");

        Assert.Equal(0, world.Engine.Logger.ErrorCount);
        Assert.Contains(world.Engine.Logger.Lines, line => line.Contains(name, StringComparison.Ordinal));
        Assert.Equal(Garbage, File.ReadAllBytes(path!));
    }

    [Fact]
    public void A_new_best_score_that_cannot_be_written_still_leads_to_the_game_over_screen()
    {
        var name = Persistence.save_locations[SerializableEntity.BestScore];
        // A folder where the file should be: nothing to read, and no file can be renamed over it.
        using var world = new GameSceneWorld(seed: 3, firstGamePlayed: true,
            prepareData: folder => Directory.CreateDirectory(Path.Combine(folder, name)));

        world.StartRun();
        world.KillNextEnemy();
        world.RunUntil(() => !world.Game.GameStarted, 600, "the hero to fall to an enemy");
        world.WaitForButton("Play Button", 60);
        world.Press("Play Button");
        world.RunUntil(() => world.Game.GameStarted, 120, "the next run to start");

        Assert.Equal(0, world.Engine.Logger.ErrorCount);
        // The folder is a file that cannot be opened: no best is shown, and nothing is renamed over it.
        Assert.Contains(world.Engine.Logger.Lines, line => line.Contains(name, StringComparison.Ordinal) && line.Contains("a folder", StringComparison.Ordinal));
        Assert.True(Directory.Exists(Path.Combine(world.Engine.Application.persistentDataPath, name)));
    }

    [Theory]
    [InlineData(FileDamage.ReadOnly)]
    [InlineData(FileDamage.RandomBytes)]
    public void A_life_the_lives_file_cannot_take_still_starts_every_run_of_the_session(FileDamage damage)
    {
        var name = Persistence.save_locations[SerializableEntity.Lives];
        var noLife = SaveRecordEncoder.LoneInt32(0);
        var path = "";
        using var world = new GameSceneWorld(seed: 3, firstGamePlayed: true,
            prepareSettings: settings => settings.SetInt(ConfigManager.EXTRA_LIFE_KEY, 1),
            prepareData: folder =>
            {
                path = Path.Combine(folder, name);
                FileDamager.Lay(path, noLife, noLife, damage);
            });
        var lives = world.Game.livesSystem;

        // What the shop's check does for a complete set.
        lives.Lives = 1;
        lives.SaveCurrentLives();
        // What the reset before every run does.
        lives.LoadCurrentLives();

        Assert.Equal(1, lives.Lives);
        Assert.Equal(FileDamager.Damaged(noLife, noLife, damage), File.ReadAllBytes(path));
        Assert.Equal(0, world.Engine.Logger.ErrorCount);
    }

    [Fact]
    public void Nothing_is_sold_over_a_read_only_items_file_so_no_coins_go_on_a_purchase_it_could_not_keep()
    {
        var items = SaveRecordEncoder.Items(new SerializableItems(new Dictionary<string, ShopItemState>()));
        var path = "";
        using var world = new GameSceneWorld(prepareData: folder =>
        {
            ShopScene.WriteCoins(folder, 500);
            path = ShopScene.SavePath(folder, SerializableEntity.Items);
            FileDamager.Lay(path, items, items, FileDamage.ReadOnly);
        });
        var screen = world.Game.uiManager.shopUIManger;
        var helmet = world.Item("Helmet");

        screen.UpdateGraphics(helmet);
        helmet.Buy();

        Assert.False(screen.interactButton.interactable);
        Assert.Equal(ShopItemState.Locked, helmet.State);
        Assert.Equal(500, world.Game.coinsSystem.Coins);
        Assert.Equal(items, File.ReadAllBytes(path));
    }
}
