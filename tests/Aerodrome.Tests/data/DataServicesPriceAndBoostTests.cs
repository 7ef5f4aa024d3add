/*
 * Checks plane prices, the gold income factor and the limit on adding speed-up time. Prices are
 * computed from a two-row PlaneLevel table made here, while the boost tests use the fixture's
 * default tables. Each test writes levels, counts or remaining seconds into GameData and reads the
 * result from the module.
 */
using Aerodrome.Tests.Support;

namespace Aerodrome.Tests.Data;

public class DataServicesPriceAndBoostTests
{
    /// <summary>
    /// Columns nine to eleven drive the price: starting number, its unit index and the growth per
    /// purchase. Level 1 starts at 100 with unit index 0 and grows by 1.07.
    /// </summary>
    private static SampleConfig Config() => new SampleConfig().With("PlaneLevel",
        ["1", "8.5", "p1", "l1", "f1", "2.5", "0", "1", "100", "0", "1.07", "1", "1", "", "0.1", "0.2", "1", "n1", "50", "0"],
        ["2", "9", "p2", "l2", "f2", "6", "0", "2", "1.5", "1", "1.08", "1", "1", "20", "0.2", "0.25", "1", "n2", "0.75", "1"]);

    // level, bought before, discount level, expected mantissa, expected unit index
    [Theory]
    [InlineData(1, 0, 0, 100.0, 0)]
    [InlineData(1, 3, 0, 122.504300, 0)] // 100 × 1.07³
    [InlineData(1, 3, 1, 122.504300 * 0.949999988079071, 0)] // discount 0.05, subtracted in single precision
    [InlineData(2, 0, 0, 1.0, 1)] // 1.5 at unit index 1 is kept whole: 1000
    [InlineData(2, 0, 1, 950.0, 0)] // a factor below 1 rescales upward
    [InlineData(2, 10, 0, 2.158925, 1)] // 1000 × 1.08¹⁰
    public void PlanePrice(int level, int bought, int discountLevel, double number, int units)
    {
        using var fixture = new DataServicesFixture(Config());
        // Purchases are counted at level minus one, so both entries must exist before one is set.
        fixture.Data.BuyPlaneList.AddRange([0, 0]);
        fixture.Data.BuyPlaneList[level - 1] = bought;
        fixture.Data.DiscountLevel = discountLevel;

        var price = fixture.Module.GetPlanePrice(level);
        Assert.Equal(units, price.m_units);
        Assert.Equal(number, price.m_number, 4);
        // Each call hands out a new object, so a caller that changes its price cannot alter the
        // next one.
        Assert.NotSame(price, fixture.Module.GetPlanePrice(level));
    }

    [Fact]
    public void PriceFactorIsTheDoublePowerOfTheSingleCoefficient()
    {
        using var fixture = new DataServicesFixture(Config());
        fixture.Data.BuyPlaneList.AddRange([3, 0]);
        // Compared without tolerance: 1.07f widened to double is not the double 1.07, so computing
        // with the latter would fail here.
        Assert.Equal(100 * Math.Pow(1.07f, 3), fixture.Module.GetPlanePrice(1).m_number);
    }

    // gold-up level, gold-up seconds left, factor (sample rows: level 1 value 0.1, level 2 value 0.2)
    [Theory]
    [InlineData(0, 0f, 1f)]
    [InlineData(0, 10f, 5f)]
    [InlineData(1, 0f, 1.1f)]
    [InlineData(2, 0.5f, 6f)]
    [InlineData(2, -1f, 1.2f)]
    public void GoldUpFactor(int goldUpLevel, float goldUpTime, float factor)
    {
        using var fixture = new DataServicesFixture();
        fixture.Data.GoldUpLevel = goldUpLevel;
        fixture.Data.GoldUpTime = goldUpTime;
        // The level bonus is added to 1 and the sum is multiplied by 5 while time is left: level 2
        // with 0.5 seconds gives 1.2 × 5 = 6. Zero or negative time gives no multiplier.
        Assert.Equal(factor, fixture.Module.GetGoldUp(), 5);
        // GetGoldUpData leaves the timed multiplier out, so it stays at 1.2 for level 2 whatever
        // the time.
        Assert.Equal(goldUpLevel == 0 ? 1f : 1f + 0.1f * goldUpLevel, fixture.Module.GetGoldUpData(), 5);
    }

    [Theory]
    [InlineData(1799.9f, true)]
    [InlineData(0f, true)]
    [InlineData(1800f, false)]
    [InlineData(2000f, false)]
    public void SpeedUpMayBeAddedBelowTheCap(float stored, bool mayAdd)
    {
        using var fixture = new DataServicesFixture();
        fixture.Data.PlaneSpeedUpTime = stored;
        // True means that more time may still be added; at exactly 1800 stored seconds the answer
        // is already false.
        Assert.Equal(mayAdd, fixture.Module.IsPlaneSpeedMax());
    }
}
