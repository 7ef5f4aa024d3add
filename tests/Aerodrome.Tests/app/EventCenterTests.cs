/*
 * Pins down how the event bus delivers messages, using small private message types and a journal
 * that records which handler ran and in what order. Call delivers at once, inside the caller,
 * while Post queues a message until Run. Handlers are found by the message's exact type and run in
 * registration order. The later tests cover changes and failures in the middle of a delivery, and
 * the memory cost of steady use. Each test has its own bus and journal, as xUnit makes a new
 * instance per test.
 */
using Aerodrome.App;
using Aerodrome.Contracts;

namespace Aerodrome.Tests.App;

public class EventCenterTests
{
    /// <summary>
    /// Left unsealed so that DerivedPing can inherit from it; n tells queued messages apart in the
    /// journal.
    /// </summary>
    private class Ping { public int n; }

    private sealed class DerivedPing : Ping { }

    private sealed class Pong { }

    /// <summary>A handler target whose calls land in a shared journal.</summary>
    private sealed class Listener(string name, List<string> journal)
    {
        public void On(object msg) => journal.Add(name + ":" + msg.GetType().Name);
    }

    private readonly EventCenter _bus = new();
    private readonly List<string> _journal = new();

    [Fact]
    public void Message_without_handlers_is_dropped_and_not_kept_for_later()
    {
        _bus.Call(new Ping());
        var late = new Listener("late", _journal);
        // Registers after the Call and then runs the queue, so a message that had been kept for
        // later would show up in the journal.
        _bus.Register<Ping>(late.On);
        _bus.Run();

        Assert.Empty(_journal);
    }

    [Fact]
    public void Handlers_run_in_registration_order_and_only_for_the_exact_type()
    {
        var first = new Listener("first", _journal);
        var second = new Listener("second", _journal);
        var pong = new Listener("pong", _journal);
        _bus.Register<Ping>(first.On);
        _bus.Register<Ping>(second.On);
        _bus.Register<Pong>(pong.On);

        _bus.Call(new Ping());
        // No handler is registered for DerivedPing itself, so this adds nothing to the journal
        // even though the object is also a Ping.
        _bus.Call(new DerivedPing());
        _bus.Call(new Pong());

        Assert.Equal(new[] { "first:Ping", "second:Ping", "pong:Pong" }, _journal);
    }

    [Fact]
    public void Handler_gets_the_very_message_object_sent()
    {
        object? received = null;
        _bus.Register<Ping>(m => received = m);
        var ping = new Ping { n = 42 };

        _bus.Call(ping);

        Assert.Same(ping, received);
    }

    [Fact]
    public void Unregister_removes_only_the_last_equal_registration()
    {
        var a = new Listener("a", _journal);
        var b = new Listener("b", _journal);
        _bus.Register<Ping>(a.On);
        _bus.Register<Ping>(b.On);
        _bus.Register<Ping>(a.On);

        // Each use of a.On makes a new delegate; removal still works because delegates are equal
        // when target and method are equal. The list a, b, a becomes a, b, whereas removing the
        // first match would leave b, a.
        _bus.Unregister<Ping>(a.On);
        _bus.Call(new Ping());

        // The later "a" went; the earlier one keeps its place ahead of "b".
        Assert.Equal(new[] { "a:Ping", "b:Ping" }, _journal);
    }

    [Fact]
    public void Unregister_of_an_unknown_pair_or_type_changes_nothing()
    {
        var a = new Listener("a", _journal);
        // Shares the name "a" but is a separate object, and Listener does not override equality,
        // so its On is a different handler.
        var other = new Listener("a", _journal);
        _bus.Register<Ping>(a.On);

        _bus.Unregister<Ping>(other.On);   // same method, other target
        _bus.Unregister<Pong>(a.On);       // type never registered
        _bus.Call(new Ping());

        Assert.Equal(new[] { "a:Ping" }, _journal);
    }

    [Fact]
    public void Emptied_handler_list_drops_messages_and_can_be_refilled()
    {
        var a = new Listener("a", _journal);
        _bus.Register<Ping>(a.On);
        _bus.Unregister<Ping>(a.On);
        _bus.Call(new Ping());
        Assert.Empty(_journal);

        _bus.Register<Ping>(a.On);
        _bus.Call(new Ping());
        Assert.Equal(new[] { "a:Ping" }, _journal);
    }

    [Fact]
    public void Call_is_reentrant_and_delivers_depth_first()
    {
        // The nested Call finishes before this handler goes on, so "pong" lands between its two
        // entries and ahead of the second Ping handler.
        _bus.Register<Ping>(_ => { _journal.Add("ping1"); _bus.Call(new Pong()); _journal.Add("ping1-end"); });
        _bus.Register<Ping>(_ => _journal.Add("ping2"));
        _bus.Register<Pong>(_ => _journal.Add("pong"));

        _bus.Call(new Ping());

        Assert.Equal(new[] { "ping1", "pong", "ping1-end", "ping2" }, _journal);
    }

    [Fact]
    public void Registration_during_a_delivery_takes_effect_from_the_next_delivery()
    {
        var late = new Listener("late", _journal);
        var registered = false;
        _bus.Register<Ping>(_ =>
        {
            _journal.Add("first");
            // The flag limits this to one registration. The first Call journals only "first"; the
            // second journals "first" and then "late:Ping".
            if (!registered) { registered = true; _bus.Register<Ping>(late.On); }
        });

        _bus.Call(new Ping());
        _bus.Call(new Ping());

        Assert.Equal(new[] { "first", "first", "late:Ping" }, _journal);
    }

    [Fact]
    public void Post_waits_for_Run_and_Run_delivers_in_posting_order()
    {
        _bus.Register<Ping>(m => _journal.Add("ping" + ((Ping)m).n));
        _bus.Register<Pong>(_ => _journal.Add("pong"));

        _bus.Post(new Ping { n = 1 });
        _bus.Post(new Pong());
        _bus.Post(new Ping { n = 2 });
        Assert.Empty(_journal);

        _bus.Run();
        Assert.Equal(new[] { "ping1", "pong", "ping2" }, _journal);

        // The queue is already empty, so a second Run must leave the three entries as they are.
        _bus.Run();
        Assert.Equal(3, _journal.Count);
    }

    [Fact]
    public void Message_posted_during_Run_is_delivered_by_the_next_Run()
    {
        _bus.Register<Ping>(m =>
        {
            var ping = (Ping)m;
            _journal.Add("ping" + ping.n);
            // Ping 1 posts 2, and 2 posts 3, which posts nothing. Each needs a Run of its own, so
            // a handler that keeps posting cannot hold one Run in an endless loop; the fourth Run
            // finds nothing to do.
            if (ping.n < 3) _bus.Post(new Ping { n = ping.n + 1 });
        });

        _bus.Post(new Ping { n = 1 });
        _bus.Run();
        Assert.Equal(new[] { "ping1" }, _journal);
        _bus.Run();
        _bus.Run();
        _bus.Run();
        Assert.Equal(new[] { "ping1", "ping2", "ping3" }, _journal);
        Assert.Equal(0, _bus.PendingCount);
    }

    [Fact]
    public void Failing_handler_stops_that_message_and_reaches_the_caller()
    {
        // The exception passes out through Call, and the handler registered after this one is
        // skipped.
        _bus.Register<Ping>(_ => throw new InvalidOperationException("boom"));
        _bus.Register<Ping>(_ => _journal.Add("after"));

        Assert.Throws<InvalidOperationException>(() => _bus.Call(new Ping()));
        Assert.Empty(_journal);
    }

    [Fact]
    public void Failure_during_Run_keeps_the_undelivered_messages_for_the_next_Run()
    {
        _bus.Register<Ping>(m =>
        {
            var n = ((Ping)m).n;
            // Posts 9 before throwing, while 3 is still undelivered. The next Run must therefore
            // deliver 3 and then 9, without repeating 2.
            if (n == 2) { _bus.Post(new Ping { n = 9 }); throw new InvalidOperationException("boom"); }
            _journal.Add("ping" + n);
        });
        _bus.Post(new Ping { n = 1 });
        _bus.Post(new Ping { n = 2 });
        _bus.Post(new Ping { n = 3 });

        Assert.Throws<InvalidOperationException>(() => _bus.Run());
        Assert.Equal(new[] { "ping1" }, _journal);

        _bus.Run();
        // The failed message is not repeated; the one after it comes before what the failing handler posted.
        Assert.Equal(new[] { "ping1", "ping3", "ping9" }, _journal);
    }

    [Fact]
    public void Steady_state_delivery_allocates_nothing()
    {
        var count = 0;
        // One delegate is created up front and registered twice, so the test itself allocates
        // nothing inside the measured loop.
        EventCenter.Handler handler = _ => count++;
        _bus.Register<Ping>(handler);
        _bus.Register<Ping>(handler);
        var ping = new Ping();
        // A warm-up delivery by each route, so that first-use costs such as growing the queue fall
        // before the measurement starts.
        _bus.Call(ping);
        _bus.Post(ping);
        _bus.Run();

        const int rounds = 10_000;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < rounds; i++)
        {
            _bus.Call(ping);
            _bus.Post(ping);
            _bus.Run();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // A one-off allocation of the runtime (tiered compilation) may land in the window; anything per
        // delivery would show as at least a byte per round.
        Assert.True(allocated < rounds, $"{allocated} bytes allocated over {rounds} rounds");
        // Two registrations and two deliveries make four calls per round: 4 from the warm-up plus
        // 40,000 from the loop gives 40,004. This also proves that the messages were really
        // delivered.
        Assert.Equal(4 + 4 * rounds, count);
    }
}
