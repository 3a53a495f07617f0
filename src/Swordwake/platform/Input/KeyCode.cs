namespace Platform.Input;

/// <summary>The keys the game and its hosts know about. The host maps its own keys onto these.</summary>
public enum KeyCode
{
    None = 0,
    /// <summary>The back key (Escape on a keyboard).</summary>
    Escape,
    Space,
    Return,
    KeypadEnter,
    Backspace,
    Tab,
    LeftAlt,
    RightAlt,
    F11,
    UpArrow,
    DownArrow,
    LeftArrow,
    RightArrow,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    GamepadSouth,
    GamepadStart,
    /// <summary>The pad's east face button (B): back.</summary>
    GamepadEast,
    /// <summary>The d-pad or the left stick pushed up.</summary>
    GamepadUp,
    GamepadDown,
    GamepadLeft,
    GamepadRight,
}
