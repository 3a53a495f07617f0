namespace Swordwake.Tests.Desktop;

/// <summary>
/// With SWORDWAKE_KEEP_WINDOW_PICTURES=DIR set, a window test leaves its pictures and the game's log in DIR
/// when it ends, passed or failed, so a person can look at what the window showed.
/// </summary>
internal sealed class KeptPictures : IDisposable
{
    public const string Variable = "SWORDWAKE_KEEP_WINDOW_PICTURES";

    private readonly RunningGame game;
    private readonly string pictures;

    public KeptPictures(RunningGame game, string pictures)
    {
        this.game = game;
        this.pictures = pictures;
    }

    public void Dispose()
    {
        if (Environment.GetEnvironmentVariable(Variable) is not { Length: > 0 } target) return;
        Directory.CreateDirectory(target);
        if (Directory.Exists(pictures))
            foreach (var file in Directory.GetFiles(pictures)) File.Copy(file, Path.Combine(target, Path.GetFileName(file)), overwrite: true);
        File.WriteAllText(Path.Combine(target, "game.log"), game.Output);
    }
}
