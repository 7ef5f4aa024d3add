namespace Aerodrome.Engine.Hosting;

/// <summary>Editing and navigation keys the host passes on (key repeat included).</summary>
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
}
