using Aerodrome.App;
using Aerodrome.Engine.Core;

namespace Aerodrome.Platform;

/// <summary>
/// The desktop's local notifications: the pending reminders are kept in "reminders.json" in the data folder,
/// each with its due time, so that a desktop notifier (or the player) can see what is waiting. Nothing pops up
/// by itself yet; the file is the honest record of what the game asked for. A cancel removes the entry.
/// A missing or unreadable file counts as no reminders; a file that cannot be written is logged and the
/// in-memory schedule goes on.
/// </summary>
public sealed class ReminderFile : INotificationService
{
    public const string FileName = "reminders.json";

    private readonly string _path;
    private readonly IWallClock _clock;
    private readonly List<ScheduledReminder> _pending;

    public ReminderFile(string dataFolder, IWallClock clock)
    {
        _path = Path.Combine(dataFolder, FileName);
        _clock = clock;
        _pending = Read(_path);
    }

    public string FilePath => _path;

    /// <summary>The reminders now pending, in the order they were scheduled.</summary>
    public IReadOnlyList<ScheduledReminder> Pending => _pending;

    public void ScheduleLocalNotification(int notificationId, string title, string subTitle, long delayMs, string callback)
    {
        _pending.RemoveAll(r => r.id == notificationId);
        _pending.Add(new ScheduledReminder
        {
            id = notificationId,
            title = title,
            subTitle = subTitle,
            delayMs = delayMs,
            dueLocalMs = NetworkClock.GetLocalTime(_clock) + delayMs,
            callback = callback,
        });
        Write();
    }

    public void CancelLocalNotification(int notificationId)
    {
        if (_pending.RemoveAll(r => r.id == notificationId) > 0)
        {
            Write();
        }
    }

    private static List<ScheduledReminder> Read(string path) =>
        JsonFile.Read<List<ScheduledReminder>>(path, "reminders", static () => new List<ScheduledReminder>(), "starting without reminders");

    private void Write() => JsonFile.Write(_path, "reminders", _pending);
}
