/*
 * Checks how a row view, ConfTable.Item, turns the text of a cell into numbers, arrays and a sort
 * order. Most tests put one text into a one-row table through Cell and read it back with a typed
 * getter, where text that cannot be read, or does not fit the type, gives the caller's default
 * instead of an exception. The rest cover machine culture, missing columns, sorting, and views
 * taken from one table.
 */
using System.Globalization;
using Aerodrome.Config;
using Aerodrome.Tests.Support;

namespace Aerodrome.Tests.Config;

public class ConfTableItemTests
{
    /// <summary>
    /// The text under test goes into column "c"; the empty second column also shows up in the
    /// header dump checked below.
    /// </summary>
    private static ConfTable.Item Cell(string text) => ConfigJson.LoadTable(["c", "other"], [text, ""]).GetItem(0);

    /// <summary>
    /// Blanks around the number and a leading sign are accepted, but fractions, exponents and
    /// thousands separators are not. 2147483648 is one past int.MaxValue and gives the default 7
    /// rather than wrapping round.
    /// </summary>
    [Theory]
    [InlineData("", 7, 7)]
    [InlineData("12", 7, 12)]
    [InlineData(" 12 ", 7, 12)]
    [InlineData("-5", 7, -5)]
    [InlineData("+5", 7, 5)]
    [InlineData("3.5", 7, 7)]
    [InlineData("1e3", 7, 7)]
    [InlineData("1,000", 7, 7)]
    [InlineData("abc", 7, 7)]
    [InlineData("2147483647", 7, int.MaxValue)]
    [InlineData("2147483648", 7, 7)]
    [InlineData("-2147483648", 7, int.MinValue)]
    public void GetInt(string text, int @default, int expected) => Assert.Equal(expected, Cell(text).GetInt("c", @default));

    /// <summary>
    /// The text "0" with default 9 must give 0: a real zero is not taken for a missing value.
    /// </summary>
    [Theory]
    [InlineData("", 7, 7)]
    [InlineData("255", 0, 255)]
    [InlineData("256", 0, 0)]
    [InlineData("-1", 0, 0)]
    [InlineData("0", 9, 0)]
    [InlineData("1.0", 9, 9)]
    public void GetByte(string text, byte @default, byte expected) => Assert.Equal(expected, Cell(text).GetByte("c", @default));

    [Theory]
    [InlineData("", 7u, 7u)]
    [InlineData("4294967295", 7u, uint.MaxValue)]
    [InlineData("4294967296", 7u, 7u)]
    [InlineData("-1", 7u, 7u)]
    public void GetUint(string text, uint @default, uint expected) => Assert.Equal(expected, Cell(text).GetUint("c", @default));

    /// <summary>
    /// Exponents are allowed here, unlike in GetInt. 1e39 lies beyond the float range of about
    /// 3.4e38 and gives the default, as do the words Infinity and NaN.
    /// </summary>
    [Theory]
    [InlineData("", 7f, 7f)]
    [InlineData("3.5", 7f, 3.5f)]
    [InlineData(" -0.25 ", 7f, -0.25f)]
    [InlineData("1e3", 7f, 1000f)]
    [InlineData("2.5E-1", 7f, 0.25f)]
    [InlineData("12", 7f, 12f)]
    [InlineData("3,5", 7f, 7f)]
    [InlineData("1e39", 7f, 7f)]
    [InlineData("Infinity", 7f, 7f)]
    [InlineData("NaN", 7f, 7f)]
    [InlineData("x1", 7f, 7f)]
    public void GetFloat(string text, float @default, float expected) => Assert.Equal(expected, Cell(text).GetFloat("c", @default));

    /// <summary>
    /// German and French write the decimal sign as a comma, so a reader that followed the machine
    /// would take "1,5" as 1.5 instead of giving the default 0.
    /// </summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("ar-SA")]
    public void Numbers_read_the_same_under_any_machine_culture(string culture)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            Assert.Equal(1.5f, Cell("1.5").GetFloat("c", 0));
            Assert.Equal(0f, Cell("1,5").GetFloat("c", 0));
            Assert.Equal(-1234, Cell("-1234").GetInt("c", 0));
        }
        finally
        {
            // The culture belongs to the running thread and must be put back even when an
            // assertion fails.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void Get_of_a_missing_column_logs_the_header_and_gives_no_text_and_getters_their_default()
    {
        var item = Cell("5");
        using var log = new GameLogCapture();

        Assert.Null(item.Get("zz"));
        Assert.Equal(new[] { "E:Get error, name:zz", "I:Name: [c] [other] " }, log.All);
        Assert.Equal(3, item.GetInt("zz", 3));
        // Null marks a missing column; an empty cell gives an array with one empty piece instead.
        Assert.Null(item.GetArray("zz", [',']));
    }

    /// <summary>
    /// Each character of separators splits by itself, so "1|2,3" breaks at both marks, and a
    /// trailing separator leaves an empty last piece.
    /// </summary>
    [Theory]
    [InlineData("", ",", new[] { "" })]
    [InlineData("3,4,5", ",", new[] { "3", "4", "5" })]
    [InlineData("a,,b,", ",", new[] { "a", "", "b", "" })]
    [InlineData("1|2,3", ",|", new[] { "1", "2", "3" })]
    public void GetArray_keeps_empty_pieces(string text, string separators, string[] expected) =>
        Assert.Equal(expected, Cell(text).GetArray("c", separators.ToCharArray()));

    [Fact]
    public void Comparer_orders_by_integer_value_not_text()
    {
        // As text, "10" would come before "2". Subtracting the extremes, -2147483648 - 2147483647,
        // wraps to 1 and would put the smallest value last.
        var table = ConfigJson.LoadTable(["n"], ["10"], ["2"], [""], ["-3"], ["2147483647"], ["-2147483648"]);
        var items = table.GetItems();

        items.Sort(ConfTable.Item.CreateComparer("n"));

        // An empty cell counts as 0; the extremes compare correctly although their difference overflows an int.
        Assert.Equal(new[] { "-2147483648", "-3", "", "2", "10", "2147483647" }, items.Select(i => i.Get("n")));
    }

    [Fact]
    public void Views_share_the_table_storage()
    {
        var table = ConfigJson.LoadTable(["a"], ["x"]);
        var first = table.GetItem(0);
        var second = table.FindItemList("a", "x");

        Assert.Null(second); // no group index yet: finds never build one
        Assert.Equal(first.Get("a"), table.GetItems()[0].Get("a"));
        Assert.Equal(0, first.Row);
        Assert.Equal("T", first.TableName);
    }
}
