using System.Text.Json;
using Aerodrome.App;
using Aerodrome.Contracts;

namespace Aerodrome.Config;

/// <summary>
/// The configuration document parsed into named tables. It lives only while the game tables copy their rows
/// out of it at start-up.
/// </summary>
public sealed class ConfigDB
{
    private readonly Dictionary<string, ConfTable> m_table_list = new();

    /// <summary>Names of the registered tables.</summary>
    public IEnumerable<string> TableNames => m_table_list.Keys;

    /// <summary>Parses the whole document and creates one table per top-level member, in document order.</summary>
    /// <exception cref="ConfigException">The text is not valid JSON, is not an object, or a table is malformed.</exception>
    public void InitializeWithDataJson(string content)
    {
        ArgumentNullException.ThrowIfNull(content);
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(content);
        }
        catch (JsonException e)
        {
            throw new ConfigException($"the document is not valid JSON ({e.Message})", inner: e);
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new ConfigException($"the document must be a JSON object of tables, not {root.ValueKind}");
            foreach (var member in root.EnumerateObject())
                CreateTableWithJson(member.Name, member.Value);
        }
    }

    public ConfTable CreateTableWithJson(string table_name, JsonElement json)
    {
        if (m_table_list.ContainsKey(table_name))
        {
            GameLog.Info("-----------------" + table_name);
            throw new ConfigException("the table is defined twice", table_name);
        }

        var table = new ConfTable(table_name);
        table.LoadTable(json);
        m_table_list.Add(table_name, table);
        return table;
    }

    /// <summary>The table of that name, or null after an error line in the log.</summary>
    public ConfTable? GetTable(string name)
    {
        if (m_table_list.TryGetValue(name, out var table))
            return table;
        GameLog.Error("config file not find " + name);
        return null;
    }

    /// <summary>The table of that name; a table the game needs and the document lacks stops the start-up.</summary>
    /// <exception cref="ConfigException">No table has that name.</exception>
    public ConfTable RequireTable(string name) =>
        GetTable(name) ?? throw new ConfigException("the document has no such table", name);
}
