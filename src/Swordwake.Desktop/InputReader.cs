using Platform.Drawing;
using Platform.Input;
using Raylib_cs;

namespace Swordwake.Desktop;

/// <summary>
/// Copies the real input into the engine once a frame: the left mouse button or the first touch is the
/// primary pointer (mapped through the letterbox into virtual pixels, y up), every key the game knows,
/// and gamepad 0's south, east and start buttons, its d-pad and its left stick (pushed past half way, a
/// direction of the d-pad). A press that came and went between two frames is not lost: keys come from
/// raylib's queue of pressed keys, clicks from <see cref="ClickCounter"/>, and either is handed on as a
/// press held for one step. Ctrl+Q quits from anywhere.
/// </summary>
internal sealed class InputReader
{
    private const int Gamepad = 0;
    private const float StickPush = 0.5f;

    private readonly (KeyCode code, KeyboardKey key)[] keys = KeyBindings.Keyboard();
    private readonly HashSet<KeyboardKey> pressed = [];
    private readonly QuitChord quitChord = new();
    // Clicks beyond the first in one frame are handed on one a frame, so a quick double click strikes twice.
    private int clicksOwed;

    /// <summary>Keys that went down since the last frame, held or already let go.</summary>
    public IReadOnlySet<KeyboardKey> PressedKeys => pressed;

    public void Read(Platform.Engine.Engine engine, Letterbox box)
    {
        var input = engine.Input;
        quitChord.BeginFrame(Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl));
        pressed.Clear();
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            var k = (KeyboardKey)key;
            pressed.Add(k);
            quitChord.Pressed(k);
        }
        if (quitChord.Quit) engine.Application.Quit();

        var touches = Raylib.GetTouchPointCount();
        var held = touches > 0 || Raylib.IsMouseButtonDown(MouseButton.Left);
        var window = touches > 0 ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        var at = box.WindowToScreenClamped(window.X, window.Y);
        clicksOwed += ClickCounter.TakePresses();
        if (clicksOwed > 0)
        {
            clicksOwed--;
            // Up, then down: a new press even when the button was also held in the last frame.
            input.SetPointer(false, at);
            input.SetPointer(true, at);
        }
        input.SetPointer(held, at);

        // Alt+Enter belongs to the window (fullscreen), so it must not also strike.
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        foreach (var (code, key) in keys)
        {
            if (alt && code is KeyCode.Return or KeyCode.KeypadEnter)
            {
                input.SetKey(code, false);
                continue;
            }
            if (pressed.Contains(key))
            {
                input.SetKey(code, false);
                input.SetKey(code, true);
            }
            input.SetKey(code, Raylib.IsKeyDown(key));
        }

        var pad = Raylib.IsGamepadAvailable(Gamepad);
        input.SetKey(KeyCode.GamepadSouth, pad && Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.RightFaceDown));
        input.SetKey(KeyCode.GamepadStart, pad && Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.MiddleRight));
        input.SetKey(KeyCode.GamepadEast, pad && Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.RightFaceRight));

        var x = pad ? Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX) : 0f;
        var y = pad ? Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY) : 0f;
        input.SetKey(KeyCode.GamepadUp, pad && (Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.LeftFaceUp) || y < -StickPush));
        input.SetKey(KeyCode.GamepadDown, pad && (Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.LeftFaceDown) || y > StickPush));
        input.SetKey(KeyCode.GamepadLeft, pad && (Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.LeftFaceLeft) || x < -StickPush));
        input.SetKey(KeyCode.GamepadRight, pad && (Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.LeftFaceRight) || x > StickPush));
    }
}
