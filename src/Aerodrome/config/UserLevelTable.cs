namespace Aerodrome.Config;

/// <summary>Table "UserLevel": row k describes user level k + 1.</summary>
public sealed class UserLevelTable : GameTable<UserLevelTable, UserLevelTable.Row>
{
    public sealed class Row
    {
        public int level;
        public int lv_up_exp;
        public int max;
        public int max_in_play;
        public float lv_up_gold;
        public int lv_up_gold_unit;
        public int lv_up_diamond;
    }

    public override string TableName => "UserLevel";

    protected override string[] Columns =>
        ["level", "lv_up_exp", "max", "max_in_play", "lv_up_gold", "lv_up_gold_unit", "lv_up_diamond"];

    protected override Row ReadRow(ConfTable.Item item) => new()
    {
        level = item.GetInt("level", 0),
        lv_up_exp = item.GetInt("lv_up_exp", 0),
        max = item.GetInt("max", 0),
        max_in_play = item.GetInt("max_in_play", 0),
        lv_up_gold = item.GetFloat("lv_up_gold", 0),
        lv_up_gold_unit = item.GetInt("lv_up_gold_unit", 0),
        lv_up_diamond = item.GetInt("lv_up_diamond", 0),
    };
}
