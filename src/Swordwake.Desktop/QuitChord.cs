using Raylib_cs;

namespace Swordwake.Desktop;

/// <summary>
/// Ctrl+Q, read from raylib's queue of pressed keys. A quick chord can fall across two frames: Control goes
/// down just before one frame reads the input, Q and both releases just before the next, so by then Control
/// is no longer held. A Control that was held or pressed in the frame before still counts for a Q pressed in
/// this one; a Q pressed before Control in one frame does not.
/// </summary>
internal sealed class QuitChord
{
    private bool ctrl;
    private bool ctrlInLastFrame;

    /// <summary>True once Q has come after Control this frame.</summary>
    public bool Quit { get; private set; }

    /// <summary>Starts a frame's reading: whether Control is held now.</summary>
    public void BeginFrame(bool ctrlHeld)
    {
        ctrl = ctrlHeld || ctrlInLastFrame;
        ctrlInLastFrame = ctrlHeld;
        Quit = false;
    }

    /// <summary>The next key from this frame's queue of pressed keys, in the order they went down.</summary>
    public void Pressed(KeyboardKey key)
    {
        if (key is KeyboardKey.LeftControl or KeyboardKey.RightControl)
        {
            ctrl = true;
            ctrlInLastFrame = true;
        }
        else if (key == KeyboardKey.Q && ctrl)
        {
            Quit = true;
        }
    }
}
