using Platform.Engine;

namespace Content.Autoplay;

/// <summary>
/// The random player of <c>--monkey</c>: for a set number of frames its hands tap, drag, press keys and
/// buttons at random through the real input path, on every screen it comes to (heading now and then for the
/// screens it has not come across yet); then it steers back to the
/// main menu and closes the game there, as a player closing the window would. Its watch checks every frame.
/// </summary>
public sealed class MonkeyPlayer
{
    /// <summary>Frames the way back to the menu may take once the random frames are over.</summary>
    public const int SteerBudget = 3600;

    private readonly MonkeyButtons buttons = new();
    private readonly MonkeyHands hands;
    private readonly MenuSteering steering;
    private int frame;
    private bool gaveUp;

    public MonkeyPlayer(int seed, int randomFrames)
    {
        Seed = seed;
        RandomFrames = randomFrames;
        Watch = new MonkeyWatch(buttons);
        hands = new MonkeyHands(seed, buttons, new MonkeyCuriosity(Watch.Seen, Watch.Showing));
        steering = new MenuSteering(buttons);
    }

    public int Seed { get; }
    public int RandomFrames { get; }
    public MonkeyWatch Watch { get; }

    /// <summary>Frames the steering took to reach the menu; null while it has not.</summary>
    public int? MenuReachedAfter { get; private set; }

    /// <summary>The save files that did not read back (after <see cref="Finish"/>).</summary>
    public List<string>? SaveFileProblems { get; private set; }

    /// <summary>Before every frame: the watch looks at the last frame, then the hands or the steering act.</summary>
    public void BeforeFrame(Engine engine)
    {
        // Hosts call this between frames: the game it reads is this engine's.
        using var scope = engine.Enter();
        GiveStoreLinks();
        Watch.Check(engine);
        if (frame < RandomFrames) hands.Step(engine);
        else if (MenuReachedAfter is null && !gaveUp) Steer(engine);
        frame++;
    }

    /// <summary>
    /// The random player plays a build with a store page and a support address, so that RATE, MAIL and the
    /// rate prompt are there to be found; the links it presses are only recorded.
    /// </summary>
    private static void GiveStoreLinks()
    {
        if (Game.Managers.GameManager.Instance?.configManager is { } config && !config.Links.HasStorePage)
            config.Links = new Game.Systems.GameLinks("https://store.test/swordwake", "support@makers.test");
    }

    /// <summary>After the run (the game has quit and saved): reads every file back; its failures are faults.</summary>
    public void Finish(Engine engine)
    {
        using var scope = engine.Enter();
        if (MenuReachedAfter is null && !gaveUp) Watch.Fault($"the main menu was not reached: the run ended {frame - RandomFrames} frames into the way back");
        SaveFileProblems = SaveFilesCheck.Run(engine);
        foreach (var problem in SaveFileProblems) Watch.Fault($"save file does not read back: {problem}");
    }

    public Dictionary<string, object> Report() => new()
    {
        ["seed"] = Seed,
        ["randomFrames"] = RandomFrames,
        ["taps"] = hands.Taps,
        ["drags"] = hands.Drags,
        ["keys"] = hands.KeyPresses,
        ["buttons"] = new SortedDictionary<string, int>(hands.Presses, StringComparer.Ordinal),
        ["screens"] = new SortedDictionary<string, int>(Watch.Seen, StringComparer.Ordinal),
        ["screensMissed"] = ScreenCensus.All.Where(screen => !Watch.Seen.ContainsKey(screen)).ToList(),
        ["longestGap"] = Watch.LongestGap,
        ["longestStuck"] = Watch.LongestStuck,
        ["longestClash"] = Watch.LongestClash,
        ["menuReachedAfter"] = MenuReachedAfter ?? -1,
        ["saveFilesRead"] = SaveFileProblems is { Count: 0 },
        ["faults"] = Watch.Faults.ToList(),
    };

    private void Steer(Engine engine)
    {
        if (steering.Step(engine, Watch.Showing))
        {
            MenuReachedAfter = frame - RandomFrames;
            engine.Application.Quit();
        }
        else if (frame - RandomFrames >= SteerBudget)
        {
            Watch.Fault($"the main menu not reached within {SteerBudget} frames of steering (screens: {string.Join(", ", Watch.Showing)})");
            gaveUp = true;
            engine.Application.Quit();
        }
    }
}
