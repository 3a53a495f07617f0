namespace Platform.Engine;

/// <summary>
/// Numbers the kinds that keep a single instance, so that an engine's slots are an array and a look-up is
/// an index. The numbers are handed out once per kind for the whole process and never change.
/// </summary>
internal static class SingleInstanceKinds
{
    private static int count;

    /// <summary>How many kinds have a number so far.</summary>
    public static int Count => Volatile.Read(ref count);

    public static int Next() => Interlocked.Increment(ref count) - 1;

    /// <summary>The number of the kind <typeparamref name="T"/>.</summary>
    public static class Of<T>
    {
        public static readonly int Value = Next();
    }
}
