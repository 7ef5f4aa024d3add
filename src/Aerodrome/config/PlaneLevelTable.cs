/*
 * Reads the "PlaneLevel" table into typed rows, one per plane level. GameTable declares the hooks
 * that this class overrides: the table's name, its column names, and the step that turns one raw
 * item into a Row. A plane level is found by position, so level 5 is the row at index 4; inserting
 * or removing a row in the middle renumbers the levels after it.
 */
namespace Aerodrome.Config;

/// <summary>Table "PlaneLevel": row k describes plane level k + 1; the row count is the highest plane level.</summary>
public sealed class PlaneLevelTable : GameTable<PlaneLevelTable, PlaneLevelTable.Row>
{
    public sealed class Row
    {
        /// <summary>
        /// Copied from the "level" column as it stands; ReadRow does not compare it with the row's
        /// position.
        /// </summary>
        public int m_level;
        public float m_time;
        public string m_uiRes = "";
        public string m_lockRes = "";
        public string m_flyRes = "";
        /// <summary>
        /// Split amount: the number is here and its unit index in m_profitSecUnit, so neither means
        /// much alone. The price and the resolve reward are split the same way.
        /// </summary>
        public float m_profitSec;
        public int m_profitSecUnit;
        public int m_exp;
        public float m_price;
        public int m_priceUnit;
        public float m_priceCoefficient;
        public int m_canBuyLv;
        public int m_mainBuyLv;
        public int m_diamond;
        public float m_earnings;
        public float m_speed;
        public int m_freeLevel;
        public string m_languageId = "";
        public float m_resolveReward;
        public int m_resolveRewardUnits;
    }

    public override string TableName => "PlaneLevel";

    /// <summary>
    /// These names must match the strings in ReadRow: a new column needs an entry here, a field in
    /// Row and a read below.
    /// </summary>
    protected override string[] Columns =>
    [
        "level", "time", "ui_res", "lock_res", "fly_res", "profit_sec", "profit_sec_unit", "exp", "price",
        "price_unit", "price_coefficient", "can_buy_lv", "main_buy_lv", "diamond", "earnings", "speed",
        "free_level", "language_id", "resolve_reward", "resolve_reward_units",
    ];

    /// <summary>
    /// Numeric reads pass 0 as their fallback. The "!" on the text reads only quiets the compiler
    /// and checks nothing at run time.
    /// </summary>
    protected override Row ReadRow(ConfTable.Item item) => new()
    {
        m_level = item.GetInt("level", 0),
        m_time = item.GetFloat("time", 0),
        m_uiRes = item.Get("ui_res")!,
        m_lockRes = item.Get("lock_res")!,
        m_flyRes = item.Get("fly_res")!,
        m_profitSec = item.GetFloat("profit_sec", 0),
        m_profitSecUnit = item.GetInt("profit_sec_unit", 0),
        m_exp = item.GetInt("exp", 0),
        m_price = item.GetFloat("price", 0),
        m_priceUnit = item.GetInt("price_unit", 0),
        m_priceCoefficient = item.GetFloat("price_coefficient", 0),
        m_canBuyLv = item.GetInt("can_buy_lv", 0),
        m_mainBuyLv = item.GetInt("main_buy_lv", 0),
        m_diamond = item.GetInt("diamond", 0),
        m_earnings = item.GetFloat("earnings", 0),
        m_speed = item.GetFloat("speed", 0),
        m_freeLevel = item.GetInt("free_level", 0),
        m_languageId = item.Get("language_id")!,
        m_resolveReward = item.GetFloat("resolve_reward", 0),
        m_resolveRewardUnits = item.GetInt("resolve_reward_units", 0),
    };
}
