/*
 * Checks what ConfTable accepts when it is loaded from JSON, and how it reports what it refuses.
 * Good tables keep their header and rows in document order; malformed ones throw a ConfigException
 * carrying the table, row and column at fault, as far as these are known. RequireColumns makes a
 * later check on a loaded table and reports through the same exception.
 */
using Aerodrome.Config;
using Aerodrome.Tests.Support;

namespace Aerodrome.Tests.Config;

public class ConfTableLoadTests
{
    [Fact]
    public void Header_and_rows_load_in_document_order()
    {
        var table = ConfigJson.LoadTable(["level", "name"], ["1", "a"], ["2", ""]);

        Assert.Equal(new[] { "level", "name" }, table.Header);
        Assert.Equal(2, table.Count());
        Assert.Equal(new[] { "a", "" }, table.GetItems().Select(i => i.Get("name")));
    }

    [Fact]
    public void Row_longer_than_the_header_loads()
    {
        // The surplus cell has no column name and is let through; only a row shorter than the
        // header is refused.
        var table = ConfigJson.LoadTable(["a"], ["1", "extra"]);
        Assert.Equal("1", table.GetItem(0).Get("a"));
    }

    /// <summary>
    /// Rows count from zero, and a short row is reported at the first column without a cell: two
    /// cells under a, b, c give row 1, column "c", and no cells give column "a".
    /// </summary>
    public static TheoryData<string, int?, string?, string> MalformedTables => new()
    {
        // table JSON, row at fault, column at fault, words the message must hold
        { """{"data":[]}""", null, null, "\"header\"" },
        { """{"header":["a"]}""", null, null, "\"data\"" },
        { """{"header":"a","data":[]}""", null, null, "\"header\" must be an array" },
        { """{"header":["a",1],"data":[]}""", null, null, "not a string" },
        { """{"header":["a","b","a"],"data":[]}""", null, "a", "twice" },
        { """{"header":["a","b","c"],"data":[["1","2","3"],["1","2"]]}""", 1, "c", "2 cells but the header has 3" },
        { """{"header":["a","b"],"data":[[]]}""", 0, "a", "0 cells" },
        { """{"header":["a","b"],"data":[["1",2]]}""", 0, "b", "not a string" },
        { """{"header":["a"],"data":["1"]}""", 0, null, "array of cells" },
    };

    [Theory]
    [MemberData(nameof(MalformedTables))]
    public void Malformed_table_fails_with_its_name_row_and_column(string json, int? row, string? column, string words)
    {
        var e = Assert.Throws<ConfigException>(() => ConfigJson.LoadTable(json, "PlaneLevel"));

        Assert.Equal("PlaneLevel", e.Table);
        Assert.Equal(row, e.Row);
        Assert.Equal(column, e.Column);
        Assert.Contains(words, e.Message);
        Assert.Contains("PlaneLevel", e.Message);
    }

    [Fact]
    public void Require_columns_names_the_first_missing_column()
    {
        // The table has no rows, since the check needs only the header.
        var table = ConfigJson.LoadTable(["level", "time"]);

        table.RequireColumns("level", "time");
        // Both "price" and "exp" are missing; the error names the one asked for first.
        var e = Assert.Throws<ConfigException>(() => table.RequireColumns("level", "price", "exp"));
        Assert.Equal("price", e.Column);
        Assert.Equal("T", e.Table);
    }
}
