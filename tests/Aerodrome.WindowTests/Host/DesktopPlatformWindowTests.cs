/*
 * Plays the real game against desktop services and checks what it leaves outside its own window:
 * notifications, the analytics file and the crash message box. The reminder tests minimise the
 * window to make reminders fall due and shorten the reminder hour to seconds; one gives the game a
 * private bus with a recording service, the other a bus address that leads nowhere. Progress is
 * followed mostly through log lines, so the tests depend on their exact wording.
 */
using System.Text.Json;
using Aerodrome.Data;
using Aerodrome.Tests.Support;
using Aerodrome.WindowTests.Harness;
using Aerodrome.WindowTests.UI;

namespace Aerodrome.WindowTests.Host;

/// <summary>
/// The desktop services of the real game: reminders shown by a notification service (the test's own, on a
/// private session bus) while the window is minimised, and the analytics file of a played session.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class DesktopPlatformWindowTests(XvfbDisplay display)
{
    /// <summary>
    /// Matched as literal text, so the two blanks before the colon count.
    /// </summary>
    private const string Paused = "OnApplicationPause  : True";
    private const string Resumed = "OnApplicationPause  : False";
    private const int AnswerMs = 20000;

    [Fact]
    public async Task Minimised_with_planes_flying_the_due_reminders_show_and_a_click_on_one_restores_the_window_and_cancels_the_rest()
    {
        var dataDir = NewDataDir();
        // Plane level 3: the prize wheel has not appeared, so only gold reminders come.
        SaveFileMaker.Write(dataDir, 3, TimeSpan.FromSeconds(5), flying: 2);
        // Disposal runs in reverse order of declaration: the game goes first, then the window
        // manager, the service and the bus, so the game does not lose its bus while it is running.
        using var bus = PrivateSessionBus.Start();
        using var service = await RecordingNotificationService.StartAsync(bus.Address);
        using var wm = DesktopClient.WindowManager(display);
        // An hour of four seconds: the 2-hour reminder comes 8 s after the minimise, the 4-hour one at 16 s, the
        // 8-hour one not before 32 s.
        using var run = GameProcess.StartWith(display, new Dictionary<string, string> { ["DBUS_SESSION_BUS_ADDRESS"] = bus.Address },
            "--data-dir", dataDir, "--size", "540x960", "--mute", "--test-hooks", "--reminder-hour", "4");
        run.WaitUntilPlayable();
        string window = run.FindWindow();
        ProcessRunner.Run("xdotool", $"windowactivate --sync {window}", display.Display);

        ProcessRunner.Run("xdotool", $"windowminimize --sync {window}", display.Display);
        run.WaitForLog(Paused);
        Assert.True(service.WaitForNotified(2, TimeSpan.FromSeconds(40)), "two reminders shown:\n" + run.LogText);

        var shown = service.Notified;
        Assert.All(shown, call =>
        {
            Assert.Equal("Aerodrome", call.AppName);
            Assert.True(File.Exists(call.AppIcon), "the icon is a file of the build: " + call.AppIcon);
            Assert.Equal("Your hangar is overflowing!", call.Summary);
            Assert.StartsWith("Your planes have earned ", call.Body, StringComparison.Ordinal);
            // "default" is the action key that the desktop notification specification gives to a
            // click on the notification itself, which is what the click below relies on.
            Assert.Equal("default", call.Actions[0]);
        });
        // Different bodies show that these are two reminders and not one sent twice.
        Assert.NotEqual(shown[0].Body, shown[1].Body);
        // In the order they fall due: the two-hour reminder, then the four-hour one.
        int first = run.LogText.IndexOf("reminder 0 shown on the desktop", StringComparison.Ordinal);
        int second = run.LogText.IndexOf("reminder 1 shown on the desktop", StringComparison.Ordinal);
        // A missing line gives -1. Requiring first >= 0 and second > first rules that out for
        // both.
        Assert.True(first >= 0 && second > first, run.LogText);

        service.Click(shown[1].Id);
        run.WaitForLog("desktop reminder clicked");
        run.WaitForLog(Resumed);
        // Back in the game, the shown reminders are taken away and the rest will never come.
        Assert.True(service.WaitForClosed(2, TimeSpan.FromMilliseconds(AnswerMs)), "both shown reminders closed:\n" + run.LogText);
        // Both sides are sorted, so the order of closing does not matter, but the ids must be just
        // the two that were shown.
        Assert.Equal(shown.Select(c => c.Id).Order(), service.Closed.Order());
        run.WaitUntil(() => PendingReminders(dataDir) == 0, "the pending reminders cancelled");
        // Still two: the click came after the reminder due at 16 s, and the return to the game
        // cancelled the one due at 32 s.
        Assert.Equal(2, service.Notified.Count);
        Assert.False(run.HasExited);
    }

    [Fact]
    public void Without_a_session_bus_a_minimised_game_logs_its_reminders_and_plays_on()
    {
        var dataDir = NewDataDir();
        SaveFileMaker.Write(dataDir, 3, TimeSpan.FromSeconds(5), flying: 1);
        using var wm = DesktopClient.WindowManager(display);
        // The address names a socket that does not exist, so connecting fails; setting it also
        // keeps the game off any real session bus that the test process inherited.
        using var run = GameProcess.StartWith(display,
            new Dictionary<string, string> { ["DBUS_SESSION_BUS_ADDRESS"] = "unix:path=/nonexistent/aerodrome-bus" },
            "--data-dir", dataDir, "--size", "540x960", "--mute", "--test-hooks", "--reminder-hour", "1");
        run.WaitUntilPlayable();
        string window = run.FindWindow();
        ProcessRunner.Run("xdotool", $"windowminimize --sync {window}", display.Display);
        run.WaitForLog(Paused);

        // With an hour of one second, the two-hour reminder, number 0, falls due about two seconds
        // after the minimise.
        run.WaitForLog("reminder 0 not shown (no desktop notification service)");
        ProcessRunner.Run("xdotool", $"windowactivate --sync {window}", display.Display);
        run.WaitForLog(Resumed);
        run.Close();
        Assert.Equal(0, run.WaitForExit());
    }

    [Fact]
    public void A_played_session_leaves_its_events_in_the_analytics_file_under_the_rules_names()
    {
        var dataDir = NewDataDir();
        // A second plane of the highest level beside the first: merging them reaches a new plane level.
        SaveFileMaker.Write(dataDir, 3, TimeSpan.FromSeconds(5),
            adjust: data => data.AllPlaneList.Add(new SavePlane { m_level = 3, m_airportId = 3, m_state = 0 }));
        using var run = GameProcess.Start(display, "--data-dir", dataDir, "--size", "540x960", "--mute", "--test-hooks");
        run.WaitUntilPlayable();
        run.Key("F6");
        // The level-up panel shows that the merge has happened; closing the game earlier could
        // leave its events out of the file.
        run.WaitForPanelOpened(Aerodrome.Contracts.GAME_MENU.GAME_PLANELEVELUP);
        run.Close();
        Assert.Equal(0, run.WaitForExit());

        // Each line is a JSON document of its own, so the file is parsed line by line. It is read
        // after the exit, when the game has finished writing.
        var lines = File.ReadAllLines(Path.Combine(dataDir, "analytics.jsonl")).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.All(lines, l => Assert.True(l.TryGetProperty("time", out _)));
        // Flattens each event to its name plus any top-level level: onGamePlayFinishLevel with
        // level "3" becomes "onGamePlayFinishLevel 3". A level inside params is not looked at, so
        // the merge event stays a bare name.
        var events = lines.Select(l => l.GetProperty("event").GetString() + (l.TryGetProperty("level", out var v) ? " " + v.GetString() : ""))
            .ToList();
        Assert.Contains("ga_play_move_mergeplane", events);
        int finish = events.IndexOf("onGamePlayFinishLevel 3");
        Assert.True(finish >= 0, string.Join("\n", events));
        // Merging two level 3 planes finishes level 3, and the start of level 4 must be the very
        // next event.
        Assert.Equal("onGamePlayStartLevel 4", events[finish + 1]);
        Assert.Contains("ga_play_show_planeuplevel", events);
        var merge = lines.First(l => l.GetProperty("event").GetString() == "ga_play_move_mergeplane");
        // Properties are enumerated in document order, so this checks the order of the names as
        // well as the names.
        Assert.Equal(["level", "userlevel"], merge.GetProperty("params").EnumerateObject().Select(p => p.Name));
        Assert.DoesNotContain("analytics ga_play", run.LogText);
    }

    [Fact]
    public void An_unhandled_error_is_logged_and_a_message_box_names_the_log_before_the_game_ends()
    {
        using var wm = DesktopClient.WindowManager(display);
        using var run = GameProcess.Start(display, "--size", "540x960", "--mute", "--test-hooks");
        run.WaitUntilPlayable();

        run.Key("F10");
        string box = WindowSearch.WaitForWindowNamed(display, "Aerodrome has stopped");
        // No data folder was passed to this run, so its path is taken from the process object.
        string log = Path.Combine(run.DataDir, "aerodrome.log");
        // The error and the notice are on disk while the box waits for the player.
        Assert.Contains("Unhandled exception, the program ends", File.ReadAllText(log));
        Assert.Contains("a crash asked for with F10", File.ReadAllText(log));
        Assert.Contains("crash notice: ", File.ReadAllText(log));
        Assert.Contains(Path.GetFullPath(log), File.ReadAllText(log));
        Assert.False(run.HasExited, "the game waits for the box to be closed");

        ProcessRunner.Run("xdotool", $"key --window {box} Return", display.Display);
        // Closing the box lets the program end, and the exit code must still tell of the crash.
        Assert.NotEqual(0, run.WaitForExit(20000));
    }

    /// <summary>
    /// Counts the entries of the reminders file. A file that is missing, locked or half written
    /// gives -1, which differs from an empty list's 0, so a caller waiting for 0 simply polls
    /// again.
    /// </summary>
    private static int PendingReminders(string dataDir)
    {
        string path = Path.Combine(dataDir, "reminders.json");
        try
        {
            return JsonDocument.Parse(File.ReadAllText(path)).RootElement.GetArrayLength();
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            return -1;
        }
    }

    private static string NewDataDir()
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "aerodrome-platform-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        return dataDir;
    }
}
