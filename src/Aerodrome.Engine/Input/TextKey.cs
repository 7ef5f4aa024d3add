namespace Aerodrome.Engine.Input;

/// <summary>Editing keys routed to the focused text input.</summary>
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
}
