/*
 * Maps PlayerStatistics to and from flat members of the save document. Write emits the members in
 * a fixed order into an object the caller has open, and ReadMember takes one member at a time and
 * sets the matching field. The key strings in the two methods must agree, or a counter is written
 * but not read back. Ranges are not checked here; SaveValueRanges does that on the filled record.
 */
using System.Text.Json;

namespace Aerodrome.Data;

/// <summary>
/// The statistics counters in the save document: their own keys, written after every other key, so the
/// document's older keys and their order stay as they were; a save without them leaves the counters at zero.
/// </summary>
internal static class StatisticsDocument
{
    /// <summary>
    /// The same counters must give the same bytes each time, because SaveTransfer compares two
    /// written documents to find corrected values.
    /// </summary>
    public static void Write(Utf8JsonWriter json, PlayerStatistics stats)
    {
        // An amount takes two members, number and unit index, which are read back separately.
        json.WriteNumber("stats_gold_away_number", stats.m_goldAway.m_number);
        json.WriteNumber("stats_gold_away_units", stats.m_goldAway.m_units);
        json.WriteNumber("stats_bought_gold", stats.m_planesBoughtGold);
        json.WriteNumber("stats_bought_diamond", stats.m_planesBoughtDiamond);
        json.WriteNumber("stats_bought_video", stats.m_planesBoughtVideo);
        json.WriteNumber("stats_merges", stats.m_merges);
        json.WriteString("stats_max_level_time", SaveDateText.Write(stats.m_maxLevelTime));
        json.WriteNumber("stats_laps", stats.m_laps);
        json.WriteNumber("stats_boxes_opened", stats.m_boxesOpened);
        json.WriteNumber("stats_videos", stats.m_videosWatched);
        json.WriteNumber("stats_diamonds_earned", stats.m_diamondsEarned);
        json.WriteNumber("stats_diamonds_spent", stats.m_diamondsSpent);
        // Utf8JsonWriter throws on NaN and infinity, so the seconds must be finite by the time
        // they are written.
        json.WriteNumber("stats_play_seconds", stats.m_playSeconds);
        json.WriteNumber("stats_days_played", stats.m_daysPlayed);
        json.WriteString("stats_last_play_day", SaveDateText.Write(stats.m_lastPlayDay));
        json.WriteString("stats_first_start", SaveDateText.Write(stats.m_firstStart));
        // The whole chart history travels as one string, in the form TryDecode accepts.
        json.WriteString("stats_chart", stats.m_history.Encode());
    }

    /// <summary>Reads one member when it is a statistics key; other keys are not the statistics' business.</summary>
    public static void ReadMember(string key, JsonElement value, PlayerStatistics stats)
    {
        // There is no default case, so an unknown key is ignored, and a field whose key is absent
        // keeps the value it had. If a key is passed twice, the later number or date wins.
        switch (key)
        {
            case "stats_gold_away_number": stats.m_goldAway.m_number = SaveDocumentReader.Double(key, value); break;
            case "stats_gold_away_units": stats.m_goldAway.m_units = SaveDocumentReader.Int(key, value); break;
            case "stats_bought_gold": stats.m_planesBoughtGold = SaveDocumentReader.Int(key, value); break;
            case "stats_bought_diamond": stats.m_planesBoughtDiamond = SaveDocumentReader.Int(key, value); break;
            case "stats_bought_video": stats.m_planesBoughtVideo = SaveDocumentReader.Int(key, value); break;
            case "stats_merges": stats.m_merges = SaveDocumentReader.Int(key, value); break;
            case "stats_max_level_time": stats.m_maxLevelTime = SaveDocumentReader.Date(key, value); break;
            // The reader method follows the field's type: laps and diamond totals are long, the
            // other counts int.
            case "stats_laps": stats.m_laps = SaveDocumentReader.Long(key, value); break;
            case "stats_boxes_opened": stats.m_boxesOpened = SaveDocumentReader.Int(key, value); break;
            case "stats_videos": stats.m_videosWatched = SaveDocumentReader.Int(key, value); break;
            case "stats_diamonds_earned": stats.m_diamondsEarned = SaveDocumentReader.Long(key, value); break;
            case "stats_diamonds_spent": stats.m_diamondsSpent = SaveDocumentReader.Long(key, value); break;
            case "stats_play_seconds": stats.m_playSeconds = SaveDocumentReader.Double(key, value); break;
            case "stats_days_played": stats.m_daysPlayed = SaveDocumentReader.Int(key, value); break;
            case "stats_last_play_day": stats.m_lastPlayDay = SaveDocumentReader.Date(key, value); break;
            case "stats_first_start": stats.m_firstStart = SaveDocumentReader.Date(key, value); break;
            case "stats_chart":
                // A chart that does not decode stops the read with an exception instead of leaving
                // the history empty, so the caller learns that the document is malformed.
                if (!stats.m_history.TryDecode(SaveDocumentReader.Text(key, value)))
                {
                    throw SaveDocumentReader.Wrong(key, "whole chart samples in time order");
                }

                break;
        }
    }
}
