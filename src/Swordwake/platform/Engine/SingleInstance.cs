namespace Platform.Engine;

/// <summary>
/// A scene-wide single instance, kept in its engine's slot for the kind: the first to wake claims the slot,
/// a later one destroys its own object, and the slot is cleared when its holder is destroyed (so a new
/// scene starts empty). Each engine has its own slots, so two engines never see each other's instances.
/// </summary>
public static class SingleInstance
{
    /// <summary>The holder of the slot of <typeparamref name="T"/> in the thread's current engine (see <see cref="Engine.Current"/>).</summary>
    public static T? Of<T>() where T : Behaviour =>
        Engine.Current is { } engine ? (T?)engine.SingleInstanceIn(SingleInstanceKinds.Of<T>.Value) : null;

    /// <summary>The holder of the slot of <typeparamref name="T"/> in <paramref name="engine"/>.</summary>
    public static T? In<T>(Engine engine) where T : Behaviour => (T?)engine.SingleInstanceIn(SingleInstanceKinds.Of<T>.Value);

    /// <summary>True when <paramref name="candidate"/> holds its engine's slot; false when it lost and is being destroyed.</summary>
    public static bool Claim<T>(T candidate) where T : Behaviour
    {
        ref var slot = ref candidate.Engine.SingleInstanceSlot(SingleInstanceKinds.Of<T>.Value);
        if (slot is not null && !ReferenceEquals(slot, candidate))
        {
            Component.Destroy(candidate.gameObject);
            return false;
        }
        slot = candidate;
        return true;
    }

    /// <summary>Whether <paramref name="candidate"/> holds its engine's slot.</summary>
    public static bool Holds<T>(T candidate) where T : Behaviour =>
        ReferenceEquals(candidate.Engine.SingleInstanceIn(SingleInstanceKinds.Of<T>.Value), candidate);

    public static void Release<T>(T leaving) where T : Behaviour
    {
        ref var slot = ref leaving.Engine.SingleInstanceSlot(SingleInstanceKinds.Of<T>.Value);
        if (ReferenceEquals(slot, leaving)) slot = null;
    }
}
