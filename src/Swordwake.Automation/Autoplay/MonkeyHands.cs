using System.Numerics;
using Game.Managers;
using Platform.Engine;
using Platform.Input;

namespace Content.Autoplay;

/// <summary>
/// The random player's hands: after a short random pause it presses a button that is on the screen (seldom in a fight), taps
/// anywhere, drags (down, a few frames of moving, up) — half of the drags sideways across the middle,
/// where the shop's carousel turns — or presses one of the game's keys. Never the back key: it leaves the app.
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
    private int pause;

    public MonkeyHands(int seed, MonkeyButtons buttons)
    {
        random = new GameRandom(seed);
        this.buttons = buttons;
    }

    public int Taps { get; private set; }
    public int Drags { get; private set; }
    public int KeyPresses { get; private set; }

    /// <summary>Buttons pressed, by name.</summary>
    public Dictionary<string, int> Presses { get; } = new();

    public void Step(Engine engine)
    {
        if (engine.Input.PendingInjectedSteps > 0) return;
        if (pause-- > 0) return;
        // In a fight the hands mostly strike, so that runs end the way they do, in a death.
        var fighting = GameManager.Instance is { GameStarted: true, GamePaused: false };
        pause = random.Next(fighting ? MaxPause / 2 : MaxPause);
        var roll = random.Next(100);
        if (roll < (fighting ? 2 : 60) && PressAnyButton(engine)) return;
        if (roll < (fighting ? 80 : 85)) Tap(engine);
        else if (roll < (fighting ? 88 : 93)) Drag(engine);
        else PressKey(engine);
    }

    private bool PressAnyButton(Engine engine)
    {
        var pressable = buttons.Pressable(engine);
        if (pressable.Count == 0) return false;
        var button = pressable[random.Next(pressable.Count)];
        engine.Input.InjectTap(ScreenPlayer.Centre(button));
        var name = button.gameObject.name;
        Presses[name] = Presses.GetValueOrDefault(name) + 1;
        return true;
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
