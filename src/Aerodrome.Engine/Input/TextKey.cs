namespace Aerodrome.Engine.Input;

/// <summary>
/// Keys the host passes on: editing and navigation keys (key repeat included), routed to the focused text input,
/// and function keys (one per press) for shortcuts (heard through <see cref="PointerInput.KeyDown"/>).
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
}
