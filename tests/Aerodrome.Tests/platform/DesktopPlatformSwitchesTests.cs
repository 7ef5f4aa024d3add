using Aerodrome.Data;
using Aerodrome.Platform;
using Aerodrome.Tests.Data;
using Aerodrome.Tests.Support;

namespace Aerodrome.Tests.Platform;

/// <summary>The player's two desktop switches act on a running game at once, without a restart.</summary>
public sealed class DesktopPlatformSwitchesTests : IDisposable
{
    private const long Hour = 3_600_000L;

    private readonly TestFolder _folder = new();
    private readonly FixedClock _clock = new(new DateTime(2025, 5, 1, 9, 0, 0));
    private readonly RecordingNotifier _notifier = new();
    private readonly GameSettings _settings = new();
    private readonly DesktopPlatform _platform;

    public DesktopPlatformSwitchesTests()
    {
        var reminders = new DesktopReminders(new ReminderFile(_folder.Path, _clock), _notifier, _clock);
        _platform = new DesktopPlatform(_settings, reminders, null, new AnalyticsFile(_folder.Path, _clock));
    }

    public void Dispose()
    {
        _platform.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void Switching_notifications_off_clears_the_shown_ones_and_stops_new_ones_until_switched_on()
    {
        var reminders = _platform.Reminders;
        reminders.ScheduleLocalNotification(0, "Gold", "2 h", 2 * Hour, "");
        reminders.ScheduleLocalNotification(1, "Gold", "4 h", 4 * Hour, "");
        _clock.LocalNow = _clock.LocalNow.AddHours(2);
        reminders.ShowDue();
        Assert.Equal([0], _notifier.Shown.Select(s => s.Id));

        _settings.DesktopNotifications = false;
        Assert.Contains(0, _notifier.Closed);
        _clock.LocalNow = _clock.LocalNow.AddHours(3);
        reminders.ShowDue();
        reminders.ScheduleLocalNotification(2, "Spins", "1 h", Hour, "");
        _clock.LocalNow = _clock.LocalNow.AddHours(2);
        reminders.ShowDue();
        Assert.Equal([0], _notifier.Shown.Select(s => s.Id));
        // Still recorded, as with no notification service: the next start cancels them from the file.
        Assert.Equal([1, 2], reminders.Pending.Select(r => r.id).Order());

        _settings.DesktopNotifications = true;
        reminders.ShowDue();
        Assert.Equal([0, 1, 2], _notifier.Shown.Select(s => s.Id));
    }

    [Fact]
    public void Switching_analytics_off_stops_the_file_from_the_next_event()
    {
        var analytics = _platform.Analytics;
        analytics.OnEvent("first", null);
        _settings.Analytics = false;
        analytics.OnEvent("while_off", null);
        analytics.OnGamePlayStartLevel("3", null);
        analytics.OnGamePlayFinishLevel("3", null);
        _settings.Analytics = true;
        analytics.OnEvent("again", null);

        string[] lines = File.ReadAllLines(Path.Combine(_folder.Path, AnalyticsFile.FileName));
        Assert.Equal(["first", "again"], lines.Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()));
    }

    [Fact]
    public void A_game_started_with_analytics_off_makes_no_file()
    {
        using var folder = new TestFolder();
        var settings = new GameSettings { Analytics = false };
        using var platform = new DesktopPlatform(settings, new DesktopReminders(new ReminderFile(folder.Path, _clock), null, _clock),
            null, new AnalyticsFile(folder.Path, _clock));
        platform.Analytics.OnEvent("ga_play_click_shop", "{\"level\":\"5\"}");
        Assert.False(File.Exists(Path.Combine(folder.Path, AnalyticsFile.FileName)));
    }
}
