using Aerodrome.App;
using Aerodrome.Contracts;

namespace Aerodrome.Config;

/// <summary>
/// Common shape of the balance tables: a singleton holding the rows of one configuration table in document
/// order, read once at start-up and never written afterwards. Rows keyed by a level sit at position level − 1.
/// </summary>
/// <remarks>
/// A load reads every row first and replaces the previous rows only when the whole table was read, so a
/// repeated load replaces rather than appends, and a failing one leaves the earlier rows in place. A table or
/// column that the document lacks stops the load with an error that names it; numeric cells that are empty or
/// unparsable read as 0.
/// </remarks>
public abstract class GameTable<TTable, TRow> : Singleton<TTable>
    where TTable : GameTable<TTable, TRow>, new()
    where TRow : class
{
    public readonly List<TRow> m_data = new();

    public int Count => m_data.Count;

    public TRow this[int index] => m_data[index];

    /// <summary>Name of the configuration table in the document.</summary>
    public abstract string TableName { get; }

    /// <summary>Every column the loader reads.</summary>
    protected abstract string[] Columns { get; }

    protected abstract TRow ReadRow(ConfTable.Item item);

    /// <summary>Checks the rows as a whole and builds derived lists; throws <see cref="ConfigException"/> to refuse them.</summary>
    protected virtual void OnLoaded(List<TRow> rows) { }

    public void Load(ConfigDB db)
    {
        var table = db.RequireTable(TableName).RequireColumns(Columns);
        var rows = new List<TRow>(table.Count());
        foreach (var item in table.GetItems())
            rows.Add(ReadRow(item));
        OnLoaded(rows);
        m_data.Clear();
        m_data.AddRange(rows);
    }

    protected ConfigException RowError(ConfTable.Item item, string column, string message, Exception? inner = null) =>
        new(message, TableName, item.Row, column, inner);

    protected ConfigException TableError(string message) => new(message, TableName);

    /// <summary>Splits a list cell into integers; an empty or malformed piece fails the load, naming the cell.</summary>
    protected List<int> IntList(ConfTable.Item item, string column, char separator)
    {
        var list = new List<int>();
        try
        {
            Data.CustomFunction.SplitStringToInt(item.Get(column)!, [separator], list);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            throw RowError(item, column, $"\"{item.Get(column)}\" is not a list of whole numbers", e);
        }
        return list;
    }

    /// <summary>Splits a list cell into floats; an empty or malformed piece fails the load, naming the cell.</summary>
    protected List<float> FloatList(ConfTable.Item item, string column, char separator)
    {
        var list = new List<float>();
        try
        {
            Data.CustomFunction.SplitStringToFloat(item.Get(column)!, [separator], list);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            throw RowError(item, column, $"\"{item.Get(column)}\" is not a list of numbers", e);
        }
        return list;
    }
}
