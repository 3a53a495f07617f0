using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using Platform.Engine;

namespace Platform.Animation;

/// <summary>
/// Finds, per behaviour type and event name, the method an animation event calls, and compiles a
/// call to it once. Methods may be public or not, declared on the type or a base type; they take no
/// argument or one int, float, string or <see cref="AnimationEvent"/>. A method returning an
/// iterator is started as a routine. The cache holds only type data, so engines can share it.
/// </summary>
internal static class AnimationEventHandlers
{
    private static readonly ConcurrentDictionary<(Type, string), Action<Behaviour, AnimationEvent>?> Cache = new();

    private static readonly MethodInfo StartIfRoutineMethod =
        typeof(AnimationEventHandlers).GetMethod(nameof(StartIfRoutine), BindingFlags.Static | BindingFlags.NonPublic)!;

    /// <summary>The call for <paramref name="functionName"/> on <paramref name="type"/>, or null when it has none.</summary>
    public static Action<Behaviour, AnimationEvent>? Find(Type type, string functionName)
    {
        var key = (type, functionName);
        if (Cache.TryGetValue(key, out var handler)) return handler;
        return Cache.GetOrAdd(key, static k => Build(k.Item1, k.Item2));
    }

    private static Action<Behaviour, AnimationEvent>? Build(Type type, string functionName)
    {
        var method = FindMethod(type, functionName);
        if (method is null) return null;
        var target = Expression.Parameter(typeof(Behaviour), "target");
        var evt = Expression.Parameter(typeof(AnimationEvent), "evt");
        var self = Expression.Convert(target, method.DeclaringType!);
        var parameters = method.GetParameters();
        Expression call = parameters.Length == 0
            ? Expression.Call(self, method)
            : Expression.Call(self, method, Argument(evt, parameters[0].ParameterType));
        if (typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
            call = Expression.Call(StartIfRoutineMethod, target, Expression.Convert(call, typeof(IEnumerator)));
        var body = Expression.Block(typeof(void), call);
        return Expression.Lambda<Action<Behaviour, AnimationEvent>>(body, target, evt).Compile();
    }

    /// <summary>The most derived method of that name; one without parameters wins over one with.</summary>
    private static MethodInfo? FindMethod(Type type, string functionName)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        MethodInfo? withArgument = null;
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags))
            {
                if (m.Name != functionName || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (ps.Length == 0) return m;
                if (ps.Length == 1 && withArgument is null && IsArgumentType(ps[0].ParameterType)) withArgument = m;
            }
        }
        return withArgument;
    }

    private static bool IsArgumentType(Type t) =>
        t == typeof(int) || t == typeof(float) || t == typeof(string) || t == typeof(AnimationEvent);

    private static Expression Argument(ParameterExpression evt, Type type)
    {
        if (type == typeof(int)) return Expression.Property(evt, nameof(AnimationEvent.intParameter));
        if (type == typeof(float)) return Expression.Property(evt, nameof(AnimationEvent.floatParameter));
        if (type == typeof(string)) return Expression.Property(evt, nameof(AnimationEvent.stringParameter));
        return evt;
    }

    private static void StartIfRoutine(Behaviour target, IEnumerator? routine)
    {
        if (routine is not null) target.StartRoutine(routine);
    }
}
