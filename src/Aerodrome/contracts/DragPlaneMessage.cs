namespace Aerodrome.Contracts;

/// <summary>
/// A drag of a board plane began (<see cref="Level"/> and <see cref="AirportId"/> of the dragged plane) or ended
/// (<see cref="Ended"/>: level −1, slot 0).
/// </summary>
public sealed class DragPlaneMessage
{
    /// <summary>The drag-end message; it carries nothing that changes, so every end sends this one.</summary>
    public static readonly DragPlaneMessage Ended = new();

    public int Level { get; init; } = -1;
    public int AirportId { get; init; }
}
