/*
 * Taps the three purchase handlers of a plane row and follows each purchase to its effects: the
 * currency taken, the purchase count, the message that creates the box, and the calls, sounds and
 * errors the shell recorded. A test opens the shop, copies the balances it will compare, taps, and
 * reads f.Data, f.Sent and f.Shell. Random draws and video readiness are set on the fixture before
 * the step that uses them. The video path has two halves: the tap remembers a level, and a later
 * reward from the shell delivers it.
 */
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Fx;
using Aerodrome.Gameplay;
using Aerodrome.UI;

namespace Aerodrome.Tests.UI.Shop;

/// <summary>Buying planes in the shop for gold, diamonds and videos, down to the box on the board.</summary>
public class ShopPlanePurchaseTests
{
    [Theory]
    [InlineData("gold")]
    [InlineData("diamond")]
    [InlineData("video")]
    public void With_no_free_slot_every_plane_button_only_says_so(string button)
    {
        using var f = new ShopFixture();
        f.OpenShop();
        // Opening the shop logs calls of its own; clearing them lets the empty check below speak
        // for the tap alone.
        f.Shell.Calls.Clear();
        f.Shell.FreeSlots = 0;
        // SetNumber changes the object it is called on, so the amount goes into a new BigNumber. A
        // kept reference would compare Data.Gold with itself.
        var gold = new BigNumber().SetNumber(f.Data.Gold);
        int diamonds = f.Data.Diamond;

        var row = f.Row(1);
        // "video" falls to the discard arm. The handlers are called directly, so it does not
        // matter which button the level 1 row is showing.
        Action tap = button switch { "gold" => row.OnClickGold, "diamond" => row.OnClickDiamond, _ => row.OnClickAD };
        tap();

        Assert.Equal([TextFormat.Text(TextKeys.Error101)], f.Shell.Errors);
        Assert.Empty(f.Shell.Calls);
        Assert.Empty(f.Shell.Sounds);
        Assert.Empty(f.Sent);
        Assert.True(gold.Equals(f.Data.Gold));
        Assert.Equal(diamonds, f.Data.Diamond);
    }

    [Fact]
    public void A_gold_purchase_without_an_upgrade_pays_the_price_counts_the_plane_and_raises_the_row_price()
    {
        using var f = new ShopFixture();
        f.OpenShop();
        var row = f.Row(3);
        // Copied before the tap, because the purchase raises m_price while the expected balance
        // needs the price that was paid.
        var price = new BigNumber().SetNumber(row.m_price);
        var expected = new BigNumber().SetNumber(f.Data.Gold).Minus(price);
        // BuyPlaneList is indexed by level minus 1, so level 3 is counted at index 2.
        int bought = f.Data.BuyPlaneList[2];

        row.OnClickGold();

        var box = f.Last<CreateBuyBoxMessage>();
        Assert.Equal((3, 2, false), (box.Level, box.BoxLevel, box.Diamond));
        Assert.True(expected.Equals(f.Data.Gold));
        Assert.Equal(bought + 1, f.Data.BuyPlaneList[2]);
        Assert.Contains(f.Data.AllBoxList, b => b.m_level == 3);
        Assert.True(row.m_price.IsBiggerAndNotEquals(new BigNumber().SetNumber(price)));
        Assert.Equal(row.m_price.ToString(), row.m_planeGold.Content);
        Assert.Contains("play click goldbuyplane", f.Shell.Calls);
        Assert.Equal([AudioManager.Item.BuyClip], f.Shell.Sounds);
        Assert.False(f.Offer.IsShow());
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_won_upgrade_is_offered_only_while_a_video_is_ready(int adsReady, bool offered)
    {
        // The draw of 1 is within every row's chance.
        using var f = new ShopFixture();
        f.Random.Ints.Enqueue(1);
        f.Shell.AdsReady = adsReady;
        f.OpenShop();
        var gold = new BigNumber().SetNumber(f.Data.Gold);

        f.Row(3).OnClickGold();

        Assert.Equal(offered, f.Offer.IsShow());
        Assert.Equal(offered, f.Menus.CheckOpenMenu(GAME_MENU.GAME_FREEUPLEVEL));
        // While the offer is up the purchase is held back: no box is sent and no gold is taken.
        // Without a ready video the same winning draw ends in a plain purchase of level 3.
        if (offered)
        {
            Assert.Empty(f.Sent.OfType<CreateBuyBoxMessage>());
            Assert.True(gold.Equals(f.Data.Gold));
            Assert.Equal(3, f.Offer.m_upLevelData.m_level);
            Assert.True(f.Offer.m_upLevelData.m_newLevel > 3);
            Assert.Contains("play click freeupplane", f.Shell.Calls);
        }
        else
        {
            Assert.Equal(3, f.Last<CreateBuyBoxMessage>().Level);
        }
    }

    [Fact]
    public void A_diamond_purchase_takes_diamonds_only_and_never_counts_a_gold_purchase()
    {
        using var f = new ShopFixture(d => d.PlaneMaxLevel = 8);
        f.OpenShop();
        // The first level above m_canBuyLv is sold for diamonds: an m_canBuyLv of 5 gives level 6.
        int level = ShopFixture.PlaneRow(8).m_canBuyLv + 1;
        int price = ShopFixture.PlaneRow(level).m_diamond;
        var gold = new BigNumber().SetNumber(f.Data.Gold);
        int diamonds = f.Data.Diamond;
        int bought = f.Data.BuyPlaneList[level - 1];

        f.Row(level).OnClickDiamond();

        // The new total must agree in three places: the game data, the message sent out and the
        // label in the shop.
        Assert.Equal(diamonds - price, f.Data.Diamond);
        Assert.Equal(diamonds - price, f.Last<AllDiamondMessage>().Diamond);
        Assert.Equal(diamonds - price + "", f.Shop.m_allDiamond.Content);
        // Diamond is true here and for the plane earned by a video; a gold purchase sends false.
        Assert.True(f.Last<CreateBuyBoxMessage>() is { Diamond: true, BoxLevel: 2 } m && m.Level == level);
        Assert.True(gold.Equals(f.Data.Gold));
        Assert.Equal(bought, f.Data.BuyPlaneList[level - 1]);
        Assert.Contains("play clickdiamond buyplane", f.Shell.Calls);
    }

    [Fact]
    public void Too_few_diamonds_say_so_and_buy_nothing()
    {
        using var f = new ShopFixture(d => d.Diamond = 0);
        f.OpenShop();
        f.Row(ShopFixture.PlaneRow(8).m_canBuyLv + 1).OnClickDiamond();

        Assert.Equal([TextFormat.Text(TextKeys.Error104)], f.Shell.Errors);
        // Empty means that neither a box nor a new diamond total was sent.
        Assert.Empty(f.Sent);
    }

    [Fact]
    public void Without_a_ready_video_the_video_plane_reports_no_cache_and_says_so()
    {
        using var f = new ShopFixture();
        f.Shell.AdsReady = 0;
        f.OpenShop();
        f.Shell.Calls.Clear();

        f.Row(ShopFixture.PlaneRow(8).m_freeLevel).OnClickAD();

        // The tap is logged as confirmed before readiness is known, so the first three lines match
        // those of a video that plays; nocache in place of havecache tells the two apart.
        Assert.Equal(
            ["upad reward confirm freebuy", "play clickfree freebuy", "play clickfree rewardvideo", "upad reward nocache freebuy"],
            f.Shell.Calls);
        // The notice says when the next video comes: the recording shell waits 200 s.
        Assert.Equal([TextFormat.Text(TextKeys.Error103) + "\nNext video in 3:20"], f.Shell.Errors);
    }

    [Fact]
    public void The_watched_video_drops_the_promised_plane_free_and_closes_the_shop_without_counting_the_close()
    {
        using var f = new ShopFixture();
        f.OpenShop();
        f.Shell.Calls.Clear();
        int level = ShopFixture.PlaneRow(8).m_freeLevel;
        var gold = new BigNumber().SetNumber(f.Data.Gold);
        // 5 lies outside the range of 0 to 1 checked at the end, so the test passes only if the
        // wait has been set again by then.
        f.Module.Offers.FreePlaneWait = 5;

        f.Row(level).OnClickAD();
        Assert.Equal(
            ["upad reward confirm freebuy", "play clickfree freebuy", "play clickfree rewardvideo", "loading",
                "upad reward havecache freebuy", "ads reward_page freebuy"],
            f.Shell.Calls);
        Assert.Equal(level, f.Shop.m_rewardLevel);

        // The page matches but the tag does not, so this reward must leave the shop open.
        f.Shell.Reward("reward_page", "speedup");
        Assert.True(f.Shop.IsShow());
        f.Shell.Reward("reward_page", "freebuy");

        Assert.True(f.Last<CreateBuyBoxMessage>() is { Diamond: true } m && m.Level == level);
        Assert.True(gold.Equals(f.Data.Gold));
        Assert.False(f.Shop.IsShow());
        Assert.False(f.Menus.CheckOpenMenu(GAME_MENU.GAME_SHOP));
        Assert.True(f.Shell.MainScreenShown);
        // The reward closes the shop without bringing the video of the fifth close any nearer.
        Assert.Equal(0, f.Module.Offers.ShopClosesCounted);
        Assert.InRange(f.Module.Offers.FreePlaneWait, 0f, 1f);

        // A reward heard again after the shop closed gives nothing more.
        f.Shell.Reward("reward_page", "freebuy");
        Assert.Single(f.Sent.OfType<CreateBuyBoxMessage>());
    }
}
