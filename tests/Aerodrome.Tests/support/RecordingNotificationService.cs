/*
 * Serves the notification object on its own bus connection: StartAsync connects, registers the
 * handler and claims the name, and from then on HandleMethodAsync records and answers what clients
 * send. Requests can arrive on another thread while a test reads, so the recorded lists and the id
 * counter share one lock. A test either reads a snapshot or blocks in one of the wait methods
 * until enough calls have come in. Signals leave over the same connection, from Click or as the
 * last step of handling CloseNotification. Disposing the service disposes that connection.
 */
using Tmds.DBus.Protocol;

namespace Aerodrome.Tests.Support;

/// <summary>
/// A small freedesktop notification service for tests: it takes the service's name on a (private) bus, records
/// every Notify and CloseNotification it is sent, answers Notify with ids from 1 up, and can send the signals a
/// real service sends when the player clicks a notification or it closes.
/// </summary>
public sealed class RecordingNotificationService : IPathMethodHandler, IDisposable
{
    private const string Interface = "org.freedesktop.Notifications";

    private readonly DBusConnection _connection;
    /// <summary>
    /// Held for each read or write of the two lists and the id counter, including the predicates
    /// that WaitFor runs.
    /// </summary>
    private readonly object _gate = new();
    private readonly List<NotifyCall> _notified = new();
    private readonly List<uint> _closed = new();
    private uint _lastId;

    private RecordingNotificationService(DBusConnection connection)
    {
        _connection = connection;
    }

    public string Path => "/org/freedesktop/Notifications";

    public bool HandlesChildPaths => false;

    /// <summary>
    /// The array is a snapshot taken under the lock, so it can be enumerated while calls still
    /// arrive, but it does not grow; read the property again to see later calls.
    /// </summary>
    public IReadOnlyList<NotifyCall> Notified
    {
        get
        {
            lock (_gate)
            {
                return _notified.ToArray();
            }
        }
    }

    public IReadOnlyList<uint> Closed
    {
        get
        {
            lock (_gate)
            {
                return _closed.ToArray();
            }
        }
    }

    public static async Task<RecordingNotificationService> StartAsync(string busAddress)
    {
        var connection = new DBusConnection(busAddress);
        await connection.ConnectAsync();
        var service = new RecordingNotificationService(connection);
        // The handler goes in before the name is requested, so a client that sees the name owned
        // already finds an object that answers.
        connection.AddMethodHandler(service);
        await connection.RequestNameAsync(Interface);
        return service;
    }

    /// <summary>Waits until at least <paramref name="count"/> notifications were asked for; false at the deadline.</summary>
    public bool WaitForNotified(int count, TimeSpan deadline) => WaitFor(() => _notified.Count >= count, deadline);

    /// <summary>
    /// The count covers all closes since the start, not those since the last wait, so a second
    /// close is awaited with 2. The predicate takes no lock itself because WaitFor holds it.
    /// </summary>
    public bool WaitForClosed(int count, TimeSpan deadline) => WaitFor(() => _closed.Count >= count, deadline);

    /// <summary>Sends what a service sends when the player clicks notification <paramref name="id"/>.</summary>
    public void Click(uint id, string action = "default")
    {
        using var writer = _connection.GetMessageWriter();
        // With no destination the signal is a broadcast. The signature "us" fixes what must
        // follow: a uint, then a string.
        writer.WriteSignalHeader(null, Path, Interface, "ActionInvoked", "us");
        writer.WriteUInt32(id);
        writer.WriteString(action);
        _connection.TrySendMessage(writer.CreateMessage());
    }

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        Message request = context.Request;
        // A call that names no interface is refused as well, since null differs from the constant.
        if (request.InterfaceAsString != Interface)
        {
            context.ReplyUnknownMethodError();
            return ValueTask.CompletedTask;
        }

        switch (request.MemberAsString)
        {
            case "Notify":
                // Record runs before the reply is sent, so by the time a client has its id the
                // call is already in Notified.
                ReplyId(context, Record(request));
                break;
            case "CloseNotification":
                uint closed = request.GetBodyReader().ReadUInt32();
                lock (_gate)
                {
                    _closed.Add(closed);
                }

                // The reply goes out before the signal, so the caller's request is answered first
                // and NotificationClosed follows. The id is not checked against those handed out.
                ReplyEmpty(context);
                SendClosed(closed);
                break;
            case "GetCapabilities":
                using (var writer = context.CreateReplyWriter("as"))
                {
                    writer.WriteArray(new[] { "actions", "body" });
                    context.Reply(writer.CreateMessage());
                }

                break;
            default:
                context.ReplyUnknownMethodError();
                break;
        }

        return ValueTask.CompletedTask;
    }

    public void Dispose() => _connection.Dispose();

    private uint Record(Message request)
    {
        // The reader only moves forward, so the fields must be read in the order Notify sends
        // them: three leading values, two texts, the actions, the hints and last the timeout.
        Reader reader = request.GetBodyReader();
        string app = reader.ReadString();
        uint replaces = reader.ReadUInt32();
        string icon = reader.ReadString();
        string summary = reader.ReadString();
        string body = reader.ReadString();
        string[] actions = reader.ReadArrayOfString();
        var hints = new Dictionary<string, string>();
        foreach (var (key, value) in reader.ReadDictionaryOfStringToVariantValue())
        {
            // Hints of different types are flattened to text so that tests can compare them as
            // strings; GetString is valid only for a string variant, hence the type check.
            hints[key] = value.Type == VariantValueType.String ? value.GetString() : value.ToString();
        }

        int timeout = reader.ReadInt32();
        lock (_gate)
        {
            // The id is drawn and the call added under one lock, so list order and id order agree:
            // the entry at index 0 has id 1, the entry at index 4 has id 5.
            uint id = ++_lastId;
            _notified.Add(new NotifyCall(id, app, replaces, icon, summary, body, actions, hints, timeout));
            return id;
        }
    }

    private static void ReplyId(MethodContext context, uint id)
    {
        using var writer = context.CreateReplyWriter("u");
        writer.WriteUInt32(id);
        context.Reply(writer.CreateMessage());
    }

    private static void ReplyEmpty(MethodContext context)
    {
        // A null signature makes a reply without a body, which still completes the caller's
        // request.
        using var writer = context.CreateReplyWriter(null);
        context.Reply(writer.CreateMessage());
    }

    private void SendClosed(uint id)
    {
        using var writer = _connection.GetMessageWriter();
        writer.WriteSignalHeader(null, Path, Interface, "NotificationClosed", "uu");
        writer.WriteUInt32(id);
        writer.WriteUInt32(3); // closed by a call to CloseNotification
        _connection.TrySendMessage(writer.CreateMessage());
    }

    /// <summary>
    /// Polls about every 20 ms on the calling thread. The predicate is tested before the clock, so
    /// a zero deadline still gets one look and a condition already met returns at once. The sleep
    /// lies outside the lock; otherwise the handler could hardly get in to record the call being
    /// waited for.
    /// </summary>
    private bool WaitFor(Func<bool> done, TimeSpan deadline)
    {
        var end = DateTime.UtcNow + deadline;
        while (true)
        {
            lock (_gate)
            {
                if (done())
                {
                    return true;
                }
            }

            if (DateTime.UtcNow > end)
            {
                return false;
            }

            Thread.Sleep(20);
        }
    }

    /// <summary>One Notify call as the service received it.</summary>
    public sealed record NotifyCall(uint Id, string AppName, uint ReplacesId, string AppIcon, string Summary, string Body,
        string[] Actions, IReadOnlyDictionary<string, string> Hints, int ExpireTimeout);
}
