namespace Platform.Hosting;

/// <summary>A clock that moves exactly one step per frame, whatever the machine's speed (the headless host's).</summary>
public sealed class FixedStepClock : IHostClock
{
    private readonly double step;

    public FixedStepClock(double step) => this.step = step;

    public double SecondsSinceLastFrame() => step;
}
