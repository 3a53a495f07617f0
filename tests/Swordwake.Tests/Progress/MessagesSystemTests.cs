using System.Globalization;
using Swordwake.Tests.Platform.Services;
using Utils.Persistence;

namespace Swordwake.Tests.Progress;

public sealed class MessagesSystemTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string MessagesFile => folder.File(Persistence.save_locations[SerializableEntity.Messages]);

    private void StoreMessages(SerializableMessages record) => File.WriteAllBytes(MessagesFile, SaveRecordEncoder.Messages(record));

    private SerializableMessages StoredMessages() => SaveRecordDecoder.Messages(new MemoryStream(File.ReadAllBytes(MessagesFile)));

    [Fact]
    public void First_start_offers_the_welcome_and_opening_it_sets_the_flag_at_once()
    {
        using var world = new ProgressWorld(folder);
        // The icon's own listener hides it when pressed; the messages add one more.
        var iconsOwn = world.MessageIcon.onClick.listenerCount;
        world.StartScene();

        Assert.True(world.MessageIcon.gameObject.activeSelf);
        Assert.Equal(iconsOwn + 1, world.MessageIcon.onClick.listenerCount);
        Assert.Equal("not set", world.Messages.TimeForReward);

        world.MessageIcon.onClick.Invoke();

        Assert.True(world.WelcomeBoard.activeSelf);
        Assert.True(world.Messages.WelcomeMessage);
    }

    [Fact]
    public void Quitting_with_the_welcome_board_open_offers_nothing_at_the_next_start()
    {
        using (var world = new ProgressWorld(folder))
        {
            world.StartScene();
            world.MessageIcon.onClick.Invoke();
            world.Engine.RaiseApplicationQuit();
        }
        var stored = StoredMessages();
        Assert.Equal((true, "not set"), (stored.WelcomeMessage, stored.TimeForReward));

        using var next = new ProgressWorld(folder);
        next.Clock.Advance(TimeSpan.FromDays(30));
        next.StartScene();
        Assert.False(next.MessageIcon.gameObject.activeSelf);
    }

    [Theory]
    [InlineData("en-US", "2025-03-11 10:00:00", false)]
    [InlineData("en-US", "2025-03-11 10:59:00", false)]
    [InlineData("en-US", "2025-03-11 11:00:00", false)] // due at 11:00, offered only after it
    [InlineData("en-US", "2025-03-11 11:00:01", true)]
    [InlineData("en-US", "2025-03-14 09:00:00", true)]
    [InlineData("de-DE", "2025-03-11 10:59:59", false)]
    [InlineData("de-DE", "2025-03-11 11:01:00", true)]
    [InlineData("ja-JP", "2025-03-11 11:30:00", true)]
    public void The_welcome_back_reward_is_offered_at_a_start_after_25_hours(string culture, string startAt, bool offered)
    {
        using var locale = new CultureScope(culture);
        // The welcome board is closed at 10:00.
        using (var world = new ProgressWorld(folder))
        {
            world.StartScene();
            world.MessageIcon.onClick.Invoke();
            world.Messages.InitializeTimeForReward();
            world.Engine.RaiseApplicationPause(true);
        }
        Assert.Equal(new DateTime(2025, 3, 11, 11, 0, 0).ToString("G", CultureInfo.CurrentCulture), StoredMessages().TimeForReward);

        using var next = new ProgressWorld(folder);
        next.Clock.Now = DateTime.ParseExact(startAt, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        var iconsOwn = next.MessageIcon.onClick.listenerCount;
        next.StartScene();

        Assert.Equal(offered, next.MessageIcon.gameObject.activeSelf);
        if (!offered) return;
        Assert.Equal(iconsOwn + 1, next.MessageIcon.onClick.listenerCount);
        next.MessageIcon.onClick.Invoke();
        Assert.True(next.WelcomeBackBoard.activeSelf);
        Assert.False(next.WelcomeBoard.activeSelf);
    }

    [Theory]
    [InlineData("not a date")]
    [InlineData("")]
    [InlineData(null)]
    public void Reward_time_text_that_cannot_be_read_offers_nothing_and_is_kept(string? text)
    {
        StoreMessages(new SerializableMessages(false, true, false, text));
        using (var world = new ProgressWorld(folder))
        {
            world.StartScene();
            Assert.False(world.MessageIcon.gameObject.activeSelf);
            world.Engine.RaiseApplicationFocus(false);
            Assert.Equal(0, world.Logger.ErrorCount);
        }
        Assert.Equal(text, StoredMessages().TimeForReward);
    }

    [Fact]
    public void An_unreadable_messages_file_offers_nothing_and_is_never_written_over()
    {
        var coinsRecord = SaveRecordEncoder.Coins(new SerializableCoins(3));
        File.WriteAllBytes(MessagesFile, coinsRecord);
        using var world = new ProgressWorld(folder);
        world.StartScene();
        world.Messages.WelcomeShopMessage = true;

        world.Engine.RaiseApplicationPause(true);
        world.Engine.RaiseApplicationQuit();

        Assert.False(world.MessageIcon.gameObject.activeSelf);
        Assert.Equal(coinsRecord, File.ReadAllBytes(MessagesFile));
        Assert.Contains(world.Warnings, w => w.Contains(MessagesFile) && w.Contains("could not be read"));
    }

    [Fact]
    public void The_flags_reach_the_file_when_the_app_is_left()
    {
        using (var world = new ProgressWorld(folder))
        {
            world.Messages.GameRated = true;
            world.Messages.WelcomeShopMessage = true;
            // Each flag reached the file as it changed; without that file, leaving writes it again.
            File.Delete(MessagesFile);
            world.Engine.RaiseApplicationPause(false); // coming back writes nothing
            Assert.False(File.Exists(MessagesFile));
            world.Engine.RaiseApplicationFocus(false);
        }
        var stored = StoredMessages();
        Assert.Equal((true, false, true, "not set"), (stored.GameRated, stored.WelcomeMessage, stored.WelcomeShopMessage, stored.TimeForReward));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(7, true)]
    public void The_rate_prompt_needs_three_finished_games_and_starts_the_count_again(int games, bool available)
    {
        using var world = new ProgressWorld(folder);
        world.StartScene();
        world.Game.NumberOfGames = games;

        Assert.Equal(available, world.Messages.RateMassageAvailable);

        world.Messages.ShowRateGame();
        Assert.Equal(0, world.Game.NumberOfGames);
        Assert.False(world.Messages.RateMassageAvailable);
    }
}
