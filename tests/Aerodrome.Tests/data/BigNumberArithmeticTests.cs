/*
 * Checks the arithmetic of BigNumber, a mutable amount worth m_number times 1000 to the power of
 * m_units. The constructor applies a whole-number rule and then balances the mantissa, so tests
 * that need an exact raw state set the two fields directly instead. Operations change the receiver
 * and return it, and Minus also rewrites its argument. One value can have several representations,
 * so the tests pin the unit index as well as the mantissa.
 */
using Aerodrome.Data;
using Aerodrome.Tests.Support;

namespace Aerodrome.Tests.Data;

public class BigNumberArithmeticTests
{
    /// <summary>
    /// Both parts must match: 5000 at unit 1 and 5 at unit 2 are the same value but fail against
    /// each other. The mantissas are compared after rounding to the given number of decimals.
    /// </summary>
    private static void AssertAmount(double number, int units, BigNumber actual, int decimals = 6)
    {
        Assert.Equal(units, actual.m_units);
        Assert.Equal(number, actual.m_number, decimals);
    }

    /// <summary>
    /// Order matters: the fraction is dropped first, then the mantissa is divided by 1000 and the
    /// unit raised while it exceeds a million. 1,000,001 thus becomes 1000.001 at unit 1 and keeps
    /// the .001, which truncating after the balance would lose. 5e9 takes two steps, through
    /// 5,000,000 at unit 1 to 5000 at unit 2.
    /// </summary>
    [Theory]
    [InlineData(2_500_000, 0, 2500, 1)]
    [InlineData(1_000_000, 0, 1_000_000, 0)] // exactly a million stays
    [InlineData(1_000_001, 0, 1000.001, 1)]
    [InlineData(1.5, 1, 1, 1)] // whole-number rule at unit index 1: 1000, not 1500
    [InlineData(1.5, 2, 1.5, 2)] // no whole-number rule above unit index 1
    [InlineData(0.5, 0, 0.5, 0)] // below 1 stays fractional
    [InlineData(1234.9, 0, 1234, 0)]
    [InlineData(5e9, 0, 5000, 2)] // beyond the 32-bit range the whole part survives
    [InlineData(3e12, 1, 3000, 4)]
    public void ConstructorAppliesWholeNumberRuleThenBalance(double num, int unit, double number, int units)
    {
        AssertAmount(number, units, new BigNumber(num, unit));
        AssertAmount(number, units, new BigNumber().SetNumber(num, unit));
    }

    [Fact]
    public void DefaultIsZero()
    {
        var zero = new BigNumber();
        Assert.Equal(0, zero.m_number);
        Assert.Equal(0, zero.m_units);
    }

    /// <summary>
    /// Setting a plain amount discards the old unit as well: a receiver at unit 3 given 2,500,500
    /// ends as 2500.5 at unit 1, its fraction kept.
    /// </summary>
    [Fact]
    public void SetNumberFromPlainAmountBalancesWithoutWholeNumberRule()
    {
        AssertAmount(1234.5, 0, new BigNumber().SetNumber(1234.5));
        AssertAmount(2500.5, 1, new BigNumber(7, 3).SetNumber(2_500_500));
    }

    /// <summary>
    /// The source is filled through its fields because the constructor would already have turned it
    /// into 2500 at unit 1. The copy loses the .75 at unit 0 yet stays above a million, and 1.25 at
    /// unit 3 keeps its fraction.
    /// </summary>
    [Fact]
    public void CopyingAppliesWholeNumberRuleButNoBalance()
    {
        var source = new BigNumber { m_number = 2_500_000.75, m_units = 0 };
        var copy = new BigNumber().SetNumber(source);
        AssertAmount(2_500_000, 0, copy);
        Assert.NotSame(source, copy);

        var fractional = new BigNumber { m_number = 1.25, m_units = 3 };
        AssertAmount(1.25, 3, new BigNumber().SetNumber(fractional));
    }

    [Fact]
    public void SetIntegerNumberTruncatesAtEveryUnitIndex()
    {
        AssertAmount(5, 4, new BigNumber().SetIntegerNumber(new BigNumber(5.9, 4)));
    }

    /// <summary>
    /// The amount with the lower unit is scaled to the higher one, so 200 at unit 0 adds 0.2 at
    /// unit 1. The sum is rebalanced only above a million: 1,999,998 becomes 1999.998 at unit 1,
    /// while 1000 at unit 2 stays.
    /// </summary>
    [Theory]
    [InlineData(500, 1, 200, 0, 500.2, 1)]
    [InlineData(200, 0, 500, 1, 500.2, 1)]
    [InlineData(999_999, 0, 999_999, 0, 1999.998, 1)]
    [InlineData(1, 3, 1, 10, 1, 10)] // the small one vanishes in the double
    [InlineData(0, 0, 0, 0, 0, 0)]
    [InlineData(999, 2, 1, 2, 1000, 2)]
    public void AddBigNumber(double n1, int u1, double n2, int u2, double number, int units)
    {
        var addend = new BigNumber(n2, u2);
        AssertAmount(number, units, new BigNumber(n1, u1).Add(addend));
        // The expected value repeats the constructor's whole-number rule, so the addend is
        // compared with what it held before Add.
        AssertAmount(n2 >= 1 && u2 <= 1 ? Math.Truncate(n2) : n2, u2, addend); // argument untouched
    }

    /// <summary>
    /// The smaller amount is scaled by exactly 0.001 to the power of the unit gap, whichever side is smaller and
    /// however wide the gap: near the end of the double's range (the gap of 107 still adds a trace, 108 and up
    /// add nothing) and where the gap no longer fits a signed 32-bit difference.
    /// </summary>
    [Theory]
    [InlineData(700, 900, 5, 1)]
    [InlineData(700, 900, 5, 4)]
    [InlineData(123.25, 456.5, 3, 40)]
    [InlineData(123.25, 456.5, 3, 107)]
    [InlineData(123.25, 456.5, 3, 108)]
    [InlineData(123.25, 456.5, 3, 127)]
    [InlineData(123.25, 456.5, 3, 128)]
    [InlineData(123.25, 456.5, 3, 1000)]
    [InlineData(123.25, 456.5, int.MaxValue - 5, int.MaxValue + 10L)]
    public void AddScalesTheSmallerByTheExactPowerOfItsUnitGap(double larger, double smaller, int largerUnits, long gap)
    {
        // The subtraction runs in 64 bits because the last gap does not fit an int; its result,
        // -15, does.
        int smallerUnits = (int)(largerUnits - gap);
        double expected = larger + smaller * Math.Pow(0.001, gap);
        // Each pair is added in both orders, since the result must take the larger unit whether it
        // belongs to the receiver or the argument.
        var sums = new[]
        {
            new BigNumber { m_number = larger, m_units = largerUnits }.Add(new BigNumber { m_number = smaller, m_units = smallerUnits }),
            new BigNumber { m_number = smaller, m_units = smallerUnits }.Add(new BigNumber { m_number = larger, m_units = largerUnits }),
        };
        foreach (var sum in sums)
        {
            Assert.Equal(largerUnits, sum.m_units);
            // With no tolerance here, scaling by repeated multiplication with 0.001 could fail,
            // because each step may round differently from a single Math.Pow.
            Assert.Equal(expected, sum.m_number); // bit for bit, not to a few decimals
        }
    }

    /// <summary>
    /// The plain amount is brought to the receiver's unit first: 1e9 is 1 at unit 3, so 5 becomes
    /// 6.
    /// </summary>
    [Theory]
    [InlineData(500, 1, 200, 500.2, 1)]
    [InlineData(999_000, 0, 2000, 1001, 1)]
    [InlineData(5, 3, 1e9, 6, 3)]
    public void AddPlainAmount(double n, int u, double plain, double number, int units)
    {
        AssertAmount(number, units, new BigNumber(n, u).Add(plain));
    }

    /// <summary>
    /// Both sides are fixed upward before subtracting, and a result below 1000 is fixed again: 1500
    /// minus 600 at unit 2 leaves 900, stored as 900,000 at unit 1. In the last row 5 at unit 6
    /// becomes 5000 at unit 5 and 1 at unit 1 becomes 1000 at unit 0, which takes away only 1e-12.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 2000, 0, 3000, 0)] // receiver fixed upward to 5000 first
    [InlineData(5, 7, 1, 0, 5000, 6)] // more than five units apart: nothing subtracted
    [InlineData(500, 0, 600, 0, 0, 0)] // never negative
    [InlineData(2000, 3, 1000, 3, 1000, 3)]
    [InlineData(1, 2, 1, 2, 0, 0)]
    [InlineData(1500, 2, 600, 2, 900_000, 1)] // result below 1000 is fixed upward
    [InlineData(5, 6, 1, 1, 4999.999999999999, 5)] // five units apart still subtracts
    public void Minus(double n1, int u1, double n2, int u2, double number, int units)
    {
        AssertAmount(number, units, new BigNumber(n1, u1).Minus(new BigNumber(n2, u2)));
    }

    /// <summary>
    /// Code that shares the argument will see its fields change after a Minus, though its value
    /// stays the same.
    /// </summary>
    [Fact]
    public void MinusFixesTheArgumentUpwardKeepingItsValue()
    {
        var argument = new BigNumber(2, 1);
        new BigNumber(5, 2).Minus(argument);
        AssertAmount(2000, 0, argument);
    }

    /// <summary>
    /// An argument of a higher unit is not clamped to zero as 500 minus 600 is: the subtraction is
    /// skipped and one error line is logged.
    /// </summary>
    [Fact]
    public void MinusOfLargerUnitIndexLogsAndLeavesValue()
    {
        using var log = new GameLogCapture();
        var receiver = new BigNumber(5, 2);
        receiver.Minus(new BigNumber(3, 4));
        Assert.Equal(["E:BigNumber Minus Error!!!!!!"], log.All);
        AssertAmount(5000, 1, receiver); // fixed upward, same value
    }

    /// <summary>
    /// The product is rescaled in either direction: 750 at unit 1 becomes 750,000 at unit 0, and
    /// 1,200,000 becomes 1200 at unit 1. Unit 0 is the floor, so 1e-6 stays there. A factor of 1
    /// leaves 3 at unit 2 as it is.
    /// </summary>
    [Theory]
    [InlineData(1500, 1, 0.5, 750_000, 0)]
    [InlineData(600_000, 0, 2, 1200, 1)]
    [InlineData(3, 2, 1, 3, 2)]
    [InlineData(2000, 2, 0.25, 500_000, 1)]
    [InlineData(1, 1, 1e-9, 1e-6, 0)]
    public void TimesPlainFactor(double n, int u, double factor, double number, int units)
    {
        AssertAmount(number, units, new BigNumber(n, u).Times(factor), 9);
    }

    /// <summary>
    /// Mantissas multiply and units add: 2000 times 3000 gives 6,000,000 at unit 3, balanced to
    /// 6000 at unit 4. A product of exactly a million is not rescaled.
    /// </summary>
    [Theory]
    [InlineData(2000, 1, 3000, 2, 6000, 4)]
    [InlineData(1000, 0, 1000, 0, 1_000_000, 0)]
    [InlineData(1001, 0, 1000, 0, 1001, 1)]
    [InlineData(5, 0, 0, 0, 0, 0)]
    public void TimesBigNumber(double n1, int u1, double n2, int u2, double number, int units)
    {
        AssertAmount(number, units, new BigNumber(n1, u1).Times(new BigNumber(n2, u2)));
    }

    /// <summary>
    /// The unit is halved, so an odd one first moves a factor of 1000 into the mantissa: 1 at unit
    /// 3 is 1000 at unit 2, whose root is 31.62 at unit 1.
    /// </summary>
    [Theory]
    [InlineData(16, 0, 4, 0)]
    [InlineData(4, 2, 2, 1)] // 4,000,000 → 2000
    [InlineData(1, 1, 31.6227766016838, 0)] // odd exponent: 1000 → 31.62
    [InlineData(9, 4, 3, 2)] // 9e12 → 3e6
    [InlineData(1, 3, 31.6227766016838, 1)] // 1e9 → 31622.78
    public void Sqrt(double n, int u, double number, int units)
    {
        var value = new BigNumber { m_number = n, m_units = u };
        AssertAmount(number, units, value.Sqrt(), 9);
    }

    /// <summary>
    /// The chain runs 15, 30, 29, 30 and then the root, all in one object, so a caller that still
    /// needs the old amount must copy it first.
    /// </summary>
    [Fact]
    public void ArithmeticReturnsTheReceiverForChaining()
    {
        var value = new BigNumber(10, 0);
        Assert.Same(value, value.Add(new BigNumber(5, 0)).Times(2.0).Minus(new BigNumber(1, 0)).Add(1.0).Sqrt());
        AssertAmount(Math.Sqrt(30), 0, value);
    }

    /// <summary>
    /// Multiplies by 1000 and lowers the unit until the mantissa reaches 1000 or the unit reaches
    /// 0: 0.000002 at unit 3 passes through 0.002 and 2 to 2000 at unit 0.
    /// </summary>
    [Theory]
    [InlineData(1500, 0, 1500, 0)]
    [InlineData(0.5, 2, 500_000, 0)]
    [InlineData(2.5, 1, 2500, 0)]
    [InlineData(7, 0, 7, 0)]
    [InlineData(0.000002, 3, 2000, 0)]
    public void FixNumberUpward(double n, int u, double number, int units)
    {
        var value = new BigNumber { m_number = n, m_units = u };
        Assert.Equal(number, value.FixNumber(), 9);
        AssertAmount(number, units, value, 9);
    }

    /// <summary>
    /// The limit downward is 1000, not the million used by the balance, and exactly 1000 stays.
    /// FixNumberNew must run first, because FixNumberLowerThan1000 stores its result in the same
    /// probe.
    /// </summary>
    [Theory]
    [InlineData(1000, 0, 1000, 0)]
    [InlineData(1000.5, 0, 1.0005, 1)]
    [InlineData(5_000_000, 1, 5, 3)]
    public void FixNumberDownward(double n, int u, double number, int units)
    {
        var probe = new BigNumber { m_number = n, m_units = u };
        probe.FixNumberNew(out double newNumber, out int newUnits);
        Assert.Equal(number, newNumber, 9);
        Assert.Equal(units, newUnits);
        AssertAmount(n, u, probe); // FixNumberNew leaves the receiver

        Assert.Equal(number, probe.FixNumberLowerThan1000(), 9);
        AssertAmount(number, units, probe, 9);
    }
}
