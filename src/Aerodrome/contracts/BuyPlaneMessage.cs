namespace Aerodrome.Contracts;

/// <summary>Buy a plane of <see cref="level"/> from the main screen's buy button.</summary>
public sealed class BuyPlaneMessage
{
    public int m_level;
}
