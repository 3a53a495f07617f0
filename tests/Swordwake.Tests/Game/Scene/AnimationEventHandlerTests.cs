using System.Reflection;
using Content.Scenes;
using Game.Enemies;
using Game.Heroes;
using Game.Tutorials;
using global::Platform.Animation;
using global::Platform.Engine;

namespace Swordwake.Tests.Game.Scene;

/// <summary>
/// Every call an animation makes lands on a handler of the object it animates, as the scenes build it: a
/// renamed handler or a misspelt call would otherwise only show as a warning while the game runs.
/// </summary>
public class AnimationEventHandlerTests
{
    /// <summary>The controllers the game scene animates with; each must be found on its object in the scene.</summary>
    private static readonly string[] GameSceneControllers =
    [
        "Hero", "Knight", "Archer", "Monster", "Dwarf", "Ninja",
        "hit", "blood1", "blood2", "smoke1", "smoke2", "swordDust", "coin", "thunder",
        "bird", "Extra life", "Revive", "Tutorial Hand",
    ];

    [Fact]
    public void Every_call_of_every_animation_of_the_game_scene_reaches_a_handler_on_its_object()
    {
        using var world = new GameSceneWorld();
        var animators = SceneAnimators(world.Engine).Concat(EnemyAnimators(world)).ToList();

        // The hero's one controller moves both skins (and all their pieces): its calls go to the same object whichever is worn.
        Assert.Empty(GameSceneControllers.Except(animators.Select(a => a.runtimeAnimatorController!.name)));
        var unanswered = animators.SelectMany(Unanswered).ToList();
        Assert.True(unanswered.Count == 0, string.Join("\n", unanswered));
    }

    [Fact]
    public void Every_call_of_the_loading_hero_reaches_a_handler_on_its_object()
    {
        using var world = new GameSceneWorld(firstScene: LoadingScene.Name);
        var animators = SceneAnimators(world.Engine).ToList();

        Assert.Contains(animators, a => a.runtimeAnimatorController!.name == "Loading Hero");
        var unanswered = animators.SelectMany(Unanswered).ToList();
        Assert.True(unanswered.Count == 0, string.Join("\n", unanswered));
    }

    /// <summary>
    /// The table answers a call on exactly the behaviours of the animated object that have a method of the
    /// call's name: nothing the clips call is left unanswered, and no behaviour is called for an event that is
    /// not its own (the table is written by hand; the methods are where the game's code says what happens).
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(LoadingScene.Name)]
    public void Every_call_reaches_exactly_the_behaviours_with_a_method_of_its_name(string? firstScene)
    {
        using var world = firstScene is null ? new GameSceneWorld() : new GameSceneWorld(firstScene: firstScene);
        var animators = SceneAnimators(world.Engine).ToList();
        if (firstScene is null) animators.AddRange(EnemyAnimators(world));

        var wrong = new List<string>();
        foreach (var animator in animators)
        {
            var behaviours = animator.gameObject.GetComponents<Behaviour>().Where(b => b is not Animator).ToList();
            foreach (var call in animator.runtimeAnimatorController!.states.SelectMany(s => s.motion?.events ?? []).Select(e => e.functionName).Distinct())
            {
                var answered = behaviours.Where(b => AnimationEventHandlers.Find(b.GetType(), call) is not null).Select(b => b.GetType().Name);
                var named = behaviours.Where(b => HasMethodNamed(b.GetType(), call)).Select(b => b.GetType().Name);
                if (!answered.SequenceEqual(named))
                    wrong.Add($"'{PathOf(animator.gameObject)}' calls '{call}': the table answers on [{string.Join(", ", answered)}], the methods are on [{string.Join(", ", named)}]");
            }
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    private static bool HasMethodNamed(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
            if (t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly).Any(m => m.Name == name))
                return true;
        return false;
    }

    [Fact]
    public void The_states_and_parameters_the_hero_and_the_enemies_are_played_by_are_in_their_controllers()
    {
        using var world = new GameSceneWorld();
        var hero = world.Hero.Animator.runtimeAnimatorController!;
        foreach (var name in Constants(typeof(HeroAnimation)))
            Assert.True(hero.FindState(name) is not null || hero.parameters.Any(p => p.name == name), $"the hero's controller has no state or parameter '{name}'");

        var enemies = EnemyAnimators(world).Select(a => a.runtimeAnimatorController!).ToList();
        foreach (var name in Constants(typeof(EnemyAnimation)))
            Assert.True(enemies.Any(c => c.FindState(name) is not null || c.parameters.Any(p => p.name == name)), $"no enemy's controller has a state or parameter '{name}'");
        foreach (var controller in enemies)
        foreach (var name in new[] { EnemyAnimation.RUN, EnemyAnimation.ATTACK, EnemyAnimation.IDLE })
            Assert.True(controller.FindState(name) is not null, $"the {controller.name}'s controller has no state '{name}'");
    }

    /// <summary>Every animator on every object of the scene, active or not (pooled effects wait switched off).</summary>
    private static IEnumerable<Animator> SceneAnimators(Engine engine) =>
        engine.Roots.SelectMany(root => root.GetComponentsInChildren<Animator>(includeInactive: true))
            .Where(a => a.runtimeAnimatorController is not null);

    /// <summary>One enemy of every kind the waves send, and the tutorial's, made from the scene's own templates.</summary>
    private static IEnumerable<Animator> EnemyAnimators(GameSceneWorld world)
    {
        var waves = world.Waves;
        var tutorial = world.Engine.Roots.SelectMany(r => r.GetComponentsInChildren<Tutorial>(includeInactive: true)).Single();
        foreach (var template in new[] { waves.knight, waves.archer, waves.monster, waves.dwarf, waves.ninja, tutorial.enemyTemplate })
        {
            var enemy = world.Engine.Instantiate(template);
            enemy.SetActive(false);
            yield return enemy.GetComponent<Animator>()!;
        }
    }

    /// <summary>Each call of each state's clip that no behaviour of the animator's object answers, described for the failure.</summary>
    private static IEnumerable<string> Unanswered(Animator animator)
    {
        var controller = animator.runtimeAnimatorController!;
        var behaviours = animator.gameObject.GetComponents<Behaviour>().Where(b => b is not Animator).ToList();
        foreach (var state in controller.states)
        foreach (var call in state.motion?.events ?? [])
        {
            if (behaviours.Any(b => AnimationEventHandlers.Find(b.GetType(), call.functionName) is not null)) continue;
            yield return $"'{PathOf(animator.gameObject)}' ({controller.name}): state '{state.name}' calls '{call.functionName}', " +
                         $"which none of {string.Join(", ", behaviours.Select(b => b.GetType().Name))} has";
        }
    }

    private static IEnumerable<string> Constants(Type type) =>
        type.GetFields().Where(f => f.IsLiteral && f.FieldType == typeof(string)).Select(f => (string)f.GetRawConstantValue()!);

    private static string PathOf(GameObject gameObject)
    {
        var names = new List<string>();
        for (var t = gameObject.transform; t is not null; t = t.parent) names.Add(t.gameObject.name);
        names.Reverse();
        return string.Join("/", names);
    }
}
