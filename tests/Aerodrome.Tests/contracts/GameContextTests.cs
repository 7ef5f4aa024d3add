using Aerodrome.Contracts;
using Aerodrome.Tests.Support;

namespace Aerodrome.Tests.Contracts;

public class GameContextTests
{
    private sealed class Module
    {
    }

    private sealed class Slow
    {
        public Slow() => Thread.Sleep(1);
    }

    [Fact]
    public void Objects_are_made_once_found_when_registered_and_replaced_on_request()
    {
        var game = new GameContext();
        Assert.Null(game.Find<Module>());

        var made = game.Get<Module>();
        Assert.Same(made, game.Get<Module>());
        Assert.Same(made, game.Find<Module>());

        var installed = new Module();
        game.Set(installed);
        Assert.Same(installed, game.Get<Module>());
        Assert.Same(installed, game.Find<Module>());
    }

    [Fact]
    public void Entering_nests_and_leaving_brings_back_the_earlier_game()
    {
        var outer = new GameContext("outer");
        var inner = new GameContext("inner");
        using (GameContext.Enter(outer))
        {
            using (GameContext.Enter(inner))
            {
                Assert.Same(inner, GameContext.Current);
            }

            Assert.Same(outer, GameContext.Current);
        }

        Assert.Null(GameContext.CurrentOrNull);
    }

    [Fact]
    public void Leaving_a_game_that_a_later_one_replaced_keeps_the_later_one()
    {
        // A relaunch: the first process image's scope is left after the second image's game was entered.
        var first = GameContext.Enter(new GameContext("first"));
        var second = GameContext.Enter(new GameContext("second"));

        first.Dispose();
        Assert.Same(second.Context, GameContext.Current);

        // The second scope brings back what was current when it was entered; leaving the first again does nothing.
        second.Dispose();
        first.Dispose();
        Assert.Same(first.Context, GameContext.CurrentOrNull);
    }

    [Fact]
    public async Task The_game_flows_into_tasks_and_threads_the_flow_starts()
    {
        using var game = new TestGame();

        var seenByTask = await Task.Run(() => GameContext.Current);
        GameContext? seenByThread = null;
        var thread = new Thread(() => seenByThread = GameContext.CurrentOrNull);
        thread.Start();
        thread.Join();

        Assert.Same(game.Context, seenByTask);
        Assert.Same(game.Context, seenByThread);
    }

    [Fact]
    public void A_flow_without_a_game_gets_a_clear_failure_and_no_new_game()
    {
        using var game = new TestGame();
        Exception? failure = null;
        // A thread started without the flow, as a callback from outside the game would come.
        var outside = new Thread(() => failure = Record.Exception(() => EventCenter.Instance()));
        outside.UnsafeStart();
        outside.Join();

        var error = Assert.IsType<InvalidOperationException>(failure);
        Assert.Contains("GameContext.Enter", error.Message, StringComparison.Ordinal);
        Assert.Null(game.Context.Find<EventCenter>());
    }

    [Fact]
    public void Workers_asking_at_once_all_get_the_one_object()
    {
        var game = new GameContext();
        const int workers = 8;
        using var start = new Barrier(workers);
        var seen = new Slow[workers];
        var threads = Enumerable.Range(0, workers).Select(i => new Thread(() =>
        {
            start.SignalAndWait();
            seen[i] = game.Get<Slow>();
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        Assert.All(seen, s => Assert.Same(seen[0], s));
    }
}

/// <summary>
/// How xunit runs a test decides whether a game entered by a test class's constructor reaches its test method and
/// stays out of other tests: the constructor and the method run on one flow of their own.
/// </summary>
public class GameEnteredByTheConstructorTests
{
    private readonly TestGame _game = new("constructor");

    [Fact]
    public void The_test_method_sees_the_game_its_constructor_entered() =>
        Assert.Same(_game.Context, GameContext.CurrentOrNull);

    [Fact]
    public async Task An_asynchronous_test_method_sees_it_after_awaiting()
    {
        await Task.Yield();
        Assert.Same(_game.Context, GameContext.CurrentOrNull);
    }
}

/// <summary>A test that enters no game sees none, whichever tests ran before it on the same thread.</summary>
public class NoGameEnteredTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_test_that_enters_no_game_sees_none(int _) => Assert.Null(GameContext.CurrentOrNull);
}
