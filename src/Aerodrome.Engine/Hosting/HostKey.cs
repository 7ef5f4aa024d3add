namespace Aerodrome.Engine.Hosting;

/// <summary>Editing and navigation keys (key repeat included) and function keys (one per press) the host passes on.</summary>
public enum HostKey : byte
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
