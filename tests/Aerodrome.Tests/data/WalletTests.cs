/*
 * Checks how a GameData's diamonds and gold change through its spend, earn and gift methods, and
 * which announcements each change sends. A test sets the starting amounts first, then opens an
 * Announcements listener, acts, and compares the balance with the lines heard. The listener
 * registers with the EventCenter and has to be disposed, which a using declaration does even when
 * an assertion throws. xUnit builds a new instance of the class for each case, so each data row
 * gets its own game.
 */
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
        // Set before the listener exists, since the Diamond setter announces a change itself and
        // would add a line of its own.
        var data = new GameData { Diamond = have };
        using var heard = new Announcements();

        Assert.Equal(paid, data.TrySpendDiamonds(price));

        Assert.Equal(left, data.Diamond);
        Assert.Equal(paid ? new[] { "diamonds " + left } : [], heard.Lines);
    }

    /// <summary>
    /// A sum past the range stops at the top: int.MaxValue - 1 plus 10 gives int.MaxValue, not a
    /// negative number. A reward of -4 leaves the 5 as it was, so no announcement is expected.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 8)]
    [InlineData(5, 0, 5)]
    [InlineData(5, -4, 5)]
    [InlineData(int.MaxValue - 1, 10, int.MaxValue)]
    public void Earning_diamonds_adds_rewards_refuses_debts_and_never_wraps_round(int have, int reward, int after)
    {
        var data = new GameData { Diamond = have };
        using var heard = new Announcements();

        data.EarnDiamonds(reward);

        Assert.Equal(after, data.Diamond);
        Assert.Equal(after != have ? new[] { "diamonds " + after } : [], heard.Lines);
    }

    /// <summary>
    /// Amounts are a number times a thousand to the power of its unit: 2 at unit 1 is 2000, so
    /// paying 1500 leaves 500, while 999 cannot pay 1 at unit 1. A negative price is refused, or it
    /// would add gold.
    /// </summary>
    [Theory]
    [InlineData(500, 0, 200, 0, true, 300)]
    [InlineData(200, 0, 200, 0, true, 0)]
    [InlineData(199, 0, 200, 0, false, 199)]
    [InlineData(2, 1, 1500, 0, true, 500)]
    [InlineData(999, 0, 1, 1, false, 999)]
    [InlineData(50, 0, -10, 0, false, 50)]
    public void Spending_gold_takes_it_only_when_there_is_enough_and_announces_the_new_amount(
        double have, int haveUnits, double price, int priceUnits, bool paid, double leftInUnits)
    {
        var data = new GameData();
        data.Gold.SetNumber(have, haveUnits);
        data.AllGold.SetNumber(have, haveUnits);
        using var heard = new Announcements();

        Assert.Equal(paid, data.TrySpendGold(new BigNumber(price, priceUnits)));

        // A paid case states what is left in plain gold, unit 0; a refused one leaves the starting
        // pair, so its unit is kept.
        var left = new BigNumber(leftInUnits, paid ? 0 : haveUnits);
        Assert.True(data.Gold.Equals(left), "gold left " + data.Gold);
        // Spending never lowers the total ever earned, which ranks the player.
        Assert.True(data.AllGold.Equals(new BigNumber(have, haveUnits)));
        Assert.Equal(paid ? new[] { "gold " + left } : [], heard.Lines);
    }

    [Fact]
    public void Earned_gold_counts_towards_the_total_and_gift_gold_does_not()
    {
        // A new record starts with 60,000 in both balance and total: 60,000 + 1000 + 500 gives
        // 61,500 to spend, and the total takes only the 1000.
        var data = new GameData();
        using var heard = new Announcements();

        data.EarnGold(new BigNumber(1000, 0));
        data.ReceiveGiftGold(new BigNumber(500, 0));

        Assert.True(data.Gold.Equals(new BigNumber(61500, 0)));
        Assert.True(data.AllGold.Equals(new BigNumber(61000, 0)));
        Assert.Equal(["gold 61,000", "gold 61,500"], heard.Lines);
    }

    [Fact]
    public void Every_gold_announcement_is_the_one_message_that_carries_the_record_s_own_gold()
    {
        // Laps credit gold many times a second: the record reuses one message, which reads its live number.
        var data = new GameData();
        var messages = new List<AllGoldMessage>();
        EventCenter.Handler listen = m => messages.Add((AllGoldMessage)m);
        EventCenter.Instance().Register<AllGoldMessage>(listen);
        try
        {
            data.EarnGold(new BigNumber(1, 0));
            data.TrySpendGold(new BigNumber(1, 0));
        }
        finally
        {
            EventCenter.Instance().Unregister<AllGoldMessage>(listen);
        }

        Assert.Equal(2, messages.Count);
        Assert.Same(messages[0], messages[1]);
        Assert.Same(data.Gold, messages[0].Gold);
    }

    [Fact]
    public void Setting_diamonds_to_the_amount_they_already_are_announces_nothing()
    {
        var data = new GameData { Diamond = 4 };
        using var heard = new Announcements();

        data.Diamond = 4;
        data.Diamond = 6;

        Assert.Equal(["diamonds 6"], heard.Lines);
    }

    /// <summary>What the displays would hear: the gold and diamond announcements, in order.</summary>
    private sealed class Announcements : IDisposable
    {
        /// <summary>
        /// Kept so that Dispose unregisters the very delegates that were registered.
        /// </summary>
        private readonly EventCenter.Handler _gold;
        private readonly EventCenter.Handler _diamonds;

        public Announcements()
        {
            // Turned into text on arrival, because the message reads the live gold and would show
            // a later amount if it were kept.
            _gold = m => Lines.Add("gold " + ((AllGoldMessage)m).Gold);
            _diamonds = m => Lines.Add("diamonds " + ((AllDiamondMessage)m).Diamond);
            EventCenter.Instance().Register<AllGoldMessage>(_gold);
            EventCenter.Instance().Register<AllDiamondMessage>(_diamonds);
        }

        public List<string> Lines { get; } = new();

        public void Dispose()
        {
            EventCenter.Instance().Unregister<AllGoldMessage>(_gold);
            EventCenter.Instance().Unregister<AllDiamondMessage>(_diamonds);
        }
    }
}
