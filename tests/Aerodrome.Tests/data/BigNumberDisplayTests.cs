/*
 * Checks the full and the short text of a BigNumber, each as a string, appended to a builder and
 * written into a span. The full form first fixes the amount upward and leaves the object that way,
 * while the short form changes nothing. Unit names are installed through BigNumberUnitNames.Use
 * and held for the length of a test. The German culture, which swaps comma and point, shows that
 * the text does not follow the current culture.
 */
using System.Text;
using Aerodrome.Data;

namespace Aerodrome.Tests.Data;

public class BigNumberDisplayTests
{
    /// <summary>
    /// Unit 1 takes the name at index 0, so unit 0, negative units and units above 4 have no name.
    /// </summary>
    private static readonly string[] Units = ["K", "M", "B", "T"];

    private static BigNumber Raw(double number, int units) => new() { m_number = number, m_units = units };

    /// <summary>
    /// Only the text is rounded, with halves going up: 1234.5 shows as 1,235 though the mantissa
    /// keeps its .5. The name is chosen after the upward fix, so 7 at unit 5 shows as 7,000T from
    /// unit 4.
    /// </summary>
    [Theory]
    [InlineData(1234.4, 0, "1,234", 1234.4, 0)]
    [InlineData(1234.5, 0, "1,235", 1234.5, 0)]
    [InlineData(999, 0, "999", 999, 0)]
    [InlineData(0, 0, "0", 0, 0)]
    [InlineData(0.4, 0, "0", 0.4, 0)]
    [InlineData(1_000_000, 0, "1,000,000", 1_000_000, 0)]
    [InlineData(5, 2, "5,000K", 5000, 1)] // fixed upward, and the object keeps that form
    [InlineData(1500, 1, "1,500K", 1500, 1)]
    [InlineData(0.5, 1, "500", 500, 0)] // below 1000 in total: a plain whole number
    [InlineData(999_999.6, 3, "1,000,000B", 999_999.6, 3)]
    [InlineData(7, 5, "7,000T", 7000, 4)]
    [InlineData(7, 6, "7,000", 7000, 5)] // unit index past the table: no name, mantissa still shows
    public void DisplayText(double n, int u, string text, double afterNumber, int afterUnits)
    {
        using var names = BigNumberUnitNames.Use(Units);
        using var culture = new CultureScope("de-DE");

        var viaToString = Raw(n, u);
        Assert.Equal(text, viaToString.ToString());
        Assert.Equal((afterNumber, afterUnits), (viaToString.m_number, viaToString.m_units));

        // The leading "x" shows that the text is appended to what the builder already holds; the
        // slice removes it before comparing.
        var viaBuilder = Raw(n, u);
        Assert.Equal(text, viaBuilder.AppendTo(new StringBuilder("x")).ToString()[1..]);
        Assert.Equal((afterNumber, afterUnits), (viaBuilder.m_number, viaBuilder.m_units));

        Span<char> buffer = stackalloc char[32];
        Assert.True(Raw(n, u).TryFormat(buffer, out int written));
        Assert.Equal(text, buffer[..written].ToString());
    }

    /// <summary>
    /// Two decimals below 10, one below 100 and none from there on, chosen before rounding: 9.999
    /// therefore shows as 10.00 and 99.96 as 100.0.
    /// </summary>
    [Theory]
    [InlineData(5, 1, "5.00K")]
    [InlineData(9.999, 2, "10.00M")]
    [InlineData(12.34, 1, "12.3K")]
    [InlineData(99.96, 0, "100.0")]
    [InlineData(123.6, 3, "124B")]
    [InlineData(1234.5, 0, "1,235")]
    [InlineData(5000, 2, "5,000M")] // no rescaling in the short form
    [InlineData(0.25, 4, "0.25T")]
    [InlineData(3, 9, "3.00")]
    public void ShortDisplayText(double n, int u, string text)
    {
        using var names = BigNumberUnitNames.Use(Units);
        using var culture = new CultureScope("de-DE");

        var value = Raw(n, u);
        Assert.Equal(text, value.To3LengthString());
        Assert.Equal((n, u), (value.m_number, value.m_units));
        Assert.Equal(text, value.Append3LengthTo(new StringBuilder()).ToString());
        Span<char> buffer = stackalloc char[32];
        Assert.True(value.TryFormat3Length(buffer, out int written));
        Assert.Equal(text, buffer[..written].ToString());
    }

    [Fact]
    public void MantissaAloneInShortForm()
    {
        using var culture = new CultureScope("de-DE");
        Assert.Equal("1.50", Raw(1.5, 7).Get3LengthNum());
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "K")]
    [InlineData(4, "T")]
    [InlineData(5, "")]
    [InlineData(-1, "")]
    public void UnitName(int units, string name)
    {
        using var names = BigNumberUnitNames.Use(Units);
        Assert.Equal(name, Raw(1, units).GetDanWei());
    }

    /// <summary>
    /// The text "5,000K" needs six characters and the buffer has five.
    /// </summary>
    [Fact]
    public void TryFormatReportsATooSmallBuffer()
    {
        using var names = BigNumberUnitNames.Use(Units);
        Span<char> small = stackalloc char[5];
        Assert.False(Raw(5, 2).TryFormat(small, out int written));
        Assert.Equal(0, written);
    }

    [Fact]
    public void AppendingToAWarmBuilderAllocatesNothing()
    {
        using var names = BigNumberUnitNames.Use(Units);
        var builder = new StringBuilder(64);
        var gold = new BigNumber(123_456, 3);
        // These first calls stay outside the measurement, so that one-time allocations are not
        // counted.
        gold.AppendTo(builder.Clear());
        gold.Append3LengthTo(builder.Clear());

        // The counter covers this thread alone, so tests running in parallel do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            gold.AppendTo(builder.Clear());
            gold.Append3LengthTo(builder.Clear());
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
