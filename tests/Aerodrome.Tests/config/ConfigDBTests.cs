/*
 * Checks how ConfigDB turns one JSON document into named tables and how it fails. Each member of
 * the top-level object becomes a table under the member's name, which GetTable looks up leniently
 * and RequireTable strictly. Repeated names and unusable text stop the load with a
 * ConfigException.
 */
using Aerodrome.Config;
using Aerodrome.Tests.Support;
using static Aerodrome.Tests.Support.ConfigJson;

namespace Aerodrome.Tests.Config;

public class ConfigDBTests
{
    [Fact]
    public void Document_members_become_tables_by_name()
    {
        var db = Database(
            ("Units", Table(["unit"], ["K"], ["M"])),
            ("zh", Table(["id", "value"], ["a", "甲"])));

        var units = db.GetTable("Units")!;
        Assert.Equal(2, units.Count());
        Assert.Equal("M", units.GetItem(1).Get("unit"));
        Assert.Equal("甲", db.GetTable("zh")!.GetItem(0).Get("value"));
        Assert.Equal(new[] { "Units", "zh" }, db.TableNames);
    }

    [Fact]
    public void Missing_table_logs_and_returns_null_but_require_stops_with_its_name()
    {
        var db = Database(("Units", Table(["unit"])));
        using var log = new GameLogCapture();

        // GetTable leaves the decision to the caller by giving null after one log line, while
        // RequireTable below throws and carries the table's name.
        Assert.Null(db.GetTable("Slots"));
        Assert.Equal(new[] { "config file not find Slots" }, log.ErrorLines);

        var e = Assert.Throws<ConfigException>(() => db.RequireTable("Slots"));
        Assert.Equal("Slots", e.Table);
        Assert.Contains("Slots", e.Message);
    }

    [Fact]
    public void Table_name_registered_twice_logs_the_hyphen_line_and_fails()
    {
        // Two members of one name in the text: the reader hands both over, the registry refuses the second.
        var text = "{\"A\":" + Table(["x"], ["1"]) + ",\"A\":" + Table(["x"], ["2"]) + "}";
        var db = new ConfigDB();
        using var log = new GameLogCapture();

        var e = Assert.Throws<ConfigException>(() => db.InitializeWithDataJson(text));
        Assert.Equal("A", e.Table);
        // The name also reaches the info log, so the line is written even though the load fails.
        Assert.Contains("-----------------A", log.InfoLines);
    }

    /// <summary>
    /// The cases fail at successive depths: no text, cut-off text, a valid document that is not an
    /// object, and a member that is not a table object.
    /// </summary>
    [Theory]
    [InlineData("", "not valid JSON")]
    [InlineData("{\"A\":", "not valid JSON")]
    [InlineData("[1,2]", "must be a JSON object")]
    [InlineData("{\"A\": 5}", "must be an object")]
    public void Unusable_document_text_fails_the_load(string text, string expected)
    {
        var e = Assert.Throws<ConfigException>(() => new ConfigDB().InitializeWithDataJson(text));
        Assert.Contains(expected, e.Message);
    }
}
