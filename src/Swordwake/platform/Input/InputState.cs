using System.Numerics;

namespace Platform.Input;

/// <summary>
/// Pointer and keys as the game sees them this frame. The host reports held states before each tick
/// (<see cref="SetPointer"/>, <see cref="SetKey"/>); tests and the automatic player queue injected
/// input, applied one step per frame so that two taps in a row are two presses. Host and injected
/// input merge: either holding counts as held. <see cref="BeginFrame"/> turns held states into the
/// frame's down and up edges. A host press that is let go again before the next frame still counts as
/// held in that one frame, so a press the host saw is never lost, whatever its frames and the engine's
/// frames do. Screen points are virtual pixels from the bottom-left, y up.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;

    private readonly bool[] hostKeys = new bool[KeyCount];
    private readonly bool[] hostKeysPressed = new bool[KeyCount];
    private readonly bool[] injectedKeys = new bool[KeyCount];
    private readonly bool[] held = new bool[KeyCount];
    private readonly bool[] wasHeld = new bool[KeyCount];
    private readonly Queue<InjectedStep> injected = new();

    private bool hostPointerHeld;
    private bool hostPointerPressed;
    private Vector2 hostPointerPosition;
    private bool injectedPointerHeld;
    private Vector2 injectedPointerPosition;
    private bool pointerHeld;
    private bool pointerWasHeld;
    private bool anyKeyPressed;

    /// <summary>The primary pointer's position this frame (z = 0).</summary>
    public Vector3 mousePosition { get; private set; }

    /// <summary>True in the frame any key or the primary pointer went down.</summary>
    public bool anyKeyDown => anyKeyPressed || GetMouseButtonDown(0);

    /// <summary>Injected steps not applied yet.</summary>
    internal int PendingInjectedSteps => injected.Count;

    // Reading -------------------------------------------------------------------------------------

    /// <summary>Button 0 is the primary pointer (left mouse button or a touch); others are never pressed.</summary>
    public bool GetMouseButtonDown(int button) => button == 0 && pointerHeld && !pointerWasHeld;
    public bool GetMouseButton(int button) => button == 0 && pointerHeld;
    public bool GetMouseButtonUp(int button) => button == 0 && !pointerHeld && pointerWasHeld;

    public bool GetKeyDown(KeyCode key) => Valid(key) && held[(int)key] && !wasHeld[(int)key];
    public bool GetKey(KeyCode key) => Valid(key) && held[(int)key];
    public bool GetKeyUp(KeyCode key) => Valid(key) && !held[(int)key] && wasHeld[(int)key];

    // Host feed -----------------------------------------------------------------------------------

    /// <summary>The host's pointer: whether it is held and where it is (virtual pixels, bottom-left origin).</summary>
    public void SetPointer(bool held, Vector2 position)
    {
        if (held && !hostPointerHeld) hostPointerPressed = true;
        hostPointerHeld = held;
        hostPointerPosition = position;
    }

    public void SetKey(KeyCode key, bool held)
    {
        if (!Valid(key)) return;
        if (held && !hostKeys[(int)key]) hostKeysPressed[(int)key] = true;
        hostKeys[(int)key] = held;
    }

    // Injected input ------------------------------------------------------------------------------

    /// <summary>A tap: the pointer goes down at <paramref name="position"/> next frame and up the frame after.</summary>
    internal void InjectTap(Vector2 position)
    {
        injected.Enqueue(InjectedStep.Pointer(true, position));
        injected.Enqueue(InjectedStep.Pointer(false, position));
    }

    /// <summary>A held (or released) pointer applied at the next free frame; a series of these is a drag.</summary>
    internal void InjectPointer(bool held, Vector2 position) => injected.Enqueue(InjectedStep.Pointer(held, position));

    /// <summary>A key press: down next frame, up the frame after.</summary>
    internal void InjectKeyPress(KeyCode key)
    {
        if (!Valid(key)) return;
        injected.Enqueue(InjectedStep.KeyState(key, true));
        injected.Enqueue(InjectedStep.KeyState(key, false));
    }

    // Frame ---------------------------------------------------------------------------------------

    /// <summary>Called by the engine at the start of a frame: applies one injected step and works out the edges.</summary>
    internal void BeginFrame()
    {
        var pointerStepNow = false;
        if (injected.TryDequeue(out var step))
        {
            if (step.IsPointer)
            {
                injectedPointerHeld = step.Held;
                injectedPointerPosition = step.Position;
                pointerStepNow = true;
            }
            else if (Valid(step.Key))
            {
                injectedKeys[(int)step.Key] = step.Held;
            }
        }

        pointerWasHeld = pointerHeld;
        // A new host press while the last frame still held the pointer (let go and pressed again between two
        // frames): this frame lets go, the next one presses, so the second press is a press of its own.
        if (hostPointerPressed && pointerWasHeld && !injectedPointerHeld)
        {
            pointerHeld = false;
        }
        else
        {
            pointerHeld = hostPointerHeld || hostPointerPressed || injectedPointerHeld;
            hostPointerPressed = false;
        }
        // An injected pointer owns the position while it is held and in the frame it lets go,
        // so that a tap's up lands where its down did.
        var p = injectedPointerHeld || pointerStepNow ? injectedPointerPosition : hostPointerPosition;
        mousePosition = new Vector3(p.X, p.Y, 0f);

        anyKeyPressed = false;
        for (var i = 1; i < KeyCount; i++)
        {
            wasHeld[i] = held[i];
            if (hostKeysPressed[i] && wasHeld[i] && !injectedKeys[i])
            {
                // Let go and pressed again between two frames: up now, down next frame (as for the pointer).
                held[i] = false;
                continue;
            }
            held[i] = hostKeys[i] || hostKeysPressed[i] || injectedKeys[i];
            hostKeysPressed[i] = false;
            if (held[i] && !wasHeld[i]) anyKeyPressed = true;
        }
    }

    private static bool Valid(KeyCode key) => (int)key > 0 && (int)key < KeyCount;
}
