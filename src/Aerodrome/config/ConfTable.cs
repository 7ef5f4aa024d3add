/*
 * Holds one configuration table as text and answers row lookups by position or through prebuilt
 * indexes. LoadTable turns a parsed JSON object into a header, a name-to-position map and one
 * string array per row. The CreateIndex methods then walk those rows and store row positions, so
 * they must run after loading. FindItem and FindItemList consult these indexes without scanning
 * the rows, and wrap each hit in an Item that reads its cells through the shared column map.
 * Malformed input throws ConfigException, while asking for an index that was not built logs the
 * existing ones and returns null.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Aerodrome.App;
using Aerodrome.Contracts;

namespace Aerodrome.Config;

/// <summary>
/// One table of the configuration document: a header of column names and rows of text cells, with optional
/// unique, composite and group indexes. Cells stay text; typed conversion happens when a loader reads one.
/// </summary>
public sealed partial class ConfTable
{
    /// <summary>Separator written after every part of a composite index name and value.</summary>
    public const string CompositeSeparator = "<$>";

    private List<string> m_header = new();
    /// <summary>
    /// Maps a column name to its position, which is also the cell's position in each row array of
    /// m_data.
    /// </summary>
    private Dictionary<string, int> m_header_index = new();
    private List<string[]> m_data = new();
    /// <summary>
    /// In all three index maps the outer key names the indexed column or columns, the inner key is
    /// cell text, and the result is a row position in m_data. The unique and composite maps give
    /// one position, the group map a list.
    /// </summary>
    private readonly Dictionary<string, Dictionary<string, int>> m_index_unique = new();
    private readonly Dictionary<string, Dictionary<string, int>> m_index_composite = new();
    private readonly Dictionary<string, Dictionary<string, List<int>>> m_index_group = new();

    public ConfTable(string name = "")
    {
        Name = name;
    }

    /// <summary>The table's name in the document, for error messages.</summary>
    public string Name { get; }

    /// <summary>Column names in document order.</summary>
    public IReadOnlyList<string> Header => m_header;

    /// <summary>
    /// Fills header, column map and rows from one parsed table object. Every row must hold at least one cell
    /// per column, so that no read of a named cell can run past the end of its row.
    /// </summary>
    /// <exception cref="ConfigException">"header" or "data" is missing or malformed, a name or cell is not a
    /// string, a column name repeats, or a row is shorter than the header.</exception>
    public void LoadTable(JsonElement json)
    {
        if (json.ValueKind != JsonValueKind.Object)
            throw new ConfigException($"a table must be an object with \"header\" and \"data\", not {json.ValueKind}", Name);

        // The header is read before the data because each row's length and error location are
        // checked against it.
        var headerJson = RequireArray(json, "header");
        var header = new List<string>(headerJson.GetArrayLength());
        foreach (var entry in headerJson.EnumerateArray())
        {
            if (entry.ValueKind != JsonValueKind.String)
                throw new ConfigException($"column name {header.Count} is {entry.ValueKind}, not a string", Name);
            header.Add(entry.GetString()!);
        }

        var headerIndex = new Dictionary<string, int>(header.Count);
        for (var i = 0; i < header.Count; i++)
        {
            // TryAdd refuses a repeated name; overwriting would make the earlier column
            // unreachable by name.
            if (!headerIndex.TryAdd(header[i], i))
                throw new ConfigException("the column name appears twice in the header", Name, column: header[i]);
        }

        var dataJson = RequireArray(json, "data");
        var data = new List<string[]>(dataJson.GetArrayLength());
        foreach (var rowJson in dataJson.EnumerateArray())
        {
            // The count of rows stored so far is the 0-based position of the row being read, since
            // the row is added only after its cells pass.
            var rowIndex = data.Count;
            if (rowJson.ValueKind != JsonValueKind.Array)
                throw new ConfigException($"a row must be an array of cells, not {rowJson.ValueKind}", Name, rowIndex);
            var cellCount = rowJson.GetArrayLength();
            // With 3 columns and a row of 2 cells, header[2] is the first column without a cell,
            // so the message can name it. A row longer than the header is accepted and its extra
            // cells are kept, though no column name reaches them.
            if (cellCount < header.Count)
                throw new ConfigException(
                    $"the row has {cellCount} cells but the header has {header.Count} columns; first missing column is \"{header[cellCount]}\"",
                    Name, rowIndex, header[cellCount]);

            var row = new string[cellCount];
            var c = 0;
            foreach (var cell in rowJson.EnumerateArray())
            {
                // Numbers, booleans and null are refused here, which is what makes the
                // null-forgiving GetString below valid. A cell past the last column has no name,
                // so its column is reported as null.
                if (cell.ValueKind != JsonValueKind.String)
                    throw new ConfigException($"cell {c} is {cell.ValueKind}, not a string", Name, rowIndex,
                        c < header.Count ? header[c] : null);
                row[c++] = cell.GetString()!;
            }
            data.Add(row);
        }

        // The fields change only once the whole table has passed, so a load that throws leaves the
        // previous contents in place. New collections are assigned rather than the old ones
        // refilled, so an Item made earlier keeps the column map and cells it captured.
        m_header = header;
        m_header_index = headerIndex;
        m_data = data;
    }

    private JsonElement RequireArray(JsonElement json, string member)
    {
        if (!json.TryGetProperty(member, out var value))
            throw new ConfigException($"the table has no \"{member}\" member", Name);
        if (value.ValueKind != JsonValueKind.Array)
            throw new ConfigException($"\"{member}\" must be an array, not {value.ValueKind}", Name);
        return value;
    }

    /// <summary>Checks that every column a loader reads is present.</summary>
    /// <exception cref="ConfigException">Names the first missing column.</exception>
    public ConfTable RequireColumns(params string[] columns)
    {
        foreach (var column in columns)
        {
            if (!m_header_index.ContainsKey(column))
                throw new ConfigException("the table has no such column", Name, column: column);
        }
        return this;
    }

    public int Count() => m_data.Count;

    /// <summary>
    /// An index outside the rows throws here rather than at the first read, because the Item
    /// constructor fetches the row's cells at once.
    /// </summary>
    public Item GetItem(int index) => new(this, index);

    public List<Item> GetItems()
    {
        var items = new List<Item>(m_data.Count);
        for (var i = 0; i < m_data.Count; i++)
            items.Add(new Item(this, i));
        return items;
    }

    /// <summary>
    /// Builds the map that FindItem(key, value) reads, from cell text to row position, and returns
    /// the table so that calls can be chained.
    /// </summary>
    public ConfTable CreateIndexUnique(string key)
    {
        try
        {
            var column = m_header_index[key];
            var index = new Dictionary<string, int>(m_data.Count);
            for (var i = 0; i < m_data.Count; i++)
            {
                var value = m_data[i][column];
                // On a duplicate value the first row keeps the entry and the later one is only
                // logged: if rows 0 and 3 both hold "5", a lookup of "5" gives row 0. Row 3 stays
                // reachable by position.
                if (!index.TryAdd(value, i))
                    GameLog.Error(string.Format(CultureInfo.InvariantCulture, "CreateIndexUnique error, key duplicate:[{0}]", value));
            }
            // Add throws if this column already has a unique index, so each column is indexed at
            // most once.
            m_index_unique.Add(key, index);
            return this;
        }
        catch (Exception)
        {
            // An unknown column arrives here as the KeyNotFoundException from m_header_index. The
            // log gets the key and the existing columns, then the same exception goes on to the
            // caller.
            GameLog.Error(string.Format(CultureInfo.InvariantCulture, "CreateIndexUnique error, key:[{0}]", key));
            DumpHeader();
            throw;
        }
    }

    /// <summary>
    /// Resolves a column position to its name and passes it on, so the index is still looked up by
    /// name in FindItem.
    /// </summary>
    public ConfTable CreateIndexUnique(int index)
    {
        if (index < 0 || index >= m_header.Count)
        {
            GameLog.Error(string.Format(CultureInfo.InvariantCulture, "CreateIndexUnique error, key:[{0}]", index));
            DumpHeader();
            throw new ArgumentOutOfRangeException(nameof(index), index, $"table \"{Name}\" has {m_header.Count} columns");
        }
        return CreateIndexUnique(m_header[index]);
    }

    /// <summary>
    /// Indexes rows by several columns together. The order of keys is part of the index name: an
    /// index built over "a", "b" is stored as "a&lt;$&gt;b&lt;$&gt;" and is not found by asking for
    /// "b", "a".
    /// </summary>
    public ConfTable CreateIndexComposite(string[] keys)
    {
        try
        {
            var name = CompositeOf(keys);
            var columns = new int[keys.Length];
            for (var k = 0; k < keys.Length; k++)
                columns[k] = m_header_index[keys[k]];

            var index = new Dictionary<string, int>(m_data.Count);
            var value = new StringBuilder();
            for (var i = 0; i < m_data.Count; i++)
            {
                value.Clear();
                // This must produce the same text as CompositeOf, trailing separator included,
                // because FindItem builds its lookup value there. Cells "1" and "23" give
                // "1<$>23<$>", distinct from "12<$>3<$>".
                foreach (var column in columns)
                    value.Append(m_data[i][column]).Append(CompositeSeparator);
                // Unlike the single-column index, a repeated combination throws here and the index
                // is not registered.
                index.Add(value.ToString(), i);
            }
            m_index_composite.Add(name, index);
            return this;
        }
        catch (Exception)
        {
            GameLog.Error("CreateIndexComposite error");
            DumpHeader();
            throw;
        }
    }

    /// <summary>
    /// Collects the positions of all rows sharing a cell value, for columns where repeats are
    /// expected. Rows are visited from the top, so each list is in table order and FindItemList
    /// returns items in that order.
    /// </summary>
    public ConfTable CreateIndexGroup(string key)
    {
        try
        {
            var column = m_header_index[key];
            var index = new Dictionary<string, List<int>>();
            for (var i = 0; i < m_data.Count; i++)
            {
                var value = m_data[i][column];
                if (!index.TryGetValue(value, out var rows))
                    index.Add(value, rows = new List<int>());
                rows.Add(i);
            }
            m_index_group.Add(key, index);
            return this;
        }
        catch (Exception)
        {
            GameLog.Error(string.Format(CultureInfo.InvariantCulture, "CreateIndexGroup error, key:[{0}]", key));
            DumpHeader();
            throw;
        }
    }

    /// <summary>The row whose cell in the unique-indexed column equals <paramref name="value"/>, or null.</summary>
    public Item? FindItem(string key, string value)
    {
        // A missing index is logged with the list of existing ones, whereas a value without a row
        // gives null silently. Both look the same to the caller, so the log tells them apart.
        if (!m_index_unique.TryGetValue(key, out var index))
        {
            GameLog.Error("FindItem error, key:" + key);
            DumpIndex();
            return null;
        }
        return index.TryGetValue(value, out var row) ? new Item(this, row) : null;
    }

    /// <summary>The row whose composite over <paramref name="keys"/> equals that of <paramref name="values"/>, or null.</summary>
    public Item? FindItem(string[] keys, string[] values)
    {
        // The values must come in the same order as the keys, since both are joined by position.
        var name = CompositeOf(keys);
        if (!m_index_composite.TryGetValue(name, out var index))
        {
            GameLog.Error("FindItem error, name:" + name);
            DumpIndex();
            return null;
        }
        return index.TryGetValue(CompositeOf(values), out var row) ? new Item(this, row) : null;
    }

    /// <summary>All rows whose cell in the group-indexed column equals <paramref name="value"/>, or null when none does.</summary>
    public List<Item>? FindItemList(string key, string value)
    {
        if (!m_index_group.TryGetValue(key, out var index))
        {
            GameLog.Error("FindItemList error, key:" + key);
            DumpIndex();
            return null;
        }
        if (!index.TryGetValue(value, out var rows))
            return null;
        // Each call makes a new list, so a caller may sort or change it without touching the
        // index.
        var items = new List<Item>(rows.Count);
        foreach (var row in rows)
            items.Add(new Item(this, row));
        return items;
    }

    /// <summary>
    /// Matching is by text, so 7 finds cells holding "7" but not "07" or " 7".
    /// </summary>
    public List<Item>? FindItemList(string key, int value) =>
        FindItemList(key, value.ToString(CultureInfo.InvariantCulture));

    public void DumpHeader()
    {
        var line = new StringBuilder("Header: ");
        foreach (var name in m_header)
            line.Append('[').Append(name).Append("] ");
        GameLog.Info(line.ToString());
    }

    public void DumpData()
    {
        var text = new StringBuilder();
        for (var i = 0; i < m_data.Count; i++)
        {
            if (i > 0) text.Append('\n');
            text.Append("Data(").Append(i.ToString(CultureInfo.InvariantCulture)).Append("): ");
            foreach (var cell in m_data[i])
                text.Append('[').Append(cell).Append("] ");
        }
        GameLog.Info(text.ToString());
    }

    public void DumpDataCount() =>
        GameLog.Info("data count:" + m_data.Count.ToString(CultureInfo.InvariantCulture));

    public void DumpIndex()
    {
        var text = new StringBuilder("IndexUnique: ");
        foreach (var name in m_index_unique.Keys)
            text.Append('[').Append(name).Append("] ");
        text.Append("\nIndexComposite: ");
        foreach (var name in m_index_composite.Keys)
            text.Append('[').Append(name).Append("] ");
        text.Append("\nIndexGroup: ");
        foreach (var name in m_index_group.Keys)
            text.Append('[').Append(name).Append("] ");
        GameLog.Info(text.ToString());
    }

    private static string CompositeOf(string[] parts)
    {
        var text = new StringBuilder();
        foreach (var part in parts)
            text.Append(part).Append(CompositeSeparator);
        return text.ToString();
    }

    /// <summary>
    /// Hands out the stored array itself, not a copy, so a write through it would change the table.
    /// </summary>
    internal string[] RowCells(int row) => m_data[row];

    internal Dictionary<string, int> HeaderIndex => m_header_index;
}
