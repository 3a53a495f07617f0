namespace Platform.Hosting;

/// <summary>The real time a host lets pass between two of its display frames.</summary>
public interface IHostClock
{
    /// <summary>Seconds since the previous call (the first call: the time the first frame stands for).</summary>
    double SecondsSinceLastFrame();
}
