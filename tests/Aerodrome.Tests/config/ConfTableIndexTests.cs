/*
 * Pins down how a ConfTable builds and searches its unique, composite and group indexes, and the
 * exact log text it writes on the way. Most tests build a small table, create indexes on it, open
 * a GameLogCapture and then compare both the rows found and the captured lines. An index has to be
 * created before a find can use it; a find without one logs and gives null. The order of creating
 * and capturing matters, because index creation can itself log.
 */
using Aerodrome.Config;
using Aerodrome.Tests.Support;

namespace Aerodrome.Tests.Config;

public class ConfTableIndexTests
{
    /// <summary>
    /// The rows are chosen to clash: id "101" stands in rows 0 and 3, type repeats in pairs, and
    /// level holds both "5" and "05", which are equal as numbers but not as text.
    /// </summary>
    private static ConfTable Missions() => ConfigJson.LoadTable(
        ["id", "type", "level"],
        ["101", "1", "5"],
        ["102", "2", "05"],
        ["103", "1", "5"],
        ["101", "2", "7"]);

    [Fact]
    public void Unique_index_keeps_the_first_row_of_a_repeated_value_and_logs_each_later_one()
    {
        var table = Missions();
        using var log = new GameLogCapture();

        // Creation returns the table itself, which is what lets the other tests chain their Create
        // calls.
        Assert.Same(table, table.CreateIndexUnique("id"));

        Assert.Equal(new[] { "CreateIndexUnique error, key duplicate:[101]" }, log.ErrorLines);
        Assert.Equal(0, table.FindItem("id", "101")!.Row);
        Assert.Equal("2", table.FindItem("id", "102")!.Get("type"));
    }

    [Fact]
    public void Unique_index_by_column_position_matches_by_name()
    {
        // Positions count from zero, so 2 is "level"; the index is then found under the column's
        // name.
        var table = Missions().CreateIndexUnique(2);
        Assert.Equal(1, table.FindItem("level", "05")!.Row);
    }

    [Fact]
    public void Find_of_an_absent_value_gives_none_without_a_log_line()
    {
        // The unique index on type meets repeats in rows 2 and 3 and logs them, so the capture
        // below must open afterwards or the log would not be empty.
        var table = Missions().CreateIndexUnique("type").CreateIndexGroup("type")
            .CreateIndexComposite(["id", "level"]);
        using var log = new GameLogCapture();

        Assert.Null(table.FindItem("type", "9"));
        Assert.Null(table.FindItem(["id", "level"], ["101", "6"]));
        Assert.Null(table.FindItemList("type", "9"));
        Assert.Empty(log.All);
    }

    [Fact]
    public void Group_index_lists_rows_in_ascending_order_and_int_lookup_uses_plain_decimal_text()
    {
        var table = Missions().CreateIndexGroup("level").CreateIndexGroup("type");

        // The number 5 is looked up as the text "5", so it finds rows 0 and 2 and passes over "05"
        // in row 1.
        Assert.Equal(new[] { 0, 2 }, table.FindItemList("level", 5)!.Select(i => i.Row));
        Assert.Equal(new[] { 1 }, table.FindItemList("level", "05")!.Select(i => i.Row));
        Assert.Equal(new[] { 1, 3 }, table.FindItemList("type", 2)!.Select(i => i.Row));
        Assert.Null(table.FindItemList("level", 6));
    }

    [Fact]
    public void Composite_index_is_named_by_its_columns_in_order()
    {
        // The id "101" repeats, but the pairs 101/1 and 101/2 differ, so the composite index
        // accepts both rows.
        var table = Missions().CreateIndexComposite(["id", "type"]);
        using var log = new GameLogCapture();

        Assert.Equal(3, table.FindItem(["id", "type"], ["101", "2"])!.Row);
        Assert.Equal(0, table.FindItem(["id", "type"], ["101", "1"])!.Row);

        // Asked for in the other column order, the index does not exist.
        Assert.Null(table.FindItem(["type", "id"], ["2", "101"]));
        // Entries in All carry a level prefix, E: or I:, while ErrorLines and InfoLines hold the
        // bare text.
        Assert.Equal("E:FindItem error, name:type<$>id<$>", log.All[0]);
        Assert.Equal("I:IndexUnique: \nIndexComposite: [id<$>type<$>] \nIndexGroup: ", log.All[1]);
    }

    [Fact]
    public void Composite_separator_keeps_split_points_apart()
    {
        // "ab"+"c" and "a"+"bc" would collide without the separator after each part.
        var table = ConfigJson.LoadTable(["x", "y"], ["ab", "c"], ["a", "bc"]).CreateIndexComposite(["x", "y"]);
        // A collision would already have thrown while the index was created, since a repeated
        // composite value is refused.
        Assert.Equal(1, table.FindItem(["x", "y"], ["a", "bc"])!.Row);
    }

    [Fact]
    public void Repeated_composite_value_fails_the_whole_call()
    {
        var table = ConfigJson.LoadTable(["x", "y"], ["1", "2"], ["1", "2"]);
        using var log = new GameLogCapture();

        // Unlike a unique index, which logs a repeat and keeps the first row, a composite index
        // throws.
        Assert.ThrowsAny<Exception>(() => table.CreateIndexComposite(["x", "y"]));
        // The log is compared before the find below, because a find without an index writes lines
        // of its own.
        Assert.Equal(new[] { "E:CreateIndexComposite error", "I:Header: [x] [y] " }, log.All);
        Assert.Null(table.FindItem(["x", "y"], ["1", "2"]));
    }

    /// <summary>
    /// Position 3 is one past the last column of Missions, whose positions run from 0 to 2.
    /// </summary>
    public static TheoryData<string, Action<ConfTable>, string> IndexOnMissingColumn => new()
    {
        { "unique", t => t.CreateIndexUnique("nope"), "E:CreateIndexUnique error, key:[nope]" },
        { "unique by position", t => t.CreateIndexUnique(3), "E:CreateIndexUnique error, key:[3]" },
        { "composite", t => t.CreateIndexComposite(["id", "nope"]), "E:CreateIndexComposite error" },
        { "group", t => t.CreateIndexGroup("nope"), "E:CreateIndexGroup error, key:[nope]" },
    };

    [Theory]
    [MemberData(nameof(IndexOnMissingColumn))]
    public void Index_over_a_missing_column_logs_dumps_the_header_and_fails(string kind, Action<ConfTable> create, string errorLine)
    {
        // The kind only labels the case in the test's name.
        _ = kind;
        var table = Missions();
        using var log = new GameLogCapture();

        Assert.ThrowsAny<Exception>(() => create(table));
        Assert.Equal(new[] { errorLine, "I:Header: [id] [type] [level] " }, log.All);
    }

    public static TheoryData<Func<ConfTable, object?>, string> FindWithoutIndex => new()
    {
        { t => t.FindItem("id", "101"), "E:FindItem error, key:id" },
        { t => t.FindItem(["id", "type"], ["101", "1"]), "E:FindItem error, name:id<$>type<$>" },
        { t => t.FindItemList("id", "101"), "E:FindItemList error, key:id" },
        { t => t.FindItemList("id", 101), "E:FindItemList error, key:id" },
    };

    [Theory]
    [MemberData(nameof(FindWithoutIndex))]
    public void Find_without_its_index_logs_the_indexes_and_gives_none(Func<ConfTable, object?> find, string errorLine)
    {
        // Neither index fits the finds above: they ask for id, or for a pair, while only a unique
        // index on type and a group index on level exist.
        var table = Missions().CreateIndexUnique("type").CreateIndexGroup("level");
        using var log = new GameLogCapture();

        Assert.Null(find(table));
        Assert.Equal(new[] { errorLine, "I:IndexUnique: [type] \nIndexComposite: \nIndexGroup: [level] " }, log.All);
    }

    [Fact]
    public void Dumps_write_the_exact_lines()
    {
        var table = ConfigJson.LoadTable(["a", "b"], ["1", ""], ["x y", "2"]);
        using var log = new GameLogCapture();

        table.DumpHeader();
        table.DumpData();
        table.DumpDataCount();

        // Each dump is a single log entry: DumpData joins its rows with line breaks, ends each row
        // with a space and shows an empty cell as [].
        Assert.Equal(new[]
        {
            "Header: [a] [b] ",
            "Data(0): [1] [] \nData(1): [x y] [2] ",
            "data count:2",
        }, log.InfoLines);
    }
}
