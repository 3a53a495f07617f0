namespace Swordwake.Tests.Platform.Services;

/// <summary>Stands for the process being killed at this point: nothing after it runs on the files.</summary>
internal sealed class SimulatedCrash : IOException
{
    public SimulatedCrash(int step) : base($"killed at file step {step}") { }
}
