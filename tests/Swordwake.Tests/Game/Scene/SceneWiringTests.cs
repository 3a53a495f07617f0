using System.Collections;
using System.Reflection;
using Content.Scenes;
using Game.Shop;
using global::Platform.Engine;
using Content;

namespace Swordwake.Tests.Game.Scene;

/// <summary>
/// Every reference the game scene's builders wire is set: a builder that forgets one shows here, not
/// as a dummy or a null met in the middle of a run. The scene comes in from the loading scene, as in
/// the executable.
/// </summary>
public sealed class SceneWiringTests
{
    /// <summary>The references the game leaves empty on purpose, field by field: why, and on which components only.</summary>
    private static readonly Dictionary<string, (string Reason, Func<Component, bool> Where)> LeftEmpty = new(StringComparer.Ordinal)
    {
        ["ShopItem.heroSkin"] = ("only a weapon puts the hero in a skin; the pieces of the set are worn on either", c => !((ShopItem)c).weapon),
    };

    [Fact]
    public void Every_public_reference_of_every_component_of_the_game_scene_is_set()
    {
        using var world = new GameSceneWorld(firstScene: LoadingScene.Name);
        world.Engine.Scenes.waitForPreparation = true;
        // The automatic player accepts the privacy board, which holds the loading scene; it stops once the game scene is in.
        var player = GameTools.CreateAutoplayer(world.Engine);
        world.BeforeStep = () =>
        {
            if (world.Engine.Scenes.ActiveScene?.name != GameScene.Name) player(world.Engine);
        };
        world.RunUntil(() => world.Engine.Scenes.ActiveScene?.name == GameScene.Name, 2000, "the game scene to come in");
        world.Step();

        var components = world.Engine.Roots.SelectMany(Tree).SelectMany(go => go.Components).ToList();
        Assert.Contains(components, c => c is global::Game.Managers.GameManager);
        var unset = new SortedDictionary<string, int>(StringComparer.Ordinal);
        var used = new HashSet<string>(StringComparer.Ordinal);
        foreach (var component in components)
        foreach (var field in component.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (!IsReference(field.FieldType)) continue;
            var name = $"{field.DeclaringType!.Name}.{field.Name}";
            if (IsSet(field.GetValue(component))) continue;
            if (LeftEmpty.TryGetValue(name, out var allowed) && allowed.Where(component))
            {
                used.Add(name);
                continue;
            }
            unset[name] = unset.GetValueOrDefault(name) + 1;
        }

        Assert.True(unset.Count == 0, "references left empty by the scene's builders (component.field: how many):\n"
            + string.Join("\n", unset.Select(u => $"{u.Key}: {u.Value}")));
        // An entry no component needs any more goes, so the list stays the game's own.
        Assert.Empty(LeftEmpty.Keys.Except(used));
    }

    private static IEnumerable<GameObject> Tree(GameObject root)
    {
        yield return root;
        for (var i = 0; i < root.transform.childCount; i++)
            foreach (var go in Tree(root.transform.GetChild(i).gameObject)) yield return go;
    }

    /// <summary>Components, objects, pictures, templates and the like, alone or in arrays and lists.</summary>
    private static bool IsReference(Type type)
    {
        if (type.IsArray) return IsReference(type.GetElementType()!);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return IsReference(type.GetGenericArguments()[0]);
        if (!type.IsClass || type == typeof(string) || typeof(Delegate).IsAssignableFrom(type)) return false;
        return type.Namespace is { } ns && !ns.StartsWith("System", StringComparison.Ordinal);
    }

    private static bool IsSet(object? value) => value switch
    {
        null => false,
        Component c => !c.IsDestroyed,
        IList list => list.Count > 0 && list.Cast<object?>().All(IsSet),
        _ => true,
    };
}
