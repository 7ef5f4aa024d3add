using Aerodrome.App;
using Aerodrome.Contracts;

namespace Aerodrome.Tests.App;

public class SingletonTests
{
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
