/*
 * Turns the argument list into a filled LaunchOptions, or into the text of the first error met.
 * Parse walks the arguments once from left to right, looks each name up in the option table,
 * settles its value and hands that to the row's Apply, which writes to the one options object
 * shared by the whole pass. Rules that span several options, and the default data folder, come
 * after the walk because they depend on everything that was given. Usage reads the same table, so
 * the help text and the accepted options can't drift apart.
 */
using System.Globalization;
using System.Text;

namespace Aerodrome.App;

/// <summary>
/// Parses the command line. Every option is one row of <see cref="Options"/>: to add an option, add a row
/// (and the property it sets on <see cref="LaunchOptions"/>); the usage text is made from the rows.
/// </summary>
public static class LaunchOptionsParser
{
    /// <summary>
    /// Row order is the order of the help text. Names must be unique, since the lookup stops at the
    /// first match. A lambda may store its value before judging it, as --lang does, so an error has
    /// to end the parse.
    /// </summary>
    public static readonly IReadOnlyList<LaunchOption> Options =
    [
        new("--data-dir", "DIR", "folder of saves, settings and the log (default: the per-user data folder)",
            (o, v) => { o.DataDir = v; return v.Length == 0 ? "needs a folder" : null; }),
        new("--lang", "en|zh", "language of the texts (default: the system language)",
            (o, v) => { o.Language = v; return v is "en" or "zh" ? null : "must be en or zh"; }),
        new("--size", "WxH", "window size in pixels, e.g. 540x960",
            (o, v) => ParseSize(o, v)),
        new("--fullscreen", null, "start in borderless full screen (F11 or Alt+Enter toggles)",
            (o, _) => { o.FullScreen = true; return null; }),
        new("--mute", null, "start with sound and music off",
            (o, _) => { o.Mute = true; return null; }),
        new("--screenshot", "FILE", "write the frame shown after --after seconds to a PNG file, then exit",
            (o, v) => { o.ScreenshotFile = v; return v.Length == 0 ? "needs a file name" : null; }),
        new("--after", "SECONDS", "seconds of play before --screenshot is taken (default 0)",
            (o, v) => ParseSeconds(o, v)),
        new("--gallery", null, "show the engine gallery instead of the game",
            (o, _) => { o.Gallery = true; return null; }),
        new("--show-ad", null, "play the video advert as soon as the game has started (its reward is counted, granted to no panel)",
            (o, _) => { o.ShowAd = true; return null; }),
        new("--check-config", null, "check the configuration document and exit (0 and \"config OK\" when it is sound)",
            (o, _) => { o.CheckConfig = true; return null; }),
        new("--bake-sounds", "DIR", "synthesise every sound and tune into DIR/<name>.wav, print their measurements and exit",
            (o, v) => { o.BakeSoundsDir = v; return v.Length == 0 ? "needs a folder" : null; }),
        new("--test-hooks", null, "keys that drive the game for the window tests",
            (o, _) => { o.TestHooks = true; return null; }, Hidden: true),
        new("--reminder-hour", "SECONDS", "how long an hour of a reminder's delay lasts (the window tests shorten it)",
            (o, v) => ParseReminderHour(o, v), Hidden: true),
        new("--frame-stats", null, "log allocation per frame, draw calls and the managed heap every 300 frames",
            (o, _) => { o.FrameStats = true; return null; }, Hidden: true),
        new("--help", null, "show this help and exit",
            (o, _) => { o.Help = true; return null; }),
    ];

    /// <summary>Parses <paramref name="args"/>; on a bad option or value the result carries the error text.</summary>
    public static LaunchOptionsResult Parse(IReadOnlyList<string> args, string? defaultDataDir = null)
    {
        var options = new LaunchOptions();
        // Holds table names without their values, so "--lang=en --lang zh" is caught as a repeat.
        var seen = new HashSet<string>();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inlineValue = null;
            // Only the first '=' splits: "--data-dir=/a=b" gives the value "/a=b". "--data-dir="
            // gives an empty value rather than null, which counts as given and is left for Apply
            // to refuse.
            var eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 0)
            {
                inlineValue = arg[(eq + 1)..];
                arg = arg[..eq];
            }

            var option = Find(arg);
            if (option is null)
            {
                // Quotes args[i] because arg may already have lost its "=value" part.
                return LaunchOptionsResult.Failure($"unknown option '{args[i]}'");
            }

            if (!seen.Add(option.Name))
            {
                return LaunchOptionsResult.Failure($"option {option.Name} is given twice");
            }

            string value;
            if (option.ValueName is null)
            {
                if (inlineValue is not null)
                {
                    return LaunchOptionsResult.Failure($"option {option.Name} takes no value");
                }

                value = "";
            }
            else if (inlineValue is not null)
            {
                value = inlineValue;
            }
            else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                // Moving i on keeps the value from being read as the next option. A value that
                // itself begins with "--" is only accepted in the "--name=value" form, whereas
                // "-5" passes here and is judged by Apply.
                value = args[++i];
            }
            else
            {
                return LaunchOptionsResult.Failure($"option {option.Name} needs a value {option.ValueName}");
            }

            var error = option.Apply(options, value);
            if (error is not null)
            {
                return LaunchOptionsResult.Failure($"bad value '{value}' for {option.Name}: {error}");
            }
        }

        // Tested after the loop so the two options may come in either order. The set is asked, not
        // the number, because "--after 0" equals the default.
        if (seen.Contains("--after") && options.ScreenshotFile is null)
        {
            return LaunchOptionsResult.Failure("option --after needs --screenshot FILE");
        }

        // Empty here means --data-dir was not given, as an empty value has already failed in the
        // loop.
        if (options.DataDir.Length == 0)
        {
            options.DataDir = defaultDataDir ?? DefaultDataDir();
        }

        return LaunchOptionsResult.Success(options);
    }

    /// <summary>The per-user data folder: ~/.local/share/Aerodrome on Linux.</summary>
    public static string DefaultDataDir() =>
        Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Aerodrome");

    public static string Usage()
    {
        var text = new StringBuilder();
        text.AppendLine("Usage: Aerodrome [options]");
        text.AppendLine();
        text.AppendLine("Options:");
        var shown = Options.Where(o => !o.Hidden).ToList();
        // The longest visible label plus a gap of two: "--screenshot FILE" has 17 characters, so
        // labels are padded to 19 and the help texts line up.
        var width = shown.Max(o => Label(o).Length) + 2;
        foreach (var option in shown)
        {
            text.Append("  ").Append(Label(option).PadRight(width)).AppendLine(option.Help);
        }

        return text.ToString();
    }

    private static string Label(LaunchOption option) =>
        option.ValueName is null ? option.Name : option.Name + " " + option.ValueName;

    /// <summary>
    /// The match is exact and case-sensitive: "--Lang" is unknown.
    /// </summary>
    private static LaunchOption? Find(string name)
    {
        foreach (var option in Options)
        {
            if (option.Name == name)
            {
                return option;
            }
        }

        return null;
    }

    /// <summary>
    /// Both sides are stored only once both have passed, so width and height are set together or
    /// not at all.
    /// </summary>
    private static string? ParseSize(LaunchOptions options, string value)
    {
        var parts = value.Split('x', 'X');
        // NumberStyles.None takes digits only, so signs and spaces fail, as do "540x" (empty
        // second part), "540x960x2" (three parts) and numbers too large for an int.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h))
        {
            return "must be WIDTHxHEIGHT in pixels, e.g. 540x960";
        }

        if (w < 64 || h < 64 || w > 16384 || h > 16384)
        {
            return "each side must be from 64 to 16384 pixels";
        }

        options.Width = w;
        options.Height = h;
        return null;
    }

    private static string? ParseReminderHour(LaunchOptions options, string value)
    {
        // The upper limit equals the default of 3600, so the option can shorten the hour but not
        // lengthen it.
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var seconds) || seconds < 1 || seconds > 3600)
        {
            return "must be a whole number of seconds from 1 to 3600";
        }

        options.ReminderHourSeconds = seconds;
        return null;
    }

    private static string? ParseSeconds(LaunchOptions options, string value)
    {
        // The invariant culture makes "0.5" valid and "0,5" invalid on every machine. NaN needs
        // its own test because both comparisons of the range check below are false for it.
        if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
            || double.IsNaN(seconds) || double.IsInfinity(seconds))
        {
            return "must be a number of seconds, e.g. 2 or 0.5";
        }

        if (seconds < 0 || seconds > 3600)
        {
            return "must be from 0 to 3600 seconds";
        }

        options.ScreenshotAfterSeconds = seconds;
        return null;
    }
}
