using System.Reflection;
using Platform.Engine;
using Platform.UI;

namespace Swordwake.Tests.Game.Managers;

/// <summary>
/// Gives the screens and effects of a small fixture something to work on: every public reference the
/// scene would set and the fixture did not is wired to the scene's own component of that game type,
/// or else gets a fresh, empty object of its type as a child.
/// </summary>
internal static class MissingReferences
{
    private static readonly MethodInfo AddComponentMethod = typeof(GameObject).GetMethod(nameof(GameObject.AddComponent))!;

    public static void Fill(Component owner, int depth = 2)
    {
        foreach (var field in owner.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (field.IsInitOnly || field.GetValue(owner) is not null) continue;
            var existing = IsGameType(field.FieldType) ? SceneComponent(owner.Engine, field.FieldType) : null;
            if (existing is not null)
            {
                field.SetValue(owner, existing);
                continue;
            }
            var made = Make(field.FieldType, field.Name, owner.transform);
            if (made is null) continue;
            field.SetValue(owner, made);
            if (depth > 1 && made is Component component && IsGameType(component.GetType())) Fill(component, depth - 1);
        }
    }

    private static object? Make(Type type, string name, Transform parent)
    {
        if (type == typeof(GameObject)) return new GameObject(parent.Engine, name, parent);
        if (type == typeof(Transform)) return new GameObject(parent.Engine, name, parent).transform;
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is null) return null;
        var go = new GameObject(parent.Engine, name, parent);
        if (type.Namespace == typeof(Image).Namespace && type != typeof(RectTransform)) go.AddComponent<RectTransform>();
        return type == typeof(RectTransform) ? go.AddComponent<RectTransform>() : AddComponentMethod.MakeGenericMethod(type).Invoke(go, null);
    }

    private static Component? SceneComponent(Engine engine, Type type) =>
        engine.Behaviours.FirstOrDefault(b => type.IsInstanceOfType(b) && !b.IsDestroyed);

    private static bool IsGameType(Type type) => type.Namespace is { } ns && !ns.StartsWith("Platform", StringComparison.Ordinal);
}
