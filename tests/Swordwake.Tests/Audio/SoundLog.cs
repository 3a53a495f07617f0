using global::Game.Managers;
using System.Reflection;
using global::Platform.Audio;
using global::Platform.Engine;
using Sounds;
using Swordwake.Tests.Game.Scene;

namespace Swordwake.Tests.Audio;

/// <summary>
/// What the game scene's sound registry was asked to play, read off its play log, and the draws of a
/// component's own generator, replayed from its seed to tell which pitch a random rule allows.
/// </summary>
internal sealed class SoundLog
{
    private readonly GameSceneWorld world;

    private SoundLog(GameSceneWorld world)
    {
        this.world = world;
        Audio.StartPlayLog();
    }

    /// <summary>Starts recording the world's plays from this frame on.</summary>
    public static SoundLog Start(GameSceneWorld world) => new(world);

    /// <summary>A run whose first wave is of <paramref name="kind"/>, started from the menu, its sounds logged from before the press.</summary>
    public static (GameSceneWorld World, SoundLog Log) StartRun(WaveManager.EnemyType kind = WaveManager.EnemyType.Knight)
    {
        var world = new GameSceneWorld();
        var log = Start(world);
        world.Waves.waveType = (int)kind;
        world.StartRun();
        return (world, log);
    }

    public AudioManager Audio => AudioManager.Instance ?? throw new InvalidOperationException("the game scene has no sound registry");

    public IReadOnlyList<SoundPlay> Plays => Audio.PlayLog!;

    /// <summary>Where the log stands now, to read only what comes after.</summary>
    public int Mark => Plays.Count;

    public IReadOnlyList<SoundPlay> Since(int mark) => Plays.Skip(mark).ToList();

    public IReadOnlyList<SoundPlay> Of(string name, int mark = 0) => Since(mark).Where(p => p.Name == name).ToList();

    public AudioSource Source(string name) => Audio.sounds.Single(s => s.name == name).source!;

    /// <summary>Runs until the named sound has been played after <paramref name="mark"/>, and returns that play.</summary>
    public SoundPlay RunUntilPlayed(string name, int mark, int maxFrames)
    {
        world.RunUntil(() => Of(name, mark).Count > 0, maxFrames, $"'{name}' to play");
        return Of(name, mark)[0];
    }

    /// <summary>The single play of <paramref name="name"/> after the mark, with its volume, pitch and no loop.</summary>
    public SoundPlay Single(string name, int mark, float volume, float pitch)
    {
        var plays = Of(name, mark);
        Assert.True(plays.Count == 1, $"'{name}' played {plays.Count} times: {Describe(mark)}");
        AssertPlay(plays[0], volume, pitch, loop: false);
        return plays[0];
    }

    public static void AssertPlay(SoundPlay play, float volume, float pitch, bool loop)
    {
        Assert.True(volume == play.Volume, $"{play}: the volume should be {volume}");
        Assert.True(pitch == play.Pitch, $"{play}: the pitch should be {pitch}");
        Assert.True(loop == play.Loop, $"{play}: looping should be {loop}");
    }

    public string Describe(int mark) => string.Join("; ", Since(mark));

    // Draws ------------------------------------------------------------------------------------------

    /// <summary>The first draws of <paramref name="component"/>'s own generator (its field <c>random</c>), replayed from its seed.</summary>
    public static int[] DrawsOf(object component, int count = 4000)
    {
        var replay = new GameRandom(GeneratorOf(component).Seed);
        return Enumerable.Range(0, count).Select(_ => replay.Next(int.MaxValue)).ToArray();
    }

    /// <summary>
    /// The index of the draw whose fraction r gives exactly <paramref name="pitch"/> as start + width × r (the
    /// game's own single-precision arithmetic), or -1 when no draw of the generator gives it.
    /// </summary>
    public static int DrawGiving(int[] draws, float pitch, float start, float width)
    {
        for (var i = 0; i < draws.Length; i++)
            if (start + width * GameRandom.ToFraction(draws[i]) == pitch) return i;
        return -1;
    }

    private static GameRandom GeneratorOf(object component)
    {
        for (var type = component.GetType(); type is not null; type = type.BaseType)
        {
            var field = type.GetField("random", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly);
            if (field?.GetValue(component) is GameRandom random) return random;
        }
        throw new InvalidOperationException($"{component} has no generator of its own");
    }
}
