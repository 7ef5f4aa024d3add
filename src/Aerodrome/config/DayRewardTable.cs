/*
 * Maps the rows of the daily-reward calendar to objects in document order, leaving loading and row
 * replacement to GameTable.
 */
namespace Aerodrome.Config;

/// <summary>Table "DayReward": row k is the reward of day k + 1 of the daily-reward cycle.</summary>
public sealed class DayRewardTable : GameTable<DayRewardTable, DayRewardTable.Row>
{
    public const int TypeGoldHours = 1;
    public const int TypeBoxes = 2;
    public const int TypeSpeedUp = 3;
    public const int TypeGoldUp = 4;
    public const int TypeDiamonds = 5;

    public sealed class Row
    {
        public int m_day;
        public int m_type;
        public string m_languageTitle = "";
        public string m_language = "";
        public string m_icon = "";
        public int m_num;
    }

    public override string TableName => "DayReward";

    protected override string[] Columns => ["id", "type", "language_title", "language", "icon", "num"];

    /// <summary>
    /// Load has already required the names in Columns, so a column read here must be listed there
    /// too. A type or amount that is no number becomes 0, which ConfigValidator then reports.
    /// </summary>
    protected override Row ReadRow(ConfTable.Item item) => new()
    {
        m_day = item.GetInt("id", 0),
        m_type = item.GetInt("type", 0),
        m_languageTitle = item.Get("language_title")!,
        m_language = item.Get("language")!,
        m_icon = item.Get("icon")!,
        m_num = item.GetInt("num", 0),
    };
}
