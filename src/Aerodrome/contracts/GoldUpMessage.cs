namespace Aerodrome.Contracts;

/// <summary>Add <see cref="Time"/> seconds to the gold-up boost (0 when the boost runs out).</summary>
public sealed class GoldUpMessage
{
    public float Time { get; init; }
}
