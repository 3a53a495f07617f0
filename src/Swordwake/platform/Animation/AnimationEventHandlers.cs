using System.Collections.Concurrent;
using Platform.Engine;

namespace Platform.Animation;

/// <summary>
/// The table of what each animation event calls: per behaviour type and event name, the handler that
/// type registered. A type answers the events of its base types too, the nearest registration winning, so
/// every kind of enemy answers the call its base class registered. The handlers are written down where the
/// clips are built (no method is looked up by name), so a trimmed or ahead-of-time compiled game calls
/// exactly what the clips name. The table holds only type data, so engines share it.
/// </summary>
internal static class AnimationEventHandlers
{
    private static readonly ConcurrentDictionary<(Type type, string name), Action<Behaviour, AnimationEvent>> Table = new();

    /// <summary>Registers <paramref name="handler"/> as <typeparamref name="T"/>'s answer to <paramref name="eventName"/>.</summary>
    public static void Add<T>(string eventName, Action<T> handler) where T : Behaviour
    {
        ArgumentNullException.ThrowIfNull(handler);
        Add<T>(eventName, (target, _) => handler(target));
    }

    /// <summary>Registers a handler that reads the event (its argument, its time).</summary>
    public static void Add<T>(string eventName, Action<T, AnimationEvent> handler) where T : Behaviour
    {
        ArgumentException.ThrowIfNullOrEmpty(eventName);
        ArgumentNullException.ThrowIfNull(handler);
        // A scene built again registers the same calls again; the first registration stands.
        Table.TryAdd((typeof(T), eventName), (target, evt) => handler((T)target, evt));
    }

    /// <summary>The call for <paramref name="functionName"/> on <paramref name="type"/>, or null when it has none.</summary>
    public static Action<Behaviour, AnimationEvent>? Find(Type type, string functionName)
    {
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
            if (Table.TryGetValue((t, functionName), out var handler)) return handler;
        return null;
    }
}
