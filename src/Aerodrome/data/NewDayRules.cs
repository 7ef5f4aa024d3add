using Aerodrome.Contracts;

namespace Aerodrome.Data;

/// <summary>What a new calendar day does to the player record: the daily-reward cycle and the daily counters.</summary>
public static class NewDayRules
{
    /// <summary>
    /// The daily counters after time away, counted from the latest date the game has seen: the next reward day
    /// after exactly one day (wrapping after the last), a new cycle after a missed day, and fresh daily counts on
    /// every new day. A date at or before the latest one seen (a clock set back) changes nothing, so moving the
    /// clock back and forward again gives no extra day and no second set of missions.
    /// </summary>
    public static void NewDayCheck(GameData data, DateTime today, int dayRewardDays)
    {
        DateTime seen = Max(data.m_latest_day.Date, data.m_last_login_time.Date);
        int days = (today.Date - seen).Days;
        if (days < 0)
        {
            GameLog.Info("the clock's date is before the latest date seen (" + SaveDateText.Write(seen) + "): no new day");
        }

        if (days == 1)
        {
            data.m_dayRewardCount++;
            if (data.m_dayRewardCount >= dayRewardDays)
            {
                data.m_dayRewardCount = 0;
                data.m_dayRewardList.Clear();
            }
        }
        else if (days >= 2)
        {
            data.m_dayRewardCount = 0;
            data.m_dayRewardList.Clear();
        }

        if (days > 0)
        {
            data.m_dayMergePlaneCount = 0;
            data.m_adsRewardCount = 0;
            data.m_dayMissionList.Clear();
        }

        data.m_latest_day = Max(seen, today.Date);
    }

    private static DateTime Max(DateTime a, DateTime b) => a > b ? a : b;
}
