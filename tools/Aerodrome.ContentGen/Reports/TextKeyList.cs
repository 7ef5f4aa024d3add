/*
 * Builds a Markdown page of three key tables from the English catalogue. Write filters the same
 * entries once per table, and Section appends each result to the shared builder in the order the
 * catalogue yields it.
 */
using System.Text;
using Aerodrome.ContentGen.Texts;

namespace Aerodrome.ContentGen.Reports;

/// <summary>docs/text-keys.md: the text keys of the document, grouped by who uses them, with the English text.</summary>
public static class TextKeyList
{
    /// <summary>
    /// A table key matching none of these prefixes is listed among the keys the game code reads.
    /// None may begin with "ui_", or its keys would appear in two sections.
    /// </summary>
    private static readonly string[] TableKeyPrefixes = ["plane_name_", "day_title_", "dayreward_", "mission_merge", "mission_video", "mission_obtain"];

    public static string Write(TextCatalog english)
    {
        var sb = new StringBuilder();
        sb.Append("# Text keys\n\n");
        sb.Append("Every key exists in both language tables (\"en\" and \"zh\") with the same placeholders; `--check-config` checks it.\n");
        sb.Append("The texts live in tools/Aerodrome.ContentGen/texts/{en,zh}.json (ordinary `{0}` placeholders; the generator writes\n");
        sb.Append("them in the document's `|-0-|` markup). `Aerodrome.Config.TextKeys` holds the keys of the code and of our screens as constants.\n\n");
        Section(sb, "Static texts of our screens (titles, buttons, tabs, settings)", english.Entries.Where(e => e.Key.StartsWith("ui_")));
        // Takes what the other two filters leave, so no key is missing from the page.
        Section(sb, "Keys the game code reads", english.Entries.Where(e => !e.Key.StartsWith("ui_") && !IsTableKey(e.Key)));
        Section(sb, "Keys named by the tables (plane names, daily rewards, missions)", english.Entries.Where(e => IsTableKey(e.Key)));
        return sb.ToString();
    }

    private static bool IsTableKey(string key) => TableKeyPrefixes.Any(key.StartsWith);

    private static void Section(StringBuilder sb, string title, IEnumerable<KeyValuePair<string, string>> entries)
    {
        sb.Append("## ").Append(title).Append("\n\n| Key | English |\n|---|---|\n");
        // A bare pipe would end the table cell early, so "A|B" is written as "A\|B".
        foreach (var (key, text) in entries) sb.Append("| `").Append(key).Append("` | ").Append(text.Replace("|", "\\|")).Append(" |\n");
        sb.Append('\n');
    }
}
