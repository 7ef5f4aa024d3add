using Aerodrome.Data;

namespace Aerodrome.UI;

/// <summary>One row of the ranking board: a place, a name and a total of gold; the player's own row is marked.</summary>
public readonly record struct RankingRow(int Place, string Name, BigNumber Gold, bool IsPlayer)
{
    /// <summary>Places 1 to 3 carry a medal.</summary>
    public bool HasMedal => Place is >= 1 and <= 3;
}
