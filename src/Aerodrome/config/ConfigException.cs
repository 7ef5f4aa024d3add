namespace Aerodrome.Config;

/// <summary>
/// The configuration document cannot be used: it is not valid, or lacks a table, a column or a cell that the
/// game needs. Start-up stops on it, so the message names the table and, where known, the row and column.
/// </summary>
public sealed class ConfigException : Exception
{
    public ConfigException(string message, string? table = null, int? row = null, string? column = null,
        Exception? inner = null)
        : base(Describe(message, table, row, column), inner)
    {
        Table = table;
        Row = row;
        Column = column;
    }

    /// <summary>Name of the table at fault, if the fault is inside one.</summary>
    public string? Table { get; }

    /// <summary>0-based position of the row at fault in the table's "data" array, if any.</summary>
    public int? Row { get; }

    /// <summary>Name of the column at fault, if any.</summary>
    public string? Column { get; }

    private static string Describe(string message, string? table, int? row, string? column)
    {
        var where = new List<string>(3);
        if (table is not null) where.Add($"table \"{table}\"");
        if (row is not null) where.Add($"row {row}");
        if (column is not null) where.Add($"column \"{column}\"");
        return where.Count == 0 ? $"Configuration error: {message}" : $"Configuration error in {string.Join(", ", where)}: {message}";
    }
}
