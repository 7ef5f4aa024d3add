using Aerodrome.Data;

namespace Aerodrome.Tests.Data;

/// <summary>Infinity and NaN are refused where they would enter a big number (its rescaling would never end on them).</summary>
public class BigNumberNonFiniteTests
{
    public static TheoryData<string, double> Entries()
    {
        var data = new TheoryData<string, double>();
        foreach (string entry in new[] { "constructor", "SetNumber", "SetNumber with unit", "Times" })
        {
            foreach (double value in new[] { double.PositiveInfinity, double.NegativeInfinity, double.NaN })
            {
                data.Add(entry, value);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Entries))]
    public void ANonFiniteValueIsRefusedAtTheDoor(string entry, double value)
    {
        var amount = new BigNumber(5, 2);
        Action enter = entry switch
        {
            "constructor" => () => _ = new BigNumber(value, 3),
            "SetNumber" => () => amount.SetNumber(value),
            "SetNumber with unit" => () => amount.SetNumber(value, 1),
            _ => () => amount.Times(value),
        };

        Assert.Throws<ArgumentOutOfRangeException>(enter);
    }

    [Fact]
    public void APriceFactorBeyondDoubleIsRefusedRatherThanLoopingForEver()
    {
        // The purchase count at which 1.07 to that power overflows: the price of such a level used to hang the game.
        double factor = Math.Pow(1.07, 10_500);
        Assert.True(double.IsInfinity(factor));
        Assert.Throws<ArgumentOutOfRangeException>(() => new BigNumber(100, 0).Times(factor));
        int most = SaveLimits.PurchasesBeforeOverflow(100, 1.07);
        Assert.True(double.IsFinite(Math.Pow(1.07, most) * 100 * 1000));
        Assert.True(double.IsInfinity(Math.Pow(1.07, most) * 100 * 1000 * 1000 * 1.07 * 1.07));
    }
}
