using Aerodrome.App;
using Aerodrome.Contracts;
using Tmds.DBus.Protocol;

namespace Aerodrome.Platform;

/// <summary>
/// Desktop notifications through the freedesktop notification service ("org.freedesktop.Notifications") on the
/// session D-Bus, as Linux desktops provide it. The bus is reached only when the first reminder is shown, on a
/// worker thread and with a time limit, so a missing bus or service never holds up the game: the reminder is then
/// logged and the game plays on. Each notification carries the game's name and icon and a "default" action; the
/// service reports a click on it, which <see cref="Activated"/> hands on (on the bus's thread).
/// </summary>
public sealed class FreedesktopNotifier : IDesktopNotifier, IDisposable
{
    public const string ServiceName = "org.freedesktop.Notifications";
    public const string ObjectPath = "/org/freedesktop/Notifications";
    public const string InterfaceName = "org.freedesktop.Notifications";

    /// <summary>The action a click on the notification's body invokes.</summary>
    public const string DefaultAction = "default";

    /// <summary>The name of the desktop entry shipped with the game, which desktops use to group its notifications.</summary>
    public const string DesktopEntry = "aerodrome";

    private readonly string? m_busAddress;
    private readonly string m_appName;
    private readonly string m_iconPath;
    private readonly Action m_activated;
    private readonly TimeSpan m_timeLimit;
    private readonly object m_gate = new();

    // Per reminder id: the service's id of the notification on screen, and a count that moves on at every show and
    // close, so that an answer arriving after the reminder was closed (or shown anew) closes what it brought.
    private readonly Dictionary<int, uint> m_onScreen = new();
    private readonly Dictionary<int, int> m_turn = new();
    private Task<DBusConnection?>? m_connecting;
    private bool m_disposed;

    /// <param name="busAddress">The session bus's address (null: none, every reminder is only logged).</param>
    /// <param name="appName">The name the desktop shows as the sender.</param>
    /// <param name="iconPath">Absolute path of the icon file shown with each notification.</param>
    /// <param name="activated">Called when the player clicks one of the game's notifications.</param>
    /// <param name="timeLimit">How long connecting and each call may take before the service counts as absent.</param>
    public FreedesktopNotifier(string? busAddress, string appName, string iconPath, Action activated, TimeSpan timeLimit)
    {
        m_busAddress = busAddress;
        m_appName = appName;
        m_iconPath = iconPath;
        m_activated = activated;
        m_timeLimit = timeLimit;
    }

    public void Show(int reminderId, string title, string body)
    {
        int turn;
        lock (m_gate)
        {
            turn = NextTurn(reminderId);
        }

        _ = ShowAsync(reminderId, turn, title, body);
    }

    public void Close(int reminderId)
    {
        uint shown;
        lock (m_gate)
        {
            NextTurn(reminderId);
            if (!m_onScreen.Remove(reminderId, out shown))
            {
                return;
            }
        }

        _ = CloseAsync(shown);
    }

    public void Dispose()
    {
        Task<DBusConnection?>? connecting;
        lock (m_gate)
        {
            m_disposed = true;
            connecting = m_connecting;
        }

        if (connecting is { IsCompletedSuccessfully: true, Result: { } connection })
        {
            connection.Dispose();
        }
    }

    private int NextTurn(int reminderId)
    {
        int turn = m_turn.GetValueOrDefault(reminderId) + 1;
        m_turn[reminderId] = turn;
        return turn;
    }

    private async Task ShowAsync(int reminderId, int turn, string title, string body)
    {
        DBusConnection? connection = await Connection().ConfigureAwait(false);
        if (connection is null)
        {
            GameLog.Info("reminder " + reminderId + " not shown (no desktop notification service): " + title);
            return;
        }

        uint shown;
        try
        {
            shown = await connection.CallMethodAsync(NotifyMessage(connection, title, body),
                static (message, _) => message.GetBodyReader().ReadUInt32()).WaitAsync(m_timeLimit).ConfigureAwait(false);
        }
        catch (Exception e) when (e is DBusExceptionBase or DBusConnectionException or TimeoutException or ObjectDisposedException)
        {
            GameLog.Error("reminder " + reminderId + " not shown, the notification service failed: " + e.Message);
            return;
        }

        bool stillWanted;
        lock (m_gate)
        {
            stillWanted = !m_disposed && m_turn.GetValueOrDefault(reminderId) == turn;
            if (stillWanted)
            {
                m_onScreen[reminderId] = shown;
            }
        }

        if (stillWanted)
        {
            GameLog.Info("reminder " + reminderId + " shown on the desktop: " + title);
        }
        else
        {
            await CloseAsync(shown).ConfigureAwait(false);
        }
    }

    private async Task CloseAsync(uint shown)
    {
        DBusConnection? connection = await Connection().ConfigureAwait(false);
        if (connection is null)
        {
            return;
        }

        try
        {
            await connection.CallMethodAsync(CloseMessage(connection, shown)).WaitAsync(m_timeLimit).ConfigureAwait(false);
        }
        catch (Exception e) when (e is DBusExceptionBase or DBusConnectionException or TimeoutException or ObjectDisposedException)
        {
            GameLog.Error("a desktop reminder could not be taken away: " + e.Message);
        }
    }

    private static MessageBuffer CloseMessage(DBusConnection connection, uint shown)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(ServiceName, ObjectPath, InterfaceName, "CloseNotification", "u", MessageFlags.None);
        writer.WriteUInt32(shown);
        return writer.CreateMessage();
    }

    private MessageBuffer NotifyMessage(DBusConnection connection, string title, string body)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(ServiceName, ObjectPath, InterfaceName, "Notify", "susssasa{sv}i", MessageFlags.None);
        writer.WriteString(m_appName);
        writer.WriteUInt32(0); // a new notification, replacing none
        writer.WriteString(m_iconPath);
        writer.WriteString(title);
        writer.WriteString(body);
        writer.WriteArray(new[] { DefaultAction, "Open " + m_appName });
        ArrayStart hints = writer.WriteDictionaryStart();
        writer.WriteDictionaryEntryStart();
        writer.WriteString("image-path");
        writer.WriteVariantString(m_iconPath);
        writer.WriteDictionaryEntryStart();
        writer.WriteString("desktop-entry");
        writer.WriteVariantString(DesktopEntry);
        writer.WriteDictionaryEnd(hints);
        writer.WriteInt32(-1); // the service's own display time
        return writer.CreateMessage();
    }

    private Task<DBusConnection?> Connection()
    {
        lock (m_gate)
        {
            return m_connecting ??= Task.Run(ConnectAsync);
        }
    }

    private async Task<DBusConnection?> ConnectAsync()
    {
        if (string.IsNullOrEmpty(m_busAddress))
        {
            GameLog.Info("desktop notifications: no session bus; reminders are only logged");
            return null;
        }

        var connection = new DBusConnection(new DBusConnectionOptions(m_busAddress) { AutoConnect = false });
        try
        {
            await connection.ConnectAsync().AsTask().WaitAsync(m_timeLimit).ConfigureAwait(false);
            await connection.WatchSignalAsync(null, ObjectPath, InterfaceName, "ActionInvoked",
                static (message, _) =>
                {
                    Reader reader = message.GetBodyReader();
                    return (reader.ReadUInt32(), reader.ReadString());
                },
                (Notification<(uint Id, string Action)> invoked) =>
                {
                    if (invoked.HasValue)
                    {
                        OnActionInvoked(invoked.Value.Id, invoked.Value.Action);
                    }
                },
                ObserverFlags.None, emitOnCapturedContext: false).AsTask().WaitAsync(m_timeLimit).ConfigureAwait(false);
            await connection.WatchSignalAsync(null, ObjectPath, InterfaceName, "NotificationClosed",
                static (message, _) => message.GetBodyReader().ReadUInt32(),
                (Notification<uint> closed) =>
                {
                    if (closed.HasValue)
                    {
                        OnClosed(closed.Value);
                    }
                },
                ObserverFlags.None, emitOnCapturedContext: false).AsTask().WaitAsync(m_timeLimit).ConfigureAwait(false);
            GameLog.Info("desktop notifications: connected to the session bus");
            return connection;
        }
        catch (Exception e) when (e is DBusExceptionBase or DBusConnectionException or TimeoutException or IOException
                                      or System.Net.Sockets.SocketException or ArgumentException or NotSupportedException)
        {
            connection.Dispose();
            GameLog.Info("desktop notifications: the session bus does not answer (" + e.Message + "); reminders are only logged");
            return null;
        }
    }

    private void OnActionInvoked(uint shown, string action)
    {
        if (action != DefaultAction)
        {
            return;
        }

        bool ours;
        lock (m_gate)
        {
            ours = m_onScreen.ContainsValue(shown);
        }

        if (ours)
        {
            GameLog.Info("desktop reminder clicked: the window comes forward");
            m_activated();
        }
    }

    private void OnClosed(uint shown)
    {
        lock (m_gate)
        {
            foreach (var (reminderId, onScreen) in m_onScreen)
            {
                if (onScreen == shown)
                {
                    m_onScreen.Remove(reminderId);
                    return;
                }
            }
        }
    }
}
