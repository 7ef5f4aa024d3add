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
        public int m_level;
        public float m_value;
        public string m_name = "";
        public float m_price;
        public int m_priceUnit;
        public int m_type;
        public string m_startBkRes = "";
        public string m_startRes = "";
        public string m_endRes = "";
    }

    public readonly List<Row> m_data_gold = new();
    public readonly List<Row> m_data_discount = new();

    public override string TableName => "EquipmentInfo";

    protected override string[] Columns =>
        ["level", "value", "name", "price", "price_unit", "type", "start_bk_res", "start_res", "end_res"];

    protected override Row ReadRow(ConfTable.Item item) => new()
    {
        m_level = item.GetInt("level", 0),
        m_value = item.GetFloat("value", 0),
        m_name = item.Get("name")!,
        m_price = item.GetFloat("price", 0),
        m_priceUnit = item.GetInt("price_unit", 0),
        m_type = item.GetInt("type", 0),
        m_startBkRes = item.Get("start_bk_res")!,
        m_startRes = item.Get("start_res")!,
        m_endRes = item.Get("end_res")!,
    };

    protected override void OnLoaded(List<Row> rows)
    {
        m_data_gold.Clear();
        m_data_discount.Clear();
        foreach (var row in rows)
        {
            if (row.m_type == 1) m_data_gold.Add(row);
            else if (row.m_type == 2) m_data_discount.Add(row);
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
