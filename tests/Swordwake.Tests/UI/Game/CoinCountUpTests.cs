/*
 * Runs CoinCountUp as a routine of the game and records the numbers the coins system announces,
 * with their times. One test checks the sequence and the gap between steps, the other that a
 * damaged file stops the routine.
 */
using Swordwake.Tests.Platform.Core;
using UI.Systems;

namespace Swordwake.Tests.UI.Game;

/// <summary>The count-up whose steps shrink as the balance grows ((0.075 / balance) x 0.5 s), for the coin rewards.</summary>
public class CoinCountUpTests
{
    [Theory]
    // count from, balance
    [InlineData(0, 0)]    // the wait would be endless
    [InlineData(-4, -2)]  // a negative balance would make it negative
    [InlineData(0, 1)]
    [InlineData(140, 150)]
    public void Each_step_waits_its_share_of_the_balance_and_one_frame_when_there_is_no_balance_to_share(int from, int balance)
    {
        using var f = new GameUIFixture();
        var coins = f.Game.coinsSystem;
        coins.Save(balance);
        var shown = new List<(int coins, double at)>();
        // Subscribing after Save keeps the list to the count-up's own numbers.
        coins.Subscribe(c => shown.Add((c, f.Engine.Time.timeAsDouble)));

        var countUp = f.Game.StartRoutine(CoinCountUp.Run(coins, from, CoinCountUp.ShareOfBalance(coins, 0.075f)));
        f.Run(60);

        Assert.False(countUp.IsRunning);
        // Both ends are shown: 140 to 150 gives 11 numbers, 0 to 0 gives one.
        Assert.Equal(Enumerable.Range(from, balance - from + 1), shown.Select(s => s.coins));
        var wait = balance > 0 ? 0.075 / balance * 0.5 : 0.0;
        // Routines advance only on frames, so a shorter wait, such as 0.00025 s for a balance of
        // 150, takes one frame, and a longer one may overrun by up to a frame.
        var (shortest, longest) = wait < TestWorld.Step ? (TestWorld.Step, TestWorld.Step) : (wait, wait + TestWorld.Step);
        for (var i = 1; i < shown.Count; i++)
            Assert.InRange(shown[i].at - shown[i - 1].at, shortest - 1e-6, longest + 1e-6);
    }

    [Fact]
    public void An_unreadable_coins_file_ends_the_count_up_without_a_number()
    {
        using var f = new GameUIFixture();
        var coins = f.Game.coinsSystem;
        coins.Save(30);
        var shown = new List<int>();
        coins.Subscribe(shown.Add);
        var file = Directory.GetFiles(f.Engine.Application.persistentDataPath).Single();

        var countUp = f.Game.StartRoutine(CoinCountUp.Run(coins, 10, CoinCountUp.Steady(0.075f)));
        // The file is spoilt after the start but before any frame runs.
        File.WriteAllBytes(file, [1, 2, 3]);
        f.Run(30);

        Assert.False(countUp.IsRunning);
        Assert.Empty(shown);
    }
}
