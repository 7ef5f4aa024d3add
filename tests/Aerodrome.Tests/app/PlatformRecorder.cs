/*
 * Answers the game's platform calls without a platform and keeps what was asked for a test to
 * read. Notification, chance and display calls go into Trace in the order they come, while
 * analytics events and shown ads go into lists of their own. The answers about ads follow from
 * ReadyVideos, which the test sets.
 */
using Aerodrome.Platform;

namespace Aerodrome.Tests.App;

/// <summary>Stands in for the platform services and records what the game asks of them, in one ordered trace.</summary>
internal sealed class PlatformRecorder : IAnalyticsSink, INotificationService, IAdService, IDeviceDisplay
{
    public List<string> Trace { get; } = new();

    /// <summary>Called at each display setting, so a test can look at the state of the start-up at that moment.</summary>
    public Action<string>? OnDisplay { get; set; }

    /// <summary>
    /// Zero means no ad is ready: CacheCountAsync then gives 0 and SecondsUntilReady gives 200. The
    /// placement makes no difference.
    /// </summary>
    public int ReadyVideos { get; set; }

    public List<string> Events { get; } = new();

    public List<(int Id, long Delay)> Scheduled { get; } = new();

    public List<int> Cancelled { get; } = new();

    public List<(string Placement, string Callback)> Shown { get; } = new();

    public void OnEvent(string action, string? parametersJson) => Events.Add(parametersJson is null ? action : action + " " + parametersJson);

    public void OnGamePlayStartLevel(string level, string? parametersJson) => Events.Add("start level " + level);

    public void OnGamePlayFinishLevel(string level, string? parametersJson) => Events.Add("finish level " + level);

    public void ScheduleLocalNotification(int notificationId, string title, string subTitle, long delayMs, string callback)
    {
        Scheduled.Add((notificationId, delayMs));
        Trace.Add("schedule " + notificationId);
    }

    public void CancelLocalNotification(int notificationId)
    {
        Cancelled.Add(notificationId);
        Trace.Add("cancel " + notificationId);
    }

    public int CacheCountAsync(string placementId, long interval) => ReadyVideos;

    public double SecondsUntilReady(string placementId) => ReadyVideos > 0 ? 0 : 200;

    public string Show(string placementId, long? delay, long? timeout, string callback)
    {
        // The callback name is recorded but not called; delay and timeout are dropped.
        Shown.Add((placementId, callback));
        return "";
    }

    public void PostChance(string chance, string? placementId) => Trace.Add("chance " + chance);

    public void KeepScreenOn() => Display("screen on");

    public void SetTargetFrameRate(int framesPerSecond) => Display("frame rate " + framesPerSecond);

    private void Display(string what)
    {
        // The entry is added before the hook runs, so a hook that reads Trace finds its own
        // setting last.
        Trace.Add(what);
        OnDisplay?.Invoke(what);
    }
}
