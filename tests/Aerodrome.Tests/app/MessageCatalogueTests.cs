/*
 * Checks the values that new messages start with, and that the bus keeps message types apart even
 * when their contents look alike. Senders may leave fields unset, so handlers depend on these
 * defaults.
 */
using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Fx;
using Aerodrome.Gameplay;
using Aerodrome.UI;

namespace Aerodrome.Tests.App;

public class MessageCatalogueTests
{
    [Fact]
    public void Messages_start_with_their_documented_defaults()
    {
        Assert.Equal(1, new CreateBoxMessage().Num);
        Assert.Equal((-1, 0), (new DragPlaneMessage().Level, new DragPlaneMessage().AirportId));
        Assert.Equal((-1, 0), (DragPlaneMessage.Ended.Level, DragPlaneMessage.Ended.AirportId));
        Assert.Equal((0, 0, false), (new CreateBuyBoxMessage().Level, new CreateBuyBoxMessage().BoxLevel, new CreateBuyBoxMessage().Diamond));
        Assert.Equal("", new ClickCloseMessage().Id);
        Assert.Equal(("", ""), (new ShowIconMessage().ResName, new ShowIconMessage().Text));
    }

    /// <summary>
    /// Holds functions instead of amounts, so the test can build a new message on each call and
    /// compare two separate ones.
    /// </summary>
    public static TheoryData<Func<BigNumber>> AmountFields => new()
    {
        () => new LapEndMessage().m_gold,
        () => new OfflineEarnings().m_number,
    };

    [Theory]
    [MemberData(nameof(AmountFields))]
    public void Amount_fields_start_as_a_fresh_zero_of_their_own(Func<BigNumber> amountOfNewMessage)
    {
        var first = amountOfNewMessage();
        var second = amountOfNewMessage();

        Assert.Equal((0.0, 0), (first.m_number, first.m_units));
        // If two messages shared one zero object, a change made through the first would show in
        // the second.
        Assert.NotSame(first, second);
    }

    [Fact]
    public void Messages_of_different_owners_reach_only_their_own_handlers()
    {
        var bus = new EventCenter();
        var seen = new List<string>();
        bus.Register<UserLevelUpMessage>(_ => seen.Add("level up"));
        // Must stay silent: no SpeedMessage is sent, so an entry here would mean that types had
        // been mixed up.
        bus.Register<SpeedMessage>(_ => seen.Add("wrong: same shape, other type"));
        bus.Register<GoldUpMessage>(m => seen.Add("gold up " + ((GoldUpMessage)m).Time));
        bus.Register<GoldEffectAnimation.GoldEffectEndMessage>(_ => seen.Add("coin"));

        bus.Call(new UserLevelUpMessage());
        bus.Call(new GoldUpMessage { Time = 30 });
        bus.Call(new GoldEffectAnimation.GoldEffectEndMessage());
        // Has no handler on this bus, so it is dropped and the list stays at three entries.
        bus.Call(new PlaneLevelUpClosedMessage());

        Assert.Equal(new[] { "level up", "gold up 30", "coin" }, seen);
    }
}
