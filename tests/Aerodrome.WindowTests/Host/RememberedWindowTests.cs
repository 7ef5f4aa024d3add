/*
 * Runs the game three times over one data folder to follow the window's geometry across restarts.
 * The first run is moved and resized with xdotool, the second must open at that geometry, and the
 * third is started with "--size". Geometry asks the display about the live window, while Kept
 * reads what the settings file holds. Each run is closed and its exit awaited before the file is
 * read or the next run starts.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Aerodrome.Data;
using Aerodrome.WindowTests.Harness;
using Aerodrome.WindowTests.UI;

namespace Aerodrome.WindowTests.Host;

/// <summary>The window comes back where and as large as it was left; "--size" wins and keeps nothing.</summary>
[Collection(DisplayCollection.Name)]
public sealed class RememberedWindowTests(XvfbDisplay display)
{
    [Fact]
    public void The_window_comes_back_where_it_was_left_and_a_sized_run_changes_nothing()
    {
        // A folder the harness leaves in place, so that three runs can start on it.
        var dataDir = Path.Combine(Path.GetTempPath(), "aerodrome-window-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        try
        {
            SaveFileMaker.Write(dataDir, 3, TimeSpan.FromSeconds(30));
            using (var first = Start(dataDir))
            {
                string id = first.FindWindow();
                ProcessRunner.Run("xdotool", $"windowsize --sync {id} 600 1000", display.Display);
                ProcessRunner.Run("xdotool", $"windowmove --sync {id} 120 160", display.Display);
                // Polls until position and size both match, so the game is not closed halfway
                // through the change.
                first.WaitUntil(() => Geometry(first) == (120, 160, 600, 1000), "the window moved and resized");
                first.Close();
                Assert.Equal(0, first.WaitForExit());
            }

            Assert.Equal((120, 160, 600, 1000), Kept(dataDir));

            using (var second = Start(dataDir))
            {
                // Compared once without polling: the window must already be in place when the game
                // becomes playable.
                Assert.Equal((120, 160, 600, 1000), Geometry(second));
                second.Close();
                Assert.Equal(0, second.WaitForExit());
            }

            using (var sized = Start(dataDir, "--size", "540x960"))
            {
                Assert.Equal((540, 960), sized.WindowSize());
                sized.Close();
                Assert.Equal(0, sized.WaitForExit());
            }

            // The sized run was 540 x 960, so finding the old four numbers shows that it wrote
            // nothing over them.
            Assert.Equal((120, 160, 600, 1000), Kept(dataDir));
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>
    /// Returns once the game is playable; the caller owns the process and disposes it.
    /// </summary>
    private GameProcess Start(string dataDir, params string[] more)
    {
        var run = GameProcess.Start(display, ["--data-dir", dataDir, "--mute", "--test-hooks", .. more]);
        run.WaitUntilPlayable();
        return run;
    }

    private (int X, int Y, int Width, int Height) Geometry(GameProcess run)
    {
        var text = ProcessRunner.Run("xdotool", $"getwindowgeometry --shell {run.FindWindow()}", display.Display);
        // Picks the value out of lines such as "WIDTH=600"; a missing key makes First throw.
        int Value(string key) => int.Parse(text.Split('\n').First(l => l.StartsWith(key + "=", StringComparison.Ordinal))[(key.Length + 1)..],
            CultureInfo.InvariantCulture);
        return (Value("X"), Value("Y"), Value("WIDTH"), Value("HEIGHT"));
    }

    /// <summary>
    /// Reads x, y, width and height from the settings file, in the same order as Geometry so the
    /// two compare directly.
    /// </summary>
    private static (int, int, int, int) Kept(string dataDir)
    {
        var window = JsonNode.Parse(File.ReadAllText(Path.Combine(dataDir, GameSettings.FileName)))![GameSettings.WindowKey]!;
        return ((int)window["x"]!, (int)window["y"]!, (int)window["width"]!, (int)window["height"]!);
    }
}
