/*
 * Checks the main screen's quick-buy button, both its look and what a tap does. The plane it
 * offers comes from the level table: the row of the highest level reached names the level to buy
 * in m_mainBuyLv, and the data module gives that level's price. Rows are stored from level 1, so
 * level 5 is index 4. The look follows messages on the bus, and a tap passes the free-slot check
 * and the gold check before a BuyPlaneMessage goes out.
 */
using Aerodrome.App;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Fx;
using Aerodrome.Gameplay;
using Aerodrome.UI;

namespace Aerodrome.Tests.UI;

public sealed class MainScreenBuyButtonTests
{
    /// <summary>
    /// The cases put the gold at the price, one above it and one below. Gold equal to the price
    /// already counts as short.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(-1, false)]
    public void The_buy_button_looks_ready_only_while_the_gold_is_strictly_above_the_price(int goldOverPrice, bool enabled)
    {
        using var f = new MainScreenFixture(d => d.PlaneMaxLevel = 5);
        int level = PlaneLevelTable.Instance().m_data[4].m_mainBuyLv;
        var price = DataModule.Instance().GetPlanePrice(level);
        f.Data.Gold.SetNumber(price).Add(goldOverPrice);

        // The record was changed directly, so the test sends the message that makes the screen
        // compare gold and price again.
        EventCenter.Instance().Call(new AllGoldMessage(f.Data.Gold));

        var look = AffordabilityPalette.Normal;
        Assert.True(f.Main.m_buttonBuy.Interactable); // short of gold it still answers a tap, with the notice
        Assert.Equal(enabled, f.Main.m_buyAffordability.IsAffordable);
        Assert.Same(f.UiSprite(enabled ? "btn_buy" : "btn_buy_disabled"), f.Main.m_imageBuy.Sprite);
        Assert.Equal(enabled ? look.Price : look.ShortPrice, f.Main.m_buy_gold.Color);
        Assert.Equal(price.ToString(), f.Main.m_buy_gold.Content);
    }

    [Fact]
    public void The_buy_button_shows_the_quick_buy_plane_of_the_highest_level_and_follows_it_after_a_new_level()
    {
        using var f = new MainScreenFixture(d => d.PlaneMaxLevel = 2);
        var rows = PlaneLevelTable.Instance().m_data;
        // Two lookups: index 1 is the row of level 2, and the level it names, less one, is the
        // index of the plane whose picture is shown.
        Assert.Equal(rows[rows[1].m_mainBuyLv - 1].m_uiRes, f.Main.m_buyPlane.Sprite?.Name);

        f.Data.PlaneMaxLevel = 9;
        EventCenter.Instance().Call(new MergePlaneNewLevelMessage());

        Assert.Equal(rows[rows[8].m_mainBuyLv - 1].m_uiRes, f.Main.m_buyPlane.Sprite?.Name);
        // The free button follows the same highest level through a column of its own, m_freeLevel.
        Assert.Equal(rows[rows[8].m_freeLevel - 1].m_uiRes, f.Main.m_freeBuyPlaneImg.Sprite?.Name);
        Assert.Equal(DataModule.Instance().GetPlanePrice(rows[8].m_mainBuyLv).ToString(), f.Main.m_buy_gold.Content);
    }

    /// <summary>
    /// Both buttons check for a free slot before anything else, so each tap gives one notice and
    /// neither a purchase, a sound nor a report follows.
    /// </summary>
    [Fact]
    public void A_tap_with_no_free_slot_only_shows_the_notice()
    {
        using var f = new MainScreenFixture(d => d.Guide = 7);
        f.Shell.FreeSlots = 0;
        var bought = new List<int>();
        EventCenter.Instance().Register<BuyPlaneMessage>(m => bought.Add(((BuyPlaneMessage)m).Level));

        f.Main.OnClickBuyPlane();
        f.Main.OnClickFreeBuyPlane();

        Assert.Equal(new[] { TextFormat.Text(TextKeys.Error101), TextFormat.Text(TextKeys.Error101) }, f.Shell.Errors);
        Assert.Empty(bought);
        Assert.Equal(0, f.Audio.ChannelsFor(AudioManager.Item.BuyClip) + f.Audio.ChannelsFor(AudioManager.Item.ButtonPress));
        Assert.DoesNotContain(f.Shell.Calls, c => c.StartsWith("upad") || c.StartsWith("play"));
    }

    [Fact]
    public void A_tap_with_enough_gold_asks_the_board_for_the_quick_buy_plane_and_reports_it()
    {
        using var f = new MainScreenFixture(d => d.PlaneMaxLevel = 4);
        int level = PlaneLevelTable.Instance().m_data[3].m_mainBuyLv;
        // Three times the price keeps the gold strictly above it, as the check demands.
        f.Data.Gold.SetNumber(DataModule.Instance().GetPlanePrice(level)).Times(3);
        var bought = new List<int>();
        EventCenter.Instance().Register<BuyPlaneMessage>(m => bought.Add(((BuyPlaneMessage)m).Level));

        f.Main.OnClickBuyPlane();

        Assert.Equal(new[] { level }, bought.TakeLast(1));
        Assert.Contains("play click quickbuy", f.Shell.Calls);
        Assert.Equal(2, f.Audio.ChannelsFor(AudioManager.Item.BuyClip));
    }

    [Fact]
    public void A_tap_short_of_gold_buys_nothing_plays_no_purchase_and_shows_the_not_enough_gold_notice()
    {
        using var f = new MainScreenFixture(d => d.PlaneMaxLevel = 4);
        int level = PlaneLevelTable.Instance().m_data[3].m_mainBuyLv;
        // One gold below the price is the nearest miss. The button still takes the tap, so the
        // refusal has to come from the handler.
        f.Data.Gold.SetNumber(DataModule.Instance().GetPlanePrice(level)).Add(-1);
        var bought = new List<int>();
        EventCenter.Instance().Register<BuyPlaneMessage>(m => bought.Add(((BuyPlaneMessage)m).Level));

        f.Main.OnClickBuyPlane();

        Assert.Empty(bought);
        Assert.Equal([TextFormat.Text(TextKeys.ErrorGold)], f.Shell.Errors);
        Assert.Equal(0, f.Audio.ChannelsFor(AudioManager.Item.BuyClip));
    }
}
