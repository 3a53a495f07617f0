using System.Globalization;
using Swordwake.Tests.Platform.Services;
using Utils.Persistence;

namespace Swordwake.Tests.Progress;

public sealed class MessagesSystemTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string MessagesFile => folder.File(Persistence.save_locations[SerializableEntity.Messages]);

    /// <summary>
    /// Tests that seed a record call this before they build the world, so that it starts from the
    /// file.
    /// </summary>
    private void StoreMessages(SerializableMessages record) => File.WriteAllBytes(MessagesFile, SaveRecordEncoder.Messages(record));

    /// <summary>
    /// Reads the file itself and not the system's memory, so it shows only what has really been
    /// saved. It throws if no file was written.
    /// </summary>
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
        // The flag is set on opening but the due time only by InitializeTimeForReward, so quitting
        // in between stores a seen welcome with no reward date. Thirty days later there is still
        // nothing to offer.
        Assert.Equal((true, "not set"), (stored.WelcomeMessage, stored.TimeForReward));

        using var next = new ProgressWorld(folder);
        next.Clock.Advance(TimeSpan.FromDays(30));
        next.StartScene();
        Assert.False(next.MessageIcon.gameObject.activeSelf);
    }

    private static DateTime At(string text) => DateTime.ParseExact(text, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>Closes the welcome board (and so collects the reward) in <paramref name="culture"/> at the clock's time.</summary>
    private void CollectTheWelcomeReward(string culture, string at = "2025-03-10 10:00:00", TimeSpan offset = default)
    {
        using var locale = new CultureScope(culture);
        using var world = new ProgressWorld(folder);
        world.Clock.Now = At(at);
        world.Clock.Offset = offset;
        world.StartScene();
        world.MessageIcon.onClick.Invoke();
        world.Messages.InitializeTimeForReward();
        world.Engine.RaiseApplicationPause(true);
    }

    /// <summary>Starts the game in <paramref name="culture"/> at a local time and tells whether the welcome-back reward is offered.</summary>
    private bool OfferedAtAStart(string culture, string at, TimeSpan offset = default)
    {
        using var locale = new CultureScope(culture);
        using var next = new ProgressWorld(folder);
        next.Clock.Now = At(at);
        next.Clock.Offset = offset;
        var iconsOwn = next.MessageIcon.onClick.listenerCount;
        next.StartScene();
        if (!next.MessageIcon.gameObject.activeSelf) return false;
        Assert.Equal(iconsOwn + 1, next.MessageIcon.onClick.listenerCount);
        next.MessageIcon.onClick.Invoke();
        Assert.True(next.WelcomeBackBoard.activeSelf);
        Assert.False(next.WelcomeBoard.activeSelf);
        return true;
    }

    [Theory]
    [InlineData("en-US", "en-US", "2025-03-11 10:00:00", false)]
    [InlineData("en-US", "en-US", "2025-03-11 10:59:00", false)]
    [InlineData("en-US", "en-US", "2025-03-11 11:00:00", false)] // due at 11:00, offered only after it
    [InlineData("en-US", "en-US", "2025-03-11 11:00:01", true)]
    [InlineData("en-US", "en-US", "2025-03-14 09:00:00", true)]
    [InlineData("de-DE", "de-DE", "2025-03-11 10:59:59", false)]
    [InlineData("de-DE", "de-DE", "2025-03-11 11:01:00", true)]
    [InlineData("ja-JP", "ja-JP", "2025-03-11 11:30:00", true)]
    // Written in one language and read in another: the same moment in every calendar.
    [InlineData("en-US", "de-DE", "2025-03-11 10:59:59", false)]
    [InlineData("en-US", "de-DE", "2025-03-11 11:00:01", true)]
    [InlineData("th-TH", "en-US", "2025-03-11 10:59:59", false)]
    [InlineData("th-TH", "en-US", "2025-03-11 11:00:01", true)]
    [InlineData("en-US", "th-TH", "2025-03-11 10:59:59", false)]
    [InlineData("ar-SA", "en-US", "2025-03-11 10:59:59", false)]
    [InlineData("ar-SA", "en-US", "2025-03-11 11:00:01", true)]
    [InlineData("en-US", "ar-SA", "2025-03-11 11:00:01", true)]
    [InlineData("en-US", "fa-IR", "2025-03-11 10:59:59", false)]
    [InlineData("en-US", "fa-IR", "2025-03-11 11:00:01", true)]
    [InlineData("fa-IR", "ja-JP", "2025-03-11 11:00:01", true)]
    [InlineData("ja-JP", "ko-KR", "2025-03-11 10:59:59", false)]
    public void The_welcome_back_reward_is_offered_at_a_start_after_25_hours_in_any_language(string writtenIn, string readIn, string startAt, bool offered)
    {
        // The welcome board is closed at 10:00.
        CollectTheWelcomeReward(writtenIn);
        Assert.Equal("2025-03-11T11:00:00.0000000+00:00", StoredMessages().TimeForReward);

        Assert.Equal(offered, OfferedAtAStart(readIn, startAt));
    }

    [Theory]
    // Files of earlier versions hold the local time in the pattern of the language they were written in.
    [InlineData("en-US", "en-US", "2025-03-11 10:59:59", false)]
    [InlineData("en-US", "en-US", "2025-03-11 11:00:01", true)]
    [InlineData("de-DE", "de-DE", "2025-03-11 10:59:59", false)]
    [InlineData("th-TH", "th-TH", "2025-03-11 10:59:59", false)]
    [InlineData("th-TH", "th-TH", "2025-03-11 11:00:01", true)]
    [InlineData("ar-SA", "ar-SA", "2025-03-11 10:59:59", false)]
    [InlineData("ar-SA", "ar-SA", "2025-03-11 11:00:01", true)]
    [InlineData("fa-IR", "fa-IR", "2025-03-11 10:59:59", false)]
    [InlineData("ko-KR", "ko-KR", "2025-03-11 11:00:01", true)]
    // Read in another language's pattern, then the invariant one.
    [InlineData("ja-JP", "en-US", "2025-03-11 10:59:59", false)]
    [InlineData("ja-JP", "de-DE", "2025-03-11 11:00:01", true)]
    // Misread as a date centuries or months away: past, or too far ahead to be a real wait, so due.
    [InlineData("th-TH", "en-US", "2025-03-11 10:00:00", true)]  // read as the year 2568
    [InlineData("en-US", "th-TH", "2025-03-11 10:00:00", true)]  // read as the year 1482
    [InlineData("en-US", "de-DE", "2025-03-11 10:00:00", true)]  // read as 3 November
    [InlineData("fa-IR", "en-US", "2025-03-11 10:00:00", true)]  // read as the year 1403
    public void A_reward_time_written_in_the_old_local_form_is_still_read(string writtenIn, string readIn, string startAt, bool offered)
    {
        var old = new DateTime(2025, 3, 11, 11, 0, 0).ToString("G", CultureInfo.GetCultureInfo(writtenIn));
        StoreMessages(new SerializableMessages(false, true, false, old));

        Assert.Equal(offered, OfferedAtAStart(readIn, startAt));
        Assert.Equal(old, StoredMessages().TimeForReward);
    }

    [Theory]
    // Collected with the clock years ahead: back to the right date, the reward is not held back for good.
    [InlineData("2099-06-01 10:00:00", "2025-03-10 12:00:00", true)]
    [InlineData("2026-03-10 10:00:00", "2025-03-10 10:00:00", true)]
    // Due exactly one wait ahead: still waiting; any further ahead (the clock set back) cannot be a real wait.
    [InlineData("2025-03-10 10:00:00", "2025-03-10 10:00:00", false)]
    [InlineData("2025-03-10 10:00:00", "2025-03-10 09:59:59", true)]
    // Forward: due after 25 hours, as ever.
    [InlineData("2025-03-10 10:00:00", "2025-03-11 10:59:59", false)]
    [InlineData("2025-03-10 10:00:00", "2025-03-11 11:00:01", true)]
    [InlineData("2025-03-10 10:00:00", "2031-01-01 00:00:00", true)]
    public void A_due_time_more_than_25_hours_ahead_of_the_clock_counts_as_due(string collectedAt, string startAt, bool offered)
    {
        CollectTheWelcomeReward("en-US", collectedAt);

        Assert.Equal(offered, OfferedAtAStart("en-US", startAt));
    }

    [Theory]
    // Collected at 10:00 local time an hour ahead of UTC; due at 10:00 UTC the next day, wherever the player is then.
    [InlineData(9, "2025-03-11 18:59:59", false)]
    [InlineData(9, "2025-03-11 19:00:01", true)]
    [InlineData(-5, "2025-03-11 04:59:59", false)]
    [InlineData(-5, "2025-03-11 05:00:01", true)]
    [InlineData(1, "2025-03-11 10:59:59", false)]
    [InlineData(2, "2025-03-11 11:59:59", false)] // summer time began
    [InlineData(2, "2025-03-11 12:00:01", true)]
    public void A_change_of_time_zone_moves_the_reward_by_nothing(int hoursAheadOfUtc, string startAt, bool offered)
    {
        CollectTheWelcomeReward("en-US", "2025-03-10 10:00:00", TimeSpan.FromHours(1));
        Assert.Equal("2025-03-11T11:00:00.0000000+01:00", StoredMessages().TimeForReward);

        Assert.Equal(offered, OfferedAtAStart("en-US", startAt, TimeSpan.FromHours(hoursAheadOfUtc)));
    }

    [Theory]
    [InlineData("not a date")]
    [InlineData("")]
    [InlineData(null)]
    public void Reward_time_text_that_cannot_be_read_offers_nothing_and_is_kept(string? text)
    {
        // WelcomeMessage is stored as true, so the first welcome is ruled out and only the time
        // text could lead to an offer.
        StoreMessages(new SerializableMessages(false, true, false, text));
        using (var world = new ProgressWorld(folder))
        {
            world.StartScene();
            Assert.False(world.MessageIcon.gameObject.activeSelf);
            world.Engine.RaiseApplicationFocus(false);
            // Text that does not parse is an expected case and must not be logged as an error.
            Assert.Equal(0, world.Logger.ErrorCount);
        }
        Assert.Equal(text, StoredMessages().TimeForReward);
    }

    [Fact]
    public void An_unreadable_messages_file_offers_nothing_and_is_never_written_over()
    {
        // A coins record is well formed but of the wrong kind, so reading it as messages fails.
        var coinsRecord = SaveRecordEncoder.Coins(new SerializableCoins(3));
        File.WriteAllBytes(MessagesFile, coinsRecord);
        using var world = new ProgressWorld(folder);
        world.StartScene();
        // This gives the system a change worth saving, and the pause and quit below still have to
        // leave the file alone. A load that failed blocks later saves.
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
        // Three is the lowest count that makes the prompt available, and higher counts keep it so.
        world.Game.NumberOfGames = games;

        Assert.Equal(available, world.Messages.RateMassageAvailable);

        // Showing the prompt resets the count whatever it was, including the rows below three
        // where it was not yet available.
        world.Messages.ShowRateGame();
        Assert.Equal(0, world.Game.NumberOfGames);
        Assert.False(world.Messages.RateMassageAvailable);
    }
}
