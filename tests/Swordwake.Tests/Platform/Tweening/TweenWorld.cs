using Platform.Engine;

namespace Swordwake.Tests.Platform.Tweening;

/// <summary>A real engine stepped at 1/60 s, with a log that records errors.</summary>
internal sealed class TweenWorld
{
    public const double Dt = 1 / 60.0;

    public TweenWorld()
    {
        Logger = new Logger(null, capture: true);
        Engine = new Engine(Logger);
    }

    public Engine Engine { get; }
    public Logger Logger { get; }

    public GameObject Make(string name = "x") => new(Engine, name);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Engine.Tick(Dt);
    }

    /// <summary>Steps until <paramref name="done"/> holds; returns the frames taken, or -1 past the budget.</summary>
    public int FramesUntil(Func<bool> done, int budget = 2000)
    {
        for (var i = 1; i <= budget; i++)
        {
            Engine.Tick(Dt);
            if (done()) return i;
        }
        return -1;
    }
}
