using System.Globalization;

namespace Aerodrome.ContentGen.Document;

/// <summary>One table of the configuration document: a header and rows of text cells.</summary>
public sealed class ConfigTable
{
    public string Name { get; }
    public IReadOnlyList<string> Header { get; }
    public List<string[]> Rows { get; } = [];

    public ConfigTable(string name, params string[] header)
    {
        Name = name;
        Header = header;
    }

    /// <summary>Adds a row; numbers are written in the invariant culture, since every cell of the document is text.</summary>
    public ConfigTable Add(params object[] cells)
    {
        if (cells.Length != Header.Count)
            throw new InvalidOperationException($"{Name}: row has {cells.Length} cells for {Header.Count} columns");
        Rows.Add(cells.Select(Cell).ToArray());
        return this;
    }

    private static string Cell(object value) => value switch
    {
        string s => s,
        double d => d.ToString("0.######", CultureInfo.InvariantCulture),
        float f => f.ToString("0.######", CultureInfo.InvariantCulture),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
