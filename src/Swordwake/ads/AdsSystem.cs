using Platform.Engine;

namespace Ads;

/// <summary>Counts the game overs that could have shown an ad.</summary>
public sealed class AdsSystem : Behaviour
{
    public int AdQueue { get; private set; }
    public void AddAdQueue() => AdQueue++;
}
