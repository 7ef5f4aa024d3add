using System.Text.Json;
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

    private static readonly JsonSerializerOptions JsonOptions = new() { WriteIndented = true };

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

    private static List<ScheduledReminder> Read(string path)
    {
        try
        {
            if (!File.Exists(path))
            {
                return new List<ScheduledReminder>();
            }

            return JsonSerializer.Deserialize<List<ScheduledReminder>>(File.ReadAllText(path)) ?? new List<ScheduledReminder>();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            GameLog.Error("reminders file unreadable, starting without reminders: " + e.Message);
            return new List<ScheduledReminder>();
        }
    }

    private void Write()
    {
        // The new text goes to a temporary file first so a failed write never leaves a broken file behind.
        string temp = m_path + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, m_pending, JsonOptions);
                stream.Flush(true);
            }

            File.Move(temp, m_path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Error("reminders file not written: " + e.Message);
            try
            {
                File.Delete(temp);
            }
            catch (Exception e2) when (e2 is IOException or UnauthorizedAccessException)
            {
                // Nothing more to do; the next write tries again.
            }
        }
    }
}
