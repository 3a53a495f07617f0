using System.Diagnostics;
using System.Runtime.CompilerServices;
using Platform.Audio;
using Platform.Engine;
using Sounds;

namespace Content.Sounds;

/// <summary>
/// Every sound of the game by its name, synthesised once per process from the recipes. The loading scene
/// starts the synthesis early (<see cref="Prepare"/>, off the main thread); the game scene takes the
/// finished clips. The recipes are drawn in parallel; one that fails is logged and stays silent, so a
/// faulty recipe never keeps the game from starting.
/// </summary>
public static class SoundBank
{
    private static readonly object Gate = new();
    private static Task<Synthesis>? synthesis;

    /// <summary>Set while the synthesis is held to one recipe at a time; null when every core may draw.</summary>
    private static SemaphoreSlim? singleLane;

    /// <summary>The logs already told of the synthesis: every engine hears of it once, in its own log.</summary>
    private static readonly ConditionalWeakTable<Logger, object> ReportedTo = new();

    /// <summary>Starts the synthesis, or joins the one already running; completes when every clip is made.</summary>
    /// <remarks>Cancelling stops only this wait: the synthesis goes on for whoever asks next.</remarks>
    public static Task Prepare(CancellationToken cancellation = default)
    {
        var running = Start();
        return cancellation.CanBeCanceled ? running.WaitAsync(cancellation) : running;
    }

    /// <summary>The clips by sound name; waits for the synthesis when it has not finished yet.</summary>
    public static IReadOnlyDictionary<string, AudioClip> Clips => Finished().Clips;

    /// <summary>How long the synthesis took, start to last clip (it waits for it when it is still running).</summary>
    public static TimeSpan SynthesisTime => Finished().Duration;

    /// <summary>
    /// A fresh sound table for one registry, in table order: each entry gets its clip, its switch and its
    /// default volume (the registry gives each its own source when it wakes).
    /// </summary>
    public static Sound[] CreateTable()
    {
        var clips = Clips;
        return SoundRecipes.All
            .Select(recipe => new Sound
            {
                name = recipe.Name,
                clip = clips[recipe.Name],
                soundType = recipe.Type,
                defaultVolume = recipe.DefaultVolume,
            })
            .ToArray();
    }

    /// <summary>
    /// Until the returned handle is disposed, the synthesis draws one recipe at a time: the window opens and
    /// shows its first frames with the other cores to itself, and every core joins in afterwards.
    /// </summary>
    public static IDisposable DrawOneAtATime()
    {
        var lane = new SemaphoreSlim(1);
        Volatile.Write(ref singleLane, lane);
        return new LaneRelease(lane);
    }

    private sealed class LaneRelease(SemaphoreSlim lane) : IDisposable
    {
        private int released;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref released, 1) == 1) return;
            Interlocked.CompareExchange(ref singleLane, null, lane);
            // Whoever waits for the lane now goes at once.
            lane.Release(SoundRecipes.All.Count + 1);
        }
    }

    private static (AudioClip Clip, string? Failure) MakeInTurn(SoundRecipe recipe)
    {
        var lane = Volatile.Read(ref singleLane);
        if (lane is null) return Make(recipe);
        lane.Wait();
        try
        {
            return Make(recipe);
        }
        finally
        {
            lane.Release();
        }
    }

    private static Task<Synthesis> Start()
    {
        lock (Gate) return synthesis ??= Task.Run(Synthesise);
    }

    /// <summary>The finished synthesis; its figures and failures are logged once to each log that takes it.</summary>
    private static Synthesis Finished()
    {
        var done = Start().GetAwaiter().GetResult();
        if (ReportedTo.TryAdd(Log.Current, done))
        {
            foreach (var failure in done.Failures) Log.Error(failure);
            Log.Info($"{done.Clips.Count} sounds synthesised in {done.Duration.TotalMilliseconds:F0} ms");
        }
        return done;
    }

    /// <summary>Draws every recipe, side by side on the thread pool, and gathers the clips in table order.</summary>
    internal static Synthesis Synthesise()
    {
        var clock = Stopwatch.StartNew();
        var recipes = SoundRecipes.All;
        var made = new (AudioClip Clip, string? Failure)[recipes.Count];
        Parallel.For(0, recipes.Count, new ParallelOptions(), i => made[i] = MakeInTurn(recipes[i]));
        var clips = new Dictionary<string, AudioClip>();
        var failures = new List<string>();
        foreach (var (clip, failure) in made)
        {
            clips.Add(clip.name, clip);
            if (failure is not null) failures.Add(failure);
        }
        return new Synthesis(clips, failures, clock.Elapsed);
    }

    internal static (AudioClip Clip, string? Failure) Make(SoundRecipe recipe)
    {
        try
        {
            return (recipe.Draw().ToClip(recipe.Name), null);
        }
        catch (Exception e)
        {
            var silence = AudioClip.Create(recipe.Name, new float[SoundBuffer.Rate / 10], 1, SoundBuffer.Rate);
            return (silence, $"the sound '{recipe.Name}' could not be made and stays silent: {e}");
        }
    }

    internal sealed record Synthesis(IReadOnlyDictionary<string, AudioClip> Clips, IReadOnlyList<string> Failures, TimeSpan Duration);
}
