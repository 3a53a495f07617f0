/*
 * Counts each call before throwing, so a test can see that the failing handler was reached.
 */
using Platform.Engine;

namespace Swordwake.Tests.Platform.Animation;

/// <summary>A behaviour whose event handler fails.</summary>
internal sealed class ThrowingHandler : Behaviour
{
    public int Calls { get; private set; }

    public void Boom()
    {
        Calls++;
        throw new InvalidOperationException("boom");
    }
}
