namespace Platform.Engine;

/// <summary>
/// A scene-wide single instance kept in a static slot: the first to wake claims the slot, a later one
/// destroys its own object, and the slot is cleared when its holder is destroyed (so a new scene, or the
/// next test, starts empty).
/// </summary>
public static class SingleInstance
{
    /// <summary>True when <paramref name="candidate"/> holds the slot; false when it lost and is being destroyed.</summary>
    public static bool Claim<T>(ref T? slot, T candidate) where T : Behaviour
    {
        if (slot is not null && !ReferenceEquals(slot, candidate))
        {
            Component.Destroy(candidate.gameObject);
            return false;
        }
        slot = candidate;
        return true;
    }

    public static void Release<T>(ref T? slot, T leaving) where T : Behaviour
    {
        if (ReferenceEquals(slot, leaving)) slot = null;
    }
}
