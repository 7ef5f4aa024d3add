namespace Aerodrome.Contracts;

/// <summary>Queue <see cref="Num"/> gift boxes holding planes of <see cref="Level"/>, looking like box <see cref="BoxLevel"/> (1 to 3).</summary>
public sealed class CreateBoxMessage
{
    public int Level { get; init; }
    public int BoxLevel { get; init; }
    public int Num { get; init; } = 1;
}
