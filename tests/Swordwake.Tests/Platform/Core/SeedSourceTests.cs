using global::Platform.Engine;

namespace Swordwake.Tests.Platform.Core;

/// <summary>The master seed of a repeatable run (the command line's --seed) and the generators it seeds.</summary>
[Collection("GameScene")] // the seed source is shared by every scene a test builds
public class SeedSourceTests
{
    [Fact]
    public void One_master_seed_hands_out_the_same_seeds_again()
    {
        SeedSource.Reset(7);
        var first = Enumerable.Range(0, 5).Select(_ => SeedSource.NextSeed()).ToArray();
        SeedSource.Reset(7);

        Assert.Equal(first, Enumerable.Range(0, 5).Select(_ => SeedSource.NextSeed()));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)] // the background's generator in the game scene
    [InlineData(5)]
    [InlineData(11)]
    public void Over_the_master_seeds_1_to_400_a_generators_first_coin_toss_falls_both_ways_about_evenly(int generatorsBefore)
    {
        var heads = 0;
        for (var masterSeed = 1; masterSeed <= 400; masterSeed++)
        {
            SeedSource.Reset(masterSeed);
            for (var i = 0; i < generatorsBefore; i++) SeedSource.NextSeed();
            if (new GameRandom().Next(0, 2) == 1) heads++;
        }
        // Five standard deviations either side of an even split.
        Assert.InRange(heads, 150, 250);
    }
}
