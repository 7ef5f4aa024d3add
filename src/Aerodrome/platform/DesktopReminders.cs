using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Engine.Core;

namespace Aerodrome.Platform;

/// <summary>
/// The reminders of a game that keeps running while minimised: each scheduled reminder is kept in the reminder
/// file with its due time, and <see cref="ShowDue"/>, called by the paused loop a few times a second, puts those
/// that have fallen due on the desktop. Cancelling a reminder removes it from the file and from the screen. With
/// no notifier (desktop notifications switched off) the file is the only record, as it is when no service answers.
/// </summary>
public sealed class DesktopReminders : INotificationService
{
    private const long MillisecondsPerHour = 3_600_000L;

    private readonly ReminderFile m_record;
    private readonly IDesktopNotifier? m_notifier;
    private readonly IWallClock m_clock;
    private readonly long m_hourMs;
    private readonly List<ScheduledReminder> m_due = new();

    /// <param name="hourMs">
    /// How long an hour of a reminder's delay lasts in milliseconds: an hour, except in tests of the whole game,
    /// which shorten it to see the reminders come at their times.
    /// </param>
    public DesktopReminders(ReminderFile record, IDesktopNotifier? notifier, IWallClock clock, long hourMs = MillisecondsPerHour)
    {
        m_record = record;
        m_notifier = notifier;
        m_clock = clock;
        m_hourMs = hourMs;
    }

    public IReadOnlyList<ScheduledReminder> Pending => m_record.Pending;

    public void ScheduleLocalNotification(int notificationId, string title, string subTitle, long delayMs, string callback)
    {
        // A new schedule replaces the reminder of that id, on screen too.
        m_notifier?.Close(notificationId);
        long delay = m_hourMs == MillisecondsPerHour ? delayMs : delayMs * m_hourMs / MillisecondsPerHour;
        m_record.ScheduleLocalNotification(notificationId, title, subTitle, delay, callback);
        if (m_notifier is null)
        {
            GameLog.Info("reminder " + notificationId + " kept in " + ReminderFile.FileName + " only (desktop notifications are off): "
                + title + " in " + delay + " ms");
        }
    }

    public void CancelLocalNotification(int notificationId)
    {
        m_record.CancelLocalNotification(notificationId);
        m_notifier?.Close(notificationId);
    }

    /// <summary>Shows every pending reminder whose time has come and takes it off the pending list.</summary>
    public void ShowDue()
    {
        if (m_notifier is null)
        {
            return;
        }

        IReadOnlyList<ScheduledReminder> pending = m_record.Pending;
        if (pending.Count == 0)
        {
            return;
        }

        long now = NetworkClock.GetLocalTime(m_clock);
        m_due.Clear();
        for (int i = 0; i < pending.Count; i++)
        {
            if (pending[i].dueLocalMs <= now)
            {
                m_due.Add(pending[i]);
            }
        }

        // Several at once (the machine slept through them): in the order they fell due.
        m_due.Sort(static (a, b) => a.dueLocalMs.CompareTo(b.dueLocalMs));
        foreach (ScheduledReminder reminder in m_due)
        {
            m_record.CancelLocalNotification(reminder.id);
            m_notifier.Show(reminder.id, reminder.title, reminder.subTitle);
        }

        m_due.Clear();
    }
}
