namespace Aerodrome.Config;

/// <summary>Table "PlaneLevel": row k describes plane level k + 1; the row count is the highest plane level.</summary>
public sealed class PlaneLevelTable : GameTable<PlaneLevelTable, PlaneLevelTable.Row>
{
    public sealed class Row
    {
        public int level;
        public float time;
        public string ui_res = "";
        public string lock_res = "";
        public string fly_res = "";
        public float profit_sec;
        public int profit_sec_unit;
        public int exp;
        public float price;
        public int price_unit;
        public float price_coefficient;
        public int can_buy_lv;
        public int main_buy_lv;
        public int diamond;
        public float earnings;
        public float speed;
        public int free_level;
        public string language_id = "";
        public float resolve_reward;
        public int resolve_reward_units;
    }

    public override string TableName => "PlaneLevel";

    protected override string[] Columns =>
    [
        "level", "time", "ui_res", "lock_res", "fly_res", "profit_sec", "profit_sec_unit", "exp", "price",
        "price_unit", "price_coefficient", "can_buy_lv", "main_buy_lv", "diamond", "earnings", "speed",
        "free_level", "language_id", "resolve_reward", "resolve_reward_units",
    ];

    protected override Row ReadRow(ConfTable.Item item) => new()
    {
        level = item.GetInt("level", 0),
        time = item.GetFloat("time", 0),
        ui_res = item.Get("ui_res")!,
        lock_res = item.Get("lock_res")!,
        fly_res = item.Get("fly_res")!,
        profit_sec = item.GetFloat("profit_sec", 0),
        profit_sec_unit = item.GetInt("profit_sec_unit", 0),
        exp = item.GetInt("exp", 0),
        price = item.GetFloat("price", 0),
        price_unit = item.GetInt("price_unit", 0),
        price_coefficient = item.GetFloat("price_coefficient", 0),
        can_buy_lv = item.GetInt("can_buy_lv", 0),
        main_buy_lv = item.GetInt("main_buy_lv", 0),
        diamond = item.GetInt("diamond", 0),
        earnings = item.GetFloat("earnings", 0),
        speed = item.GetFloat("speed", 0),
        free_level = item.GetInt("free_level", 0),
        language_id = item.Get("language_id")!,
        resolve_reward = item.GetFloat("resolve_reward", 0),
        resolve_reward_units = item.GetInt("resolve_reward_units", 0),
    };
}
