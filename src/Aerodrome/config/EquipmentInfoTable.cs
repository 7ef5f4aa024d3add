namespace Aerodrome.Config;

/// <summary>
/// Table "EquipmentInfo": the levels of the two shop boosts. Column "type" 1 is the gold-up boost, 2 the
/// discount boost; each type's rows are also kept in their own list, level k at position k − 1.
/// </summary>
public sealed class EquipmentInfoTable : GameTable<EquipmentInfoTable, EquipmentInfoTable.Row>
{
    /// <summary>Argument of <see cref="GetData"/> for the gold-up boost (column type 1).</summary>
    public const int GoldUp = 0;

    /// <summary>Argument of <see cref="GetData"/> for the discount boost (column type 2).</summary>
    public const int Discount = 1;

    public sealed class Row
    {
        public int level;
        public float value;
        public string name = "";
        public float price;
        public int price_unit;
        public int type;
        public string start_bk_res = "";
        public string start_res = "";
        public string end_res = "";
    }

    public readonly List<Row> m_data_gold = new();
    public readonly List<Row> m_data_discount = new();

    public override string TableName => "EquipmentInfo";

    protected override string[] Columns =>
        ["level", "value", "name", "price", "price_unit", "type", "start_bk_res", "start_res", "end_res"];

    protected override Row ReadRow(ConfTable.Item item) => new()
    {
        level = item.GetInt("level", 0),
        value = item.GetFloat("value", 0),
        name = item.Get("name")!,
        price = item.GetFloat("price", 0),
        price_unit = item.GetInt("price_unit", 0),
        type = item.GetInt("type", 0),
        start_bk_res = item.Get("start_bk_res")!,
        start_res = item.Get("start_res")!,
        end_res = item.Get("end_res")!,
    };

    protected override void OnLoaded(List<Row> rows)
    {
        m_data_gold.Clear();
        m_data_discount.Clear();
        foreach (var row in rows)
        {
            if (row.type == 1) m_data_gold.Add(row);
            else if (row.type == 2) m_data_discount.Add(row);
        }
    }

    /// <summary>
    /// The row of boost <paramref name="type"/> (0 gold-up, 1 discount: one less than the column's codes) at
    /// <paramref name="level"/> ≥ 1; no row for any other type.
    /// </summary>
    public Row? GetData(int type, int level) => type switch
    {
        GoldUp => m_data_gold[level - 1],
        Discount => m_data_discount[level - 1],
        _ => null,
    };
}
