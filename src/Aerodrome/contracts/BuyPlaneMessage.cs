namespace Aerodrome.Contracts;

/// <summary>Buy a plane of <see cref="Level"/> from the main screen's buy button.</summary>
public sealed class BuyPlaneMessage
{
    public int Level { get; init; }
}
