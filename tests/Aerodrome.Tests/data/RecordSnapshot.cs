/*
 * Flattens a GameData into name=value lines, with lists joined by commas, so that tests can
 * compare a saved and a loaded record with one string equality and a mismatch shows which field
 * differs. Of appends the fields in a fixed order through its local helpers Add and Join, then
 * does the same for the nested statistics. A field without a line here can differ unnoticed, so a
 * new record field needs a new line.
 */
using System.Text;
using Aerodrome.Data;

namespace Aerodrome.Tests.Data;

/// <summary>Every field of a player record as one text, so two records compare field by field in one assertion.</summary>
internal static class RecordSnapshot
{
    /// <summary>
    /// Numbers inside interpolated strings are formatted with the current culture, so compare only
    /// snapshots taken under the same one.
    /// </summary>
    public static string Of(GameData d)
    {
        var text = new StringBuilder();
        // Appending a null object adds no text, so null and an empty string look alike here unless
        // the caller tells them apart.
        void Add(string name, object? value) => text.Append(name).Append('=').Append(value).Append('\n');
        string Join<T>(IEnumerable<T> items) => string.Join(",", items);

        Add("keys", Convert.ToHexString(d.m_keys));
        // The R format round-trips a double, so even a difference in the last bit shows: 0.1 + 0.2
        // prints as 0.30000000000000004, not 0.3.
        Add("gold", $"{d.m_gold.m_number:R}/{d.m_gold.m_units}");
        Add("allgold", $"{d.m_allgold.m_number:R}/{d.m_allgold.m_units}");
        Add("diamond", d.m_diamond);
        // Items are joined in list order, so two records with the same planes in a different order
        // do not match.
        Add("planes", Join(d.m_planeList.Select(p => $"{p.m_level}:{p.m_airportId}:{p.m_state}:{p.m_flydis:R}:{p.m_flytime:R}")));
        Add("boxes", Join(d.m_boxList.Select(b => $"{b.m_boxLevel}:{b.m_level}:{b.m_airportId}:{b.m_state}")));
        Add("buy", Join(d.m_buyPlaneList));
        Add("rating", d.m_rating);
        Add("userLevel", d.m_userLevel);
        Add("planeMaxLevel", d.m_planeMaxLevel);
        Add("exp", d.m_userLevelExp);
        Add("goldUpLevel", d.m_goldUpLevel);
        Add("discountLevel", d.m_discountLevel);
        Add("goldUpTime", d.m_goldUpTime.ToString("R"));
        Add("speedUpTime", d.m_planeSpeedUpTime.ToString("R"));
        Add("guid", d.m_guide);
        // A marker for null keeps a missing name distinct from an empty one.
        Add("name", d.m_userName ?? "<null>");
        Add("audio", d.m_audio_open);
        Add("sound", d.m_sound_open);
        Add("guides", $"{d.m_guideSpeed},{d.m_guideUfo},{d.m_guideSlots},{d.m_guideDayReward}");
        Add("offline", d.m_offline_time);
        Add("language", (int)d.m_current_language);
        Add("homeAd", d.m_show_homead_num);
        // Ticks count 100-nanosecond steps, whereas the default text of a date drops fractions of
        // a second and would hide such a loss.
        Add("homeAdTime", d.m_last_show_homead_time.Ticks);
        Add("slotsTime", d.m_last_slots_click_time.Ticks);
        Add("slotsCount", d.m_slots_ads_count);
        Add("dayRewardCount", d.m_dayRewardCount);
        Add("login", d.m_last_login_time.Ticks);
        Add("dayRewards", Join(d.m_dayRewardList));
        Add("dayMissions", Join(d.m_dayMissionList));
        Add("achievements", Join(d.m_missionAchievementList));
        Add("planeCount", Join(d.m_getPlaneCount));
        Add("merges", d.m_dayMergePlaneCount);
        Add("ads", d.m_adsRewardCount);
        Add("players", Join(d.m_playerInfoList.Select(p => $"{p.m_name}:{p.m_number.m_number:R}:{p.m_number.m_units}")));
        Add("ranking", d.m_ranking);
        PlayerStatistics st = d.m_statistics;
        Add("goldAway", $"{st.m_goldAway.m_number:R}/{st.m_goldAway.m_units}");
        Add("bought", $"{st.m_planesBoughtGold},{st.m_planesBoughtDiamond},{st.m_planesBoughtVideo}");
        Add("statMerges", st.m_merges);
        Add("maxLevelTime", st.m_maxLevelTime.Ticks);
        Add("laps", st.m_laps);
        Add("boxesOpened", st.m_boxesOpened);
        Add("videos", st.m_videosWatched);
        Add("diamondsEarnedSpent", $"{st.m_diamondsEarned},{st.m_diamondsSpent}");
        Add("playSeconds", st.m_playSeconds.ToString("R"));
        Add("days", $"{st.m_daysPlayed}@{st.m_lastPlayDay.Ticks}");
        Add("firstStart", st.m_firstStart.Ticks);
        Add("chart", Join(st.m_history.Samples.Select(s => $"{s.Minute}:{s.IncomeLog10:R}:{s.TotalLog10:R}")));
        return text.ToString();
    }
}
