namespace Platform.Engine;

/// <summary>
/// The clock of one engine. The host hands in unscaled frame time; game time is that times
/// <see cref="timeScale"/>, and a scale of 0 freezes it completely.
/// </summary>
public sealed class GameTime
{
    private float scale = 1f;

    /// <summary>Multiplier of game time: 1 in play, 0 paused, 0.3 in slow motion.</summary>
    public float timeScale
    {
        get => scale;
        set
        {
            if (float.IsNaN(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "time scale must be 0 or more");
            scale = value;
        }
    }

    /// <summary>Game seconds of the current frame.</summary>
    public float deltaTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since the engine started (double so hours of play keep precision).</summary>
    public double timeAsDouble { get; private set; }
    public float time => (float)timeAsDouble;
    public double unscaledTime { get; private set; }
    public int frameCount { get; private set; }

    internal void Advance(double unscaledDelta)
    {
        if (double.IsNaN(unscaledDelta) || unscaledDelta < 0) unscaledDelta = 0;
        frameCount++;
        unscaledDeltaTime = (float)unscaledDelta;
        deltaTime = (float)(unscaledDelta * scale);
        unscaledTime += unscaledDelta;
        timeAsDouble += unscaledDelta * scale;
    }
}
