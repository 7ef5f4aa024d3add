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
        public static int Constructed;

        public Counted() => Constructed++;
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
}
