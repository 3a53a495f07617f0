using System.Numerics;

namespace Platform.Input;

/// <summary>One queued change of injected input: a pointer state or a key state, applied at a frame start.</summary>
internal readonly struct InjectedStep
{
    private InjectedStep(bool isPointer, bool held, Vector2 position, KeyCode key)
    {
        IsPointer = isPointer;
        Held = held;
        Position = position;
        Key = key;
    }

    public bool IsPointer { get; }
    public bool Held { get; }
    public Vector2 Position { get; }
    public KeyCode Key { get; }

    public static InjectedStep Pointer(bool held, Vector2 position) => new(true, held, position, KeyCode.None);
    public static InjectedStep KeyState(KeyCode key, bool held) => new(false, held, default, key);
}
