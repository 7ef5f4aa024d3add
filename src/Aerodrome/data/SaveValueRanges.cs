/*
 * Corrects a loaded GameData in place, one field after another, and logs each value it has to
 * change. Apply is the entry: it walks the player's fields, the lists and the rivals, then hands
 * the counters to ApplyToStatistics. The Within overloads pull a number to the nearest bound,
 * Amount resets a bad amount to zero, and NotAfter caps a time. Upper bounds come from SaveLimits
 * where a table or rule sets them. SaveTransfer runs the same code on a copy and refuses an import
 * whose written document differs afterwards, so a new correction here also narrows what can be
 * imported.
 */
using System.Globalization;
using Aerodrome.App;
using Aerodrome.Contracts;

namespace Aerodrome.Data;

/// <summary>
/// Brings every value of a loaded record into the range the game can work with: levels within the tables,
/// counts within what prices can take, amounts and timers finite and not negative, times not in the future.
/// A save edited by hand or written by a faulty build then still starts, and each correction is logged.
/// </summary>
public static class SaveValueRanges
{
    /// <summary>Most unit index an amount may carry; far beyond any amount the game can reach.</summary>
    public const int MaxUnits = 100_000;

    /// <summary>
    /// Both times must describe the same moment, since offline_time is compared in milliseconds and
    /// the other times as DateTime. A second run with the same arguments finds nothing left to
    /// change.
    /// </summary>
    public static void Apply(GameData data, SaveLimits limits, DateTime now, long nowMilliseconds)
    {
        data.m_userLevel = Within("userLevel", data.m_userLevel, 1, limits.UserLevels);
        data.m_planeMaxLevel = Within("planeMaxLevel", data.m_planeMaxLevel, 1, limits.PlaneLevels);
        // With int.MaxValue as the upper bound only a negative value is corrected; it becomes 0.
        data.m_userLevelExp = Within("userLevelExp", data.m_userLevelExp, 0, int.MaxValue);
        data.m_goldUpLevel = Within("goldUpLevel", data.m_goldUpLevel, 0, limits.GoldUpLevels);
        data.m_discountLevel = Within("discountLevel", data.m_discountLevel, 0, limits.DiscountLevels);
        data.m_diamond = Within("diamond", data.m_diamond, 0, int.MaxValue);
        data.m_goldUpTime = Within("goldUpTime", data.m_goldUpTime, float.MaxValue);
        data.m_planeSpeedUpTime = Within("planeSpeedUpTime", data.m_planeSpeedUpTime, limits.SpeedUpSecondsMax);
        // Days count from 0, so the highest is one below the cycle length: a cycle of 7 days
        // allows 0 to 6.
        data.m_dayRewardCount = Within("dayRewardCount", data.m_dayRewardCount, 0, limits.DayRewardDays - 1);
        data.m_slots_ads_count = Within("slots_ads_count", data.m_slots_ads_count, 0, SaveLimits.SlotsAdsCount);
        data.m_ranking = Within("ranking", data.m_ranking, 0, int.MaxValue);
        data.m_rating = Within("rating", data.m_rating, 0, int.MaxValue);
        data.m_guide = Within("guid", data.m_guide, 0, int.MaxValue);
        data.m_guideSpeed = Within("guid_speed", data.m_guideSpeed, 0, int.MaxValue);
        data.m_guideUfo = Within("guid_ufo", data.m_guideUfo, 0, int.MaxValue);
        data.m_guideSlots = Within("guid_slots", data.m_guideSlots, 0, int.MaxValue);
        data.m_guideDayReward = Within("guidDayReward", data.m_guideDayReward, 0, int.MaxValue);
        data.m_dayMergePlaneCount = Within("dayMergePlaneCount", data.m_dayMergePlaneCount, 0, int.MaxValue);
        data.m_adsRewardCount = Within("adsRewardCount", data.m_adsRewardCount, 0, int.MaxValue);
        // Amount returns nothing and changes the object it is given, which relies on BigNumber
        // being a reference type.
        Amount("gold", data.m_gold);
        Amount("allgold", data.m_allgold);

        // Only a time ahead of the clock is pulled back; otherwise the time away, counted from it,
        // would be negative.
        if (data.m_offline_time > nowMilliseconds)
        {
            Corrected("offline_time", data.m_offline_time.ToString(CultureInfo.InvariantCulture), "now");
            data.m_offline_time = nowMilliseconds;
        }

        data.m_last_login_time = NotAfter("last_login_time", data.m_last_login_time, now);
        // Unlike the other times this one may lie ahead of now, by up to SlotsRefillMax. With a
        // maximum of one hour at 12:00, 12:40 stays and 15:00 becomes 13:00.
        data.m_last_slots_click_time = NotAfter("last_slots_click_time", data.m_last_slots_click_time, now + limits.SlotsRefillMax);

        // Each index has its own ceiling from MostPurchases. The list is not lengthened here;
        // SaveTransfer pads it before calling.
        for (int i = 0; i < data.m_buyPlaneList.Count; i++)
        {
            data.m_buyPlaneList[i] = Within("buyPlaneList[" + i + "]", data.m_buyPlaneList[i], 0, limits.MostPurchases(i));
        }

        for (int i = 0; i < data.m_getPlaneCount.Count; i++)
        {
            data.m_getPlaneCount[i] = Within("getPlaneCount[" + i + "]", data.m_getPlaneCount[i], 0, int.MaxValue);
        }

        // A short list is filled with zeros without a log entry, while a longer one keeps its
        // extra entries.
        while (data.m_getPlaneCount.Count < GameDataFile.PlaneCountSlots)
        {
            data.m_getPlaneCount.Add(0);
        }

        // Bad days are removed, not clamped, because clamping would turn them into a different,
        // valid day. Duplicates of a valid day stay.
        int removed = data.m_dayRewardList.RemoveAll(day => day < 0 || day >= limits.DayRewardDays);
        if (removed > 0)
        {
            GameLog.Error("save value dayRewardList held " + removed + " days outside the cycle; they are dropped");
        }

        // Slot number and state are left as they are; SaveTransfer checks for planes sharing a
        // slot before it calls Apply.
        foreach (SavePlane plane in data.m_planeList)
        {
            plane.m_level = Within("planeList.level", plane.m_level, 1, limits.PlaneLevels);
            plane.m_flydis = Within("planeList.flydis", plane.m_flydis, float.MaxValue);
            plane.m_flytime = Within("planeList.flytime", plane.m_flytime, float.MaxValue);
        }

        foreach (SaveBox box in data.m_boxList)
        {
            box.m_level = Within("boxList.level", box.m_level, 1, limits.PlaneLevels);
            box.m_boxLevel = Within("boxList.boxLevel", box.m_boxLevel, 1, SaveLimits.BoxLevels);
        }

        foreach (PlayerInfo rival in data.m_playerInfoList)
        {
            Amount("PlayerInfoList.number", rival.m_number);
        }

        ApplyToStatistics(data.m_statistics, now);
    }

    private static void ApplyToStatistics(PlayerStatistics stats, DateTime now)
    {
        Amount("stats_gold_away", stats.m_goldAway);
        stats.m_planesBoughtGold = Within("stats_bought_gold", stats.m_planesBoughtGold, 0, int.MaxValue);
        stats.m_planesBoughtDiamond = Within("stats_bought_diamond", stats.m_planesBoughtDiamond, 0, int.MaxValue);
        stats.m_planesBoughtVideo = Within("stats_bought_video", stats.m_planesBoughtVideo, 0, int.MaxValue);
        stats.m_merges = Within("stats_merges", stats.m_merges, 0, int.MaxValue);
        // The long bound selects the long overload, so large lap counts are not squeezed into int.
        stats.m_laps = Within("stats_laps", stats.m_laps, 0, long.MaxValue);
        stats.m_boxesOpened = Within("stats_boxes_opened", stats.m_boxesOpened, 0, int.MaxValue);
        stats.m_videosWatched = Within("stats_videos", stats.m_videosWatched, 0, int.MaxValue);
        stats.m_diamondsEarned = Within("stats_diamonds_earned", stats.m_diamondsEarned, 0, long.MaxValue);
        stats.m_diamondsSpent = Within("stats_diamonds_spent", stats.m_diamondsSpent, 0, long.MaxValue);
        stats.m_daysPlayed = Within("stats_days_played", stats.m_daysPlayed, 0, int.MaxValue);
        // Within has no double overload, so the test stands here. IsFinite is needed because NaN <
        // 0 is false and NaN would pass the second test alone.
        if (!double.IsFinite(stats.m_playSeconds) || stats.m_playSeconds < 0)
        {
            Corrected("stats_play_seconds", stats.m_playSeconds.ToString("R", CultureInfo.InvariantCulture), "0");
            stats.m_playSeconds = 0;
        }

        stats.m_maxLevelTime = NotAfter("stats_max_level_time", stats.m_maxLevelTime, now);
        stats.m_lastPlayDay = NotAfter("stats_last_play_day", stats.m_lastPlayDay, now);
        stats.m_firstStart = NotAfter("stats_first_start", stats.m_firstStart, now);
    }

    private static long Within(string key, long value, long lowest, long highest)
    {
        // Math.Clamp throws when lowest exceeds highest, so callers must pass ordered bounds.
        long kept = Math.Clamp(value, lowest, highest);
        if (kept != value)
        {
            Corrected(key, value.ToString(CultureInfo.InvariantCulture), kept.ToString(CultureInfo.InvariantCulture));
        }

        return kept;
    }

    private static int Within(string key, int value, int lowest, int highest)
    {
        // Math.Max keeps the bounds ordered when a limit is smaller than the lowest value. With
        // DayRewardDays 0 the highest would be -1 and Math.Clamp would throw; here the range
        // becomes 0 to 0.
        int kept = Math.Clamp(value, lowest, Math.Max(lowest, highest));
        if (kept != value)
        {
            Corrected(key, value.ToString(CultureInfo.InvariantCulture), kept.ToString(CultureInfo.InvariantCulture));
        }

        return kept;
    }

    /// <summary>A timer or lap value: finite, from 0 to <paramref name="highest"/>.</summary>
    private static float Within(string key, float value, float highest)
    {
        // Math.Clamp hands NaN back unchanged, so finiteness is tested first. Infinity also
        // becomes 0, not the highest value: with a highest of 300, 500 gives 300 but infinity
        // gives 0.
        float kept = float.IsFinite(value) ? Math.Clamp(value, 0f, highest) : 0f;
        if (kept != value)
        {
            Corrected(key, value.ToString("R", CultureInfo.InvariantCulture), kept.ToString("R", CultureInfo.InvariantCulture));
        }

        return kept;
    }

    private static void Amount(string key, BigNumber amount)
    {
        // The number and its unit index form one amount, so a fault in either resets both. A unit
        // index of exactly MaxUnits is kept; 100001 sets the whole amount to 0.
        if (!double.IsFinite(amount.m_number) || amount.m_number < 0 || amount.m_units < 0 || amount.m_units > MaxUnits)
        {
            Corrected(key, amount.m_number.ToString("R", CultureInfo.InvariantCulture) + " units " + amount.m_units, "0");
            amount.m_number = 0;
            amount.m_units = 0;
        }
    }

    private static DateTime NotAfter(string key, DateTime value, DateTime latest)
    {
        // A time equal to the latest is kept and not logged.
        if (value <= latest)
        {
            return value;
        }

        Corrected(key, SaveDateText.Write(value), SaveDateText.Write(latest));
        return latest;
    }

    /// <summary>
    /// Only logs; the caller stores the kept value itself.
    /// </summary>
    private static void Corrected(string key, string value, string kept) =>
        GameLog.Error("save value " + key + " " + value + " is out of range; " + kept + " is used");
}
