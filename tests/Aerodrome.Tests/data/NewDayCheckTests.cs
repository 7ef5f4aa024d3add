using Aerodrome.Data;

namespace Aerodrome.Tests.Data;

public class NewDayCheckTests
{
    private static readonly DateTime Today = new(2025, 3, 14, 0, 0, 30);

    // last login (days before today, hour), reward day before, claimed before → reward day after, claimed after, daily counters reset
    public static TheoryData<int, int, int, int[], int, int[], bool> Cases => new()
    {
        { 0, 23, 2, [0, 1], 2, [0, 1], false }, // same day, late evening
        { 1, 23, 2, [0, 1], 3, [0, 1], true }, // yesterday, even a minute before midnight
        { 1, 0, 6, [0, 1, 2, 3, 4, 5, 6], 0, [], true }, // yesterday after the last reward day: wraps to day 0
        { 1, 0, 5, [0, 5], 6, [0, 5], true }, // to the last reward day
        { 3, 12, 4, [0, 1, 2, 3, 4], 0, [], true }, // three days ago: the cycle restarts
        { 2, 12, 4, [0], 0, [], true },
        { -1, 9, 3, [0, 1], 3, [0, 1], false }, // dated tomorrow (clock moved back): not a new day, nothing resets
        { -30, 9, 3, [0], 3, [0], false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void DailyCountersFollowTheCalendarDate(
        int daysAgo, int hour, int rewardDay, int[] claimed, int rewardDayAfter, int[] claimedAfter, bool countersReset)
    {
        var d = new GameData
        {
            m_last_login_time = Today.Date.AddDays(-daysAgo).AddHours(hour),
            m_dayRewardCount = rewardDay,
            m_dayMergePlaneCount = 12,
            m_adsRewardCount = 3,
        };
        d.m_dayRewardList.AddRange(claimed);
        d.m_dayMissionList.Add("101");

        NewDayRules.NewDayCheck(d, Today, dayRewardDays: 7);

        Assert.Equal(rewardDayAfter, d.m_dayRewardCount);
        Assert.Equal(claimedAfter, d.m_dayRewardList);
        Assert.Equal(countersReset ? (0, 0, 0) : (12, 3, 1), (d.m_dayMergePlaneCount, d.m_adsRewardCount, d.m_dayMissionList.Count));
    }

    [Fact]
    public void LoadingAYesterdaySaveAdvancesTheRewardDay()
    {
        using var fixture = new SaveFixture(new DateTime(2025, 3, 13, 22, 0, 0));
        GameData saver = fixture.NewRecord();
        saver.m_dayRewardCount = 1;
        saver.m_dayMergePlaneCount = 9;
        fixture.File.TrySave(saver);

        fixture.Clock.LocalNow = new DateTime(2025, 3, 14, 8, 0, 0);
        GameData d = fixture.NewRecord();
        d.Load();
        Assert.Equal((2, 0), (d.m_dayRewardCount, d.m_dayMergePlaneCount));
    }

    [Fact]
    public void AClockMovedBackAndForwardAgainGivesNoExtraDay()
    {
        // The real date is the 14th; each start first runs with the clock a day back, then at the real date.
        using var fixture = new SaveFixture(new DateTime(2025, 3, 14, 9, 0, 0));
        GameData first = fixture.NewRecord();
        first.Load();
        first.m_dayMissionList.Add("101");
        first.m_dayMergePlaneCount = 4;
        Assert.True(first.SaveNow());

        for (int round = 0; round < 3; round++)
        {
            foreach (DateTime clock in new[] { new DateTime(2025, 3, 13, 9, 0, 0), new DateTime(2025, 3, 14, 9, 5, 0) })
            {
                fixture.Clock.LocalNow = clock;
                GameData d = fixture.NewRecord();
                d.Load();
                Assert.Equal((0, 4), (d.m_dayRewardCount, d.m_dayMergePlaneCount));
                Assert.Equal(["101"], d.m_dayMissionList);
                Assert.Equal(new DateTime(2025, 3, 14), d.m_latest_day);
                Assert.True(d.SaveNow());
            }
        }

        fixture.Clock.LocalNow = new DateTime(2025, 3, 15, 8, 0, 0); // the real next day still counts
        GameData next = fixture.NewRecord();
        next.Load();
        Assert.Equal((1, 0), (next.m_dayRewardCount, next.m_dayMergePlaneCount));
    }

    [Fact]
    public void ASaveWithoutTheLatestDayCountsFromItsLastLogin()
    {
        var d = new GameData { m_last_login_time = Today.AddDays(-1), m_dayRewardCount = 2 };
        NewDayRules.NewDayCheck(d, Today, dayRewardDays: 7);
        Assert.Equal((3, Today.Date), (d.m_dayRewardCount, d.m_latest_day));
    }
}
