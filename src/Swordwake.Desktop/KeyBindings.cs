using Platform.Input;
using Raylib_cs;

namespace Swordwake.Desktop;

/// <summary>Which keyboard key stands for each of the game's key codes (gamepad codes are read apart).</summary>
internal static class KeyBindings
{
    public static (KeyCode code, KeyboardKey key)[] Keyboard()
    {
        var bindings = new List<(KeyCode, KeyboardKey)>();
        foreach (var code in Enum.GetValues<KeyCode>())
            if (KeyFor(code.ToString()) is { } key) bindings.Add((code, key));
        return bindings.ToArray();
    }

    /// <summary>The raylib key for a key code's name, or null for codes that are not keyboard keys.</summary>
    public static KeyboardKey? KeyFor(string name)
    {
        switch (name)
        {
            case "Return": return KeyboardKey.Enter;
            case "KeypadEnter": return KeyboardKey.KpEnter;
            case "UpArrow": return KeyboardKey.Up;
            case "DownArrow": return KeyboardKey.Down;
            case "LeftArrow": return KeyboardKey.Left;
            case "RightArrow": return KeyboardKey.Right;
        }
        if (name.Length == 6 && name.StartsWith("Alpha", StringComparison.Ordinal) && char.IsAsciiDigit(name[5]))
            return KeyboardKey.Zero + (name[5] - '0');
        if (name.StartsWith("Gamepad", StringComparison.Ordinal) || name == "None") return null;
        return Enum.TryParse<KeyboardKey>(name, ignoreCase: false, out var key) && key != KeyboardKey.Null ? key : null;
    }
}
