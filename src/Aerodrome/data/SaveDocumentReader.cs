/*
 * Turns the parsed JSON root into field values of the GameData it is given. Read walks the root's
 * members, and ReadMember picks the field by key and passes the value through a converter such as
 * Int or Date, which checks the JSON kind before taking it. Array keys go through ReadList, which
 * calls Plane, Box, Player or a plain converter for each item. Fields are assigned as the walk
 * goes, so an exception leaves the target half filled; SaveFileOpener therefore passes a clone and
 * drops it on failure. The keys must match those SaveDocumentWriter writes.
 */
using System.Text.Json;

namespace Aerodrome.Data;

/// <summary>
/// Reads a save document into a player record, member by member in document order. Every value must have its
/// key's type; anything else throws <see cref="SaveFormatException"/>, and since the reader works on a copy
/// (see <see cref="GameData.CloneForLoading"/>) a refused document leaves the real record untouched.
/// Keys the format does not know are ignored; absent keys leave their fields as they are.
/// </summary>
public static class SaveDocumentReader
{
    public static void Read(JsonElement root, GameData data)
    {
        // EnumerateObject throws InvalidOperationException on an array, a number or null, so this
        // check turns such a root into the format's own exception.
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new SaveFormatException("the document is not an object");
        }

        // Duplicate keys are enumerated too, and a later one overwrites the earlier:
        // {"diamond":5,"diamond":9} ends with 9.
        foreach (JsonProperty member in root.EnumerateObject())
        {
            ReadMember(member.Name, member.Value, data);
        }
    }

    /// <summary>
    /// Matching is by exact, case-sensitive key, and several keys differ from their field ("guid"
    /// fills m_guide). Changing a key here makes existing saves fall through to the default case,
    /// and the field then keeps its old value.
    /// </summary>
    private static void ReadMember(string key, JsonElement value, GameData data)
    {
        switch (key)
        {
            case "ranking": data.m_ranking = Int(key, value); break;
            case "dayMergePlaneCount": data.m_dayMergePlaneCount = Int(key, value); break;
            case "adsRewardCount": data.m_adsRewardCount = Int(key, value); break;
            case "dayRewardCount": data.m_dayRewardCount = Int(key, value); break;
            case "rating": data.m_rating = Int(key, value); break;
            case "last_login_time": data.m_last_login_time = Date(key, value); break;
            case "slots_ads_count": data.m_slots_ads_count = Int(key, value); break;
            case "guidDayReward": data.m_guideDayReward = Int(key, value); break;
            case "guid_speed": data.m_guideSpeed = Int(key, value); break;
            case "guid_ufo": data.m_guideUfo = Int(key, value); break;
            case "guid_slots": data.m_guideSlots = Int(key, value); break;
            case "guid": data.m_guide = Int(key, value); break;
            case "username": data.m_userName = NullableText(key, value); break;
            case "gold_number": data.m_gold.m_number = Double(key, value); break;
            case "gold_units": data.m_gold.m_units = Int(key, value); break;
            case "allgold_number": data.m_allgold.m_number = Double(key, value); break;
            case "allgold_units": data.m_allgold.m_units = Int(key, value); break;
            case "diamond": data.m_diamond = Int(key, value); break;
            case "userLevel": data.m_userLevel = Int(key, value); break;
            case "userLevelExp": data.m_userLevelExp = Int(key, value); break;
            case "planeMaxLevel": data.m_planeMaxLevel = Int(key, value); break;
            case "goldUpLevel": data.m_goldUpLevel = Int(key, value); break;
            case "discountLevel": data.m_discountLevel = Int(key, value); break;
            case "goldUpTime": data.m_goldUpTime = Float(key, value); break;
            case "planeSpeedUpTime": data.m_planeSpeedUpTime = Float(key, value); break;
            case "offline_time": data.m_offline_time = Long(key, value); break;
            case "language": data.m_current_language = (Config.SystemLanguage)Int(key, value); break;
            case "home_ad_num": data.m_show_homead_num = Int(key, value); break;
            case "last_home_ad_time": data.m_last_show_homead_time = Date(key, value); break;
            case "last_slots_click_time": data.m_last_slots_click_time = Date(key, value); break;
            // Flags are stored as numbers: 0 is off and any other integer is on, while JSON true
            // or false is refused by Int.
            case "audio_open": data.m_audio_open = Int(key, value) != 0; break;
            case "sound_open": data.m_sound_open = Int(key, value) != 0; break;
            // The list replaces the field's list rather than adding to it, and only once all items
            // have been read.
            case "planeList": data.m_planeList = ReadList(key, value, Plane); break;
            case "boxList": data.m_boxList = ReadList(key, value, Box); break;
            case "buyPlaneList": data.m_buyPlaneList = ReadList(key, value, Int); break;
            case "dayRewardList": data.m_dayRewardList = ReadList(key, value, Int); break;
            case "getPlaneCount": data.m_getPlaneCount = ReadList(key, value, Int); break;
            case "dayMissionList": data.m_dayMissionList = ReadList(key, value, Text); break;
            case "missionAchievementList": data.m_missionAchievementList = ReadList(key, value, Text); break;
            case "PlayerInfoList": data.m_playerInfoList = ReadList(key, value, Player); break;
            case "latest_day": data.m_latest_day = Date(key, value); break;
            // Keys without a case above are offered to the statistics, whose members lie in the
            // same root object. A statistics key must therefore not equal one of the keys above,
            // or it would never arrive there.
            default: StatisticsDocument.ReadMember(key, value, data.m_statistics); break;
        }
    }

    /// <summary>
    /// Items carry the list's key, so an error reads "planeList.level is not a 32-bit integer"
    /// without telling which plane it was.
    /// </summary>
    private static SavePlane Plane(string key, JsonElement value)
    {
        RequireObject(key, value);
        // Four members are required, but flytime may be absent and then counts as 0; if present it
        // must still be a number.
        return new SavePlane
        {
            m_level = Int(key + ".level", Required(key, value, "level")),
            m_airportId = Int(key + ".airportId", Required(key, value, "airportId")),
            m_state = Int(key + ".state", Required(key, value, "state")),
            m_flydis = Float(key + ".flydis", Required(key, value, "flydis")),
            m_flytime = value.TryGetProperty("flytime", out JsonElement flytime) ? Float(key + ".flytime", flytime) : 0f,
        };
    }

    /// <summary>
    /// Only presence and type are checked here, not range: a boxLevel of 9 is read as it stands.
    /// </summary>
    private static SaveBox Box(string key, JsonElement value)
    {
        RequireObject(key, value);
        return new SaveBox
        {
            m_level = Int(key + ".level", Required(key, value, "level")),
            m_airportId = Int(key + ".airportId", Required(key, value, "airportId")),
            m_state = Int(key + ".state", Required(key, value, "state")),
            m_boxLevel = Int(key + ".boxLevel", Required(key, value, "boxLevel")),
        };
    }

    /// <summary>
    /// The amount is split over two members, "number" and "units", and both must be there to build
    /// it.
    /// </summary>
    private static PlayerInfo Player(string key, JsonElement value)
    {
        RequireObject(key, value);
        return new PlayerInfo
        {
            m_name = Text(key + ".name", Required(key, value, "name")),
            m_number = new BigNumber(Double(key + ".number", Required(key, value, "number")), Int(key + ".units", Required(key, value, "units"))),
        };
    }

    /// <summary>
    /// An empty array gives an empty list, whereas JSON null is refused. The first bad item throws,
    /// so no partly read list is returned.
    /// </summary>
    private static List<T> ReadList<T>(string key, JsonElement value, Func<string, JsonElement, T> readItem)
    {
        if (value.ValueKind != JsonValueKind.Array)
        {
            throw Wrong(key, "an array");
        }

        var list = new List<T>(value.GetArrayLength());
        foreach (JsonElement item in value.EnumerateArray())
        {
            list.Add(readItem(key, item));
        }

        return list;
    }

    private static void RequireObject(string key, JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Object)
        {
            throw Wrong(key, "an object");
        }
    }

    /// <summary>
    /// Call RequireObject first, since TryGetProperty throws InvalidOperationException on anything
    /// but an object.
    /// </summary>
    private static JsonElement Required(string key, JsonElement value, string member) =>
        value.TryGetProperty(member, out JsonElement found)
            ? found
            : throw new SaveFormatException(key + " lacks \"" + member + "\"");

    /// <summary>
    /// The kind is tested first because TryGetInt32 throws on a non-number. It returns false for
    /// 1.5 or 2147483648, so fractions and overflow are refused rather than rounded or wrapped.
    /// </summary>
    internal static int Int(string key, JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int result) ? result : throw Wrong(key, "a 32-bit integer");

    internal static long Long(string key, JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out long result) ? result : throw Wrong(key, "a 64-bit integer");

    /// <summary>
    /// A literal too large for a double, such as 1e999, can parse as infinity, which IsFinite
    /// refuses.
    /// </summary>
    internal static double Double(string key, JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out double result) && double.IsFinite(result)
            ? result
            : throw Wrong(key, "a number");

    /// <summary>
    /// The writer widens floats to double, so narrowing a written value gives back the same float.
    /// </summary>
    private static float Float(string key, JsonElement value)
    {
        double result = Double(key, value);
        return (float)result;
    }

    internal static string Text(string key, JsonElement value) =>
        value.ValueKind == JsonValueKind.String ? value.GetString()! : throw Wrong(key, "a text");

    /// <summary>
    /// A null string is written as JSON null, so null must be readable here; the other texts go
    /// through Text, which refuses it.
    /// </summary>
    private static string? NullableText(string key, JsonElement value) =>
        value.ValueKind == JsonValueKind.Null ? null : Text(key, value);

    /// <summary>
    /// Takes only SaveDateText's exact form, so a time without its seven fraction digits is
    /// refused.
    /// </summary>
    internal static DateTime Date(string key, JsonElement value) =>
        SaveDateText.TryRead(Text(key, value), out DateTime result) ? result : throw Wrong(key, "a date and time");

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can use it in a throw
    /// expression inside a conditional.
    /// </summary>
    internal static SaveFormatException Wrong(string key, string expected) => new(key + " is not " + expected);
}
