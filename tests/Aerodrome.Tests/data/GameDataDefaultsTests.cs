/*
 * Checks GameData on its own, without a module or tables: the values of a new record, the purchase
 * counter, the guide threshold and the refusal to save. The records are created directly and so
 * have no save file behind them, which is what makes Save throw.
 */
using Aerodrome.Data;

namespace Aerodrome.Tests.Data;

public class GameDataDefaultsTests
{
    [Fact]
    public void AFreshRecordHasTheStartingValues()
    {
        var d = new GameData();
        Assert.Equal((60000.0, 0), (d.Gold.m_number, d.Gold.m_units));
        Assert.Equal((60000.0, 0), (d.AllGold.m_number, d.AllGold.m_units));
        // Both amounts start equal but must be separate objects, or changing the current gold
        // would also change the total.
        Assert.NotSame(d.Gold, d.AllGold);
        Assert.Equal((1, 1, 0, 0), (d.UserLevel, d.PlaneMaxLevel, d.UserLevelExp, d.Diamond));
        Assert.True(d.AudioOpen && d.SoundOpen);
        Assert.Equal(3, d.SlotsAdsCount);
        Assert.Equal(Aerodrome.Config.SystemLanguage.English, d.Language);
        Assert.Equal(DateTime.MinValue, d.LastLoginTime);
        Assert.Equal(DateTime.MinValue, d.SlotsAdsTime);
        Assert.Null(d.UserName);
        Assert.Empty(d.AllPlaneList);
        Assert.Empty(d.GetPlaneCount);
        Assert.Equal(0, d.Ranking);
        Assert.Equal(SaveKeySetting.BuildDefault, d.m_keys);
    }

    [Fact]
    public void BuyPlaneCountsAtLevelMinusOne()
    {
        var d = new GameData();
        d.BuyPlaneList.AddRange([0, 0, 0]);
        d.BuyPlane(1);
        d.BuyPlane(3);
        d.BuyPlane(3);
        // Level 1 counts at index 0 and level 3, bought twice, at index 2; the entries must exist
        // beforehand, as set up above.
        Assert.Equal([1, 0, 2], d.BuyPlaneList);
    }

    [Fact]
    public void ARecordWithoutASaveFileRefusesToSave()
    {
        Assert.Throws<InvalidOperationException>(() => new GameData().Save());
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(6, false)]
    [InlineData(7, true)]
    [InlineData(8, true)]
    [InlineData(27, true)]
    public void TheMainGuideIsDoneFromItsEndStepOn(int guide, bool done)
    {
        // Step 7 is the first that counts as done, and later steps such as 27 stay done.
        Assert.Equal(done, new GameData { Guide = guide }.MainGuideDone);
    }
}
