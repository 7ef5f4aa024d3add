using Aerodrome.Config;

namespace Aerodrome.Data;

/// <summary>
/// What things cost and what boosts are worth, from the player record and the balance tables: the gold price of
/// the next plane, the income factors and the plane levels the shop unlocks.
/// </summary>
public sealed class PriceRules
{
    private readonly GameData m_data;
    private readonly Func<DataTables> m_tables;
    private readonly float m_goldUpTimeAdd;

    /// <param name="goldUpTimeAdd">The income factor while the timed gold-up runs.</param>
    public PriceRules(GameData data, Func<DataTables> tables, float goldUpTimeAdd)
    {
        m_data = data;
        m_tables = tables;
        m_goldUpTimeAdd = goldUpTimeAdd;
    }

    /// <summary>The gold price of the next plane of <paramref name="level"/>: base price grown per plane bought, less the discount.</summary>
    public BigNumber GetPlanePrice(int level)
    {
        DataTables tables = m_tables();
        PlaneLevelTable.Row row = tables.PlaneLevel[level - 1];
        var price = new BigNumber(row.m_price, row.m_priceUnit);
        // The purchase counts are kept within what a double power can take (see SaveLimits), so this stays finite.
        double factor = Math.Pow(row.m_priceCoefficient, m_data.BuyPlaneList[level - 1]);
        if (m_data.DiscountLevel > 0)
        {
            EquipmentInfoTable.Row discount = tables.EquipmentInfo.GetData(EquipmentInfoTable.Discount, m_data.DiscountLevel)!;
            factor *= 1f - discount.m_value;
        }

        return price.Times(factor);
    }

    /// <summary>Income factor of the bought gold-up boost: 1 + its value, or 1 without one.</summary>
    public float GetGoldUpData()
    {
        if (m_data.GoldUpLevel <= 0)
        {
            return 1;
        }

        return 1 + m_tables().EquipmentInfo.GetData(EquipmentInfoTable.GoldUp, m_data.GoldUpLevel)!.m_value;
    }

    /// <summary>The whole income factor: the bought boost, times five while the timed gold-up runs.</summary>
    public float GetGoldUp() => m_data.GoldUpTime > 0 ? GetGoldUpData() * m_goldUpTimeAdd : GetGoldUpData();

    /// <summary>The first plane level (1-based) whose shop top level is <paramref name="level"/>, or the row count.</summary>
    public int GetPlaneBuyUnLockLevel(int level)
    {
        List<PlaneLevelTable.Row> rows = m_tables().PlaneLevel.m_data;
        for (int i = 0; i < rows.Count; i++)
        {
            if (rows[i].m_canBuyLv == level)
            {
                return i + 1;
            }
        }

        return rows.Count;
    }
}
