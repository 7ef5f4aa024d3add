using System.Text.Json.Nodes;
using Aerodrome.Config;

namespace Aerodrome.Tests.Support;

/// <summary>The configuration document the game ships, as text and as an editable tree for fault fixtures.</summary>
public static class ShippedConfig
{
    public static string Path => System.IO.Path.Combine(AppContext.BaseDirectory, ConfigModule.DocumentPath);

    public static string Text() => File.ReadAllText(Path);

    public static JsonObject Tree() => JsonNode.Parse(Text())!.AsObject();

    public static JsonArray Rows(JsonObject doc, string table) => doc[table]!["data"]!.AsArray();

    public static int Column(JsonObject doc, string table, string column) =>
        doc[table]!["header"]!.AsArray().Select(h => h!.GetValue<string>()).ToList().IndexOf(column);

    public static void Set(JsonObject doc, string table, int row, string column, string value) =>
        Rows(doc, table)[row]![Column(doc, table, column)] = value;

    public static string Get(JsonObject doc, string table, int row, string column) =>
        Rows(doc, table)[row]![Column(doc, table, column)]!.GetValue<string>();

    /// <summary>The row of a language table holding <paramref name="key"/>.</summary>
    public static int TextRow(JsonObject doc, string language, string key) =>
        Rows(doc, language).Select((r, i) => (r, i)).Single(x => x.r![0]!.GetValue<string>() == key).i;

    /// <summary>The repository root (the folder holding Aerodrome.slnx), for documents kept beside the code.</summary>
    public static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(System.IO.Path.Combine(dir.FullName, "Aerodrome.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("no Aerodrome.slnx above " + AppContext.BaseDirectory);
    }
}
