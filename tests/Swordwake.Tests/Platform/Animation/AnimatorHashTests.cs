/*
 * Checks that Animator.StringToHash is a fixed hash, that the listed state names do not collide
 * under it, and that a state can be played by its hash. One shared list of names feeds both the
 * collision test and the lookup test. The last test covers names the controller does not know,
 * which must leave the animator as it was.
 */
using Platform.Animation;

namespace Swordwake.Tests.Platform.Animation;

public class AnimatorHashTests
{
    /// <summary>
    /// The names must differ from each other, as a repeated one would fail the collision test.
    /// </summary>
    private static readonly string[] GameStateNames =
    {
        "Start Game", "Start Position", "Attack", "Miss Attack", "Die", "Special Attack", "Hammer Special Attack",
        "Revive", "Run", "Idle", "Entry Attack", "Loading", "Tutorial Hand",
    };

    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var n in GameStateNames) data.Add(n);
        return data;
    }

    // Published FNV-1a 32-bit test vectors: the hash is the standard one, so it is the same on every run.
    [Theory]
    [InlineData("", 0x811c9dc5u)]
    [InlineData("a", 0xe40c292cu)]
    [InlineData("foobar", 0xbf9cf968u)]
    public void Is_fnv1a(string name, uint expected)
    {
        // The expected values exceed int.MaxValue, so the cast needs unchecked to wrap them:
        // 0xe40c292c becomes -468965076.
        Assert.Equal(unchecked((int)expected), Animator.StringToHash(name));
    }

    [Fact]
    public void Game_state_names_hash_apart()
    {
        var hashes = new HashSet<int>();
        // Add returns false for a hash already in the set, and the name passed as message tells
        // which one collided.
        foreach (var n in GameStateNames) Assert.True(hashes.Add(Animator.StringToHash(n)), n);
        Assert.Equal(GameStateNames.Length, hashes.Count);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Play_by_hash_reaches_the_named_state(string name)
    {
        var controller = new AnimatorController();
        // All the names are registered together, so the hash has to pick the right state out of
        // thirteen. No tick is needed before the info is read.
        foreach (var n in GameStateNames) controller.AddState(n, new AnimationClip(n, 0.5f, true));
        var rig = new AnimationRig(controller);
        rig.Animator.Play(Animator.StringToHash(name), 0, 0f);
        var info = rig.Animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName(name));
        Assert.Equal(Animator.StringToHash(name), info.shortNameHash);
        Assert.Equal(info.shortNameHash, info.fullPathHash);
    }

    [Fact]
    public void Unknown_states_and_parameters_are_warned_about_and_change_nothing()
    {
        var controller = new AnimatorController();
        controller.AddState("Idle", new AnimationClip("idle", 1f, true));
        controller.AddFloat("Speed", 2f);
        var rig = new AnimationRig(controller);
        // Three calls are turned down: a state that does not exist, a bool written to a float
        // parameter, and a bool that was never added. Each leaves one warning, and reading the
        // unknown bool gives false.
        rig.Animator.Play("Fly");
        rig.Animator.SetBool("Speed", true);
        rig.Animator.SetBool("isAttacking", true);
        Assert.True(rig.Animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.Equal(2f, rig.Animator.GetFloat("Speed"));
        Assert.False(rig.Animator.GetBool("isAttacking"));
        Assert.Equal(3, rig.Logger.WarningCount);
    }
}
