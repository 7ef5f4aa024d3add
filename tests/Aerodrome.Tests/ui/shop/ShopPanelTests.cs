/*
 * Drives the shop panel through ShopFixture and checks both what the player would see and what the
 * recording shell logged. Every test builds its own fixture, acts on the toggles, the close button
 * or the event channel, then reads the panel's fields, the menu state and f.Shell. The shell's
 * lists grow over a whole test, so an exact comparison covers everything recorded since the
 * fixture was built.
 */
using Aerodrome.Contracts;
using Aerodrome.Fx;
using Aerodrome.UI;

namespace Aerodrome.Tests.UI.Shop;

/// <summary>Opening the shop on either tab, switching tabs, closing, and the shop-close video.</summary>
public class ShopPanelTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_shop_opens_full_screen_on_the_tab_it_is_asked_for(bool planes)
    {
        using var f = new ShopFixture(d => d.Diamond = 37);
        f.OpenShop(planes);

        Assert.True(f.Shop.IsShow());
        Assert.False(f.Shell.MainScreenShown);
        Assert.Equal((planes, !planes), (f.Shop.m_togglePlane.IsOn, f.Shop.m_toggleBuff.IsOn));
        Assert.Equal((planes, !planes), (f.Shop.m_planeObj.ActiveSelf, f.Shop.m_buffObj.ActiveSelf));
        Assert.Equal("37", f.Shop.m_allDiamond.Content);
        Assert.Equal(f.Data.Gold.ToString(), f.Shop.m_allGold.Content);
        Assert.Contains("play show shop", f.Shell.Calls);
        // Choosing the tab while opening must stay silent, unlike the switches in the next test,
        // which give one ButtonPress each.
        Assert.Empty(f.Shell.Sounds);
    }

    [Fact]
    public void Switching_tabs_shows_the_other_page_with_a_button_sound()
    {
        using var f = new ShopFixture();
        f.OpenShop();

        f.Shop.m_toggleBuff.IsOn = true;
        Assert.Equal((false, true), (f.Shop.m_planeObj.ActiveSelf, f.Shop.m_buffObj.ActiveSelf));
        f.Shop.m_togglePlane.IsOn = true;
        Assert.Equal((true, false), (f.Shop.m_planeObj.ActiveSelf, f.Shop.m_buffObj.ActiveSelf));
        Assert.Equal([AudioManager.Item.ButtonPress, AudioManager.Item.ButtonPress], f.Shell.Sounds);
    }

    [Fact]
    public void Closing_brings_the_main_screen_back_and_every_fifth_close_may_show_a_video()
    {
        using var f = new ShopFixture();
        // Four closes stay below the fifth, so no video line may be logged yet. The count carries
        // over from one opening to the next.
        for (int close = 1; close <= 4; close++)
        {
            f.OpenShop();
            f.Shop.OnClickClose();
        }

        Assert.False(f.Shop.IsShow());
        Assert.True(f.Shell.MainScreenShown);
        Assert.False(f.Menus.CheckOpenMenu(GAME_MENU.GAME_SHOP));
        Assert.Equal(4, f.Shell.Calls.Count(c => c == "play show closeshop"));
        Assert.DoesNotContain(f.Shell.Calls, c => c.StartsWith("upad int"));
        Assert.Equal(AudioManager.Item.Backwards, f.Shell.Sounds.Last());

        f.OpenShop();
        // Queued before the close so that the draw made there is fixed and the video is shown.
        f.Random.Ints.Enqueue(40);
        f.Shop.OnClickClose();
        Assert.Equal(["upad int chance closeshop", "upad int havecache closeshop", "ads x_page closeshop"],
            f.Shell.Calls.Where(c => c.Contains("closeshop") && !c.StartsWith("play")));
    }

    [Fact]
    public void A_shop_close_video_that_is_not_ready_is_reported_as_such()
    {
        using var f = new ShopFixture();
        f.Shell.AdsReady = 0;
        // Called directly, this step bypasses the count of closes, so one call is enough and the
        // shop need not be open.
        f.Shop.ShowCloseAdvert();

        Assert.Equal(["upad int chance closeshop", "upad int nocache closeshop"], f.Shell.Calls);
    }

    [Fact]
    public void A_purchase_from_elsewhere_refreshes_the_rows_even_when_the_gold_total_arrives_first()
    {
        using var f = new ShopFixture();
        f.OpenShop();
        var price = f.Row(1).m_price.ToString();

        // The message goes out without a tap on any row, so the row can learn of the purchase only
        // by listening.
        Aerodrome.Contracts.EventCenter.Instance().Call(new Aerodrome.Contracts.CreateBuyBoxMessage { Level = 1, BoxLevel = 2 });

        Assert.NotEqual(price, f.Row(1).m_planeGold.Content);
        Assert.Equal(f.Data.Gold.ToString(), f.Shop.m_allGold.Content);
    }
}
