/*
 * Tests LanguageTable, which keeps the texts of the "zh" and "en" tables and picks one by language
 * code. Load turns the placeholder markup into format braces, so a text can go straight into
 * string.Format. A lookup either names the language or asks the CurrentLanguage delegate at that
 * moment. The tests also cover absent keys, repeated keys, an absent language table and reloading.
 */
using Aerodrome.Config;
using Aerodrome.Tests.Support;

namespace Aerodrome.Tests.Config;

public class LanguageTableTests
{
    private static LanguageTable Loaded(SampleConfig? config = null)
    {
        var table = new LanguageTable();
        table.Load((config ?? new SampleConfig()).Database());
        return table;
    }

    /// <summary>
    /// The opening pair "|-" is replaced throughout before the closing "-|". So "|-0-|" first
    /// becomes "{0-|" and then "{0}", while "-|-" loses its bar to the opening pair and no closing
    /// one remains. Swapping the steps would change that last result.
    /// </summary>
    [Theory]
    [InlineData("|-0-|", "{0}")]
    [InlineData("|-0-| of |-1-|", "{0} of {1}")]
    [InlineData("|-|", "{|")]          // "|-" goes first; what is left holds no "-|"
    [InlineData("-|-", "-{")]      // the opening pair wins the shared bar
    [InlineData("a|b-c", "a|b-c")]
    [InlineData("", "")]
    public void Markup_turns_into_format_braces_in_its_order(string value, string expected) =>
        Assert.Equal(expected, LanguageTable.ReplaceMarkup(value));

    [Fact]
    public void Loaded_texts_are_ready_for_positional_formatting()
    {
        var table = Loaded();
        Assert.Equal("3 of 4", string.Format(table.GetText("pair", SystemLanguage.English)!, 3, 4));
        // The text after the placeholder is kept, so a unit such as "/秒" belongs to the
        // translation and not to the caller.
        Assert.Equal("12K/秒", string.Format(table.GetText("sec_gold", SystemLanguage.ChineseSimplified)!, "12K"));
    }

    /// <summary>
    /// The three Chinese codes share one set of texts. The value 99 is no defined language, which
    /// shows that English is the general default and not a list of known codes.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Chinese, "你好")]
    [InlineData(SystemLanguage.ChineseSimplified, "你好")]
    [InlineData(SystemLanguage.ChineseTraditional, "你好")]
    [InlineData(SystemLanguage.English, "Hello")]
    [InlineData(SystemLanguage.French, "Hello")]
    [InlineData(SystemLanguage.Japanese, "Hello")]
    [InlineData(SystemLanguage.Unknown, "Hello")]
    [InlineData((SystemLanguage)99, "Hello")]
    public void Chinese_codes_read_zh_and_every_other_code_en(SystemLanguage language, string expected)
    {
        var table = Loaded();
        table.CurrentLanguage = () => language;
        Assert.Equal(expected, table.GetText("hello"));
    }

    [Fact]
    public void Texts_follow_the_current_language_at_each_lookup_and_start_in_English()
    {
        var table = Loaded();
        Assert.Equal("Hello", table.GetText("hello"));

        var language = SystemLanguage.ChineseTraditional;
        // The lambda captures the variable and not its value, so assigning language below changes
        // the next answer without touching the table. A table that cached the language would fail
        // the last assertion.
        table.CurrentLanguage = () => language;
        Assert.Equal("你好", table.GetText("hello"));
        language = SystemLanguage.English;
        Assert.Equal("Hello", table.GetText("hello"));
    }

    [Fact]
    public void Absent_key_gives_no_text_in_either_language()
    {
        var table = Loaded();
        // A key absent from Chinese gives null and does not fall back to the English text.
        Assert.Null(table.GetText("pair", SystemLanguage.ChineseSimplified)); // only "en" has it
        Assert.Null(table.GetText("nope", SystemLanguage.English));
        Assert.Null(new LanguageTable().GetText("hello"));                    // nothing loaded
    }

    [Fact]
    public void Repeated_key_fails_the_load_naming_table_row_and_column()
    {
        // The key "a" is in rows 0 and 2, and the error must point at the second use, row 2.
        var config = new SampleConfig().With("en", ["a", "1"], ["b", "2"], ["a", "3"]);
        var e = Assert.Throws<ConfigException>(() => Loaded(config));
        Assert.Equal(("en", 2, "id"), (e.Table, e.Row, e.Column));
    }

    [Theory]
    [InlineData("zh")]
    [InlineData("en")]
    public void Missing_language_table_fails_the_load(string name)
    {
        var e = Assert.Throws<ConfigException>(() => Loaded(new SampleConfig().Without(name)));
        Assert.Equal(name, e.Table);
    }

    [Fact]
    public void Reload_replaces_the_texts()
    {
        var table = Loaded();
        table.Load(new SampleConfig().With("en", ["hello", "Hi"]).Database());
        Assert.Equal("Hi", table.GetText("hello", SystemLanguage.English));
        // The new "en" table holds "hello" alone, so "pair" must be gone; a load that merged into
        // the old texts would still find it.
        Assert.Null(table.GetText("pair", SystemLanguage.English));
    }
}
