/*
 * Checks how command-line arguments become launch options, or an error text that names the fault.
 * Parse reports failure through its result instead of throwing, so the tests look at IsSuccess
 * before they read Options or Error. Valid lines cover the defaults and both ways of giving a
 * value, and a table of bad lines covers the refusals. The usage text is compared with the
 * parser's own option table.
 */
using Aerodrome.App;

namespace Aerodrome.Tests.App;

public class LaunchOptionsParserTests
{
    [Fact]
    public void A_plain_launch_uses_the_per_user_data_folder_and_sizes_the_window_from_the_display()
    {
        var result = LaunchOptionsParser.Parse([]);

        Assert.True(result.IsSuccess);
        var o = result.Options!;
        Assert.EndsWith("Aerodrome", o.DataDir);
        Assert.True(Path.IsPathRooted(o.DataDir));
        // Null means that no size was asked for, which leaves the choice to whoever opens the
        // window.
        Assert.Null(o.Width);
        Assert.Null(o.Language);
        Assert.False(o.Gallery || o.FullScreen || o.Mute || o.Help);
    }

    [Fact]
    public void Every_option_is_read()
    {
        var result = LaunchOptionsParser.Parse(
            ["--data-dir", "/tmp/x", "--lang", "zh", "--size", "720x1280", "--fullscreen", "--mute",
             "--screenshot", "/tmp/g.png", "--after", "2.5", "--gallery"]);

        Assert.True(result.IsSuccess, result.Error);
        var o = result.Options!;
        Assert.Equal("/tmp/x", o.DataDir);
        Assert.Equal("zh", o.Language);
        Assert.Equal((720, 1280), (o.Width, o.Height));
        Assert.True(o.FullScreen && o.Mute && o.Gallery);
        Assert.Equal("/tmp/g.png", o.ScreenshotFile);
        Assert.Equal(2.5, o.ScreenshotAfterSeconds);
    }

    [Fact]
    public void A_value_may_follow_an_equals_sign()
    {
        // The same options as in the separated form, but each name and value arrive as a single
        // argument.
        var result = LaunchOptionsParser.Parse(["--size=600x900", "--lang=en"]);

        Assert.True(result.IsSuccess, result.Error);
        Assert.Equal((600, 900), (result.Options!.Width, result.Options.Height));
        Assert.Equal("en", result.Options.Language);
    }

    /// <summary>
    /// Each row holds the expected error fragment followed by the arguments. An option name is not
    /// accepted as a value, so "--lang --mute" reports a missing value. NaN has a row of its own
    /// because it parses as a double and a test for "less than zero" is false for it.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--bogus'", "--bogus")]
    [InlineData("unknown option 'gallery'", "gallery")]
    [InlineData("bad value 'fr' for --lang", "--lang", "fr")]
    [InlineData("option --lang needs a value", "--lang")]
    [InlineData("option --lang needs a value", "--lang", "--mute")]
    [InlineData("bad value '540' for --size", "--size", "540")]
    [InlineData("bad value '540x-960' for --size", "--size", "540x-960")]
    [InlineData("bad value '10x10' for --size", "--size", "10x10")]
    [InlineData("bad value 'soon' for --after", "--screenshot", "a.png", "--after", "soon")]
    [InlineData("bad value 'NaN' for --after", "--screenshot", "a.png", "--after", "NaN")]
    [InlineData("bad value '-1' for --after", "--screenshot", "a.png", "--after", "-1")]
    [InlineData("--after needs --screenshot", "--after", "2")]
    [InlineData("option --gallery takes no value", "--gallery=yes")]
    [InlineData("option --mute is given twice", "--mute", "--mute")]
    [InlineData("bad value '' for --data-dir", "--data-dir=")]
    public void A_bad_command_line_names_the_fault(string expected, params string[] args)
    {
        var result = LaunchOptionsParser.Parse(args);

        Assert.False(result.IsSuccess);
        Assert.Contains(expected, result.Error);
    }

    [Fact]
    public void Usage_lists_every_option_with_its_value_but_the_test_harness_keys()
    {
        var usage = LaunchOptionsParser.Usage();

        // Walks the parser's table, so a newly added visible option that is left out of the usage
        // text fails here.
        foreach (var option in LaunchOptionsParser.Options.Where(o => !o.Hidden))
        {
            Assert.Contains(option.ValueName is null ? option.Name : option.Name + " " + option.ValueName, usage);
        }

        Assert.DoesNotContain("--test-hooks", usage);
        // Hidden from the usage text, yet still accepted, and off unless given.
        Assert.True(LaunchOptionsParser.Parse(["--test-hooks"]).Options!.TestHooks);
        Assert.False(LaunchOptionsParser.Parse([]).Options!.TestHooks);
    }
}
