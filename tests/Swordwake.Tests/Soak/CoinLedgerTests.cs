/*
 * Plays two coin rewards through the game, optionally alters the saved balance without a coin
 * event, then builds the run report and lets SoakChecker judge its ledger. The report must expect
 * the same total in every case, so the altered balance alone decides the verdict.
 */
using System.Text.Json;
using Content;
using Content.Soak;
using Game.Systems;
using global::Platform.Hosting;
using Swordwake.Tests.Game.Scene;

namespace Swordwake.Tests.Soak;

/// <summary>The game's coin events against the coins file, as the report and its checker see them.</summary>
public sealed class CoinLedgerTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(7, false)]  // coins that came from nowhere
    [InlineData(-1, false)] // a coin lost on the way
    public void The_ledger_balances_the_game_s_own_coin_events_and_catches_any_other_change_to_the_file(int changedBehindTheGame, bool balanced)
    {
        using var world = new GameSceneWorld();
        // Following starts before any reward, so the opening figure is the balance read below.
        GameTools.FollowCoins(world.Engine);
        var game = world.Game;
        var opening = game.coinsSystem.Coins;
        game.AddAdRewardedCoin();
        game.AddAdRewardedCoin(CoinFlow.Gift);
        // Save raises the balance without a booked flow: with 7, the ledger expects opening + 200
        // while the file holds opening + 207.
        if (changedBehindTheGame != 0) game.coinsSystem.Save(game.coinsSystem.Coins + changedBehindTheGame);

        var report = new RunReport();
        GameTools.AddToReport(world.Engine, report);
        using var json = JsonDocument.Parse(report.ToJson());
        var ledger = json.RootElement.GetProperty("coinLedger");
        Assert.Equal(opening, ledger.GetProperty("opening").GetInt32());
        Assert.Equal(100, ledger.GetProperty("earned").GetProperty("gifts").GetInt32());
        Assert.Equal(100, ledger.GetProperty("earned").GetProperty("adRewards").GetInt32());
        Assert.Equal(opening + 200, ledger.GetProperty("expected").GetInt32());
        // Failures on other subjects are left out, since this short scene is judged on its coins
        // only.
        var ledgerFailures = SoakChecker.Judge(json.RootElement).Failures.Where(f => f.StartsWith("coin ledger", StringComparison.Ordinal));
        Assert.Equal(balanced, !ledgerFailures.Any());
    }
}
