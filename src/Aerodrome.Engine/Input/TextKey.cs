namespace Aerodrome.Engine.Input;

/// <summary>
/// Keys the host passes on: editing and navigation keys (key repeat included), routed to the focused text input,
/// and function keys, the space bar and letters (one per press) for shortcuts (heard through <see cref="PointerInput.KeyDown"/>).
/// </summary>
public enum TextKey : byte
{
    Backspace,
    Delete,
    Enter,
    Left,
    Right,
    Home,
    End,
    Escape,
    F1,
    F2,
    F3,
    F4,
    F5,
    F6,
    F7,
    F8,
    F9,
    F10,

    /// <summary>The space bar, once per press, as a shortcut (typed spaces arrive as text).</summary>
    Space,

    // Letters, once per press and without Ctrl or Alt, as shortcuts (typed letters arrive as text).
    A,
    B,
    C,
    D,
    E,
    F,
    G,
    H,
    I,
    J,
    K,
    L,
    M,
    N,
    O,
    P,
    Q,
    R,
    S,
    T,
    U,
    V,
    W,
    X,
    Y,
    Z,
}
