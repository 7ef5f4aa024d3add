using Aerodrome.Contracts;

namespace Aerodrome.Tests.Support;

/// <summary>
/// A game of its own for one test: a fresh <see cref="GameContext"/>, current on the test's flow from the moment
/// this is made (a fixture's or a test class's first field) until it is disposed. xunit runs each test on a flow
/// of its own, so a game entered in a test class's constructor is the one its test method sees, and no other test
/// sees it.
/// </summary>
internal sealed class TestGame : IDisposable
{
    private readonly GameContext.Scope _scope;

    public TestGame(string name = "test")
    {
        Context = new GameContext(name);
        _scope = GameContext.Enter(Context);
    }

    public GameContext Context { get; }

    public void Dispose() => _scope.Dispose();
}
