/*
 * Checks that the display texts and sprite names used by the game tables and code can be resolved.
 * CheckTexts compares the English and Chinese texts with each other, then gathers the keys that
 * code and tables refer to and tries each text with its argument count. CheckSprites takes the
 * list from NamedSprites and looks each name up in its atlas. Both read tables only after finding
 * their names in m_loaded, and pass their findings to the Checker with a location. An atlas that
 * is absent gives a note in the result instead of a problem.
 */
using System.Collections.Immutable;
using System.Text.RegularExpressions;

namespace Aerodrome.Config;

public static partial class ConfigValidator
{
    /// <summary>
    /// Texts the code fills with string.Format, and how many arguments it passes. A placeholder beyond them, or a
    /// stray brace, would throw while the screen is drawn, so these must be valid formats for that many arguments.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, int> FormatArguments = new Dictionary<string, int>
    {
        [TextKeys.MainmenuGold] = 1,
        [TextKeys.MainmenuSecGold] = 1,
        [TextKeys.ShopBuffMap] = 1,
        [TextKeys.ShopBuffMapName] = 1,
        [TextKeys.ShopBuffDiscount] = 1,
        [TextKeys.ShopBuffDiscountName] = 1,
        [TextKeys.ShopBuffDiscountIcon] = 1,
        [TextKeys.SpeedupTime] = 1,
        [TextKeys.UserinfoVer] = 1,
        [TextKeys.NotificationGold] = 1,
        [TextKeys.UiOfflineAway] = 1,
        [TextKeys.UiUfoGoldupTime] = 1,
        [TextKeys.UiTimeDays] = 1,
        [TextKeys.UiTimeHours] = 1,
        [TextKeys.UiTimeMinutes] = 1,
        [TextKeys.UiTimeSeconds] = 1,
        [TextKeys.UiAdRewardIn] = 1,
        [TextKeys.UiRankingBeyond] = 1,
        [TextKeys.UiSaveWritten] = 1,
        [TextKeys.UiSaveWriteFailed] = 1,
        [TextKeys.UiImportDone] = 1,
        [TextKeys.UiImportSummary] = 1,
    };

    /// <summary>
    /// The Text helper in CheckTexts treats anything other than "en" as Chinese, so a language
    /// added here needs its own branch there.
    /// </summary>
    private static readonly ImmutableArray<string> Languages = ["en", "zh"];

    /// <summary>
    /// The first pass covers keys present in the Language table; the second covers keys that are
    /// referred to, which is how a key missing from both languages is found.
    /// </summary>
    private static void CheckTexts(Checker p, Tables t)
    {
        // Without the Language table every key would be reported as missing, so the check is
        // skipped as a whole.
        if (!t.m_loaded.Contains("Language")) return;
        var english = t.m_language.m_data[SystemLanguage.English];
        var chinese = t.m_language.m_data[SystemLanguage.ChineseSimplified];
        string? Text(string language, string key) =>
            (language == "en" ? english : chinese).TryGetValue(key, out var row) ? row.m_text : null;

        // Every key: present in both, same placeholders.
        foreach (var key in english.Keys.Union(chinese.Keys))
        {
            string? en = Text("en", key), zh = Text("zh", key);
            if (en is null || zh is null)
            {
                // The problem is located at the language that lacks the key, and the message names
                // the one that has it. The placeholder comparison is then skipped, as it needs
                // both texts.
                p.That(false, en is null ? "en" : "zh", null, "id", $"\"{key}\" exists only in {(en is null ? "zh" : "en")}");
                continue;
            }
            // Sets are compared, so order, repetition and format suffixes do not matter: "{0} of
            // {1}" agrees with "{1}: {0:N0}", but not with "{0}".
            p.That(Placeholders(en).SetEquals(Placeholders(zh)), "zh", null, "value",
                $"\"{key}\" has placeholders {Describe(zh)} in zh but {Describe(en)} in en");
        }

        // Keys the code and the tables name, with the arguments they are formatted with.
        var needed = new List<(string Key, int Arguments, string From)>();
        // An argument count of -1 means the key must exist but its text is not tried as a format;
        // keys absent from FormatArguments get it.
        needed.AddRange(TextKeys.All.Select(k => (k, FormatArguments.GetValueOrDefault(k, -1), "the game code")));
        needed.AddRange(TextKeys.RecordPanels.Select(k => (k, FormatArguments.GetValueOrDefault(k, -1), "the game code")));
        if (t.m_loaded.Contains("PlaneLevel"))
            needed.AddRange(t.m_planes.m_data.Select((r, i) => (r.m_languageId, -1, $"PlaneLevel row {i}, column language_id")));
        if (t.m_loaded.Contains("DayReward"))
        {
            needed.AddRange(t.m_dayRewards.m_data.Select((r, i) => (r.m_languageTitle, -1, $"DayReward row {i}, column language_title")));
            // The reward description is checked as a format for one argument, while the title
            // above only has to exist.
            needed.AddRange(t.m_dayRewards.m_data.Select((r, i) => (r.m_language, 1, $"DayReward row {i}, column language")));
        }
        // Missions of type 2 are checked with two arguments, all others with one, so "{0}/{1}"
        // passes for type 2 and is reported for type 1.
        if (t.m_loaded.Contains("DayMission"))
            needed.AddRange(t.m_missions.m_data.Select((r, i) => (r.m_languageid, r.m_missionType == 2 ? 2 : 1, $"DayMission row {i}, column languageid")));

        // Distinct removes only entries equal in key, count and origin. A key named by two rows is
        // checked for each, so both rows appear in the messages.
        foreach (var (key, arguments, from) in needed.Distinct())
        {
            foreach (var language in Languages)
            {
                var text = Text(language, key);
                p.That(text is not null, language, null, "id", $"no text \"{key}\" (named by {from})");
                if (text is not null && arguments >= 0)
                    p.That(IsFormatFor(text, arguments), language, null, "value",
                        $"\"{key}\" = \"{text}\" is not a valid format for {arguments} argument(s) (named by {from})");
            }
        }
    }

    /// <summary>
    /// Group 1 holds only the digits, so "{0}" and "{0:N0}" both yield "0".
    /// </summary>
    private static HashSet<string> Placeholders(string text) => Placeholder().Matches(text).Select(m => m.Groups[1].Value).ToHashSet();

    private static string Describe(string text)
    {
        var set = Placeholders(text);
        // Sorting makes the message independent of where the placeholders stand in the text.
        return set.Count == 0 ? "none" : string.Join(" ", set.Order().Select(s => "{" + s + "}"));
    }

    /// <summary>
    /// Runs the real formatter with the integer 1 for each argument. With one argument "{1}" or a
    /// lone brace throws FormatException and gives false, while a text with no placeholder passes,
    /// since unused arguments are allowed.
    /// </summary>
    private static bool IsFormatFor(string text, int arguments)
    {
        try
        {
            string.Format(System.Globalization.CultureInfo.InvariantCulture, text, Enumerable.Repeat<object>(1, arguments).ToArray());
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    /// <summary>
    /// Matches an index in braces with an optional alignment or format part, such as "{0}", "{0,5}"
    /// or "{1:N0}".
    /// </summary>
    [GeneratedRegex(@"\{(\d+)(?:[,:][^}]*)?\}")]
    private static partial Regex Placeholder();

    /// <summary>Reward icons the code names itself (prize wheel notices and mission rewards), in the other-UI atlas.</summary>
    public static readonly IReadOnlyList<string> CodeSprites = ["Obtain_box_07", "Obtain_rocket_04", "Obtain_coin_01", "Obtain_diamond_09", "Obtain_coin_08"];

    /// <summary>Every sprite the configuration and the reward code name, with the atlas each is looked up in.</summary>
    private static List<(string Atlas, string Name, string Table, int? Row, string? Column)> NamedSprites(Tables t)
    {
        var list = new List<(string, string, string, int?, string?)>();
        if (t.m_loaded.Contains("PlaneLevel"))
        {
            for (var i = 0; i < t.m_planes.m_data.Count; i++)
            {
                var r = t.m_planes.m_data[i];
                list.Add(("game", r.m_uiRes, "PlaneLevel", i, "ui_res"));
                list.Add(("otherui", r.m_lockRes, "PlaneLevel", i, "lock_res"));
                list.Add(("game", r.m_flyRes, "PlaneLevel", i, "fly_res"));
            }
        }
        if (t.m_loaded.Contains("EquipmentInfo"))
        {
            for (var i = 0; i < t.m_equipment.m_data.Count; i++)
            {
                // The row position i goes along with each name, so that a missing sprite can be
                // traced to its row and column.
                var r = t.m_equipment.m_data[i];
                list.Add(("allnewui", r.m_name, "EquipmentInfo", i, "name"));
                if (r.m_type != 1) continue; // the runway and finish art is read for gold-up levels only
                list.Add(("game", r.m_startBkRes, "EquipmentInfo", i, "start_bk_res"));
                list.Add(("game", r.m_startRes, "EquipmentInfo", i, "start_res"));
                list.Add(("game", r.m_endRes, "EquipmentInfo", i, "end_res"));
            }
        }
        if (t.m_loaded.Contains("DayReward"))
            list.AddRange(t.m_dayRewards.m_data.Select((r, i) => ("otherui", r.m_icon, "DayReward", (int?)i, (string?)"icon")));
        // These names come from code, so they have no row or column, and the table field carries a
        // description of their origin instead.
        list.AddRange(CodeSprites.Select(s => ("otherui", s, "reward icons of the code", (int?)null, (string?)null)));
        return list;
    }

    /// <summary>
    /// Notes are written before the early return, so even when no atlases are given the result says
    /// which checks did not run.
    /// </summary>
    private static void CheckSprites(ConfigValidationResult result, Checker p, Tables t, IReadOnlyDictionary<string, HashSet<string>>? atlases)
    {
        foreach (var atlas in AtlasSpriteNames.AtlasNames)
        {
            if (atlases is null || !atlases.ContainsKey(atlas))
                result.Notes.Add($"sprite names of atlas \"{atlas}\" not checked: assets/atlases/{atlas}.json is absent");
        }
        if (atlases is null) return;
        foreach (var (atlas, name, table, row, column) in NamedSprites(t))
        {
            // An absent atlas was already noted above; testing its names would report every one of
            // them as missing.
            if (!atlases.TryGetValue(atlas, out var names)) continue;
            p.That(names.Contains(name), table, row, column, $"no sprite \"{name}\" in atlas {atlas}");
        }
    }
}
