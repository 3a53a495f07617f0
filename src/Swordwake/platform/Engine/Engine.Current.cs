namespace Platform.Engine;

public sealed partial class Engine
{
    /// <remarks>
    /// The engine the thread is working for. A thread-static slot rather than an async-local one: the game's
    /// <c>Instance</c> views read it many times a frame, a thread-static read costs next to nothing and
    /// setting it allocates nothing, while an async-local is a context look-up and every change of it makes
    /// a new context. One engine runs on one thread at a time, and nothing of a frame awaits, so the binding
    /// never has to follow an await. The engine binds itself for every tick, build, instantiation and
    /// notification and puts the previous binding back after; a new engine also binds itself to the thread
    /// that made it, so code between frames (a test, a host) sees the engine it made.
    /// </remarks>
    [ThreadStatic] private static Engine? current;

    /// <summary>The engine this thread is working for, or null when it works for none.</summary>
    public static Engine? Current => current;

    /// <summary>Makes this engine the thread's current one until another takes over (its log is then the thread's log too).</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Binds this engine and its logger to the thread until the scope is disposed, then puts the previous ones back.</summary>
    public Scope Enter()
    {
        var scope = new Scope(current, Log.Bind(Logger));
        current = this;
        return scope;
    }

    /// <summary>What <see cref="Enter"/> replaced; disposing it puts that back.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly Engine? engine;
        private readonly Logger? logger;

        internal Scope(Engine? engine, Logger? logger)
        {
            this.engine = engine;
            this.logger = logger;
        }

        public void Dispose()
        {
            current = engine;
            Log.Bind(logger);
        }
    }
}
