using global::Platform.Services;

namespace Swordwake.Tests.Platform.Services;

/// <summary>
/// The real file system, killed at a chosen step: every call and every write, flush and close of an
/// open file counts as one step. At the fatal step a write puts down only half of its bytes; from
/// then on every call fails, as nothing runs in a dead process.
/// </summary>
internal sealed class FaultyFileSystem : IFileSystem
{
    private readonly DesktopFileSystem inner = new();

    public FaultyFileSystem(int? killAtStep = null) => KillAtStep = killAtStep;

    public int? KillAtStep { get; set; }
    public int Steps { get; private set; }
    public bool Killed { get; private set; }

    /// <summary>Counts a step; returns true when this step is the fatal one (the caller throws after a partial effect).</summary>
    internal bool Step()
    {
        if (Killed) throw new SimulatedCrash(Steps);
        Steps++;
        if (Steps != KillAtStep) return false;
        Killed = true;
        return true;
    }

    private void Do(Action action)
    {
        if (Step()) throw new SimulatedCrash(Steps);
        action();
    }

    private T Do<T>(Func<T> action)
    {
        if (Step()) throw new SimulatedCrash(Steps);
        return action();
    }

    public bool FileExists(string path) => Do(() => inner.FileExists(path));
    public void CreateDirectory(string path) => Do(() => inner.CreateDirectory(path));
    public Stream OpenRead(string path) => Do(() => inner.OpenRead(path));
    public Stream Create(string path) => Do(() => (Stream)new FaultyStream(this, inner.Create(path)));
    public void Flush(Stream stream) => Do(() => inner.Flush(((FaultyStream)stream).Inner));
    public void Replace(string source, string destination) => Do(() => inner.Replace(source, destination));
    public void Delete(string path) => Do(() => inner.Delete(path));
}
