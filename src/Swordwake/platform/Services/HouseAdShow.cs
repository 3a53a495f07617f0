namespace Platform.Services;

/// <summary>
/// One house ad on the screen, as its display sees it: the countdown, which the display moves on with
/// real frame time, and the close and click the player makes. Used from the main thread.
/// </summary>
public sealed class HouseAdShow
{
    private readonly HouseAds owner;
    private double elapsed;

    internal HouseAdShow(HouseAds owner, AdInfo info, float duration, bool allowEarlyClose)
    {
        this.owner = owner;
        Info = info;
        Duration = Math.Max(0f, duration);
        AllowEarlyClose = allowEarlyClose;
    }

    public AdInfo Info { get; }
    public float Duration { get; }
    public bool AllowEarlyClose { get; }

    public float Elapsed => (float)elapsed;
    public float Remaining => (float)Math.Max(0, Duration - elapsed);

    /// <summary>What the countdown shows: whole seconds left, rounded up.</summary>
    public int SecondsLeft => (int)Math.Ceiling(Math.Round(Duration - elapsed, 4));

    /// <summary>The ad has run its full length: closing it now earns the reward.</summary>
    public bool Finished => elapsed >= Duration;

    public bool Closed { get; private set; }

    public bool CanClose => !Closed && (Finished || AllowEarlyClose);

    public void Advance(float seconds)
    {
        if (Closed || !(seconds > 0)) return;
        elapsed = Math.Min(Duration, elapsed + seconds);
    }

    public void Click()
    {
        if (!Closed) owner.Click(this);
    }

    /// <summary>Ends the show, with the reward when it has run its full length. False when it may not close (yet).</summary>
    public bool Close()
    {
        if (!CanClose) return false;
        Closed = true;
        owner.Close(this, Finished);
        return true;
    }
}
