namespace Aerodrome.Contracts;

/// <summary>Add <see cref="Time"/> seconds to the speed-up boost.</summary>
public sealed class SpeedMessage
{
    public float Time { get; init; }
}
