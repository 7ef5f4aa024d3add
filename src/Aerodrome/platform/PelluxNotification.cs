namespace Aerodrome.Platform;

/// <summary>Local notifications as the game sees them: schedule by id with a delay, cancel by id.</summary>
public static class PelluxNotification
{
    /// <summary>The current game's notification service; until the start-up sets one, requests are only logged.</summary>
    public static INotificationService Service
    {
        get => PlatformServices.Instance().Notifications;
        set => PlatformServices.Instance().Notifications = value;
    }

    public static void ScheduleLocalNotification(int notificationId, string title, string subTitle, long delay, string callback) =>
        Service.ScheduleLocalNotification(notificationId, title, subTitle, delay, callback);

    public static void CancelLocalNotification(int notificationId) => Service.CancelLocalNotification(notificationId);
}
