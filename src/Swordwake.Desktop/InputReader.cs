using Platform.Drawing;
using Platform.Input;
using Raylib_cs;

namespace Swordwake.Desktop;

/// <summary>
/// Copies the real input into the engine once a frame: the left mouse button or the first touch is the
/// primary pointer (mapped through the letterbox into virtual pixels, y up), every key the game knows,
/// and gamepad 0's south, east and start buttons, its d-pad and its left stick (pushed past half way, a
/// direction of the d-pad).
/// </summary>
internal sealed class InputReader
{
    private const int Gamepad = 0;
    private const float StickPush = 0.5f;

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
        input.SetKey(KeyCode.GamepadEast, pad && Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.RightFaceRight));

        var x = pad ? Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX) : 0f;
        var y = pad ? Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY) : 0f;
        input.SetKey(KeyCode.GamepadUp, pad && (Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.LeftFaceUp) || y < -StickPush));
        input.SetKey(KeyCode.GamepadDown, pad && (Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.LeftFaceDown) || y > StickPush));
        input.SetKey(KeyCode.GamepadLeft, pad && (Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.LeftFaceLeft) || x < -StickPush));
        input.SetKey(KeyCode.GamepadRight, pad && (Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.LeftFaceRight) || x > StickPush));
    }
}
