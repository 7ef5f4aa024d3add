using Aerodrome.Platform;
using Aerodrome.Tests.Data;
using Aerodrome.Tests.Support;

namespace Aerodrome.Tests.Platform;

/// <summary>The reminders of a minimised game: recorded when scheduled, shown when due, taken away when cancelled.</summary>
public sealed class DesktopRemindersTests : IDisposable
{
    private readonly TestFolder _folder = new();
    private readonly FixedClock _clock = new(new DateTime(2025, 5, 1, 9, 0, 0));
    private readonly RecordingNotifier _notifier = new();
    private readonly GameLogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    [Theory]
    [InlineData(3600, 1.9, new int[0])]
    [InlineData(3600, 2.0, new[] { 0 })]
    [InlineData(3600, 3.5, new[] { 0, 8 })]
    [InlineData(3600, 48, new[] { 0, 8, 1 })]
    // With an hour of ten seconds (the window tests' clock), the two-hour reminder comes after twenty seconds.
    [InlineData(10, 19.0 / 3600, new int[0])]
    [InlineData(10, 20.0 / 3600, new[] { 0 })]
    public void Reminders_are_shown_once_when_due_and_leave_the_pending_list(int hourSeconds, double hoursLater, int[] shown)
    {
        var reminders = NewReminders(hourSeconds);
        reminders.ScheduleLocalNotification(0, "Gold", "2 h", 2 * 3_600_000L, "");
        reminders.ScheduleLocalNotification(1, "Gold", "4 h", 4 * 3_600_000L, "");
        reminders.ScheduleLocalNotification(8, "Spins", "3 h", 3 * 3_600_000L, "");

        _clock.LocalNow = _clock.LocalNow.AddHours(hoursLater);
        reminders.ShowDue();
        reminders.ShowDue();

        Assert.Equal(shown, _notifier.Shown.Select(s => s.Id));
        Assert.Equal(new[] { 0, 1, 8 }.Except(shown).Order(), reminders.Pending.Select(r => r.id).Order());
        // The file says what is still to come, for the next start to cancel.
        Assert.Equal(reminders.Pending.Select(r => r.id), new ReminderFile(_folder.Path, _clock).Pending.Select(r => r.id));
    }

    [Fact]
    public void Cancelling_takes_a_shown_reminder_away_and_a_pending_one_never_comes()
    {
        var reminders = NewReminders(3600);
        reminders.ScheduleLocalNotification(0, "Gold", "2 h", 2 * 3_600_000L, "");
        reminders.ScheduleLocalNotification(1, "Gold", "4 h", 4 * 3_600_000L, "");
        _clock.LocalNow = _clock.LocalNow.AddHours(2);
        reminders.ShowDue();

        reminders.CancelLocalNotification(0);
        reminders.CancelLocalNotification(1);
        _clock.LocalNow = _clock.LocalNow.AddHours(10);
        reminders.ShowDue();

        Assert.Equal([0], _notifier.Shown.Select(s => s.Id));
        Assert.Contains(0, _notifier.Closed);
        Assert.Empty(reminders.Pending);
        Assert.Empty(new ReminderFile(_folder.Path, _clock).Pending);
    }

    [Fact]
    public void With_desktop_notifications_off_the_reminders_are_only_recorded()
    {
        var reminders = new DesktopReminders(new ReminderFile(_folder.Path, _clock), null, _clock);
        reminders.ScheduleLocalNotification(0, "Gold", "2 h", 2 * 3_600_000L, "");
        _clock.LocalNow = _clock.LocalNow.AddHours(3);
        reminders.ShowDue();

        Assert.Equal([0], new ReminderFile(_folder.Path, _clock).Pending.Select(r => r.id));
        Assert.Contains(_log.InfoLines, l => l.StartsWith("reminder 0 kept in reminders.json only", StringComparison.Ordinal));
    }

    private DesktopReminders NewReminders(int hourSeconds) =>
        new(new ReminderFile(_folder.Path, _clock), _notifier, _clock, hourSeconds * 1000L);

    private sealed class RecordingNotifier : IDesktopNotifier
    {
        public List<(int Id, string Title, string Body)> Shown { get; } = new();

        public List<int> Closed { get; } = new();

        public void Show(int reminderId, string title, string body) => Shown.Add((reminderId, title, body));

        public void Close(int reminderId) => Closed.Add(reminderId);
    }
}
