/*
 * Starts the game and a bare MonoGame window as child processes and sets their figures side by
 * side. Run checks for a display, makes a temporary work folder and hands it with one FigureTable
 * to the Measure methods in turn; they take their figures from the lines the processes report and
 * from their memory and CPU use, and add rows. The table is printed once the work folder is gone,
 * and the save figures of DataBenchmark follow it. A figure that could not be read travels as NaN
 * or null, so one missing sample does not end the benchmark.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Aerodrome.Engine.Hosting;
using Aerodrome.Gameplay;

namespace Aerodrome.Bench;

/// <summary>
/// The game beside a bare MonoGame window (bench/Aerodrome.BareWindow) under the same display: launch to the
/// first drawn frame (as built, and as a ReadyToRun publish), board interactive, peak memory to the first
/// frame, resident memory after some minutes of play, CPU minimised and visible but unfocused, managed
/// allocation per frame on the main screen and with each panel open (with the draw calls), and one full save.
/// Launch figures are medians of interleaved runs.
/// </summary>
public sealed partial class DesktopBenchmark : IBenchmark
{
    /// <summary>The panels opened one at a time (AERODROME_SHOWCASE) for their allocation and draw calls.</summary>
    private static readonly string[] Panels =
    [
        "shop", "shop-buffs", "freeup", "speed", "slots", "dayreward", "missions", "ufo-panel", "userinfo", "settings",
        "rename", "rating", "levelup", "planeup", "coins",
    ];

    public string Name => "desktop";

    public string Description =>
        "the game beside a bare MonoGame window: launch, memory, CPU minimised/unfocused, allocation per frame, save. " +
        "Needs a display with a window manager; options --runs N, --minutes M, --no-publish, --no-panels";

    /// <summary>
    /// Returns 2 without starting a process when DISPLAY is empty, and 0 after the reports, even if
    /// some rows say a figure was skipped. Options are parsed first, so a malformed number throws
    /// before the display check.
    /// </summary>
    public int Run(string[] args)
    {
        var options = Options.Parse(args);
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("desktop: no DISPLAY. Run it as: xvfb-run -a -s \"-screen 0 1080x1920x24\" sh -c " +
                "'openbox & dotnet run -c Release --project bench/Aerodrome.Bench -- desktop'");
            return 2;
        }

        var game = LaunchTimer.FindGame();
        var bare = LaunchTimer.FindBuild(Path.Combine("bench", "Aerodrome.BareWindow"), "Aerodrome.BareWindow.dll");
        var table = new FigureTable();
        // The GUID keeps two benchmarks running at once out of each other's folders. Data
        // directories, screenshots and the published builds go below this folder, and the finally
        // block removes it when a measurement throws.
        var work = Path.Combine(Path.GetTempPath(), "aerodrome-desktop-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(work);
        try
        {
            MeasureLaunch(table, "launch to first drawn frame (JIT)", game, bare, options.Runs, work, withBoard: true);
            if (options.Publish)
            {
                // A null result means the publish failed; that becomes a note in the table and the
                // remaining measurements still run on the builds found above.
                var published = PublishedBuilds.Make(work);
                if (published is null)
                {
                    table.Note("launch to first frame (ReadyToRun publish)", "skipped: dotnet publish failed");
                }
                else
                {
                    // withBoard is false here, so this pass adds just its launch row and the board
                    // and peak memory rows are not entered a second time.
                    MeasureLaunch(table, "launch to first frame (ReadyToRun publish)", published.Value.Game, published.Value.Bare,
                        options.Runs, work, withBoard: false);
                }
            }

            MeasureLongRun(table, game, bare, options.Minutes, work);
            MeasureCpu(table, game, bare, work);
            if (options.PanelsToo)
            {
                MeasurePanels(table, game, work);
            }
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }

        table.Print(Console.Out);
        Console.WriteLine();
        Console.WriteLine("one full save (the data benchmark's): all of it on one thread, then what the frame pays");
        DataBenchmark.ReportSave();
        DataBenchmark.ReportSaveOnTheFrame();
        return 0;
    }

    /// <summary>
    /// Starts the game and then the bare window in each run, so a slow spell of the machine falls
    /// on both sides rather than on one. Samples collect in lists and are reduced to medians after
    /// the loop.
    /// </summary>
    private static void MeasureLaunch(FigureTable table, string label, string game, string bare, int runs, string work, bool withBoard)
    {
        var gameFirst = new List<double>();
        var bareFirst = new List<double>();
        var board = new List<double>();
        var gamePeak = new List<double>();
        var gameBoardPeak = new List<double>();
        var barePeak = new List<double>();
        for (int run = 0; run < runs; run++)
        {
            var dataDir = Path.Combine(work, "launch-" + run);
            // The 3.5 s leave room for the 2 s bar after the first frame, so the board can report
            // ready before the run ends. Both lines are named here because the peak memory is
            // asked for by line further down.
            using (var g = WindowProcess.Start(game, GameArgs(dataDir, seconds: 3.5), GameHost.FirstFrameLine, Game.BoardReadyLine))
            {
                Add(gameFirst, g.WaitForLine(GameHost.FirstFrameLine, TimeSpan.FromSeconds(60)));
                Add(board, g.WaitForLine(Game.BoardReadyLine, TimeSpan.FromSeconds(60)));
                gamePeak.Add(g.PeakAtMiB(GameHost.FirstFrameLine));
                gameBoardPeak.Add(g.PeakAtMiB(Game.BoardReadyLine));
                // Waiting for the exit keeps the game from running beside the bare window and
                // slowing its launch.
                g.WaitForExit(TimeSpan.FromSeconds(30));
            }

            using (var b = WindowProcess.Start(bare, ["--run", "0.5"], GameHost.FirstFrameLine))
            {
                Add(bareFirst, b.WaitForLine(GameHost.FirstFrameLine, TimeSpan.FromSeconds(60)));
                barePeak.Add(b.PeakAtMiB(GameHost.FirstFrameLine));
                b.WaitForExit(TimeSpan.FromSeconds(30));
            }
        }

        table.Row(label, Median(gameFirst), Median(bareFirst), "ms", $"median of {runs} interleaved runs");
        if (withBoard)
        {
            double firstFrame = Median(gameFirst);
            double boardMs = Median(board);
            // The remainder is what the board costs beyond the first frame and the fixed bar: with
            // medians of 900 ms and 3100 ms it is 3100 - 900 - 2000 = 200 ms. The two medians are
            // taken separately, so they may come from different runs.
            table.Note("board interactive", $"{boardMs:F0} ms from launch: first frame + the 2 s bar + {boardMs - firstFrame - 2000:F0} ms");
            table.Row("peak memory to the first frame", Median(gamePeak), Median(barePeak), "MiB", "VmHWM when the first frame is reported");
            // The launch's whole peak: work moved behind the first frame still counts here.
            table.Row("peak memory to the board ready", Median(gameBoardPeak), Median(barePeak), "MiB",
                "VmHWM when the board is ready (the bare window's at its first frame)");
        }
    }

    /// <summary>
    /// Runs both programs at the same time from a save written by PlayedSave, sleeps for the whole
    /// span and then reads memory and the last frame figures while they are still up.
    /// </summary>
    private static void MeasureLongRun(FigureTable table, string game, string bare, double minutes, string work)
    {
        var dataDir = Path.Combine(work, "played");
        PlayedSave.Write(dataDir);
        var span = TimeSpan.FromMinutes(minutes);
        // The extra 10 s keep the processes alive while they are sampled: 5 minutes of play gives
        // a run of 310 s and a sleep of 300 s.
        using var g = WindowProcess.Start(game, GameArgs(dataDir, span.TotalSeconds + 10, "--frame-stats"), GameHost.FirstFrameLine);
        using var b = WindowProcess.Start(bare, ["--run", (span.TotalSeconds + 10).ToString(CultureInfo.InvariantCulture)], GameHost.FirstFrameLine);
        Thread.Sleep(span);
        table.Row($"resident memory after {minutes:0.##} min of play", g.ResidentMiB(), b.ResidentMiB(), "MiB",
            "planes flying; game's managed heap " + (FrameStatsHeap(g.LastLine(FrameStatsLine)) ?? "?"));
        table.Row("managed allocation per frame, steady (main screen)", FrameStatsBytes(g.LastLine(FrameStatsLine)),
            FrameStatsBytes(b.LastLine(FrameStatsLine)), "B", "over the last 300 frames, all of the main thread; game batches: " +
            (FrameStatsDrawCalls(g.LastLine(FrameStatsLine)) ?? "?"));
    }

    /// <summary>
    /// Measures both windows with the focus moved between them, then with both minimised. Needs
    /// xdotool to find the windows; if either is missing, one note replaces both CPU rows.
    /// </summary>
    private static void MeasureCpu(FigureTable table, string game, string bare, string work)
    {
        var dataDir = Path.Combine(work, "cpu");
        PlayedSave.Write(dataDir);
        // The settling pauses and the four 8 s samples take 34.5 s, which the 120 s run has to
        // cover along with the launch and the window search.
        using var g = WindowProcess.Start(game, GameArgs(dataDir, 120), GameHost.FirstFrameLine);
        using var b = WindowProcess.Start(bare, ["--run", "120"], GameHost.FirstFrameLine);
        // Startup work would count as CPU use, so sampling waits until the board is ready and the
        // bare window has drawn.
        g.WaitForLine(Game.BoardReadyLine, TimeSpan.FromSeconds(60));
        b.WaitForLine(GameHost.FirstFrameLine, TimeSpan.FromSeconds(60));
        var gameWindow = g.FindWindow();
        var bareWindow = b.FindWindow();
        if (gameWindow is null || bareWindow is null)
        {
            table.Note("CPU while minimised", "skipped: the windows were not found with xdotool");
            return;
        }

        // Visible but unfocused: each window in turn loses the focus to the other.
        Tool.Output("xdotool", "windowactivate", "--sync", bareWindow);
        // The pause lets the change of focus settle, so its own work stays out of the sample.
        Thread.Sleep(1000);
        double gameUnfocused = g.CpuPercentOver(TimeSpan.FromSeconds(8));
        Tool.Output("xdotool", "windowactivate", "--sync", gameWindow);
        Thread.Sleep(1000);
        double bareUnfocused = b.CpuPercentOver(TimeSpan.FromSeconds(8));

        // The single & runs both commands even when the first fails; && would leave the bare
        // window up in that case. A null output counts as failure, and the row is still added,
        // with its last column saying so.
        bool minimised = Tool.Output("xdotool", "windowminimize", "--sync", gameWindow) is not null &
            Tool.Output("xdotool", "windowminimize", "--sync", bareWindow) is not null;
        Thread.Sleep(1500);
        double gameMinimised = g.CpuPercentOver(TimeSpan.FromSeconds(8));
        double bareMinimised = b.CpuPercentOver(TimeSpan.FromSeconds(8));
        table.Row("CPU while minimised", gameMinimised, bareMinimised, "% of a core",
            minimised ? "over 8 s" : "the window manager did not minimise (is one running?)");
        table.Row("CPU visible but unfocused", gameUnfocused, bareUnfocused, "% of a core", "over 8 s, planes flying");
    }

    /// <summary>
    /// Opens each panel in a game process of its own, chosen through the AERODROME_SHOWCASE
    /// variable, and notes the last frame figures that process printed. The 15 panels make three
    /// groups of five.
    /// </summary>
    private static void MeasurePanels(FigureTable table, string game, string work)
    {
        // A few panels at a time: allocation and draw calls do not depend on the CPU the others take. Each runs
        // 25 s, so the last figures come after the opening and the first drawing of its glyphs.
        foreach (var group in Panels.Chunk(5))
        {
            // ToList starts the whole group at once. Left lazy, the query would launch a panel
            // when the loop below reached it, and the panels would run one after another.
            var running = group.Select(panel =>
            {
                var dataDir = Path.Combine(work, "panel-" + panel);
                var info = GameArgs(dataDir, 25, "--frame-stats").ToList();
                return (panel, process: WindowProcess.StartWithEnvironment(game, info, [GameHost.FirstFrameLine], "AERODROME_SHOWCASE", panel));
            }).ToList();
            foreach (var (panel, process) in running)
            {
                process.WaitForExit(TimeSpan.FromSeconds(60));
                var line = process.LastLine(FrameStatsLine);
                // The figures are read after the exit, so the line is the last one of the run. A
                // process that printed none gets a note instead of ending the loop.
                table.Note($"panel {panel} open", line is null
                    ? "no frame figures"
                    : $"{FrameStatsBytes(line):F1} B allocated per frame, {FrameStatsDrawCalls(line)} draw calls");
                process.Dispose();
            }
        }
    }

    /// <summary>
    /// Builds the arguments shared by the game launches, with extra switches at the end. The
    /// invariant culture writes 3.5 as "3.5" where a local culture might write "3,5".
    /// </summary>
    private static IEnumerable<string> GameArgs(string dataDir, double seconds, params string[] more) =>
        new[]
        {
            "--data-dir", dataDir, "--screenshot", Path.Combine(dataDir, "last.png"), "--after",
            seconds.ToString(CultureInfo.InvariantCulture),
        }.Concat(more);

    /// <summary>
    /// Marks the report line that the three patterns below are applied to. Its wording must stay in
    /// step with what the game prints, or the figures turn into NaN or null.
    /// </summary>
    private const string FrameStatsLine = "frame stats:";

    /// <summary>
    /// NaN stands for a missing line or one that does not match; FigureTable prints it as "?" and
    /// leaves the ratio empty. A line with "12.5 bytes allocated per frame" gives 12.5.
    /// </summary>
    private static double FrameStatsBytes(string? line) =>
        line is not null && BytesPattern().Match(line) is { Success: true } m
            ? double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)
            : double.NaN;

    private static string? FrameStatsDrawCalls(string? line) =>
        line is not null && DrawCallsPattern().Match(line) is { Success: true } m ? m.Groups[1].Value : null;

    private static string? FrameStatsHeap(string? line) =>
        line is not null && HeapPattern().Match(line) is { Success: true } m ? m.Groups[1].Value + " MiB" : null;

    [GeneratedRegex(@"([0-9.]+) bytes allocated per frame")]
    private static partial Regex BytesPattern();

    [GeneratedRegex(@"at most ([0-9]+) draw calls")]
    private static partial Regex DrawCallsPattern();

    [GeneratedRegex(@"managed heap ([0-9.]+) MiB")]
    private static partial Regex HeapPattern();

    /// <summary>
    /// Drops a null, so a wait that gave no time leaves the list one sample shorter instead of
    /// adding a false zero.
    /// </summary>
    private static void Add(List<double> to, double? value)
    {
        if (value is { } v)
        {
            to.Add(v);
        }
    }

    /// <summary>
    /// Ignores NaN and infinities, and gives NaN when nothing is left. An even count takes the
    /// upper of the two middle values: with 8 samples that is index 4, the fifth smallest.
    /// </summary>
    private static double Median(List<double> values)
    {
        var finite = values.Where(double.IsFinite).Order().ToList();
        return finite.Count == 0 ? double.NaN : finite[finite.Count / 2];
    }

    private sealed record Options(int Runs, double Minutes, bool Publish, bool PanelsToo)
    {
        /// <summary>
        /// Arguments it does not know are passed over, and so is --runs or --minutes as the last
        /// argument, since the guard finds no value after it. A value that is not a number throws.
        /// </summary>
        public static Options Parse(string[] args)
        {
            int runs = 8;
            double minutes = 5;
            bool publish = true, panels = true;
            for (int i = 0; i < args.Length; i++)
            {
                switch (args[i])
                {
                    case "--runs" when i + 1 < args.Length:
                        runs = int.Parse(args[++i], CultureInfo.InvariantCulture);
                        break;
                    case "--minutes" when i + 1 < args.Length:
                        minutes = double.Parse(args[++i], CultureInfo.InvariantCulture);
                        break;
                    case "--no-publish":
                        publish = false;
                        break;
                    case "--no-panels":
                        panels = false;
                        break;
                }
            }

            // At least one run is made and at least 0.1 minutes, which is 6 s, are played, so zero
            // or negative values still give samples.
            return new Options(Math.Max(1, runs), Math.Max(0.1, minutes), publish, panels);
        }
    }
}
