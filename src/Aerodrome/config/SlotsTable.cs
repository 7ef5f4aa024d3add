/*
 * Reads the "Slots" table, where a row is one outcome: a type, a number that goes with it, and two
 * weights. ReadRow copies the values without checking the type.
 */
namespace Aerodrome.Config;

/// <summary>Table "Slots": the slot-machine outcomes, one drawn by the weight of the way the spin was paid.</summary>
public sealed class SlotsTable : GameTable<SlotsTable, SlotsTable.Row>
{
    public const int TypeFourBoxes = 2;
    public const int TypeSpeedUp = 3;
    public const int TypeGoldUp = 4;
    public const int TypeDiamonds = 5;

    public sealed class Row
    {
        public int m_type;
        public int m_num;
        /// <summary>
        /// Weighted apart from m_weightAds, so changing one column leaves the odds of the other way
        /// of paying as they were.
        /// </summary>
        public int m_weightDiamond;
        public int m_weightAds;
    }

    public override string TableName => "Slots";

    protected override string[] Columns => ["type", "num", "weight_diamond", "weight_ads"];

    protected override Row ReadRow(ConfTable.Item item) => new()
    {
        m_type = item.GetInt("type", 0),
        m_num = item.GetInt("num", 0),
        m_weightDiamond = item.GetInt("weight_diamond", 0),
        m_weightAds = item.GetInt("weight_ads", 0),
    };
}
