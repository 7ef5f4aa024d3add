/*
 * Checks how the list of rivals is generated, sorted and grown, and how the player's own place
 * follows from it. InitPlayerRank fills the list and makes up a place, SortRanking orders the
 * rivals by amount and places the player by total gold, and PlayerRankRun applies the time spent
 * away. Amounts are BigNumbers, a number times 1000 to the power of its unit index, so one value
 * can have several forms. Most tests script the random draws and check the requested ranges,
 * because the order of draws decides which value each one feeds.
 */
using Aerodrome.Data;
using Aerodrome.Engine.Core;

namespace Aerodrome.Tests.Data;

public class DataServicesRankingTests
{
    /// <summary>
    /// The number is stored as given, without normalising, so a test can hold the same amount in
    /// two forms.
    /// </summary>
    private static PlayerInfo Rival(string name, double number, int units) =>
        new() { m_name = name, m_number = new BigNumber { m_number = number, m_units = units } };

    [Fact]
    public void GeneratedRankingHas200RivalsInTheirBands()
    {
        using var fixture = new DataServicesFixture();
        // A second module with a seeded real generator is used so that the values spread over
        // their bands; the fixture only lends its folder.
        var module = new DataModule(new DataModuleOptions
        {
            DataFolder = fixture.Folder.Path,
            Random = new SystemRandomSource(7),
            Environment = _ => null,
        });
        module.InitPlayerRank();
        GameData d = module.Game_data();
        Assert.Equal(200, d.PlayerInfoList.Count);
        // The place is 10000 plus a draw from 100 to 999.
        Assert.InRange(d.Ranking, 10100, 10999);
        // The first 190 rivals have name bands 201 apart and 200 wide, so no two can share a name:
        // rival 1 lies in 10201 to 10400.
        for (int i = 0; i < 190; i++)
        {
            int a = 10000 + 201 * i;
            Assert.InRange(int.Parse(d.PlayerInfoList[i].m_name["captain_".Length..]), a, a + 199);
            Assert.InRange(d.PlayerInfoList[i].m_number.m_units, 5, 10);
            Assert.InRange(d.PlayerInfoList[i].m_number.m_number, 2000, 99998);
        }

        // The last ten are the strong ones, with the top unit index 10 fixed and name bands 5000
        // apart: the final band is 85000 to 86999.
        for (int i = 0; i < 10; i++)
        {
            PlayerInfo rival = d.PlayerInfoList[190 + i];
            int b = 40000 + 5000 * i;
            Assert.InRange(int.Parse(rival.m_name["captain_".Length..]), b, b + 1999);
            Assert.Equal(10, rival.m_number.m_units);
        }
    }

    [Fact]
    public void GenerationDrawsInItsOrderWithInclusiveRanges()
    {
        // One draw sets the place, then each rival takes name, number and unit index in that
        // order. Every scripted value is the largest its range allows, since the upper bound is
        // excluded: 999 for (100, 1000).
        using var fixture = new DataServicesFixture(ints: [999, 10199, 99998, 10]);
        fixture.Module.InitPlayerRank();
        var d = fixture.Data;
        Assert.Equal(10999, d.Ranking);
        Assert.Equal("captain_10199", d.PlayerInfoList[0].m_name);
        Assert.Equal((99998.0, 10), (d.PlayerInfoList[0].m_number.m_number, d.PlayerInfoList[0].m_number.m_units));
        Assert.Equal([(100, 1000), (10000, 10200), (2000, 99999), (5, 11), (10201, 10401)], fixture.Random.IntRanges.Take(5));
        Assert.Contains((40000, 42000), fixture.Random.IntRanges);
        Assert.Equal(200, d.PlayerInfoList.Count);
    }

    [Fact]
    public void APoorPlayerAfterGenerationKeepsTheMadeUpPlace()
    {
        using var fixture = new DataServicesFixture();
        fixture.Module.InitPlayerRank();
        int ranking = fixture.Data.Ranking;
        // The starting gold of 60000 is far below the weakest possible rival, 2000 × 1000⁵, and a
        // place beyond 200 is kept when nobody is beaten.
        fixture.Module.SortRanking();
        Assert.Equal(ranking, fixture.Data.Ranking);
        Assert.Equal(-1, fixture.Module.CheckSelfInRanking());
    }

    // player's total gold, ranking before → ranking after (rivals 9e12, 5e9, 3e6 after sorting)
    [Theory]
    [InlineData(1, 7, 50, 1)] // beats everyone
    [InlineData(6, 3, 10500, 2)] // between the first and the second
    [InlineData(5, 3, 10500, 3)] // equal to the second: not beaten
    [InlineData(3, 3, 10500, 3)]
    [InlineData(2, 1, 10500, 10500)] // below all, place above 200: unchanged
    [InlineData(2, 1, 150, 230)] // below all but placed in the top 200: a place from 210 to 249 (drawn 230)
    public void SortingPlacesThePlayer(double gold, int goldUnits, int before, int after)
    {
        using var fixture = new DataServicesFixture(ints: [230]);
        var d = fixture.Data;
        // Added out of order, so the name check below can only pass if SortRanking really sorts.
        d.PlayerInfoList.AddRange([Rival("c", 3, 2), Rival("a", 9, 4), Rival("b", 5, 3)]);
        d.AllGold.m_number = gold;
        d.AllGold.m_units = goldUnits;
        d.Ranking = before;
        fixture.Module.SortRanking();
        Assert.Equal(["a", "b", "c"], d.PlayerInfoList.Select(p => p.m_name));
        // The place is one more than the number of rivals whose amount is at least the player's.
        // With 6e9 only "a" at 9e12 is ahead, giving 2; with 5e9 "b" ties and counts as ahead,
        // giving 3.
        Assert.Equal(after, d.Ranking);
        if (after == 230)
        {
            Assert.Equal((210, 250), Assert.Single(fixture.Random.IntRanges));
        }
    }

    [Fact]
    public void SortingManyEqualAmountsIsSafeAndDescending()
    {
        using var fixture = new DataServicesFixture();
        // 5000 at unit index 1 and 5 at unit index 2 are equal, and the comparison must treat them
        // so; judging by one field alone would order them wrongly.
        for (int i = 0; i < 500; i++)
        {
            // 5,000,000 in two representations, and 7000
            fixture.Data.PlayerInfoList.Add(Rival("r" + i, (i % 3) switch { 0 => 5000, 1 => 5, _ => 7 }, (i % 3) switch { 0 => 1, 1 => 2, _ => 1 }));
        }

        fixture.Data.AllGold.SetNumber(10000);
        fixture.Module.SortRanking();
        var amounts = fixture.Data.PlayerInfoList.Select(p => p.m_number.m_number * Math.Pow(1000, p.m_number.m_units)).ToList();
        Assert.Equal(amounts.OrderByDescending(x => x), amounts);
        // Of the indexes 0 to 499, 167 leave remainder 0 and 167 leave remainder 1, so 334 rivals
        // hold 5,000,000 and are ahead of 10,000.
        Assert.Equal(335, fixture.Data.Ranking); // just above the first 7000 rival
    }

    [Theory]
    [InlineData(300, 0, 0, 0, false)] // short time away, unit index unchanged: no move
    [InlineData(600, 1, 0, 0, true)]
    [InlineData(601, 0, 0, 0, false)] // long away but nothing earned
    [InlineData(601, 0, 0.5, 0, true)]
    [InlineData(700, 0, 0, 1, true)]
    public void RankRunMovesThePlayerWhenGoldWasEarned(long seconds, int unitGrowth, double earned, int earnedUnits, bool moves)
    {
        using var fixture = new DataServicesFixture(ints: [7]);
        var d = fixture.Data;
        d.AllGold.m_number = 1;
        d.AllGold.m_units = 0;
        // This rival is far richer than the player, so the sort cannot place the player and only
        // the move itself changes the ranking.
        d.PlayerInfoList.Add(Rival("only", 9, 20));
        d.Ranking = 10500;
        fixture.Module.PlayerRankRun(seconds, new BigNumber { m_number = earned, m_units = earnedUnits }, unitGrowth);
        // The move is 50 places per unit index gained plus the draw: with a growth of 1 and a draw
        // of 7, 10500 becomes 10443.
        Assert.Equal(moves ? 10500 - 50 * unitGrowth - 7 : 10500, d.Ranking);
        // The player's draw comes before those of the rivals. When there is no move, the first
        // range is already a rival's unit index, (2, 4).
        Assert.Equal(moves ? (-5, 20) : (2, 4), fixture.Random.IntRanges[0]);
    }

    [Fact]
    public void RankRunGrowsEveryRivalByTheTimeAway()
    {
        // Each rival takes one number and one unit index as its gain per second: 10 and 2 for "a",
        // 200 and 3 for "b".
        using var fixture = new DataServicesFixture(ints: [2, 3], floats: [10f, 200f]);
        var d = fixture.Data;
        d.PlayerInfoList.AddRange([Rival("a", 0, 0), Rival("b", 1, 4)]);
        d.Ranking = 10500;
        fixture.Module.PlayerRankRun(100, new BigNumber(), 0);
        // a: 10 × 1000² × 100 = 1e9; b: 200 × 1000³ × 100 + 1e12 = 2.1e13
        var amounts = d.PlayerInfoList.ToDictionary(p => p.m_name, p => p.m_number.m_number * Math.Pow(1000, p.m_number.m_units));
        // The last argument is an absolute tolerance, needed because the amounts are rebuilt with
        // floating-point powers.
        Assert.Equal(1e9, amounts["a"], 1e-3);
        Assert.Equal(2.1e13, amounts["b"], 1e1);
        Assert.Equal([(10f, 200f), (10f, 200f)], fixture.Random.FloatRanges);
        // The list is sorted again after growing, so "b" leads although "a" was added first.
        Assert.Equal(["b", "a"], d.PlayerInfoList.Select(p => p.m_name));
    }

    [Fact]
    public void RankRunWithoutTimeLeavesRivals()
    {
        using var fixture = new DataServicesFixture();
        fixture.Data.PlayerInfoList.Add(Rival("a", 3, 9));
        fixture.Module.PlayerRankRun(0, new BigNumber(), 0);
        Assert.Equal((3.0, 9), (fixture.Data.PlayerInfoList[0].m_number.m_number, fixture.Data.PlayerInfoList[0].m_number.m_units));
        // With zero seconds away no gain is drawn at all, so the scripted sequence is not used up
        // either.
        Assert.Empty(fixture.Random.FloatRanges);
    }
}
