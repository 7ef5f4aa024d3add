namespace Aerodrome.Platform;

/// <summary>Local reminders: one pending reminder per id, shown after its delay unless cancelled first.</summary>
public interface INotificationService
{
    void ScheduleLocalNotification(int notificationId, string title, string subTitle, long delayMs, string callback);

    void CancelLocalNotification(int notificationId);
}
