using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Aerodrome.ContentGen.Document;

/// <summary>
/// Writes the tables as one JSON object, one member per table with "header" and "data", every cell a string.
/// One row per line keeps the file readable and its diffs small; Chinese text is written as is, not escaped.
/// </summary>
public static class ConfigDocumentWriter
{
    private static readonly JsonSerializerOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Write(IEnumerable<ConfigTable> tables)
    {
        var sb = new StringBuilder();
        sb.Append("{\n");
        var first = true;
        foreach (var table in tables)
        {
            if (!first) sb.Append(",\n");
            first = false;
            sb.Append("  ").Append(Quote(table.Name)).Append(": {\n");
            sb.Append("    \"header\": ").Append(Row(table.Header)).Append(",\n");
            sb.Append("    \"data\": [");
            for (var i = 0; i < table.Rows.Count; i++)
                sb.Append(i == 0 ? "\n" : ",\n").Append("      ").Append(Row(table.Rows[i]));
            sb.Append(table.Rows.Count == 0 ? "]\n" : "\n    ]\n");
            sb.Append("  }");
        }
        sb.Append("\n}\n");
        return sb.ToString();
    }

    private static string Row(IEnumerable<string> cells) => "[" + string.Join(", ", cells.Select(Quote)) + "]";

    private static string Quote(string text) => JsonSerializer.Serialize(text, Options);
}
