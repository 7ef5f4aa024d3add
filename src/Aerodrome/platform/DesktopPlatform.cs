using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Core;
using Tmds.DBus.Protocol;

namespace Aerodrome.Platform;

/// <summary>
/// The desktop services of one game besides the adverts: the reminders (recorded in the data folder, shown by the
/// desktop's notification service while the window is minimised) and the analytics file, each as the player's
/// switches in the settings allow. The switches take effect the moment they change: off, notifications leave the
/// desktop and the analytics file gets no further line. The entry code creates one per game and disposes it at the end.
/// </summary>
public sealed class DesktopPlatform : IDisposable
{
    /// <summary>How long the notification service may take to answer before it counts as absent.</summary>
    public static readonly TimeSpan ServiceTimeLimit = TimeSpan.FromSeconds(3);

    private readonly GameSettings m_settings;
    private readonly IDisposable? m_notifier;
    private readonly AnalyticsFile m_analyticsFile;
    private readonly Action m_onSettingsChanged;

    public DesktopPlatform(GameSettings settings, DesktopReminders reminders, IDisposable? notifier, AnalyticsFile analyticsFile)
    {
        m_settings = settings;
        Reminders = reminders;
        m_notifier = notifier;
        m_analyticsFile = analyticsFile;
        Analytics = new SwitchedAnalyticsSink(analyticsFile, () => m_settings.Analytics);
        m_onSettingsChanged = ApplySwitches;
        settings.Changed += m_onSettingsChanged;
        ApplySwitches();
        if (!settings.DesktopNotifications)
        {
            GameLog.Info("desktop notifications are switched off in " + GameSettings.FileName);
        }

        if (!settings.Analytics)
        {
            GameLog.Info("analytics are switched off in " + GameSettings.FileName + "; nothing is recorded");
        }
    }

    public DesktopReminders Reminders { get; }

    public IAnalyticsSink Analytics { get; }

    /// <param name="raiseWindow">Brings the game's window forward; called on the bus's thread when a reminder is clicked.</param>
    public static DesktopPlatform Create(string dataFolder, GameSettings settings, IWallClock clock, int reminderHourSeconds,
        string iconPath, Action raiseWindow)
    {
        // The bus is only reached when a reminder is first shown, so a notifier that may never be used costs nothing.
        var notifier = new FreedesktopNotifier(DBusAddress.Session, "Aerodrome", iconPath, raiseWindow, ServiceTimeLimit);
        var reminders = new DesktopReminders(new ReminderFile(dataFolder, clock), notifier, clock, reminderHourSeconds * 1000L);
        return new DesktopPlatform(settings, reminders, notifier, new AnalyticsFile(dataFolder, clock));
    }

    public void Dispose()
    {
        m_settings.Changed -= m_onSettingsChanged;
        m_notifier?.Dispose();
        m_analyticsFile.Dispose();
    }

    private void ApplySwitches() => Reminders.Enabled = m_settings.DesktopNotifications;
}
