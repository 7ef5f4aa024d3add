namespace Aerodrome.Config;

/// <summary>One fault of the configuration document, located by table, 0-based row position and column where known.</summary>
public sealed record ConfigProblem(string? Table, int? Row, string? Column, string Message)
{
    public override string ToString()
    {
        var where = new List<string>(3);
        if (Table is not null) where.Add($"table \"{Table}\"");
        if (Row is not null) where.Add($"row {Row}");
        if (Column is not null) where.Add($"column \"{Column}\"");
        return where.Count == 0 ? Message : $"{string.Join(", ", where)}: {Message}";
    }

    public static ConfigProblem From(ConfigException e)
    {
        // The exception's text repeats the location in front; keep only the reason.
        var message = e.Message;
        var colon = message.IndexOf(": ", StringComparison.Ordinal);
        if (message.StartsWith("Configuration error", StringComparison.Ordinal) && colon > 0) message = message[(colon + 2)..];
        return new ConfigProblem(e.Table, e.Row, e.Column, message);
    }
}
