using Aerodrome.App;
using Aerodrome.Contracts;

namespace Aerodrome.Platform;

/// <summary>Notification requests written to the log only: what runs when no reminder file has been set up.</summary>
public sealed class LogNotificationService : INotificationService
{
    public void ScheduleLocalNotification(int notificationId, string title, string subTitle, long delayMs, string callback) =>
        GameLog.Info($"notification {notificationId} not kept (no reminder store): {title} in {delayMs} ms");

    public void CancelLocalNotification(int notificationId)
    {
    }
}
