using Platform.Engine;

namespace Swordwake.Tests.Platform.Core;

public sealed class FractionTests
{
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1073741824, 0.5f)]
    [InlineData(2147483583, 0.99999994f)] // the last draw below the rounding
    [InlineData(2147483584, 0.99999994f)] // rounds to 1 in single precision
    [InlineData(2147483646, 0.99999994f)] // the largest draw there is
    public void A_draw_becomes_a_fraction_that_never_reaches_one(int draw, float fraction)
    {
        Assert.Equal(fraction, GameRandom.ToFraction(draw));
        Assert.True(GameRandom.ToFraction(draw) < 1f);
    }
}
