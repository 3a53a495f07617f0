/*
 * Checks the coin balance through a ProgressWorld over a temporary folder, comparing what
 * subscribers hear, what the coins file holds and what the Coins property returns. StoreBalance
 * and StoredBalance go to the file directly, past the system under test, so a test can plant a
 * balance or see what was really written. A starting balance is planted before the world is built,
 * and handlers are subscribed before the change they should hear. xUnit makes a new instance for
 * each case, so no case meets a file left by another.
 */
using System.Globalization;
using Game.Systems;
using Swordwake.Tests.Platform.Services;
using Utils.Persistence;

namespace Swordwake.Tests.Progress;

public sealed class CoinsSystemTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string CoinsFile => folder.File(Persistence.save_locations[SerializableEntity.Coins]);

    private void StoreBalance(int coins) => File.WriteAllBytes(CoinsFile, SaveRecordEncoder.Coins(new SerializableCoins(coins)));

    private int StoredBalance() => SaveRecordDecoder.Coins(new MemoryStream(File.ReadAllBytes(CoinsFile)));

    [Theory]
    [InlineData(null, "add", 0, 0)]
    [InlineData(10, "add", 0, 10)]
    [InlineData(10, "add", 1, 11)]
    [InlineData(null, "add", 100, 100)]
    [InlineData(100, "spend", 100, 0)]
    [InlineData(100, "spend", 150, -50)]
    [InlineData(-50, "add", 100, 50)]
    public void Every_change_rewrites_the_file_and_tells_the_new_balance(int? stored, string operation, int amount, int expected)
    {
        // A null leaves the coins file out altogether, and the balance then counts from 0: adding
        // 100 to no file gives 100.
        if (stored is { } s) StoreBalance(s);
        using var world = new ProgressWorld(folder);
        var heard = new List<string>();
        world.Coins.Subscribe(new ValueRecorder("h", heard).On);
        // Marks the old file, so that a rewrite shows even when the balance stays the same.
        if (File.Exists(CoinsFile)) File.SetLastWriteTimeUtc(CoinsFile, DateTime.UnixEpoch);

        if (operation == "add") world.Coins.AddCoins(amount);
        else world.Coins.SpendCoins(amount);

        // Exactly one call is expected, even for an amount of 0, where the balance told is the old
        // one. The call carries the new balance and not the difference: spending 150 from 100
        // tells -50.
        Assert.Equal(new[] { $"h:{expected}" }, heard);
        Assert.Equal(expected, StoredBalance());
        Assert.NotEqual(DateTime.UnixEpoch, File.GetLastWriteTimeUtc(CoinsFile));
        Assert.Equal(expected, world.Coins.Coins);
    }

    [Fact]
    public void Handlers_run_in_subscription_order_and_leave_by_a_new_handle_to_the_same_method()
    {
        using var world = new ProgressWorld(folder);
        var heard = new List<string>();
        var first = new ValueRecorder("first", heard);
        var second = new ValueRecorder("second", heard);
        world.Coins.Subscribe(first.On);
        world.Coins.Subscribe(second.On);

        world.Coins.AddCoins(5);
        // Each use of first.On makes a new delegate, yet this removes the earlier one, because
        // delegates are equal when target and method are. The stranger below has the same method
        // on another target, so removing it must leave second subscribed.
        world.Coins.Unsubscribe(first.On);
        world.Coins.Unsubscribe(new ValueRecorder("stranger", heard).On);
        world.Coins.SpendCoins(2);

        // The spend of 2 takes 5 to 3, and only second is left to hear it.
        Assert.Equal(new[] { "first:5", "second:5", "second:3" }, heard);
    }

    [Fact]
    public void The_balance_is_never_cached_a_file_changed_behind_the_system_counts()
    {
        using var world = new ProgressWorld(folder);
        world.Coins.AddCoins(10);

        // The system has just written 10 itself. If it went on counting from that number, the next
        // coin would give 11 and overwrite the 500; 501 shows that it read the file again.
        StoreBalance(500);
        world.Coins.AddCoins(1);

        Assert.Equal(501, world.Coins.Coins);
        Assert.Equal(501, StoredBalance());
    }

    [Fact]
    public void Reads_in_a_row_follow_every_change_of_the_file()
    {
        StoreBalance(10);
        using var world = new ProgressWorld(folder);
        // Turns a failed load into a word, so that good and bad reads stand in one list and can be
        // compared in order.
        string Read()
        {
            try
            {
                return world.Coins.Load().ToString(CultureInfo.InvariantCulture);
            }
            catch (PersistenceLoadException)
            {
                return "unreadable";
            }
        }

        var reads = new List<string> { Read() };
        StoreBalance(500); // a record of the same length
        reads.Add(Read());
        reads.Add(Read());
        // A valid record of the wrong kind: a bare integer where a coins record belongs. It must
        // fail to load rather than be taken for a balance of 40.
        File.WriteAllBytes(CoinsFile, SaveRecordEncoder.LoneInt32(40));
        reads.Add(Read());
        StoreBalance(500);
        reads.Add(Read());
        // A missing file is not an unreadable one: it reads as 0 and throws nothing.
        File.Delete(CoinsFile);
        reads.Add(Read());

        Assert.Equal(new[] { "10", "500", "500", "unreadable", "500", "0" }, reads);
    }

    [Fact]
    public void An_unreadable_coins_file_stops_the_change_keeps_the_file_and_says_which_file()
    {
        var damaged = SaveRecordEncoder.LoneInt32(40); // the lives record in the coins file
        File.WriteAllBytes(CoinsFile, damaged);
        using var world = new ProgressWorld(folder);
        var heard = new List<string>();
        world.Coins.Subscribe(new ValueRecorder("h", heard).On);

        // Neither change throws to its caller; the failure shows only in the warning and in the
        // silence of the handler. Reading the balance is different and does throw, as the last
        // assertion expects.
        world.Coins.AddCoins(1);
        world.Coins.SpendCoins(100);

        Assert.Empty(heard);
        Assert.Equal(damaged, File.ReadAllBytes(CoinsFile));
        // Both changes stop on it; it is told once.
        Assert.Equal(1, world.Warnings.Count(w => w.Contains(CoinsFile) && w.Contains("could not be read")));
        Assert.Throws<PersistenceLoadException>(() => world.Coins.Coins);
    }

    [Fact]
    public void Coins_gained_over_a_read_only_file_count_for_the_session_and_the_file_keeps_its_balance()
    {
        var stored = SaveRecordEncoder.Coins(new SerializableCoins(25));
        // Puts down a file that can be read but not written, holding 25 coins.
        Swordwake.Tests.Game.Scene.FileDamager.Lay(CoinsFile, stored, stored, Swordwake.Tests.Game.Scene.FileDamage.ReadOnly);
        using var world = new ProgressWorld(folder);
        var heard = new List<string>();
        world.Coins.Subscribe(new ValueRecorder("h", heard).On);

        world.Coins.AddCoins(1);
        world.Coins.AddCoins(2);
        // The session holds 25 + 1 + 2 = 28 coins, so a price of 10 is covered; the refusal comes
        // from the file and not from the balance.
        var spent = world.Coins.TrySpendCoins(10);

        Assert.Equal(new[] { "h:26", "h:28" }, heard);
        // A spend that cannot be written does not happen: nothing bought is left unpaid for.
        Assert.False(spent);
        // Still 28, so the refused spend took nothing from the session's count, while the file
        // below keeps its 25.
        Assert.Equal(28, world.Coins.Coins);
        Assert.Equal(stored, File.ReadAllBytes(CoinsFile));
        Assert.Contains("read-only", Assert.Single(world.Warnings, w => w.Contains(CoinsFile)));
    }

    /// <summary>
    /// The cases pair a change that would pass a bound of int with one that lands on it exactly. A
    /// reward is worth 100: 2147483547 + 100 is 2147483647, which fits and gives no warning, while
    /// 2147483600 + 100 is cut off at the bound and warns. A revive takes 100 and a purchase 500 at
    /// the lower end.
    /// </summary>
    [Theory]
    [InlineData(2147483600, "reward", 2147483647, true)]
    [InlineData(2147483647, "pickup", 2147483647, true)]
    [InlineData(2147483646, "pickup", 2147483647, false)]
    [InlineData(2147483547, "reward", 2147483647, false)]
    [InlineData(-2147483600, "revive", -2147483648, true)]
    [InlineData(-2147483648, "purchase", -2147483648, true)]
    [InlineData(-2147483548, "revive", -2147483648, false)]
    [InlineData(-2147483000, "purchase", -2147483500, false)]
    public void A_balance_never_wraps_round_it_stops_at_its_bound_and_says_so_once(int stored, string change, int expected, bool stopped)
    {
        StoreBalance(stored);
        using var world = new ProgressWorld(folder);
        var heard = new List<string>();
        world.Coins.Subscribe(new ValueRecorder("h", heard).On);

        switch (change)
        {
            case "pickup": world.Coins.AddCoins(1); break;
            // The reward goes through the game and not straight to the coins, so this also covers
            // the amount the game adds.
            case "reward": world.Game.AddAdRewardedCoin(); break;
            case "revive": world.Coins.SpendCoins(100); break;
            // TrySpendCoins must return true even at the lower bound, where the balance can't go
            // down any further; a debt doesn't refuse the purchase.
            case "purchase": Assert.True(world.Coins.TrySpendCoins(500)); break;
        }

        Assert.Equal(new[] { $"h:{expected}" }, heard);
        Assert.Equal(expected, StoredBalance());
        // The expected count is exact: one warning when the sum was cut off, none when the balance
        // reached the bound by itself.
        Assert.Equal(stopped ? 1 : 0, world.Warnings.Count(w => w.Contains("coins:", StringComparison.Ordinal) && w.Contains($"stops at {expected}", StringComparison.Ordinal)));
    }
}
