using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Engine.Core;

namespace Aerodrome.Data;

/// <summary>
/// The weighted draws of the prizes: the plane level in a gift box, the UFO's bonus row, the slot machine's
/// prize and the chance of a free extra level on a plane just bought.
/// </summary>
public sealed class PrizeDraws
{
    private readonly GameData m_data;
    private readonly Func<DataTables> m_tables;
    private readonly IRandomSource m_random;

    public PrizeDraws(GameData data, Func<DataTables> tables, IRandomSource random)
    {
        m_data = data;
        m_tables = tables;
        m_random = random;
    }

    /// <summary>A plane level for a gift box, drawn by the weights of the highest plane level's row.</summary>
    public int GetPlaneBoxLevel()
    {
        RandomPlaneTable.Row row = m_tables().RandomPlane[m_data.PlaneMaxLevel - 1];
        return WeightedPick.Pick(row.m_level, row.m_weight, m_random);
    }

    /// <summary>A row position of "FreeBonus", drawn by weight.</summary>
    public int GetFreeBonusId()
    {
        List<FreeBonusTable.Row> rows = m_tables().FreeBonus.m_data;
        return DrawRowPosition(rows.Count, i => rows[i].m_weight);
    }

    /// <summary>A row position of "Slots", drawn by the video weights or the diamond weights.</summary>
    public int GetSlotsID(bool ads)
    {
        List<SlotsTable.Row> rows = m_tables().Slots.m_data;
        return DrawRowPosition(rows.Count, i => ads ? rows[i].m_weightAds : rows[i].m_weightDiamond);
    }

    /// <summary>
    /// The chance of a free extra level for a plane of <paramref name="level"/> just bought: the new level, or 0.
    /// The farther below the shop's top level, the better the row (at most row 5).
    /// </summary>
    public int CheckFreeUpLevelRandom(int level)
    {
        DataTables tables = m_tables();
        int d = tables.PlaneLevel[m_data.PlaneMaxLevel - 1].m_canBuyLv - level;
        if (d < 0)
        {
            return 0;
        }

        d = Math.Min(d, 5);
        FreeUpLevelTable.Row row = tables.FreeUpLevel[d];
        int r = m_random.Range(1, 100);
        return r > row.m_rate ? 0 : level + row.m_addedLevel;
    }

    private int DrawRowPosition(int count, Func<int, int> weightOf)
    {
        var positions = new List<int>(count);
        var weights = new List<float>(count);
        for (int i = 0; i < count; i++)
        {
            positions.Add(i);
            weights.Add(weightOf(i));
        }

        return WeightedPick.Pick(positions, weights, m_random);
    }
}
