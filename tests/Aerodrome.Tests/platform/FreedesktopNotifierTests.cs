using Aerodrome.Platform;
using Aerodrome.Tests.Support;

namespace Aerodrome.Tests.Platform;

/// <summary>The desktop notifications against a notification service of the test's own on a private session bus.</summary>
public sealed class FreedesktopNotifierTests : IDisposable
{
    private static readonly TimeSpan Deadline = TimeSpan.FromSeconds(20);

    private readonly PrivateSessionBus _bus = PrivateSessionBus.Start();
    private readonly RecordingNotificationService _service;
    private readonly string _icon = Path.Combine(AppContext.BaseDirectory, "assets", "icon.png");
    private readonly SemaphoreSlim _activated = new(0);
    private readonly FreedesktopNotifier _notifier;

    public FreedesktopNotifierTests()
    {
        _service = RecordingNotificationService.StartAsync(_bus.Address).GetAwaiter().GetResult();
        _notifier = new FreedesktopNotifier(_bus.Address, "Aerodrome", _icon, () => _activated.Release(), Deadline);
    }

    public void Dispose()
    {
        _notifier.Dispose();
        _service.Dispose();
        _bus.Dispose();
    }

    [Fact]
    public void A_reminder_reaches_the_service_with_the_games_name_icon_and_a_default_action_and_closing_takes_it_away()
    {
        using var log = new GameLogCapture();
        _notifier.Show(3, "Gold is waiting", "Your planes earned 1.5K");
        Assert.True(_service.WaitForNotified(1, Deadline));

        var call = Assert.Single(_service.Notified);
        Assert.Equal("Aerodrome", call.AppName);
        Assert.Equal(0u, call.ReplacesId);
        Assert.Equal(_icon, call.AppIcon);
        Assert.True(File.Exists(call.AppIcon), "the icon ships with the build");
        Assert.Equal(("Gold is waiting", "Your planes earned 1.5K"), (call.Summary, call.Body));
        Assert.Equal(FreedesktopNotifier.DefaultAction, call.Actions[0]);
        Assert.Equal(2, call.Actions.Length);
        Assert.Equal(_icon, call.Hints["image-path"]);
        Assert.Equal(FreedesktopNotifier.DesktopEntry, call.Hints["desktop-entry"]);

        // The answer with the service's id arrives on the bus's thread: the close must wait for it to be known.
        Assert.True(SpinWait.SpinUntil(() => log.InfoLines.ToArray().Any(l => l.StartsWith("reminder 3 shown", StringComparison.Ordinal)), Deadline));
        _notifier.Close(3);
        Assert.True(_service.WaitForClosed(1, Deadline));
        Assert.Equal(call.Id, Assert.Single(_service.Closed));
    }

    [Fact]
    public void A_reminder_closed_before_the_service_answered_is_taken_away_as_soon_as_it_answers()
    {
        _notifier.Show(0, "Gold", "soon");
        _notifier.Close(0);

        Assert.True(_service.WaitForClosed(1, Deadline));
        Assert.Equal(Assert.Single(_service.Notified).Id, Assert.Single(_service.Closed));
    }

    [Fact]
    public void Only_a_click_on_one_of_the_games_notifications_brings_the_window_forward()
    {
        using var log = new GameLogCapture();
        _notifier.Show(1, "Gold", "waiting");
        Assert.True(_service.WaitForNotified(1, Deadline));
        uint ours = _service.Notified[0].Id;
        Assert.True(SpinWait.SpinUntil(() => log.InfoLines.ToArray().Any(l => l.StartsWith("reminder 1 shown", StringComparison.Ordinal)), Deadline));

        // Signals arrive in the order sent: a foreign notification's click and another action come before ours.
        _service.Click(ours + 100);
        _service.Click(ours, "snooze");
        _service.Click(ours);

        Assert.True(_activated.Wait(Deadline));
        Assert.False(_activated.Wait(0), "only the one click on the game's own notification counts");
    }

    [Fact]
    public void A_bus_that_takes_the_connection_but_never_answers_counts_as_absent_after_the_time_limit()
    {
        string path = Path.Combine(Path.GetTempPath(), "aerodrome-mute-bus-" + Guid.NewGuid().ToString("N")[..8]);
        using var mute = new System.Net.Sockets.Socket(System.Net.Sockets.AddressFamily.Unix, System.Net.Sockets.SocketType.Stream,
            System.Net.Sockets.ProtocolType.Unspecified);
        mute.Bind(new System.Net.Sockets.UnixDomainSocketEndPoint(path));
        mute.Listen(1);
        try
        {
            using var log = new GameLogCapture();
            using var notifier = new FreedesktopNotifier("unix:path=" + path, "Aerodrome", _icon, () => _activated.Release(),
                TimeSpan.FromSeconds(1));

            notifier.Show(4, "Gold", "waiting");

            Assert.True(SpinWait.SpinUntil(() => log.InfoLines.ToArray().Any(l => l.StartsWith("reminder 4 not shown", StringComparison.Ordinal)), Deadline));
            Assert.Contains(log.InfoLines.ToArray(), l => l.StartsWith("desktop notifications: the session bus does not answer", StringComparison.Ordinal));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Theory]
    [InlineData(null)]
    [InlineData("unix:path=/nonexistent/aerodrome-test-bus")]
    public void Without_a_bus_a_reminder_is_only_logged(string? address)
    {
        using var log = new GameLogCapture();
        using var notifier = new FreedesktopNotifier(address, "Aerodrome", _icon, () => _activated.Release(), Deadline);

        notifier.Show(2, "Gold", "waiting");
        notifier.Close(2);

        Assert.True(SpinWait.SpinUntil(() => log.InfoLines.ToArray().Any(l => l.StartsWith("reminder 2 not shown", StringComparison.Ordinal)), Deadline));
        Assert.Empty(log.ErrorLines);
        Assert.Empty(_service.Notified);
    }
}
