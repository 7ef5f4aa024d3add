using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Tests.Support;
using Aerodrome.Tests.UI;

namespace Aerodrome.Tests.Data;

public class WalletTests
{
    // A game of this test's own: the modules, bus and components it touches are nobody else's.
    private readonly TestGame _game = new();

    [Theory]
    [InlineData(10, 3, true, 7)]
    [InlineData(3, 3, true, 0)]
    [InlineData(2, 3, false, 2)]
    [InlineData(0, 1, false, 0)]
    [InlineData(5, -1, false, 5)]
    public void Spending_diamonds_takes_them_only_when_there_are_enough_and_announces_the_new_amount(
        int have, int price, bool paid, int left)
    {
        var data = new GameData { Diamond = have };
        var announced = new List<int>();
        EventCenter.Handler listen = m => announced.Add(((AllDiamondMessage)m).m_diamond);
        EventCenter.Instance().Register<AllDiamondMessage>(listen);
        try
        {
            Assert.Equal(paid, data.TrySpendDiamonds(price));
        }
        finally
        {
            EventCenter.Instance().Unregister<AllDiamondMessage>(listen);
        }

        Assert.Equal(left, data.Diamond);
        Assert.Equal(paid ? new[] { left } : [], announced);
    }
}
