using Aerodrome.Contracts;
using Aerodrome.WindowTests.Game;
using Aerodrome.WindowTests.Harness;
using Aerodrome.WindowTests.UI;

namespace Aerodrome.WindowTests.Host;

/// <summary>
/// The desktop's life cycle in the real window under a window manager: another window taking the focus is not
/// a pause (the planes fly on), minimising is (the save is written), restoring resumes; and a second copy of the
/// game on the same data folder refuses to start; a terminate signal is a proper quit.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class DesktopLifecycleWindowTests(XvfbDisplay display)
{
    private const string Paused = "OnApplicationPause  : True";
    private const string Resumed = "OnApplicationPause  : False";

    [Fact]
    public void Alt_tab_to_another_window_plays_on_and_a_minimise_pauses_and_saves_until_the_window_is_restored()
    {
        var dataDir = NewDataDir();
        SaveFileMaker.Write(dataDir, 3, TimeSpan.FromSeconds(5), flying: 2);
        using var wm = DesktopClient.WindowManager(display);
        using var run = GameProcess.Start(display, "--data-dir", dataDir, "--size", "540x960", "--mute", "--test-hooks");
        run.WaitUntilPlayable();
        string window = run.FindWindow();
        Activate(window);

        using (var terminal = DesktopClient.Terminal(display))
        {
            Activate(terminal.FindWindow(display));
            run.WaitForLog("OnApplicationFocus : False");
            // Behind the terminal the planes fly on: a later picture differs.
            WaitForMotion(run, "the unfocused window moving on");
            Assert.DoesNotContain(Paused, run.LogText);

            Activate(window);
            run.WaitForLog("OnApplicationFocus : True");
        }

        var savedBefore = File.GetLastWriteTimeUtc(Path.Combine(dataDir, "data.dat"));
        ProcessRunner.Run("xdotool", $"windowminimize --sync {window}", display.Display);
        run.WaitForLog(Paused);
        // The pause line comes as the pause begins; the save it asks for lands on disk a moment later.
        run.WaitUntil(() => File.GetLastWriteTimeUtc(Path.Combine(dataDir, "data.dat")) > savedBefore, "the pause writing a save");
        Assert.Equal(2, SaveFileReader.Read(dataDir).AllPlaneList.Count(p => p.m_state == 1));
        // Nothing resumes a minimised game by itself: a second of watching finds it still paused.
        GameProcess.Pause(1000);
        Assert.DoesNotContain(Resumed, run.LogText);

        Activate(window);
        run.WaitForLog(Resumed);
        WaitForMotion(run, "the restored window moving on");
        Assert.False(run.HasExited);
    }

    [Fact]
    public void With_pause_in_the_background_chosen_another_window_taking_the_focus_pauses_as_a_minimise_does()
    {
        var dataDir = NewDataDir();
        SaveFileMaker.Write(dataDir, 3, TimeSpan.FromSeconds(5), flying: 2);
        File.WriteAllText(Path.Combine(dataDir, Aerodrome.Data.GameSettings.FileName), "{\"pauseWhenUnfocused\": true}");
        using var wm = DesktopClient.WindowManager(display);
        using var run = GameProcess.Start(display, "--data-dir", dataDir, "--size", "540x960", "--mute", "--test-hooks");
        run.WaitUntilPlayable();
        string window = run.FindWindow();
        Activate(window);

        using (var terminal = DesktopClient.Terminal(display))
        {
            Activate(terminal.FindWindow(display));
            run.WaitForLog(Paused);
            Assert.DoesNotContain("OnApplicationFocus : False", run.LogText);
            Activate(window);
            run.WaitForLog(Resumed);
        }

        WaitForMotion(run, "the focused window moving on");
        Assert.False(run.HasExited);
    }

    [Fact]
    public void A_second_start_on_the_same_data_folder_brings_the_first_forward_touches_no_file_and_exits()
    {
        var dataDir = NewDataDir();
        using var wm = DesktopClient.WindowManager(display);
        using var first = GameProcess.Start(display, "--data-dir", dataDir, "--size", "540x960", "--mute", "--test-hooks");
        first.WaitForLog("test hooks on");
        ProcessRunner.Run("xdotool", $"windowminimize --sync {first.FindWindow()}", display.Display);
        first.WaitForLog(Paused);
        var logStart = first.LogText[..40];

        using var second = GameProcess.Start(display, "--data-dir", dataDir, "--size", "540x960", "--mute");
        string box = WaitForWindowNamed("Aerodrome is already running");
        Assert.Contains("Aerodrome is already running with the data folder", second.Output);
        // The minimised game was restored and plays again.
        first.WaitForLog(Resumed);
        ProcessRunner.Run("xdotool", $"key --window {box} Return", display.Display);

        Assert.Equal(3, second.WaitForExit(15000));
        Assert.StartsWith(logStart, first.LogText);
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(first.LogText, "Aerodrome starting"));
        Assert.False(File.Exists(Path.Combine(dataDir, "aerodrome.prev.log")), "the second start rotated the log");
        Assert.False(first.HasExited);
    }

    [Fact]
    public void A_terminate_signal_closes_the_game_as_its_close_button_does_and_the_quit_save_is_written()
    {
        var dataDir = NewDataDir();
        SaveFileMaker.Write(dataDir, 3, TimeSpan.FromSeconds(5));
        int planes = SaveFileReader.Read(dataDir).AllPlaneList.Count;
        using var run = GameProcess.Start(display, "--data-dir", dataDir, "--size", "540x960", "--mute", "--test-hooks");
        run.WaitUntilPlayable();
        run.Key("F8");
        run.WaitForLog("test hooks: bought");

        ProcessRunner.Run("kill", $"-TERM {run.Id}");

        Assert.Equal(0, run.WaitForExit(20000));
        Assert.Contains("OnApplicationQuit", run.LogText);
        // A purchase reaches the file only at a save point: here, the quit's.
        Assert.Equal(planes + 1, SaveFileReader.Read(dataDir).AllPlaneList.Count);
    }

    [Fact]
    public void Full_screen_and_back_puts_the_window_back_at_its_size_and_place()
    {
        var dataDir = NewDataDir();
        SaveFileMaker.Write(dataDir, 3, TimeSpan.FromSeconds(5));
        using var wm = DesktopClient.WindowManager(display);
        using var run = GameProcess.Start(display, "--data-dir", dataDir, "--size", "540x960", "--mute", "--test-hooks");
        run.WaitUntilPlayable();
        string window = run.FindWindow();
        Activate(window);
        // Away from where the game first put it, so a window put back in the centre is caught.
        ProcessRunner.Run("xdotool", $"windowmove --sync {window} 37 41", display.Display);
        var before = Geometry(window);

        run.Key("F11");
        run.WaitUntil(() => Geometry(window).Width > before.Width, "the window filling the screen");
        run.Key("F11");
        run.WaitUntil(() => Geometry(window) == before, $"the window back at {before}");
    }

    private (int X, int Y, int Width, int Height) Geometry(string window)
    {
        var text = ProcessRunner.Run("xdotool", $"getwindowgeometry --shell {window}", display.Display);
        int Value(string key) => int.Parse(text.Split('\n').First(l => l.StartsWith(key + "=", StringComparison.Ordinal))[(key.Length + 1)..],
            System.Globalization.CultureInfo.InvariantCulture);
        return (Value("X"), Value("Y"), Value("WIDTH"), Value("HEIGHT"));
    }

    /// <summary>Waits until the window shows a picture that differs from the one it shows now: the planes fly.</summary>
    private static void WaitForMotion(GameProcess run, string what)
    {
        var first = run.GrabPicture();
        run.WaitForPicture(later => first.DifferingPixels(later) > 200, what, 10000);
    }

    private void Activate(string window) =>
        ProcessRunner.Run("xdotool", $"windowactivate --sync {window}", display.Display);

    private string WaitForWindowNamed(string name) => WindowSearch.WaitForWindowNamed(display, name);

    private static string NewDataDir()
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "aerodrome-life-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        return dataDir;
    }
}
