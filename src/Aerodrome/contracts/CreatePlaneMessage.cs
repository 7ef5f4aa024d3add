namespace Aerodrome.Contracts;

/// <summary>A gift box opened: create a plane of <see cref="Level"/> in board slot <see cref="Index"/>.</summary>
public sealed class CreatePlaneMessage
{
    public int Level { get; init; }
    public int Index { get; init; }
}
