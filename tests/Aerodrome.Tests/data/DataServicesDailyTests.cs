/*
 * Checks the daily sign-in reward, the achievements on offer and the number of missions ready to
 * claim. The reward test uses the fixture's default tables, while the mission tests swap in a
 * small DayMission table whose rows sit on both sides of each condition. Each test sets counters
 * and claimed ids on the fixture's GameData first, then asks the module, which works its answer
 * out from that record and the table.
 */
using Aerodrome.Config;
using Aerodrome.Tests.Support;

namespace Aerodrome.Tests.Data;

public class DataServicesDailyTests
{
    [Theory]
    [InlineData(2, new[] { 0, 2 }, 1)]
    [InlineData(2, new[] { 0, 1, 2 }, -1)]
    [InlineData(0, new int[0], 0)]
    [InlineData(3, new[] { 1, 0 }, 2)]
    [InlineData(1, new[] { 1, 2, 3 }, 0)]
    public void FirstUnclaimedRewardDay(int dayRewardCount, int[] claimed, int day)
    {
        using var fixture = new DataServicesFixture();
        fixture.Data.DayRewardCount = dayRewardCount;
        foreach (int index in claimed)
        {
            fixture.Module.SetDayReward(index);
        }

        // Claims are stored in the order they were made, so { 1, 0 } must not come back sorted.
        Assert.Equal(claimed, fixture.Data.DayRewardList);
        // The answer is the lowest index from 0 up to and including DayRewardCount that is not
        // claimed, or -1 when none is left. With count 2 and claims 0 and 2 that is 1.
        Assert.Equal(day, fixture.Module.CheckDayReward());
    }

    /// <summary>
    /// The third column separates daily missions (1) from achievements (2). For achievements the
    /// fourth is the tier, the sixth the plane level from which it is offered, and the seventh
    /// holds plane level and required count, so "2|10" asks for ten planes of level 2.
    /// </summary>
    private static SampleConfig Missions() => new SampleConfig().With("DayMission",
        ["1", "101", "1", "1", "m", "0", "5", "1|500"], // merges today ≥ 5
        ["2", "103", "1", "2", "v", "0", "3", "2|10"], // videos today ≥ 3
        ["3", "201", "2", "3", "a", "1", "2|10", "2|20"], // tier 3: ten planes of level 2
        ["4", "202", "2", "4", "a", "1", "3|5", "2|20"], // tier 4: five of level 3
        ["5", "203", "2", "5", "a", "6", "4|1", "2|20"], // tier 5, offered from plane level 6
        ["6", "204", "2", "2", "a", "1", "2|1", "2|20"], // tier 2: below the first tier, never offered
        ["7", "301", "3", "1", "x", "0", "1|1", "2|20"]); // another type: never counted

    [Theory]
    [InlineData(5, new string[0], new[] { "201", "202" })]
    [InlineData(6, new string[0], new[] { "201", "202", "203" })]
    [InlineData(5, new[] { "201" }, new[] { "202" })]
    [InlineData(6, new[] { "201", "202", "203" }, new string[0])]
    [InlineData(0, new string[0], new string[0])]
    public void AchievementsOffered(int planeMaxLevel, string[] claimed, string[] offered)
    {
        using var fixture = new DataServicesFixture(Missions());
        fixture.Data.PlaneMaxLevel = planeMaxLevel;
        fixture.Data.MissionAchievementList.AddRange(claimed);
        // An id is offered when its tier is at least 3, the highest plane level reaches its sixth
        // column and it is not yet claimed. Level 0 is below even the lowest requirement of 1, so
        // nothing is offered.
        Assert.Equal(offered, fixture.Module.GetMissionAchievement());
        Assert.All(claimed, id => Assert.True(fixture.Module.CheckMissionAchievement(id)));
    }

    // merges, videos, claimed today, planes of level 2 and 3 obtained, achievements claimed → claimable count
    [Theory]
    [InlineData(5, 2, new string[0], 10, 4, new string[0], 2)] // 101 and 201
    [InlineData(5, 3, new[] { "101" }, 10, 5, new string[0], 3)] // 103, 201, 202
    [InlineData(4, 3, new[] { "103" }, 9, 5, new[] { "201" }, 1)] // 202 only
    [InlineData(0, 0, new string[0], 0, 0, new string[0], 0)]
    public void ClaimableMissionCount(int merges, int videos, string[] claimedToday, int level2, int level3, string[] achieved, int count)
    {
        using var fixture = new DataServicesFixture(Missions());
        var d = fixture.Data;
        d.PlaneMaxLevel = 5;
        d.DayMergePlaneCount = merges;
        d.AdsRewardCount = videos;
        d.DayMissionList.AddRange(claimedToday);
        d.MissionAchievementList.AddRange(achieved);
        // The list is indexed by plane level and starts empty, so it must be filled before entries
        // 2 and 3 can be set.
        d.GetPlaneCount.AddRange(new int[60]);
        d.GetPlaneCount[2] = level2;
        d.GetPlaneCount[3] = level3;
        // Second case: 101 is reached but already claimed, 103 has 3 of 3 videos, 201 has 10 of 10
        // planes and 202 has 5 of 5, which makes 3. Achievement 203 stays out because the highest
        // level is 5, not 6.
        Assert.Equal(count, fixture.Module.CheckDayMissionReceiveCount());
        Assert.All(claimedToday, id => Assert.True(fixture.Module.CheckDayMission(id)));
    }

    [Fact]
    public void ALoadedTableWithoutTheDailyMissionsIsRefused()
    {
        // The table itself insists on "101" and "103", so the count can always look them up.
        var config = new SampleConfig().With("DayMission", ["1", "101", "1", "1", "m", "0", "5", "1|500"]);
        using var fixture = new DataServicesFixture(config);
        // The fixture is built outside the assertion, so the exception has to come from the count
        // call and not from creating the module.
        Assert.Throws<ConfigException>(() => fixture.Module.CheckDayMissionReceiveCount());
    }
}
