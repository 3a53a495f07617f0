namespace Platform.Hosting;

/// <summary>
/// The one frame loop of every host. The game moves in fixed update steps of <see cref="Step"/> seconds;
/// the host shows a frame at its own rate and calls <see cref="RunFrame"/> once per frame shown. The real
/// time its clock reports piles up, and every whole step of it is one update; after a slow frame at most
/// <see cref="MaxStepsPerFrame"/> steps catch up and the rest of the backlog is dropped (the game slows
/// down rather than jumping), the fraction of a step left over waits for the next frame. The headless
/// host's clock moves one step a frame, so there every frame is one step.
///
/// One display frame, in this order:
///   1. the clock is read and the steps due are worked out;
///   2. <see cref="ReadInput"/>: the host copies the real input into the engine, once (a press seen in a
///      frame without a step waits for the next step; with two steps only the first sees it go down);
///   3. each update step: <see cref="BeforeStep"/> (the automatic player's input, the house ads' time moves
///      one step and their events land) -> Engine.Tick (measured in <see cref="Stats"/>) ->
///      <see cref="AfterStep"/> (soak samples) -> <see cref="PumpAudio"/> with the step's seconds ->
///      on the frame's last step the drawing below -> Engine.EndOfFrame (routines waiting for the end of
///      the frame: once per step, after the step is drawn when it is the one shown);
///   4. the drawing, also in a frame without a step: <see cref="Present"/> (collect, paint, show) ->
///      <see cref="AfterPresent"/> (start-up marks) -> <see cref="Capture"/> (screenshots).
/// <c>--frames N</c> counts update steps: <see cref="StepLimit"/>. Update steps stop at a quit request.
/// </summary>
public sealed class FrameDriver
{
    /// <summary>Seconds of one update step.</summary>
    public const double DefaultStep = 1.0 / 60.0;

    /// <summary>Steps one display frame may run to catch up after a slow frame.</summary>
    public const int MaxStepsPerFrame = 4;

    // Float sums of fractions of a step fall a hair short of the whole step they add up to.
    private const double StepSlack = 1e-9;

    private readonly Engine.Engine engine;
    private readonly IHostClock clock;
    private double backlog;

    public FrameDriver(Engine.Engine engine, IHostClock clock, double step = DefaultStep)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(clock);
        if (!(step > 0 && step <= 1)) throw new ArgumentOutOfRangeException(nameof(step), step, "step must be in (0, 1] s");
        this.engine = engine;
        this.clock = clock;
        Step = step;
        // Steps, not the machine's speed, decide when a scene loaded in the background comes in.
        engine.Scenes.waitForPreparation = true;
        engine.PhaseLog ??= TickPhaseLog.FromEnvironment();
    }

    public double Step { get; }

    /// <summary>Stop after this many update steps in all (null: no limit).</summary>
    public int? StepLimit { get; init; }

    public Action<Engine.Engine>? ReadInput { get; set; }
    public Action<Engine.Engine>? BeforeStep { get; set; }
    public Action<Engine.Engine>? AfterStep { get; set; }
    public Action<Engine.Engine, double>? PumpAudio { get; set; }
    public Action<Engine.Engine>? Present { get; set; }
    public Action<Engine.Engine>? AfterPresent { get; set; }

    /// <summary>Screenshots, given the update steps done so far; true when the run is over.</summary>
    public Func<Engine.Engine, int, bool>? Capture { get; set; }

    public FrameStats Stats { get; } = new();

    /// <summary>Update steps run so far.</summary>
    public int StepsDone { get; private set; }

    /// <summary>Display frames run so far.</summary>
    public int FramesShown { get; private set; }

    /// <summary>The step limit is reached or the game asked to quit.</summary>
    public bool Finished => (StepLimit is { } limit && StepsDone >= limit) || engine.Application.QuitRequested;

    /// <summary>One display frame (see the order above). Returns how many update steps it ran; sets <paramref name="over"/> when a screenshot ended the run.</summary>
    public int RunFrame(out bool over)
    {
        var due = StepsDue(clock.SecondsSinceLastFrame());
        ReadInput?.Invoke(engine);
        var ran = 0;
        over = false;
        while (ran < due && !Finished)
        {
            BeforeStep?.Invoke(engine);
            Stats.BeginFrame();
            engine.Tick(Step);
            Stats.EndFrame(engine);
            engine.PhaseLog?.EndTick(engine, Stats.Frames > Stats.WarmUpFrames);
            AfterStep?.Invoke(engine);
            if (PumpAudio is not null)
            {
                var mixing = FrameStats.PhaseStart();
                PumpAudio(engine, Step);
                Stats.EndMixing(mixing);
            }
            ran++;
            StepsDone++;
            var last = ran == due || Finished;
            if (last) over = Draw();
            engine.EndOfFrame();
        }
        if (ran == 0) over = Draw();
        Stats.FrameShown(ran);
        return ran;
    }

    public int RunFrame() => RunFrame(out _);

    /// <summary>Forgets the time since the last frame (frames the game does not take part in, such as the draw benchmark's cleared ones).</summary>
    public void DropElapsed() => clock.SecondsSinceLastFrame();

    private bool Draw()
    {
        FramesShown++;
        if (Present is not null)
        {
            var presenting = FrameStats.PhaseStart();
            Present(engine);
            Stats.EndPresenting(presenting);
        }
        AfterPresent?.Invoke(engine);
        return Capture?.Invoke(engine, StepsDone) ?? false;
    }

    private int StepsDue(double elapsed)
    {
        if (double.IsFinite(elapsed) && elapsed > 0) backlog += elapsed;
        var whole = Math.Floor((backlog + StepSlack) / Step);
        if (whole < 1) return 0;
        backlog = Math.Max(0, backlog - whole * Step);
        // A long stall is not made up for: the rest of it is dropped, never run as one long step.
        return (int)Math.Min(whole, MaxStepsPerFrame);
    }
}
