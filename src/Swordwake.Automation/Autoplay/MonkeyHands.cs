using System.Numerics;
using Content.Scenes;
using Game.Managers;
using Platform.Engine;
using Platform.Input;
using Platform.UI;

namespace Content.Autoplay;

/// <summary>
/// The random player's hands: after a short random pause it presses a button that is on the screen (seldom in a fight), taps
/// anywhere, drags (down, a few frames of moving, up) — half of the drags sideways across the middle,
/// where the shop's carousel turns — or presses one of the game's keys. Never the back key: it leaves the app.
/// Half of its button presses head for a screen the run has not come across yet, when a button on the way is there,
/// and while the screens after a run are still missing it plays half of its fights out as the automatic player.
/// </summary>
internal sealed class MonkeyHands
{
    private const int Width = 270;
    private const int Height = 480;
    private const int MaxPause = 24;

    /// <summary>Strike, pause and the window's own keys (fullscreen), as the host binds them; Escape left out.</summary>
    private static readonly KeyCode[] Keys =
    {
        KeyCode.Space, KeyCode.Return, KeyCode.KeypadEnter, KeyCode.P, KeyCode.GamepadSouth, KeyCode.GamepadStart,
        KeyCode.F11, KeyCode.LeftAlt,
    };

    private readonly GameRandom random;
    private readonly MonkeyButtons buttons;
    private readonly MonkeyCuriosity curiosity;
    private readonly FightPlayer fight = new();
    private int pause;
    private bool wasStarted;
    private bool fightsItOut;

    public MonkeyHands(int seed, MonkeyButtons buttons, MonkeyCuriosity curiosity)
    {
        random = new GameRandom(seed);
        this.buttons = buttons;
        this.curiosity = curiosity;
    }

    public int Taps { get; private set; }
    public int Drags { get; private set; }
    public int KeyPresses { get; private set; }

    /// <summary>Buttons pressed, by name.</summary>
    public Dictionary<string, int> Presses { get; } = new();

    public void Step(Engine engine)
    {
        var game = GameManager.Instance;
        if (FightsItOut(engine, game)) return;
        if (engine.Input.PendingInjectedSteps > 0) return;
        if (curiosity.SitsAdOut)
        {
            if (buttons.Find(engine, AdScreenBuilder.CloseButtonName) is { } close) Press(engine, close);
            return;
        }
        if (pause-- > 0) return;
        // In a fight the hands mostly strike, so that runs end the way they do, in a death.
        var fighting = game is { GameStarted: true, GamePaused: false };
        pause = random.Next(fighting ? MaxPause / 2 : MaxPause);
        var roll = random.Next(100);
        var curious = random.Next(100) < MonkeyCuriosity.CuriousPercent;
        if (roll < (fighting ? 2 : 60) && PressAnyButton(engine, curious)) return;
        if (roll < (fighting ? 80 : 85)) Tap(engine);
        else if (roll < (fighting ? 88 : 93)) Drag(engine);
        else PressKey(engine);
    }

    /// <summary>
    /// Curious for what comes after a run, the hands play some runs out as the automatic player does, from the
    /// start to the hero's death and on after a revive: those end in a death, and often with a score to beat.
    /// </summary>
    private bool FightsItOut(Engine engine, GameManager? game)
    {
        var started = game is { GameStarted: true };
        var newRun = started && !wasStarted && game!.scoreSystem.Score == 0;
        if (newRun) fightsItOut = curiosity.FightsToTheEnd && random.Next(100) < MonkeyCuriosity.CuriousPercent;
        wasStarted = started;
        if (!started || !fightsItOut || game!.GamePaused) return false;
        fight.Step(engine, game);
        return true;
    }

    private bool PressAnyButton(Engine engine, bool curious)
    {
        var pressable = buttons.Pressable(engine);
        if (pressable.Count == 0) return false;
        Press(engine, (curious ? curiosity.WayOn(pressable, random) : null) ?? pressable[random.Next(pressable.Count)]);
        return true;
    }

    private void Press(Engine engine, Button button)
    {
        engine.Input.InjectTap(ScreenPlayer.Centre(button));
        var name = button.gameObject.name;
        Presses[name] = Presses.GetValueOrDefault(name) + 1;
    }

    private void Tap(Engine engine)
    {
        engine.Input.InjectTap(AnyPoint());
        Taps++;
    }

    private void Drag(Engine engine)
    {
        var sideways = random.Next(2) == 0;
        var from = sideways ? new Vector2(random.Range(20, Width - 40), random.Range(Height * 0.35f, Height * 0.3f)) : AnyPoint();
        var to = sideways ? new Vector2(random.Range(0, Width), from.Y + random.Range(-10, 20)) : AnyPoint();
        var steps = random.Next(3, 16);
        for (var i = 0; i <= steps; i++) engine.Input.InjectPointer(true, Vector2.Lerp(from, to, (float)i / steps));
        engine.Input.InjectPointer(false, to);
        Drags++;
    }

    private void PressKey(Engine engine)
    {
        engine.Input.InjectKeyPress(Keys[random.Next(Keys.Length)]);
        KeyPresses++;
    }

    private Vector2 AnyPoint() => new(random.Range(0, Width), random.Range(0, Height));
}
