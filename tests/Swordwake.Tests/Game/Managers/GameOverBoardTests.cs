using Game.Managers;

namespace Swordwake.Tests.Game.Managers;

public sealed class GameOverBoardTests
{
    private const string Revive = nameof(GameManager.GameOverBoard.RevivePanel);
    private const string Rate = nameof(GameManager.GameOverBoard.RateBoard);
    private const string Plain = nameof(GameManager.GameOverBoard.GameOverScreen);

    [Theory]
    // best, score, paid revives this run, rated, rate prompt due -> board
    [InlineData(10, 5, 0, false, false, Plain)]   // exactly half is not more than half
    [InlineData(10, 6, 0, false, false, Revive)]
    [InlineData(10, 25, 0, false, false, Revive)] // no upper bound
    [InlineData(-1, 3, 0, false, false, Plain)]   // no best stored
    [InlineData(0, 3, 0, false, false, Plain)]
    [InlineData(1, 1, 0, false, true, Revive)]    // the offer comes before the rate prompt
    [InlineData(10, 12, 1, false, true, Rate)]
    [InlineData(10, 10, 1, false, true, Rate)]
    [InlineData(10, 9, 1, false, true, Plain)]    // below the old best
    [InlineData(10, 12, 1, true, true, Plain)]    // already rated
    [InlineData(10, 12, 1, false, false, Plain)]  // fewer than three games since the last prompt
    [InlineData(10, 12, 2, false, true, Rate)]
    public void The_revive_offer_comes_first_then_the_rate_prompt(int best, int score, int revives, bool rated, bool rateDue,
        string expected) =>
        Assert.Equal(expected, GameManager.ChooseGameOverBoard(best, score, revives, rated, rateDue).ToString());

    [Theory]
    // draw, AdQueue after this game over, ad ready -> coin offer
    [InlineData(1, 1, true, true)]
    [InlineData(2147483645, 6, true, true)]
    [InlineData(2, 1, true, false)]
    [InlineData(1, 1, false, false)]
    [InlineData(1, 5, true, false)]
    [InlineData(2147483645, 5, true, false)]
    [InlineData(7, 20, true, false)]
    [InlineData(1, 10, true, false)]
    [InlineData(1, 15, true, false)]
    public void The_coin_offer_needs_an_odd_draw_a_ready_ad_and_no_fifth_game_over(int draw, int adQueue, bool adReady, bool offered) =>
        Assert.Equal(offered, GameManager.OffersCoinReward(draw, adQueue, adReady));
}
