using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Engine.Core;
using Tmds.DBus.Protocol;

namespace Aerodrome.Platform;

/// <summary>
/// The desktop services of one game besides the adverts: the reminders (recorded in the data folder, shown by the
/// desktop's notification service while the window is minimised) and the analytics file, each as the player's
/// switches in "settings.json" allow. The entry code creates one per game and disposes it at the end.
/// </summary>
public sealed class DesktopPlatform : IDisposable
{
    /// <summary>How long the notification service may take to answer before it counts as absent.</summary>
    public static readonly TimeSpan ServiceTimeLimit = TimeSpan.FromSeconds(3);

    private readonly FreedesktopNotifier? m_notifier;
    private readonly AnalyticsFile? m_analyticsFile;

    private DesktopPlatform(PlatformSwitches switches, DesktopReminders reminders, FreedesktopNotifier? notifier,
        IAnalyticsSink analytics, AnalyticsFile? analyticsFile)
    {
        Switches = switches;
        Reminders = reminders;
        m_notifier = notifier;
        Analytics = analytics;
        m_analyticsFile = analyticsFile;
    }

    public PlatformSwitches Switches { get; }

    public DesktopReminders Reminders { get; }

    public IAnalyticsSink Analytics { get; }

    /// <param name="raiseWindow">Brings the game's window forward; called on the bus's thread when a reminder is clicked.</param>
    public static DesktopPlatform Create(string dataFolder, IWallClock clock, int reminderHourSeconds, string iconPath, Action raiseWindow)
    {
        var switches = PlatformSwitches.Read(dataFolder);
        FreedesktopNotifier? notifier = null;
        if (switches.Notifications)
        {
            notifier = new FreedesktopNotifier(DBusAddress.Session, "Aerodrome", iconPath, raiseWindow, ServiceTimeLimit);
        }
        else
        {
            GameLog.Info("desktop notifications are switched off in " + SettingsFile.FileName);
        }

        var reminders = new DesktopReminders(new ReminderFile(dataFolder, clock), notifier, clock, reminderHourSeconds * 1000L);
        AnalyticsFile? analyticsFile = null;
        IAnalyticsSink analytics;
        if (switches.Analytics)
        {
            analytics = analyticsFile = new AnalyticsFile(dataFolder, clock);
        }
        else
        {
            GameLog.Info("analytics are switched off in " + SettingsFile.FileName + "; nothing is recorded");
            analytics = new SilentAnalyticsSink();
        }

        return new DesktopPlatform(switches, reminders, notifier, analytics, analyticsFile);
    }

    public void Dispose()
    {
        m_notifier?.Dispose();
        m_analyticsFile?.Dispose();
    }
}
