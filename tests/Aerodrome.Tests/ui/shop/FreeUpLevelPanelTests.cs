/*
 * Checks the offer of a better plane that a lucky gold purchase brings up over the shop. Every
 * test starts from Offered, which makes that purchase with a queued draw and empties the shell's
 * records, so what is recorded afterwards comes from the choice under test. The choices are
 * declining, paying diamonds or watching a video, and a video gives its plane only once the
 * shell's Reward reports it finished. Outcomes are read from the player record, the messages in
 * Sent and the shell's lists.
 */
using System.Numerics;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Fx;
using Aerodrome.Gameplay;
using Aerodrome.UI;

namespace Aerodrome.Tests.UI.Shop;

/// <summary>The lucky-upgrade offer over the shop: what it shows, and its three choices.</summary>
public class FreeUpLevelPanelTests
{
    /// <summary>The shop open and a gold purchase of level 3 that won the upgrade to level 4.</summary>
    private static ShopFixture Offered(int diamonds = 20)
    {
        var f = new ShopFixture(d => d.Diamond = diamonds);
        f.OpenShop();
        // The draw is queued after the shop has opened and just before the purchase, so nothing
        // earlier can use it up. Without it the source returns the highest number of the range,
        // which wins no offer.
        f.Random.Ints.Enqueue(1);
        f.Row(3).OnClickGold();
        Assert.True(f.Offer.IsShow());
        // Only the shell's lists are emptied. Sent is kept, so a test that finds no buy message
        // there also proves that the purchase delivered nothing while the offer was open.
        f.Shell.Calls.Clear();
        f.Shell.Sounds.Clear();
        return f;
    }

    /// <summary>
    /// The diamond choice costs 3, so 3 is the smallest amount that enables its button and 2 the
    /// largest that leaves it disabled and faded to 0.6.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void The_offer_shows_both_planes_and_lets_the_decline_button_grow_in_late(int diamonds, bool diamondButton)
    {
        using var f = Offered(diamonds);
        var offer = f.Offer;
        int newLevel = offer.m_upLevelData.m_newLevel;

        Assert.Equal(ShopFixture.PlaneRow(newLevel).m_uiRes, offer.m_newPlane.Sprite!.Name);
        Assert.Equal(LanguageTable.Instance().GetText(ShopFixture.PlaneRow(newLevel).m_languageId), offer.m_newPlaneName.Content);
        Assert.Equal(ShopFixture.PlaneRow(3).m_uiRes, offer.m_plane.Sprite!.Name);
        Assert.Equal(diamondButton, offer.m_diamondButton.Enabled);
        Assert.Equal(diamondButton ? 1f : 0.6f, offer.m_diamondImage.Color.A, 3);

        // The decline button starts at zero size and cannot be clicked. It is still locked after
        // 0.6 s and must be at full size and clickable after 1.1 s in total.
        Assert.Equal(Vector3.Zero, offer.m_closeButton_Obj.Transform.LocalScale);
        Assert.False(offer.m_closeButton.Interactable);
        f.Engine.StepSeconds(0.6f);
        Assert.False(offer.m_closeButton.Interactable);
        f.Engine.StepSeconds(0.5f);
        Assert.Equal(1f, offer.m_closeButton_Obj.Transform.LocalScale.X, 3);
        Assert.True(offer.m_closeButton.Interactable);
    }

    [Fact]
    public void Declining_still_buys_the_plane_at_its_gold_price_and_leaves_the_shop_open()
    {
        using var f = Offered();
        // The amount is worked out on a copy before the click, so the payment itself cannot shift
        // the expected value.
        var expected = new BigNumber().SetNumber(f.Data.Gold).Minus(f.Module.GetPlanePrice(3));

        f.Offer.OnClickClose();

        // Declining delivers the level 3 that was clicked, not the better level from the offer.
        Assert.True(f.Last<CreateBuyBoxMessage>() is { Level: 3, Diamond: false, BoxLevel: 2 });
        Assert.True(expected.Equals(f.Data.Gold));
        Assert.False(f.Offer.IsShow());
        Assert.False(f.Menus.CheckOpenMenu(GAME_MENU.GAME_FREEUPLEVEL));
        Assert.True(f.Shop.IsShow());
        Assert.Equal(["play clickclose freeupplane"], f.Shell.Calls);
        Assert.Equal([AudioManager.Item.Backwards], f.Shell.Sounds);
    }

    [Fact]
    public void The_diamond_choice_charges_3_diamonds_and_no_gold_and_closes_the_shop_as_its_close_button_does()
    {
        using var f = Offered();
        var gold = new BigNumber().SetNumber(f.Data.Gold);
        int newLevel = f.Offer.m_upLevelData.m_newLevel;
        int bought = f.Data.BuyPlaneList[2];

        f.Offer.OnClickDiamond();

        // The fixture starts with 20 diamonds, so a charge of 3 leaves 17, and the message to the
        // rest of the game must carry the same number.
        Assert.Equal(17, f.Data.Diamond);
        Assert.True(f.Last<CreateBuyBoxMessage>() is { Diamond: true } m && m.Level == newLevel);
        Assert.Equal(17, f.Last<AllDiamondMessage>().Diamond);
        Assert.True(gold.Equals(f.Data.Gold));
        Assert.Equal(bought, f.Data.BuyPlaneList[2]);
        Assert.False(f.Offer.IsShow());
        Assert.False(f.Shop.IsShow());
        Assert.Empty(f.Menus.m_activePanel);
        // This way out counts as a shop close, whereas the finished video leaves the count at 0.
        Assert.Equal(1, f.Module.Offers.ShopClosesCounted);
        Assert.Contains("play show closeshop", f.Shell.Calls);
    }

    [Fact]
    public void Too_few_diamonds_say_so_and_the_offer_stays()
    {
        using var f = Offered();
        // The offer opened with 20 diamonds, so its button was enabled. Lowering the record
        // afterwards shows that the click checks the present amount and not the one seen at
        // opening.
        f.Data.Diamond = 2;
        f.Offer.OnClickDiamond();

        Assert.Equal([TextFormat.Text(TextKeys.Error104)], f.Shell.Errors);
        Assert.True(f.Offer.IsShow());
        Assert.Empty(f.Sent.OfType<CreateBuyBoxMessage>());
    }

    [Fact]
    public void The_watched_video_drops_the_better_plane_free_and_closes_offer_and_shop_without_the_close_video_count()
    {
        using var f = Offered();
        var gold = new BigNumber().SetNumber(f.Data.Gold);
        int newLevel = f.Offer.m_upLevelData.m_newLevel;

        // The click only asks for the video: the reports, the loading overlay and the ad request
        // must come in this order, and no plane is given yet.
        f.Offer.OnClickAD();
        Assert.Equal(
            ["play clickfree rewardvideo", "upad reward confirm freeupplane", "play clickfree freeupplane", "loading",
                "upad reward havecache freeupplane", "ads reward_page freeupplane"],
            f.Shell.Calls);
        Assert.Equal(newLevel, f.Offer.m_rewardLevel);

        // Each of the first two rewards matches in only one part, the placement or the callback,
        // so both must be ignored. The matching one is then sent twice, and the single box message
        // below shows that the repeat gives nothing.
        f.Shell.Reward("reward_page", "speedup");
        f.Shell.Reward("x_page", "freeupplane");
        Assert.True(f.Offer.IsShow());
        f.Shell.Reward("reward_page", "freeupplane");
        f.Shell.Reward("reward_page", "freeupplane");

        var box = Assert.Single(f.Sent.OfType<CreateBoxMessage>());
        Assert.Equal((newLevel, 2, 1), (box.Level, box.BoxLevel, box.Num));
        // The free plane travels as a box message and not as a purchase, and the gold stays
        // untouched.
        Assert.Empty(f.Sent.OfType<CreateBuyBoxMessage>());
        Assert.True(gold.Equals(f.Data.Gold));
        Assert.False(f.Offer.IsShow());
        Assert.False(f.Shop.IsShow());
        Assert.Empty(f.Menus.m_activePanel);
        Assert.Equal(0, f.Module.Offers.ShopClosesCounted);
        Assert.True(f.Shell.MainScreenShown);
    }

    [Fact]
    public void Without_a_ready_video_the_offer_says_so_and_stays()
    {
        using var f = Offered();
        // With no video ready the shell also answers a wait of 200 s, which the notice shows as 3
        // minutes 20.
        f.Shell.AdsReady = 0;
        f.Offer.OnClickAD();

        // The notice says when the next video comes: the recording shell waits 200 s.
        Assert.Equal([TextFormat.Text(TextKeys.Error103) + "\nNext video in 3:20"], f.Shell.Errors);
        // The missing-video report is the last call, so no ad request followed it.
        Assert.Equal("upad reward nocache freeupplane", f.Shell.Calls.Last());
        Assert.True(f.Offer.IsShow());
    }
}
