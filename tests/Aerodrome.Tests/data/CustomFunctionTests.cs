/*
 * Calls the static helpers of CustomFunction directly and compares their results with literal
 * values: short number texts, string splitting, parsing into lists and shuffling. Tests that could
 * depend on regional settings run inside a German CultureScope, which lasts until its test ends.
 * The shuffle test replaces chance with a ScriptedRandom, so both the resulting order and the
 * requested ranges can be checked exactly.
 */
using Aerodrome.Data;

namespace Aerodrome.Tests.Data;

public class CustomFunctionTests
{
    [Theory]
    [InlineData(-5, "0", "0")]
    [InlineData(0, "0", "0")]
    [InlineData(999, "999", "999")]
    [InlineData(1000, "1.00K", "1.0K")]
    [InlineData(12_345, "12.35K", "12.3K")]
    [InlineData(999_999, "1000.00K", "1000.0K")] // single-precision rounding of 999.999
    [InlineData(1_000_000, "1.00M", "1.0M")]
    [InlineData(1_234_567_890, "1234.57M", "1234.6M")] // no group separators
    public void CompactTexts(int num, string coin, string score)
    {
        // German uses a comma as decimal sign, so a formatter that followed the current culture
        // would give "1,00K" and fail.
        using var culture = new CultureScope("de-DE");
        Assert.Equal(coin, CustomFunction.ConvertFloatToCoinShow(num));
        Assert.Equal(score, CustomFunction.ConvertFloatToScoreShow(num));
    }

    [Theory]
    [InlineData("3,4,5", new[] { "3", "4", "5" })]
    [InlineData("3,,5", new[] { "3", "", "5" })]
    [InlineData("1|2,3", new[] { "1", "2", "3" })]
    [InlineData("", new[] { "" })]
    public void SplitKeepsEmptyPieces(string text, string[] pieces)
    {
        Assert.Equal(pieces, CustomFunction.SplitString(text, [',', '|']));
    }

    [Fact]
    public void SplitToNumbersAppendsInInvariantCulture()
    {
        using var culture = new CultureScope("de-DE");
        // The 9 already in the list must survive, which proves that the parser appends and does
        // not clear its target.
        var floats = new List<float> { 9 };
        CustomFunction.SplitStringToFloat("50,30.5,-2e1", [','], floats);
        Assert.Equal([9f, 50f, 30.5f, -20f], floats);

        var ints = new List<int>();
        CustomFunction.SplitStringToInt("3|10", ['|'], ints);
        Assert.Equal([3, 10], ints);
    }

    [Theory]
    [InlineData("1,,2")]
    [InlineData("1,x")]
    [InlineData("1.5")]
    public void SplitToIntRejectsPiecesThatAreNotIntegers(string text)
    {
        // ThrowsAny also accepts types derived from FormatException, so a more specific parse
        // error would still pass.
        Assert.ThrowsAny<FormatException>(() => CustomFunction.SplitStringToInt(text, [','], new List<int>()));
    }

    [Fact]
    public void SplitToFloatRejectsEmptyPiece()
    {
        Assert.ThrowsAny<FormatException>(() => CustomFunction.SplitStringToFloat("1,", [','], new List<float>()));
    }

    [Fact]
    public void ShuffleInsertsBeforeTheEndAtDrawnPositions()
    {
        // Draws answer the upper bound minus one each time: a (pos 0), b before a, c at 1, d at 2.
        var random = new ScriptedRandom { HighWhenEmpty = true };
        var input = new List<string> { "a", "b", "c", "d" };
        var shuffled = CustomFunction.RandomSortList(input, random);
        Assert.Equal(["b", "c", "d", "a"], shuffled);
        Assert.Equal(["a", "b", "c", "d"], input);
        Assert.Equal([(0, 1), (0, 2), (0, 3)], random.IntRanges);

        // Without scripted draws this source answers the lower bound, so b, c and d each go in at
        // position 0 and the list comes out reversed.
        var zeros = CustomFunction.RandomSortList(input, new ScriptedRandom());
        Assert.Equal(["d", "c", "b", "a"], zeros);
    }
}
