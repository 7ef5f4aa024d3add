/*
 * Checks the text AmountWriter makes of a big number in its notations, in English and Chinese,
 * along with IllionNames and AmountFormat. A table of exact texts drives both the string and the
 * span form of the writer; a sweep over the unit indices then checks the written powers of ten
 * against ones worked out separately. An amount is a mantissa times a thousand to the power of its
 * unit index. Unit names and culture are held by disposable scopes, which have to be opened before
 * anything is formatted.
 */
using System.Globalization;
using Aerodrome.Data;

namespace Aerodrome.Tests.Data;

public class AmountWriterTests
{
    /// <summary>
    /// Index 1 is K, so 5 at unit 2, five million, reads 5,000K. The case at the last unit, far
    /// beyond these names, expects a bare number.
    /// </summary>
    private static readonly string[] Units = ["K", "M", "B", "T"];

    /// <summary>The largest amount a big number reaches: a balanced mantissa of a million at the last unit index.</summary>
    private const int LastUnit = int.MaxValue;

    /// <summary>
    /// Writes the fields directly, so the writer meets exactly the pair in the table, such as
    /// 0.9999996 at unit 1.
    /// </summary>
    private static BigNumber Raw(double number, int units) => new() { m_number = number, m_units = units };

    /// <summary>
    /// Columns are mantissa, unit index, notation, Chinese or not, and text. At the last unit the
    /// power is 3 x 2147483647 + 6 = 6442450947. The English name for 10^(3n+3) is built from n, so
    /// 1 at unit 11 is 10^33, n = 10, decillion. Chinese counts in 10^4 and 10^8: 10^6442450947 is
    /// 1000 times 10^8 to the power 805306368.
    /// </summary>
    public static TheoryData<double, int, AmountNotation, bool, string> Cases => new()
    {
        // The game's own notation is the big number's display, unit names and all.
        { 0, 0, AmountNotation.Units, false, "0" },
        { 1234.4, 0, AmountNotation.Units, false, "1,234" },
        { 5, 2, AmountNotation.Units, true, "5,000K" },
        { 1_000_000, LastUnit, AmountNotation.Units, false, "1,000,000" },

        { 0, 0, AmountNotation.Scientific, false, "0" },
        { 999, 0, AmountNotation.Scientific, false, "999" },
        { 0.9999996, 1, AmountNotation.Scientific, false, "1.00e3" }, // rounds up to a thousand: no "1000"
        { 1000, 0, AmountNotation.Scientific, false, "1.00e3" },
        { 123_456, 0, AmountNotation.Scientific, false, "1.23e5" },
        { 999_999, 0, AmountNotation.Scientific, false, "1.00e6" }, // the rounding carries into the power
        { 1.5, 15, AmountNotation.Scientific, false, "1.50e45" },
        { 1_000_000, LastUnit, AmountNotation.Scientific, false, "1.00e6442450947" }, // past the 32-bit range

        { 0, 0, AmountNotation.Engineering, false, "0" },
        { 1000, 0, AmountNotation.Engineering, false, "1.000e3" },
        { 12_346, 0, AmountNotation.Engineering, false, "12.35e3" },
        { 123.4, 14, AmountNotation.Engineering, false, "123.4e42" },
        { 999_999.9, 1, AmountNotation.Engineering, false, "1.000e9" },
        { 1_000_000, LastUnit, AmountNotation.Engineering, false, "1.000e6442450947" },

        { 0, 0, AmountNotation.Names, false, "0" },
        { 999, 0, AmountNotation.Names, false, "999" },
        { 1000, 0, AmountNotation.Names, false, "1.00 thousand" },
        { 1_234_567, 0, AmountNotation.Names, false, "1.23 million" },
        { 12_345_678, 0, AmountNotation.Names, false, "12.3 million" },
        { 999_999, 0, AmountNotation.Names, false, "1.00 million" },
        { 456, 3, AmountNotation.Names, false, "456 billion" },
        { 1, 11, AmountNotation.Names, false, "1.00 decillion" },
        { 2, 14, AmountNotation.Names, false, "2.00 tredecillion" },
        { 1, 101, AmountNotation.Names, false, "1.00 centillion" },
        { 1, 1001, AmountNotation.Names, false, "1.00 millinillion" },
        {
            1_000_000, LastUnit, AmountNotation.Names, false,
            "1.00 billiseptenquadragintacentillitresoctogintaquadringentillioctoquadragintasescentillion"
        },

        { 0, 0, AmountNotation.Names, true, "0" },
        { 9999, 0, AmountNotation.Names, true, "9999" },
        { 10_000, 0, AmountNotation.Names, true, "1.00万" },
        { 123_456, 0, AmountNotation.Names, true, "12.3万" },
        { 12_345_678, 0, AmountNotation.Names, true, "1235万" },
        { 150, 2, AmountNotation.Names, true, "1.50亿" },
        { 1.23, 4, AmountNotation.Names, true, "1.23万亿" },
        { 10, 5, AmountNotation.Names, true, "1.00亿亿" },
        { 100, 6, AmountNotation.Names, true, "1.00万亿亿" },
        { 1, 8, AmountNotation.Names, true, "1.00亿^3" },
        { 1_000_000, LastUnit, AmountNotation.Names, true, "1000亿^805306368" },
        // Scientific and engineering read the same in either language.
        { 123_456, 0, AmountNotation.Scientific, true, "1.23e5" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachNotationFromZeroToTheLargestAmount(double number, int units, AmountNotation notation, bool chinese,
        string expected)
    {
        using var names = BigNumberUnitNames.Use(Units);
        // German writes 1.234 and 1,00 where the table has 1,234 and 1.00, so a writer that
        // followed the current culture would fail here.
        using var culture = new CultureScope("de-DE");
        Assert.Equal(expected, AmountWriter.Format(Raw(number, units), notation, chinese));

        // A buffer of exactly the right size has to be enough, and one character less has to give
        // false.
        Span<char> exact = stackalloc char[expected.Length];
        Assert.True(AmountWriter.TryWrite(Raw(number, units), notation, chinese, exact, out int written, null));
        Assert.Equal(expected, exact[..written].ToString());
        if (expected.Length > 0)
        {
            Assert.False(AmountWriter.TryWrite(Raw(number, units), notation, chinese, exact[..^1], out _, null));
        }
    }

    [Theory]
    [InlineData(AmountNotation.Scientific)]
    [InlineData(AmountNotation.Engineering)]
    [InlineData(AmountNotation.Names)]
    public void OtherNotationsLeaveTheAmountAsItWas(AmountNotation notation)
    {
        // BigNumber is a reference type, so a writer that rescaled or rounded in place would
        // change the caller's amount.
        var amount = Raw(5, 2);
        AmountWriter.Format(amount, notation, chinese: false);
        Assert.Equal((5.0, 2), (amount.m_number, amount.m_units));
    }

    /// <summary>Every unit index of the range, sampled: the written power is the amount's, and the text fits.</summary>
    [Fact]
    public void ThePowerWrittenIsTheAmountsAcrossTheRange()
    {
        // Takes each index up to 64, then roughly threefold steps: 64, 193, 580. The counter is a
        // long so that the last step can pass int.MaxValue and end the loop instead of wrapping
        // round.
        for (long u = 0; u <= LastUnit; u = u < 64 ? u + 1 : u * 3 + 1)
        {
            foreach (double mantissa in new[] { 1.0, 42.0, 999_999.0 })
            {
                var amount = Raw(mantissa, (int)Math.Min(u, LastUnit));
                // The power of the leading digit: 42 at unit 2 is 42,000,000, so 6 + 1 = 7. The 3L
                // keeps the product in 64 bits.
                long power = 3L * amount.m_units + (long)Math.Floor(Math.Log10(mantissa));
                string scientific = AmountWriter.Format(amount, AmountNotation.Scientific, false);
                if (power < 3)
                {
                    Assert.Equal(mantissa.ToString(CultureInfo.InvariantCulture), scientific);
                    continue;
                }

                long written = long.Parse(scientific[(scientific.IndexOf('e') + 1)..], CultureInfo.InvariantCulture);
                Assert.InRange(written, power, power + 1); // + 1 where the mantissa rounds up to 10
                string engineering = AmountWriter.Format(amount, AmountNotation.Engineering, false);
                long engineeringPower = long.Parse(engineering[(engineering.IndexOf('e') + 1)..], CultureInfo.InvariantCulture);
                Assert.Equal(0, engineeringPower % 3);
                // Going down to a multiple of three costs up to 2: power 7 is written as 42.00e6.
                // Rounding up can add 1: 999,999 at unit 1 has power 8 and reads 1.000e9.
                Assert.InRange(engineeringPower, power - 2, power + 1);
                Assert.InRange(AmountWriter.Format(amount, AmountNotation.Names, false).Length, 6, AmountWriter.MaxChars);
                Assert.InRange(AmountWriter.Format(amount, AmountNotation.Names, true).Length, 2, AmountWriter.MaxChars);
            }
        }
    }

    /// <summary>
    /// The name follows the number's groups of three digits, with nilli for an empty group:
    /// 1,000,001 gives milli, nilli and million.
    /// </summary>
    [Theory]
    [InlineData(1, "million")]
    [InlineData(9, "nonillion")]
    [InlineData(16, "sedecillion")]
    [InlineData(17, "septendecillion")]
    [InlineData(20, "vigintillion")]
    [InlineData(23, "tresvigintillion")]
    [InlineData(27, "septemvigintillion")]
    [InlineData(86, "sexoctogintillion")]
    [InlineData(99, "novenonagintillion")]
    [InlineData(1000, "millinillion")]
    [InlineData(1_000_001, "millinillimillion")]
    public void PowerNames(long n, string name) => Assert.Equal(name, IllionNames.Of(n));

    [Fact]
    public void TheFormatFollowsTheSettingAndTheLanguageAtOnce()
    {
        var settings = new GameSettings();
        bool chinese = false;
        // One format object serves all three checks, so it has to read the setting and ask for the
        // language on each Format call.
        var format = new AmountFormat(settings, () => chinese);
        using var names = BigNumberUnitNames.Use(Units);
        Assert.Equal("1,500K", format.Format(new BigNumber(1_500_000, 0)));
        settings.Notation = AmountNotation.Names;
        Assert.Equal("1.50 million", format.Format(new BigNumber(1_500_000, 0)));
        chinese = true;
        Assert.Equal("150万", format.Format(new BigNumber(1_500_000, 0)));
    }
}
