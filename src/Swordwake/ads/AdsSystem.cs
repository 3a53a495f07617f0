using Platform.Engine;

namespace Ads;

/// <summary>Counts the game overs that could offer coins for an ad; the count lives only while the app runs.</summary>
public sealed class AdsSystem : Behaviour
{
    public int AdQueue { get; set; }

    public void AddAdQueue() => AdQueue++;
}
