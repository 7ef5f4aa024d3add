/*
 * Serialises a GameData into the bytes that SaveDocumentReader can read back. The public Write
 * sets up the buffer and the JSON writer, and the private one emits the scalar fields, then the
 * lists, then the latest day and the statistics, all in one root object. Most lists are left out
 * when empty, which the reader treats as "leave the field alone". A new field needs a line here
 * and a case with the same key and type in the reader.
 */
using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Aerodrome.Data;

/// <summary>Writes the player record as the compact JSON save document, keys in their fixed order, as UTF-8.</summary>
public static class SaveDocumentWriter
{
    public static byte[] Write(GameData data)
    {
        var buffer = new ArrayBufferWriter<byte>(4096);
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = false, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            Write(json, data);
        }

        // The copy is trimmed to the bytes written; 4096 is only the starting capacity, and the
        // buffer grows when needed.
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// WriteNumber throws ArgumentException for NaN or infinity, so the amounts and timers must be
    /// finite or no document is produced.
    /// </summary>
    private static void Write(Utf8JsonWriter json, GameData data)
    {
        json.WriteStartObject();
        json.WriteNumber("ranking", data.m_ranking);
        json.WriteNumber("dayMergePlaneCount", data.m_dayMergePlaneCount);
        json.WriteNumber("adsRewardCount", data.m_adsRewardCount);
        json.WriteNumber("dayRewardCount", data.m_dayRewardCount);
        json.WriteNumber("rating", data.m_rating);
        json.WriteString("last_login_time", SaveDateText.Write(data.m_last_login_time));
        json.WriteNumber("slots_ads_count", data.m_slots_ads_count);
        json.WriteNumber("guidDayReward", data.m_guideDayReward);
        json.WriteNumber("guid_speed", data.m_guideSpeed);
        json.WriteNumber("guid_ufo", data.m_guideUfo);
        json.WriteNumber("guid_slots", data.m_guideSlots);
        json.WriteNumber("guid", data.m_guide);
        // A null name is written as JSON null, which the reader accepts for this key.
        json.WriteString("username", data.m_userName);
        json.WriteNumber("gold_number", data.m_gold.m_number);
        json.WriteNumber("gold_units", data.m_gold.m_units);
        json.WriteNumber("allgold_number", data.m_allgold.m_number);
        json.WriteNumber("allgold_units", data.m_allgold.m_units);
        json.WriteNumber("diamond", data.m_diamond);
        json.WriteNumber("userLevel", data.m_userLevel);
        json.WriteNumber("userLevelExp", data.m_userLevelExp);
        json.WriteNumber("planeMaxLevel", data.m_planeMaxLevel);
        json.WriteNumber("goldUpLevel", data.m_goldUpLevel);
        json.WriteNumber("discountLevel", data.m_discountLevel);
        // The cast selects the double overload, so 0.1f is written as 0.10000000149011612, and the
        // reader's cast to float restores 0.1f exactly.
        json.WriteNumber("goldUpTime", (double)data.m_goldUpTime);
        json.WriteNumber("planeSpeedUpTime", (double)data.m_planeSpeedUpTime);
        json.WriteNumber("offline_time", data.m_offline_time);
        json.WriteNumber("language", (int)data.m_current_language);
        json.WriteNumber("home_ad_num", data.m_show_homead_num);
        json.WriteString("last_home_ad_time", SaveDateText.Write(data.m_last_show_homead_time));
        json.WriteString("last_slots_click_time", SaveDateText.Write(data.m_last_slots_click_time));
        // Written as 1 or 0 because the reader expects an integer for these keys, not a JSON
        // boolean.
        json.WriteNumber("audio_open", data.m_audio_open ? 1 : 0);
        json.WriteNumber("sound_open", data.m_sound_open ? 1 : 0);

        // With no planes the key is omitted, and on reading the target record keeps the list it
        // already has.
        if (data.m_planeList.Count > 0)
        {
            json.WriteStartArray("planeList");
            foreach (SavePlane plane in data.m_planeList)
            {
                // The reader requires level, airportId, state and flydis in each plane, so
                // dropping one of them would make the whole document unreadable.
                json.WriteStartObject();
                json.WriteNumber("level", plane.m_level);
                json.WriteNumber("airportId", plane.m_airportId);
                json.WriteNumber("state", plane.m_state);
                json.WriteNumber("flydis", (double)plane.m_flydis);
                json.WriteNumber("flytime", (double)plane.m_flytime);
                json.WriteEndObject();
            }

            json.WriteEndArray();
        }

        if (data.m_boxList.Count > 0)
        {
            json.WriteStartArray("boxList");
            foreach (SaveBox box in data.m_boxList)
            {
                json.WriteStartObject();
                json.WriteNumber("level", box.m_level);
                json.WriteNumber("airportId", box.m_airportId);
                json.WriteNumber("state", box.m_state);
                json.WriteNumber("boxLevel", box.m_boxLevel);
                json.WriteEndObject();
            }

            json.WriteEndArray();
        }

        // Written even when empty, as [], so that reading it sets an empty list instead of leaving
        // the target's list in place.
        WriteInts(json, "buyPlaneList", data.m_buyPlaneList);
        if (data.m_dayRewardList.Count > 0)
        {
            WriteInts(json, "dayRewardList", data.m_dayRewardList);
        }

        if (data.m_getPlaneCount.Count > 0)
        {
            WriteInts(json, "getPlaneCount", data.m_getPlaneCount);
        }

        if (data.m_dayMissionList.Count > 0)
        {
            WriteStrings(json, "dayMissionList", data.m_dayMissionList);
        }

        if (data.m_missionAchievementList.Count > 0)
        {
            WriteStrings(json, "missionAchievementList", data.m_missionAchievementList);
        }

        if (data.m_playerInfoList.Count > 0)
        {
            // This key starts with a capital, and the reader matches it by exact case.
            json.WriteStartArray("PlayerInfoList");
            foreach (PlayerInfo player in data.m_playerInfoList)
            {
                json.WriteStartObject();
                json.WriteString("name", player.m_name);
                json.WriteNumber("number", player.m_number.m_number);
                json.WriteNumber("units", player.m_number.m_units);
                json.WriteEndObject();
            }

            json.WriteEndArray();
        }

        // Not one of the original keys: written last, so older builds (which ignore unknown keys) still read the file.
        json.WriteString("latest_day", SaveDateText.Write(data.m_latest_day));
        // The statistics add their members to the root object, which must still be open, so this
        // call has to come before WriteEndObject. The reader hands them back through its default
        // case.
        StatisticsDocument.Write(json, data.m_statistics);
        json.WriteEndObject();
    }

    /// <summary>
    /// Writes the key with its array, so it must be called inside an open object; an empty list
    /// gives [].
    /// </summary>
    private static void WriteInts(Utf8JsonWriter json, string key, List<int> values)
    {
        json.WriteStartArray(key);
        foreach (int value in values)
        {
            json.WriteNumberValue(value);
        }

        json.WriteEndArray();
    }

    /// <summary>
    /// Entries must not be null: WriteStringValue would write JSON null, which the reader's Text
    /// refuses, and with it the document.
    /// </summary>
    private static void WriteStrings(Utf8JsonWriter json, string key, List<string> values)
    {
        json.WriteStartArray(key);
        foreach (string value in values)
        {
            json.WriteStringValue(value);
        }

        json.WriteEndArray();
    }
}
