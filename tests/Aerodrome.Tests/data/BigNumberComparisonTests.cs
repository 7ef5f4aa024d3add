/*
 * Checks how two BigNumbers are ordered and when they count as equal. IsBiggerThanNew and
 * IsBiggerThan mean "at least as big", IsBiggerAndNotEquals is strict and rewrites both operands,
 * and Equals compares the stored form without rescaling. Raw sets the fields directly, so
 * unbalanced mantissas reach the comparison unchanged.
 */
using Aerodrome.Data;

namespace Aerodrome.Tests.Data;

public class BigNumberComparisonTests
{
    private static BigNumber Raw(double number, int units) => new() { m_number = number, m_units = units };

    public static TheoryData<double, int, double, int, bool, bool> Pairs => new()
    {
        // receiver, argument, receiver ≥ argument, receiver > argument
        { 5, 2, 5, 2, true, false },
        { 5000, 1, 5, 2, true, false }, // same value, different representation
        { 4999, 1, 5, 2, false, false },
        { 5001, 1, 5, 2, true, true },
        { 1, 3, 999_999, 1, true, true },
        { 999_999, 1, 1, 3, false, false },
        { 0, 0, 0, 0, true, false },
        { 2, 0, 1, 0, true, true },
        { 123_456, 2, 123, 3, true, true },
        { 123_000, 2, 123, 3, true, false },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void BiggerOrEqualAndStrictlyBigger(double n1, int u1, double n2, int u2, bool biggerOrEqual, bool strictlyBigger)
    {
        // Each call gets fresh operands, because the strict comparison rescales the ones it is
        // given.
        Assert.Equal(biggerOrEqual, Raw(n1, u1).IsBiggerThanNew(Raw(n2, u2)));
        Assert.Equal(biggerOrEqual, Raw(n1, u1).IsBiggerThan(Raw(n2, u2)));
        Assert.Equal(strictlyBigger, Raw(n1, u1).IsBiggerAndNotEquals(Raw(n2, u2)));
    }

    [Fact]
    public void BiggerOrEqualChangesNeitherOperand()
    {
        var receiver = Raw(5_000_000, 0);
        var argument = Raw(0.5, 3);
        receiver.IsBiggerThanNew(argument);
        Assert.Equal((5_000_000d, 0), (receiver.m_number, receiver.m_units));
        Assert.Equal((0.5d, 3), (argument.m_number, argument.m_units));
    }

    /// <summary>
    /// 0.5 at unit 3 is 500 million and 900 at unit 2 is 900 million, yet the higher unit wins. The
    /// order follows the value only if mantissas at higher units are at least 1.
    /// </summary>
    [Fact]
    public void MantissaBelowOneWithHigherUnitCountsAsLarger()
    {
        // Not rescaled by the comparison, so 0.5 at unit 3 (500,000) beats 900,000 at unit 0.
        Assert.True(Raw(0.5, 3).IsBiggerThanNew(Raw(900, 2)));
    }

    [Fact]
    public void StrictComparisonFixesBothUpwardInPlace()
    {
        var receiver = Raw(5, 2);
        var argument = Raw(3, 1);
        Assert.True(receiver.IsBiggerAndNotEquals(argument));
        Assert.Equal((5000d, 1), (receiver.m_number, receiver.m_units));
        Assert.Equal((3000d, 0), (argument.m_number, argument.m_units));
    }

    /// <summary>
    /// Equality is not equality of value: 5.2 and 5.9 at one unit are equal because their whole
    /// parts match, while 5000 at unit 1 and 5 at unit 2 differ.
    /// </summary>
    [Theory]
    [InlineData(5.2, 2, 5.9, 2, true)]
    [InlineData(5, 2, 5, 1, false)]
    [InlineData(5000, 1, 5, 2, false)] // no rescaling
    [InlineData(6, 2, 5.9, 2, false)]
    [InlineData(3e9, 0, 3e9 + 0.5, 0, true)] // beyond 32 bits the whole parts still compare
    [InlineData(3e9, 0, 4e9, 0, false)]
    public void EqualsComparesWholeMantissasAndUnits(double n1, int u1, double n2, int u2, bool equal)
    {
        Assert.Equal(equal, Raw(n1, u1).Equals(Raw(n2, u2)));
    }
}
