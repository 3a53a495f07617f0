/*
 * Builds the leaderboard service on a test engine with an in-memory board and a clock moved by
 * hand, then checks what it records and that a second copy gives way. Instance is static and
 * outlives a test's engine, so each test destroys its service and flushes in a finally block, even
 * when an assert fails.
 */
using Game.Systems;
using global::Platform.Engine;
using global::Platform.Services;
using Swordwake.Tests.Platform.Core;

namespace Swordwake.Tests.Progress;

public sealed class LeaderboardServiceTests
{
    [Fact]
    public void New_best_scores_reach_the_high_score_board_best_first_with_their_date()
    {
        var engine = TestWorld.New();
        var clock = new ManualClock(new DateTime(2025, 5, 1, 20, 15, 0));
        engine.Leaderboard = new MemoryLeaderboard(clock);
        var service = engine.Build(() => new GameObject(engine, "Leaderboard").AddComponent<LeaderboardService>());
        try
        {
            service.SubmitScore(12);
            clock.Advance(TimeSpan.FromDays(1));
            LeaderboardService.Instance!.SubmitScore(30);

            // The 12 is sent on 1 May and the 30 a day later, so the expected order follows the
            // score and not the order of submission.
            Assert.Equal(
                new[] { new LeaderboardEntry(30, new DateTime(2025, 5, 2, 20, 15, 0)), new LeaderboardEntry(12, new DateTime(2025, 5, 1, 20, 15, 0)) },
                engine.Leaderboard.GetEntries("highScore"));
            Assert.Equal(engine.Leaderboard.GetEntries("highScore"), service.Entries);
        }
        finally
        {
            Component.Destroy(service.gameObject);
            engine.FlushDestroyed();
        }
        Assert.Null(LeaderboardService.Instance);
    }

    [Fact]
    public void A_second_service_removes_itself()
    {
        var engine = TestWorld.New();
        engine.Leaderboard = new MemoryLeaderboard(new ManualClock(DateTime.UnixEpoch));
        var first = engine.Build(() => new GameObject(engine, "Leaderboard").AddComponent<LeaderboardService>());
        var second = engine.Build(() => new GameObject(engine, "Leaderboard again").AddComponent<LeaderboardService>());
        // The asserts wait for one frame, so the second object's removal need not be complete the
        // moment it is built.
        engine.Run(1);
        try
        {
            Assert.Same(first, LeaderboardService.Instance);
            Assert.True(second.gameObject.IsDestroyed);
        }
        finally
        {
            Component.Destroy(first.gameObject);
            engine.FlushDestroyed();
        }
    }
}
