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
        public int day;
        public int type;
        public string language_title = "";
        public string language = "";
        public string icon = "";
        public int num;
    }

    public override string TableName => "DayReward";

    protected override string[] Columns => ["id", "type", "language_title", "language", "icon", "num"];

    protected override Row ReadRow(ConfTable.Item item) => new()
    {
        day = item.GetInt("id", 0),
        type = item.GetInt("type", 0),
        language_title = item.Get("language_title")!,
        language = item.Get("language")!,
        icon = item.Get("icon")!,
        num = item.GetInt("num", 0),
    };
}
