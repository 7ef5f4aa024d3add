using Aerodrome.Tests.Support;

namespace Aerodrome.Tests.Data;

public class DataServicesDrawTests
{
    // highest plane level, draw → box level (sample rows: level 1 → [1] by [100]; level 2 → [3,4,5] by [50,30,20])
    [Theory]
    [InlineData(1, 0f, 1)]
    [InlineData(2, 50f, 3)]
    [InlineData(2, 50.5f, 4)]
    [InlineData(2, 100f, 5)]
    public void GiftBoxLevelIsDrawnFromTheHighestLevelsRow(int planeMaxLevel, float draw, int level)
    {
        using var fixture = new DataServicesFixture(floats: [draw]);
        fixture.Data.PlaneMaxLevel = planeMaxLevel;
        Assert.Equal(level, fixture.Module.GetPlaneBoxLevel());
    }

    // sample: FreeBonus weights 40, 60; Slots weights diamond 10, 5 and video 20, 1
    [Theory]
    [InlineData("bonus", 40f, 0, 100f)]
    [InlineData("bonus", 40.5f, 1, 100f)]
    [InlineData("video", 20f, 0, 21f)]
    [InlineData("video", 20.5f, 1, 21f)]
    [InlineData("diamond", 10.5f, 1, 15f)]
    public void RowDrawsUseTheirWeights(string draw, float r, int position, float sum)
    {
        using var fixture = new DataServicesFixture(floats: [r]);
        int result = draw switch
        {
            "bonus" => fixture.Module.GetFreeBonusId(),
            "video" => fixture.Module.GetSlotsID(ads: true),
            _ => fixture.Module.GetSlotsID(ads: false),
        };
        Assert.Equal(position, result);
        Assert.Equal((0f, sum), Assert.Single(fixture.Random.FloatRanges));
    }

    private static SampleConfig FreeUpConfig()
    {
        // can_buy_lv of the highest-level rows: level 1 → 1, level 2 → 3, level 3 → 9
        string[] Row(int level, int canBuy) =>
            [$"{level}", "8", "p", "l", "f", "1", "0", "1", "100", "0", "1.1", $"{canBuy}", "1", "1", "0", "0", "1", "n", "1", "0"];
        return new SampleConfig()
            .With("PlaneLevel", Row(1, 1), Row(2, 3), Row(3, 9))
            .With("FreeUpLevel", ["0", "1", "100"], ["1", "2", "50"], ["2", "3", "0"], ["3", "1", "10"], ["4", "1", "10"], ["5", "4", "30"]);
    }

    // highest plane level, bought level, draw 1..99, new level (0 = no free level)
    [Theory]
    [InlineData(2, 4, null, 0)] // bought above the shop's top level: no chance, no draw
    [InlineData(2, 3, 99, 4)] // d = 0, rate 100 always succeeds
    [InlineData(2, 2, 50, 4)] // d = 1, r equal to the rate succeeds
    [InlineData(2, 2, 51, 0)]
    [InlineData(2, 1, 1, 0)] // d = 2, rate 0 never succeeds
    [InlineData(3, 1, 30, 5)] // d = 8 is taken as 5
    [InlineData(3, 1, 31, 0)]
    public void FreeExtraLevel(int planeMaxLevel, int bought, int? draw, int result)
    {
        using var fixture = new DataServicesFixture(FreeUpConfig(), ints: draw is int r ? [r] : []);
        fixture.Data.PlaneMaxLevel = planeMaxLevel;
        Assert.Equal(result, fixture.Module.CheckFreeUpLevelRandom(bought));
        Assert.Equal(draw is null ? [] : new[] { (1, 100) }, fixture.Random.IntRanges);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(9, 3)]
    [InlineData(5, 3)] // no row sells it: the row count
    public void ShopUnlockLevel(int level, int unlock)
    {
        using var fixture = new DataServicesFixture(FreeUpConfig());
        Assert.Equal(unlock, fixture.Module.GetPlaneBuyUnLockLevel(level));
    }

    [Fact]
    public void FreePlaneOfferWaitsAndDraws()
    {
        using var fixture = new DataServicesFixture(ints: [99, 42], floats: [0.75f]);
        var module = fixture.Module;

        fixture.Data.PlaneMaxLevel = 3;
        Assert.False(module.CheckAdsFreeBuyPlane());
        module.AdsFreeBuyPlane(5);
        Assert.Empty(fixture.Random.IntRanges); // nothing happens at level 3

        fixture.Data.PlaneMaxLevel = 4;
        Assert.True(module.CheckAdsFreeBuyPlane());
        module.ResetAdsFreeBuyPlane();
        Assert.Equal((0f, 1f), Assert.Single(fixture.Random.FloatRanges));
        Assert.Equal(0.75f, module.Offers.FreePlaneWait);

        module.AdsFreeBuyPlane(0.5f);
        Assert.Equal(0.25f, module.Offers.FreePlaneWait);
        Assert.False(module.Offers.FreePlaneOffered);

        module.AdsFreeBuyPlane(0.5f); // runs out: draws 99, and 100 > 99 makes the offer available
        Assert.Equal(0f, module.Offers.FreePlaneWait);
        Assert.True(module.Offers.FreePlaneOffered);
        module.AdsFreeBuyPlane(1f); // already available: no further draw
        Assert.Single(fixture.Random.IntRanges);
    }

    [Fact]
    public void EveryFifthShopCloseHasAChanceOfAVideo()
    {
        using var fixture = new DataServicesFixture(ints: [41, 40]);
        int chances = 0;
        fixture.Module.ShopCloseAdChance = () => chances++;
        var results = Enumerable.Range(0, 10).Select(_ => fixture.Module.CheckShowShopCloseAd()).ToArray();
        Assert.Equal([false, false, false, false, false, false, false, false, false, true], results);
        Assert.Equal(1, chances);
        Assert.Equal([(1, 100), (1, 100)], fixture.Random.IntRanges);
        Assert.Equal(0, fixture.Module.Offers.ShopClosesCounted);
    }

    // spins left, minutes from now to the refill time, spins after, saved
    [Theory]
    [InlineData(1, -1, 3, true)]
    [InlineData(0, -600, 3, true)]
    [InlineData(1, 0, 1, false)] // not later than the refill time
    [InlineData(2, 5, 2, false)]
    [InlineData(3, -5, 3, false)] // already full
    public void SlotMachineRefill(int spins, int refillInMinutes, int spinsAfter, bool saved)
    {
        using var fixture = new DataServicesFixture();
        fixture.Data.SlotsAdsCount = spins;
        fixture.Data.SlotsAdsTime = fixture.Clock.LocalNow.AddMinutes(refillInMinutes);
        fixture.Module.CheckSlotsAdsTime();
        Assert.Equal(spinsAfter, fixture.Data.SlotsAdsCount);
        Assert.Equal(saved, File.Exists(fixture.Folder.File("data.dat")));
    }
}
