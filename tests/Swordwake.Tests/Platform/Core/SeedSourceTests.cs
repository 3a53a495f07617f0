using global::Platform.Engine;

namespace Swordwake.Tests.Platform.Core;

/// <summary>The master seed of a repeatable run (the command line's --seed) and the generators it seeds.</summary>
public class SeedSourceTests
{
    [Fact]
    public void One_master_seed_hands_out_the_same_seeds_again()
    {
        var seeds = TestWorld.New().Seeds;
        seeds.Reset(7);
        var first = Enumerable.Range(0, 5).Select(_ => seeds.NextSeed()).ToArray();
        seeds.Reset(7);

        Assert.Equal(first, Enumerable.Range(0, 5).Select(_ => seeds.NextSeed()));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)] // the background's generator in the game scene
    [InlineData(5)]
    [InlineData(11)]
    public void Over_the_master_seeds_1_to_400_a_generators_first_coin_toss_falls_both_ways_about_evenly(int generatorsBefore)
    {
        var heads = 0;
        var seeds = TestWorld.New().Seeds;
        for (var masterSeed = 1; masterSeed <= 400; masterSeed++)
        {
            seeds.Reset(masterSeed);
            for (var i = 0; i < generatorsBefore; i++) seeds.NextSeed();
            if (new GameRandom().Next(0, 2) == 1) heads++;
        }
        // Five standard deviations either side of an even split.
        Assert.InRange(heads, 150, 250);
    }
}
