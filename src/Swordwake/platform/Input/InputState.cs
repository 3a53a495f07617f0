namespace Platform.Input;

/// <summary>Pointer and keys as the game sees them this frame (placeholder until input lands).</summary>
public sealed class InputState
{
    internal void BeginFrame() { }
}
