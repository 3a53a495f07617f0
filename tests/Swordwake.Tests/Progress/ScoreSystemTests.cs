/*
 * Checks how the score reaches its listeners, the wave pacing and the best-score file. Each test
 * builds a ProgressWorld on a temporary folder, acts on world.Score and compares what a
 * ValueRecorder wrote down with the score itself. The folder outlives a world, so a second world
 * on it reads what the first one saved.
 */
using Swordwake.Tests.Platform.Services;
using Utils.Persistence;

namespace Swordwake.Tests.Progress;

public sealed class ScoreSystemTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("point", 1, true)]
    [InlineData("points", 5, false)]
    [InlineData("points", 0, false)]
    public void A_kill_recomputes_the_pacing_and_the_special_attack_points_do_not(string operation, int gained, bool pacingFollows)
    {
        using var world = new ProgressWorld(folder);
        world.Score.Score = 7;
        // The marker for the pacing: one AddPoint must bring it below 0.8, while AddPoints must
        // leave it there, even for a gain of 0.
        world.Waves.maxRange = 0.8f;
        var heard = new List<string>();
        world.Score.Subscribe(new ValueRecorder("h", heard).On);

        if (operation == "point") world.Score.AddPoint();
        else world.Score.AddPoints(gained);

        Assert.Equal(new[] { $"h:{7 + gained}" }, heard);
        Assert.Equal(7 + gained, world.Score.Score);
        Assert.Equal(pacingFollows, world.Waves.maxRange < 0.8f);
    }

    [Fact]
    public void Reset_tells_zero_and_writing_the_score_directly_tells_no_one()
    {
        using var world = new ProgressWorld(folder);
        var heard = new List<string>();
        var handler = new ValueRecorder("h", heard);
        world.Score.Subscribe(handler.On);

        world.Score.Score = 12;
        world.Score.ResetScore();
        // A second handler.On is a new delegate but equals the first, having the same target and
        // method, so it removes the subscription and the 3 points go unheard.
        world.Score.Unsubscribe(handler.On);
        world.Score.AddPoints(3);

        Assert.Equal(new[] { "h:0" }, heard);
        Assert.Equal(3, world.Score.Score);
    }

    [Fact]
    public void The_best_score_is_minus_one_until_one_is_saved_even_a_score_of_zero()
    {
        using (var world = new ProgressWorld(folder))
        {
            Assert.Equal(-1, world.Score.Load());
            world.Score.Save(0);
            Assert.Equal(0, world.Score.Load());
        }
        // The first world is disposed by now, so this 0 can only come from the file.
        using var next = new ProgressWorld(folder);
        Assert.Equal(0, next.Score.Load());
        Assert.Equal(0, SaveRecordDecoder.LoneInt32(new MemoryStream(File.ReadAllBytes(next.SavePath(SerializableEntity.BestScore)))));
    }
}
