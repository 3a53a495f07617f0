namespace Platform.Engine;

public sealed partial class Engine
{
    /// <summary>This engine's single-instance slots, one per kind (see <see cref="SingleInstance"/>), by the kind's number.</summary>
    private Behaviour?[] singleInstances = new Behaviour?[SingleInstanceKinds.Count];

    internal ref Behaviour? SingleInstanceSlot(int kind)
    {
        if (kind >= singleInstances.Length) Array.Resize(ref singleInstances, Math.Max(kind + 1, singleInstances.Length * 2));
        return ref singleInstances[kind];
    }

    internal Behaviour? SingleInstanceIn(int kind) => kind < singleInstances.Length ? singleInstances[kind] : null;
}
