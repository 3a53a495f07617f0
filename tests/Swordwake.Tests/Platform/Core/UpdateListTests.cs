using System.Reflection;
using System.Runtime.CompilerServices;
using Platform.Engine;

namespace Swordwake.Tests.Platform.Core;

/// <summary>
/// A behaviour joins the engine's per-frame list when it says it wants Update calls. Saying so is written by
/// hand beside each Update, so a behaviour that overrides Update and forgets would never be updated, and one
/// that says so without an Update would cost a call a frame for nothing.
/// </summary>
public class UpdateListTests
{
    public static TheoryData<string> Assemblies() => new()
    {
        typeof(Behaviour).Assembly.GetName().Name!,
        typeof(UpdateListTests).Assembly.GetName().Name!,
    };

    [Theory]
    [MemberData(nameof(Assemblies))]
    public void Every_behaviour_that_overrides_Update_and_only_those_want_Update_calls(string assemblyName)
    {
        var assembly = AppDomain.CurrentDomain.GetAssemblies().Single(a => a.GetName().Name == assemblyName);
        var behaviours = assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(Behaviour)) && !t.IsAbstract && !t.ContainsGenericParameters).ToList();
        Assert.NotEmpty(behaviours);

        var wrong = new List<string>();
        foreach (var type in behaviours)
        {
            var overrides = UpdateDeclaredBelowBehaviour(type);
            // The flag is a constant of the type: read it from an instance whose constructor has not run.
            var wants = ((Behaviour)RuntimeHelpers.GetUninitializedObject(type)).HasUpdate;
            if (overrides != wants) wrong.Add($"{type.FullName}: overrides Update {overrides}, wants Update calls {wants}");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    private static bool UpdateDeclaredBelowBehaviour(Type type) =>
        type.GetMethod("Update", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
}
