using System.Text;
using System.Text.Json;
using Aerodrome.Config;

namespace Aerodrome.Tests.Support;

/// <summary>Builds configuration documents for tests from plain arrays, so each test shows only its own table.</summary>
public static class ConfigJson
{
    /// <summary>The JSON text of one table object: {"header":[...],"data":[[...],...]}.</summary>
    public static string Table(string[] header, params string[][] rows) =>
        JsonSerializer.Serialize(new Dictionary<string, object> { ["header"] = header, ["data"] = rows });

    /// <summary>A whole document from (table name, table JSON) pairs, in the given order.</summary>
    public static string Document(params (string name, string tableJson)[] tables)
    {
        var text = new StringBuilder("{");
        for (var i = 0; i < tables.Length; i++)
        {
            if (i > 0) text.Append(',');
            text.Append(JsonSerializer.Serialize(tables[i].name)).Append(':').Append(tables[i].tableJson);
        }
        return text.Append('}').ToString();
    }

    public static ConfTable LoadTable(string tableJson, string name = "T")
    {
        var table = new ConfTable(name);
        using var json = JsonDocument.Parse(tableJson);
        table.LoadTable(json.RootElement);
        return table;
    }

    public static ConfTable LoadTable(string[] header, params string[][] rows) => LoadTable(Table(header, rows));

    public static ConfigDB Database(params (string name, string tableJson)[] tables)
    {
        var db = new ConfigDB();
        db.InitializeWithDataJson(Document(tables));
        return db;
    }
}
