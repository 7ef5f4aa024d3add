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
    };

    private static readonly string[] Languages = ["en", "zh"];

    private static void CheckTexts(Checker p, Tables t)
    {
        if (!t.Loaded.Contains("Language")) return;
        var english = t.Language.m_data[SystemLanguage.English];
        var chinese = t.Language.m_data[SystemLanguage.ChineseSimplified];
        string? Text(string language, string key) =>
            (language == "en" ? english : chinese).TryGetValue(key, out var row) ? row.m_text : null;

        // Every key: present in both, same placeholders.
        foreach (var key in english.Keys.Union(chinese.Keys))
        {
            string? en = Text("en", key), zh = Text("zh", key);
            if (en is null || zh is null)
            {
                p.That(false, en is null ? "en" : "zh", null, "id", $"\"{key}\" exists only in {(en is null ? "zh" : "en")}");
                continue;
            }
            p.That(Placeholders(en).SetEquals(Placeholders(zh)), "zh", null, "value",
                $"\"{key}\" has placeholders {Describe(zh)} in zh but {Describe(en)} in en");
        }

        // Keys the code and the tables name, with the arguments they are formatted with.
        var needed = new List<(string Key, int Arguments, string From)>();
        needed.AddRange(TextKeys.All.Select(k => (k, FormatArguments.GetValueOrDefault(k, -1), "the game code")));
        if (t.Loaded.Contains("PlaneLevel"))
            needed.AddRange(t.Planes.m_data.Select((r, i) => (r.language_id, -1, $"PlaneLevel row {i}, column language_id")));
        if (t.Loaded.Contains("DayReward"))
        {
            needed.AddRange(t.DayRewards.m_data.Select((r, i) => (r.language_title, -1, $"DayReward row {i}, column language_title")));
            needed.AddRange(t.DayRewards.m_data.Select((r, i) => (r.language, 1, $"DayReward row {i}, column language")));
        }
        if (t.Loaded.Contains("DayMission"))
            needed.AddRange(t.Missions.m_data.Select((r, i) => (r.languageid, r.mission_type == 2 ? 2 : 1, $"DayMission row {i}, column languageid")));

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

    private static HashSet<string> Placeholders(string text) => Placeholder().Matches(text).Select(m => m.Groups[1].Value).ToHashSet();

    private static string Describe(string text)
    {
        var set = Placeholders(text);
        return set.Count == 0 ? "none" : string.Join(" ", set.Order().Select(s => "{" + s + "}"));
    }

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

    [GeneratedRegex(@"\{(\d+)(?:[,:][^}]*)?\}")]
    private static partial Regex Placeholder();

    /// <summary>Reward icons the code names itself (prize wheel notices and mission rewards), in the other-UI atlas.</summary>
    public static readonly IReadOnlyList<string> CodeSprites = ["Obtain_box_07", "Obtain_rocket_04", "Obtain_coin_01", "Obtain_diamond_09", "Obtain_coin_08"];

    /// <summary>Every sprite the configuration and the reward code name, with the atlas each is looked up in.</summary>
    private static List<(string Atlas, string Name, string Table, int? Row, string? Column)> NamedSprites(Tables t)
    {
        var list = new List<(string, string, string, int?, string?)>();
        if (t.Loaded.Contains("PlaneLevel"))
        {
            for (var i = 0; i < t.Planes.m_data.Count; i++)
            {
                var r = t.Planes.m_data[i];
                list.Add(("game", r.ui_res, "PlaneLevel", i, "ui_res"));
                list.Add(("otherui", r.lock_res, "PlaneLevel", i, "lock_res"));
                list.Add(("game", r.fly_res, "PlaneLevel", i, "fly_res"));
            }
        }
        if (t.Loaded.Contains("EquipmentInfo"))
        {
            for (var i = 0; i < t.Equipment.m_data.Count; i++)
            {
                var r = t.Equipment.m_data[i];
                list.Add(("allnewui", r.name, "EquipmentInfo", i, "name"));
                if (r.type != 1) continue; // the runway and finish art is read for gold-up levels only
                list.Add(("game", r.start_bk_res, "EquipmentInfo", i, "start_bk_res"));
                list.Add(("game", r.start_res, "EquipmentInfo", i, "start_res"));
                list.Add(("game", r.end_res, "EquipmentInfo", i, "end_res"));
            }
        }
        if (t.Loaded.Contains("DayReward"))
            list.AddRange(t.DayRewards.m_data.Select((r, i) => ("otherui", r.icon, "DayReward", (int?)i, (string?)"icon")));
        list.AddRange(CodeSprites.Select(s => ("otherui", s, "reward icons of the code", (int?)null, (string?)null)));
        return list;
    }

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
            if (!atlases.TryGetValue(atlas, out var names)) continue;
            p.That(names.Contains(name), table, row, column, $"no sprite \"{name}\" in atlas {atlas}");
        }
    }
}
