namespace Platform.Services;

/// <summary>What the ad service tells about one ad: its unit, the network that served it, the creative and its revenue.</summary>
public sealed record AdInfo(string AdUnitId, string NetworkName, string CreativeId, double Revenue);
