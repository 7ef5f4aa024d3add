using System.Collections.Immutable;
using Aerodrome.App;
using Aerodrome.Contracts;

namespace Aerodrome.Config;

/// <summary>
/// The game's texts by key, from the tables "zh" (Chinese) and "en" (every other language). The document
/// writes format braces as "|-" and "-|"; loading turns them into "{" and "}".
/// </summary>
public sealed class LanguageTable : Singleton<LanguageTable>
{
    public sealed class Row
    {
        public string m_text = "";
    }

    private static readonly ImmutableArray<(string table, SystemLanguage language)> Tables =
    [
        ("zh", SystemLanguage.ChineseSimplified),
        ("en", SystemLanguage.English),
    ];

    public readonly Dictionary<SystemLanguage, Dictionary<string, Row>> m_data = new();

    /// <summary>
    /// Where the current language is read on every lookup: the player record's language once the data
    /// module is wired in; English until then, as texts asked for before the save is read use English.
    /// </summary>
    public Func<SystemLanguage> CurrentLanguage { get; set; } = static () => SystemLanguage.English;

    public void Load(ConfigDB db)
    {
        var loaded = new Dictionary<SystemLanguage, Dictionary<string, Row>>(Tables.Length);
        foreach (var (name, language) in Tables)
        {
            var table = db.RequireTable(name).RequireColumns("id", "value");
            var texts = new Dictionary<string, Row>(table.Count());
            foreach (var item in table.GetItems())
            {
                var id = item.Get("id")!;
                if (!texts.TryAdd(id, new Row { m_text = ReplaceMarkup(item.Get("value")!) }))
                    throw new ConfigException($"the text key \"{id}\" appears twice", name, item.Row, "id");
            }
            loaded.Add(language, texts);
        }

        m_data.Clear();
        foreach (var pair in loaded)
            m_data.Add(pair.Key, pair.Value);
    }

    /// <summary>"|-" becomes "{", then "-|" becomes "}", each over the whole text.</summary>
    public static string ReplaceMarkup(string value) => value.Replace("|-", "{").Replace("-|", "}");

    /// <summary>The text of <paramref name="id"/> in the current language, or null when the key is absent.</summary>
    public string? GetText(string id) => GetText(id, CurrentLanguage());

    /// <summary>The text of <paramref name="id"/> for <paramref name="language"/>: Chinese codes read "zh", all others "en".</summary>
    public string? GetText(string id, SystemLanguage language)
    {
        var key = SystemLanguages.IsChinese(language) ? SystemLanguage.ChineseSimplified : SystemLanguage.English;
        return m_data.TryGetValue(key, out var texts) && texts.TryGetValue(id, out var row) ? row.m_text : null;
    }
}
