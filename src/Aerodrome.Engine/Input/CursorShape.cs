namespace Aerodrome.Engine.Input;

/// <summary>The shapes of the system pointer the app can ask for.</summary>
public enum CursorShape
{
    Arrow,

    /// <summary>Over something that answers a press: a button, or a thing that can be picked up.</summary>
    Hand,

    /// <summary>While something is being carried.</summary>
    Move,
}
