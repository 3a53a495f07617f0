/*
 * Throws from an animation event handler, so that tests can check that the failure is contained.
 */
using Platform.Animation;
using Platform.Engine;

namespace Swordwake.Tests.Platform.Animation;

/// <summary>A behaviour whose event handler fails.</summary>
internal sealed class ThrowingHandler : Behaviour
{
    static ThrowingHandler() => AnimationEventHandlers.Add<ThrowingHandler>(nameof(Boom), static h => h.Boom());

    public int Calls { get; private set; }

    public void Boom()
    {
        // Counted before the throw, so the test can tell that the handler was reached.
        Calls++;
        throw new InvalidOperationException("boom");
    }
}
