/*
 * Opens a small real window, runs PanelOpeningBench in it until the bench calls for the exit, and
 * prints the report it leaves behind. A display is required, and its absence ends the run with 1.
 */
using Aerodrome.Engine.Hosting;

namespace Aerodrome.Bench;

/// <summary>The frame a panel of new texts opens, with and without glyph warm-up.</summary>
public sealed class GlyphWarmBenchmark : IBenchmark
{
    public string Name => "glyphs";

    public string Description => "panel-opening frame with 40 new texts, cold and after glyph warm-up";

    public int Run(string[] args)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("the glyph benchmark needs a display: run it under xvfb-run -a -s \"-screen 0 1080x1920x24\"");
            return 1;
        }

        var bench = new PanelOpeningBench();
        using (var host = new GameHost(bench, new HostSettings { WindowWidth = 360, WindowHeight = 640, DataDir = Path.GetTempPath() }))
        {
            bench.Exit = host.Exit;
            host.Run();
        }

        Console.WriteLine(bench.Report ?? "panel opening frame: not measured");
        // The report stays null if the window closed before the bench finished, and the exit code
        // then tells a calling script that nothing was measured.
        return bench.Report is null ? 1 : 0;
    }
}
