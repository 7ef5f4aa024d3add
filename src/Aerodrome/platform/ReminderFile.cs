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

    private readonly string m_path;
    private readonly IWallClock m_clock;
    private readonly List<ScheduledReminder> m_pending;

    public ReminderFile(string dataFolder, IWallClock clock)
    {
        m_path = Path.Combine(dataFolder, FileName);
        m_clock = clock;
        m_pending = Read(m_path);
    }

    public string FilePath => m_path;

    /// <summary>The reminders now pending, in the order they were scheduled.</summary>
    public IReadOnlyList<ScheduledReminder> Pending => m_pending;

    public void ScheduleLocalNotification(int notificationId, string title, string subTitle, long delayMs, string callback)
    {
        m_pending.RemoveAll(r => r.id == notificationId);
        m_pending.Add(new ScheduledReminder
        {
            id = notificationId,
            title = title,
            subTitle = subTitle,
            delayMs = delayMs,
            dueLocalMs = NetworkClock.GetLocalTime(m_clock) + delayMs,
            callback = callback,
        });
        Write();
    }

    public void CancelLocalNotification(int notificationId)
    {
        if (m_pending.RemoveAll(r => r.id == notificationId) > 0)
        {
            Write();
        }
    }

    private static List<ScheduledReminder> Read(string path) =>
        JsonFile.Read<List<ScheduledReminder>>(path, "reminders", static () => new List<ScheduledReminder>(), "starting without reminders");

    private void Write() => JsonFile.Write(m_path, "reminders", m_pending);
}
