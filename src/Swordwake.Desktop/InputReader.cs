using Platform.Drawing;
using Platform.Input;
using Raylib_cs;

namespace Swordwake.Desktop;

/// <summary>
/// Copies the real input into the engine once a frame: the left mouse button or the first touch is the
/// primary pointer (mapped through the letterbox into virtual pixels, y up), every key the game knows,
/// and gamepad 0's south and start buttons.
/// </summary>
internal sealed class InputReader
{
    private const int Gamepad = 0;

    private readonly (KeyCode code, KeyboardKey key)[] keys = KeyBindings.Keyboard();

    public void Read(Platform.Engine.Engine engine, Letterbox box)
    {
        var input = engine.Input;

        var touches = Raylib.GetTouchPointCount();
        var held = touches > 0 || Raylib.IsMouseButtonDown(MouseButton.Left);
        var at = touches > 0 ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        input.SetPointer(held, box.WindowToScreenClamped(at.X, at.Y));

        // Alt+Enter belongs to the window (fullscreen), so it must not also strike.
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        foreach (var (code, key) in keys)
            input.SetKey(code, Raylib.IsKeyDown(key) && !(alt && code is KeyCode.Return or KeyCode.KeypadEnter));

        var pad = Raylib.IsGamepadAvailable(Gamepad);
        input.SetKey(KeyCode.GamepadSouth, pad && Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.RightFaceDown));
        input.SetKey(KeyCode.GamepadStart, pad && Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.MiddleRight));
    }
}
