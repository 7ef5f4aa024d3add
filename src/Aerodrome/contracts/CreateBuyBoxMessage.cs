using Aerodrome.Data;

namespace Aerodrome.Contracts;

/// <summary>
/// Queue one bought box holding a plane of <see cref="Level"/>, looking like box <see cref="BoxLevel"/>; the gold
/// price is charged unless <see cref="Diamond"/> says it was paid otherwise (diamonds or a video, named by
/// <see cref="PaidWith"/> for the statistics).
/// </summary>
public sealed class CreateBuyBoxMessage
{
    public int Level { get; init; }
    public int BoxLevel { get; init; }
    public bool Diamond { get; init; }

    /// <summary>How the plane was paid for, for the statistics.</summary>
    public PlanePayment PaidWith { get; init; } = PlanePayment.Gold;
}
