/*
 * Checks that a Singleton is built at the first Instance call and then reused, and that the object
 * belongs to the current game, not to the process.
 */
using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Tests.Support;

namespace Aerodrome.Tests.App;

public class SingletonTests
{
    // A game of this test's own: the modules, bus and components it touches are nobody else's.
    private readonly TestGame _game = new();

    private sealed class Counted : Singleton<Counted>
    {
        /// <summary>
        /// Static, so it outlasts any one game: another test that used Counted could break the
        /// check for 0 below.
        /// </summary>
        public static int Constructed;

        public Counted() => Interlocked.Increment(ref Constructed);
    }

    private sealed class PerGame : Singleton<PerGame>
    {
    }

    [Fact]
    public void Object_is_made_on_first_use_only()
    {
        Assert.Equal(0, Counted.Constructed);

        var first = Counted.Instance();
        var second = Counted.Instance();

        Assert.Same(first, second);
        Assert.Equal(1, Counted.Constructed);
    }

    [Fact]
    public void Each_game_has_its_own_object_and_keeps_it_while_another_game_is_current()
    {
        var mine = PerGame.Instance();
        PerGame other;
        // The new game is current until the block ends; disposing it makes the first game current
        // again.
        using (new TestGame("other"))
        {
            other = PerGame.Instance();
            Assert.NotSame(mine, other);
        }

        Assert.Same(mine, PerGame.Instance());
        Assert.Same(mine, _game.Context.Find<PerGame>());
    }
}
