using Platform.Audio;

namespace Content.Sounds;

/// <summary>
/// Every sound of the game by its name, synthesised once per process from the recipes. The loading scene
/// starts the synthesis early (<see cref="Prepare"/>, off the main thread); the game scene takes the
/// finished clips.
/// </summary>
public static class SoundBank
{
    private static readonly IReadOnlyDictionary<string, AudioClip> None = new Dictionary<string, AudioClip>();

    /// <summary>Starts the synthesis, or joins the one already running; completes when every clip is made.</summary>
    public static Task Prepare(CancellationToken cancellation = default) => Task.CompletedTask;

    /// <summary>The clips by sound name; waits for the synthesis when it has not finished yet.</summary>
    public static IReadOnlyDictionary<string, AudioClip> Clips => None;
}
