namespace Aerodrome.Bench;

/// <summary>The desktop benchmark's result: one row per figure, the game beside the bare window with the ratio.</summary>
internal sealed class FigureTable
{
    private readonly List<string[]> _rows = new();

    public void Row(string figure, double game, double bare, string unit, string how) =>
        _rows.Add([figure, Format(game, unit), Format(bare, unit), bare > 0 && double.IsFinite(game) ? $"{game / bare:F2}x" : "", how]);

    /// <summary>A figure of the game alone, or one that could not be measured.</summary>
    public void Note(string figure, string text) => _rows.Add([figure, text, "", "", ""]);

    public void Print(TextWriter to)
    {
        to.WriteLine("| figure | Aerodrome | bare window | ratio | how |");
        to.WriteLine("|---|---|---|---|---|");
        foreach (var row in _rows)
        {
            to.WriteLine("| " + string.Join(" | ", row) + " |");
        }
    }

    private static string Format(double value, string unit) =>
        double.IsFinite(value) ? (unit is "ms" or "MiB" ? $"{value:F0} {unit}" : $"{value:F1} {unit}") : "?";
}
