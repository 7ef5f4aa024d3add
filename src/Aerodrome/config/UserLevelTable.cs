/*
 * Reads the "UserLevel" table into one row per user level, found by position: level 3 is the row
 * at index 2. ReadRow copies the "level" column without comparing it with that position.
 */
namespace Aerodrome.Config;

/// <summary>Table "UserLevel": row k describes user level k + 1.</summary>
public sealed class UserLevelTable : GameTable<UserLevelTable, UserLevelTable.Row>
{
    public sealed class Row
    {
        public int m_level;
        public int m_lvUpExp;
        public int m_max;
        public int m_maxInPlay;
        /// <summary>
        /// The number part of the gold amount; m_lvUpGoldUnit holds its unit index, so the two must
        /// be changed and read together.
        /// </summary>
        public float m_lvUpGold;
        public int m_lvUpGoldUnit;
        public int m_lvUpDiamond;
    }

    public override string TableName => "UserLevel";

    /// <summary>
    /// The same names are repeated in ReadRow, so a renamed column must be changed in both places.
    /// </summary>
    protected override string[] Columns =>
        ["level", "lv_up_exp", "max", "max_in_play", "lv_up_gold", "lv_up_gold_unit", "lv_up_diamond"];

    protected override Row ReadRow(ConfTable.Item item) => new()
    {
        m_level = item.GetInt("level", 0),
        m_lvUpExp = item.GetInt("lv_up_exp", 0),
        m_max = item.GetInt("max", 0),
        m_maxInPlay = item.GetInt("max_in_play", 0),
        m_lvUpGold = item.GetFloat("lv_up_gold", 0),
        m_lvUpGoldUnit = item.GetInt("lv_up_gold_unit", 0),
        m_lvUpDiamond = item.GetInt("lv_up_diamond", 0),
    };
}
