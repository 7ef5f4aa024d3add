/*
 * Loads one language's JSON texts in file order, compares two languages, and turns one into a
 * config table. Load builds the instance through the private constructor after its checks, so
 * Differences can rely on unique keys and ToTable on texts free of the document's markup. Load
 * throws at the first bad entry, while Differences collects its findings and returns an empty list
 * when the languages agree.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Aerodrome.ContentGen.Document;

namespace Aerodrome.ContentGen.Texts;

/// <summary>
/// The hand-written texts of one language: a flat JSON object of key to text, with ordinary {0} placeholders.
/// The document stores placeholders in its own markup, "|-" for "{" and "-|" for "}".
/// </summary>
public sealed partial class TextCatalog
{
    public string Language { get; }
    public IReadOnlyList<KeyValuePair<string, string>> Entries { get; }

    private TextCatalog(string language, IReadOnlyList<KeyValuePair<string, string>> entries)
    {
        Language = language;
        Entries = entries;
    }

    public static TextCatalog Load(string path, string language)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        var entries = new List<KeyValuePair<string, string>>();
        var seen = new HashSet<string>();
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            // JsonDocument enumerates repeated property names instead of rejecting them, and a
            // repeat would make ToDictionary in Differences throw.
            if (!seen.Add(p.Name)) throw new InvalidDataException($"{path}: key {p.Name} appears twice");
            var text = p.Value.GetString() ?? throw new InvalidDataException($"{path}: {p.Name} is not a string");
            // Once ToTable has converted the braces, markup already in the text could not be told
            // from a real placeholder.
            if (text.Contains("|-") || text.Contains("-|"))
                throw new InvalidDataException($"{path}: {p.Name} holds the placeholder markup itself");
            entries.Add(new(p.Name, text));
        }
        return new TextCatalog(language, entries);
    }

    /// <summary>
    /// Order and repetition don't count, so "{1} of {0}, {1}" gives {0}, {1}; the format does, so
    /// {0:N0} differs from {0}.
    /// </summary>
    public static IReadOnlyList<string> Placeholders(string text) =>
        Placeholder().Matches(text).Select(m => m.Value).Distinct().Order(StringComparer.Ordinal).ToList();

    /// <summary>Every key in both languages, with the same placeholders; otherwise the list of differences.</summary>
    public static IReadOnlyList<string> Differences(TextCatalog a, TextCatalog b)
    {
        var problems = new List<string>();
        var bMap = b.Entries.ToDictionary(e => e.Key, e => e.Value);
        var aKeys = a.Entries.Select(e => e.Key).ToHashSet();
        foreach (var (key, text) in a.Entries)
        {
            if (!bMap.TryGetValue(key, out var other)) problems.Add($"{key}: missing in {b.Language}");
            else if (!Placeholders(text).SequenceEqual(Placeholders(other)))
                problems.Add($"{key}: placeholders differ between {a.Language} and {b.Language}");
        }
        problems.AddRange(b.Entries.Where(e => !aKeys.Contains(e.Key)).Select(e => $"{e.Key}: missing in {a.Language}"));
        return problems;
    }

    public ConfigTable ToTable()
    {
        var t = new ConfigTable(Language, "id", "value");
        // Every brace is replaced, not just those of placeholders: "{0:0.0} s" becomes "|-0:0.0-|
        // s".
        foreach (var (key, text) in Entries) t.Add(key, text.Replace("{", "|-").Replace("}", "-|"));
        return t;
    }

    [GeneratedRegex(@"\{\d+(:[^}]*)?\}")]
    private static partial Regex Placeholder();
}
