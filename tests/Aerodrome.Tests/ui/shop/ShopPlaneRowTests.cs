/*
 * Checks how the plane rows turn the highest level reached, the gold total and the discount into
 * buttons, texts, pictures and prices. The tests open the shop on prepared data and read the rows
 * through ShopFixture.Row, which takes a level counted from 1, while the panel's own list is
 * indexed from 0. Expected values are mostly read from the same tables the game loads, so the
 * tests follow a change in those tables. One test edits a table row in place and must restore it.
 */
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.UI;

namespace Aerodrome.Tests.UI.Shop;

/// <summary>What each plane row offers for the highest level reached, and when its gold button works.</summary>
public class ShopPlaneRowTests
{
    /// <summary>The button a row shows ("gold", "video", "diamond", "lock N", "hidden N"), with its badge and covers.</summary>
    private static string Offer(ShopPlane row)
    {
        // Each active button is added, so a row showing two gives "gold+video" and fails the
        // comparison, and a row showing none gives an empty text.
        var shown = new List<string>();
        if (row.m_buttonGold.ActiveSelf) shown.Add("gold");
        if (row.m_buttonAD.ActiveSelf) shown.Add("video");
        if (row.m_buttonDiamond.ActiveSelf) shown.Add("diamond");
        if (row.m_buttonLock.ActiveSelf)
        {
            // A hidden row is known by its name text, and both slider covers must agree with it,
            // so the helper asserts while it reads.
            bool hidden = row.m_planeName.Content == ShopPlane.HiddenName;
            Assert.Equal(hidden, row.m_sliderSpeedDisable.ActiveSelf);
            Assert.Equal(hidden, row.m_sliderGoldDisable.ActiveSelf);
            Assert.False(row.m_buttonLockButton.Interactable);
            shown.Add((hidden ? "hidden " : "lock ") + row.m_buttonLock_text.Content);
        }

        return string.Join("+", shown);
    }

    [Fact]
    public void With_top_level_5_and_video_level_4_rows_offer_gold_video_diamonds_locks_and_question_marks()
    {
        PlaneLevelTable.Row? top = null;
        (int canBuy, int free) kept = default;
        try
        {
            // The shipped tables are loaded by the fixture; the row of level 8 is changed after that and put back.
            using var f = new ShopFixture(d =>
            {
                d.PlaneMaxLevel = 8;
                top = ShopFixture.PlaneRow(8);
                kept = (top.m_canBuyLv, top.m_freeLevel);
                top.m_canBuyLv = 5;
                top.m_freeLevel = 4;
            });
            f.OpenShop();
            var module = DataModule.Instance();
            // The unlock levels come from the loaded tables, so the expected lock texts are built
            // from them and not written out.
            string u8 = module.GetPlaneBuyUnLockLevel(8).ToString(), u9 = module.GetPlaneBuyUnLockLevel(9).ToString();

            // With m_canBuyLv 5 and m_freeLevel 4, levels 1 to 5 sell for gold except 4, which
            // takes the video button. Levels 6 and 7 cost diamonds, 8 and 9 show their unlock
            // level, and from 10 on the row is hidden.
            string[] expected =
            [
                "gold", "gold", "gold", "video", "gold", "diamond", "diamond", "lock " + u8, "lock " + u9,
                "hidden ?", "hidden ?", "hidden ?",
            ];
            Assert.Equal(expected, Enumerable.Range(1, 12).Select(l => Offer(f.Row(l))));
            Assert.Equal(ShopPlane.HiddenName, f.Row(10).m_planeName.Content);
            // Hidden row 10 uses its own m_lockRes, and its lock picture is the m_lockRes of the
            // level that unlocks it. Row 9 is locked but already shows its m_uiRes and its name.
            Assert.Equal(ShopFixture.PlaneRow(10).m_lockRes, f.Row(10).m_plane.Sprite!.Name);
            Assert.Equal(ShopFixture.PlaneRow(module.GetPlaneBuyUnLockLevel(10)).m_lockRes, f.Row(10).m_lockPlane.Sprite!.Name);
            Assert.Equal(ShopFixture.PlaneRow(9).m_uiRes, f.Row(9).m_plane.Sprite!.Name);
            Assert.Equal(LanguageTable.Instance().GetText(ShopFixture.PlaneRow(9).m_languageId), f.Row(9).m_planeName.Content);
            Assert.Equal(ShopFixture.PlaneRow(6).m_diamond.ToString(), f.Row(6).m_buttonDiamond_text.Content);
            Assert.Contains("upad reward chance freebuy", f.Shell.Calls);
        }
        finally
        {
            // top is still null if the fixture failed before its prepare step ran, and then there
            // is nothing to restore. Otherwise the edited row could reach later tests.
            if (top is not null)
            {
                (top.m_canBuyLv, top.m_freeLevel) = kept;
            }
        }
    }

    [Theory]
    [InlineData(3)]
    [InlineData(2)]
    public void Up_to_plane_level_3_the_video_level_row_keeps_its_gold_or_diamond_button(int maxLevel)
    {
        using var f = new ShopFixture(d => d.PlaneMaxLevel = maxLevel);
        f.OpenShop();
        var top = ShopFixture.PlaneRow(maxLevel);

        var videoRow = f.Row(top.m_freeLevel);
        Assert.False(videoRow.m_buttonAD.ActiveSelf);
        // Either button passes, since which one the row shows depends on the table and not on this
        // test.
        Assert.True(videoRow.m_buttonGold.ActiveSelf || videoRow.m_buttonDiamond.ActiveSelf);
        Assert.All(f.Shop.m_shopPlaneList, r => Assert.False(r.m_buttonAD.ActiveSelf));
        Assert.DoesNotContain("upad reward chance freebuy", f.Shell.Calls);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_gold_button_looks_ready_only_while_the_gold_is_strictly_above_the_price(int overPrice, bool enabled)
    {
        using var f = new ShopFixture();
        f.OpenShop();
        var row = f.Row(2);
        // Price + overPrice - 1: one below, exactly at, and one above the price.
        var gold = new BigNumber().SetNumber(row.m_price).Add(overPrice - 1);
        f.Data.Gold.SetNumber(gold);
        // Data.Gold was changed directly, so the message is sent by hand to make the shop redraw
        // from the new total.
        Aerodrome.Contracts.EventCenter.Instance().Call(new AllGoldMessage(gold));

        var look = AffordabilityPalette.Normal;
        Assert.True(row.m_buttonGold_button.Enabled); // short of gold it still answers a tap, with the notice
        // With overPrice 1 the gold equals the price and the button looks short, although a tap
        // would still buy, as the next test shows.
        Assert.Equal(enabled, row.m_goldAffordability.IsAffordable);
        Assert.Equal(enabled ? "btn_green" : "btn_gray", row.m_buttonGoldimage.Sprite?.Name);
        Assert.Equal(enabled ? look.Price : look.ShortPrice, row.m_planeGold.Color);
        Assert.Equal(gold.ToString(), f.Shop.m_allGold.Content);
    }

    [Fact]
    public void A_tap_with_too_little_gold_buys_nothing_and_says_so_but_gold_equal_to_the_price_buys()
    {
        using var f = new ShopFixture();
        f.OpenShop();
        var row = f.Row(1);
        // SetNumber returns the object it changed, so Add(-1) acts on Data.Gold itself and leaves
        // it one below the price.
        f.Data.Gold.SetNumber(row.m_price).Add(-1);
        row.OnClickGold();
        Assert.Empty(f.Sent.OfType<Aerodrome.Contracts.CreateBuyBoxMessage>());
        Assert.Equal([TextFormat.Text(TextKeys.ErrorGold)], f.Shell.Errors);

        f.Data.Gold.SetNumber(row.m_price);
        row.OnClickGold();
        Assert.Single(f.Sent.OfType<Aerodrome.Contracts.CreateBuyBoxMessage>());
        // Spending exactly the price must leave nothing; six decimals allow for rounding.
        Assert.Equal(0, f.Data.Gold.m_number, 6);
    }

    [Fact]
    public void Buying_discount_level_1_puts_the_badge_on_every_gold_row_and_lowers_every_price()
    {
        using var f = new ShopFixture(d => d.Gold.SetNumber(1, 6));
        f.OpenShop(planes: false);
        Assert.All(f.Shop.m_shopPlaneList, r => Assert.False(r.m_discount.ActiveSelf));
        // A BigNumber is worth m_number times 1000 to the power m_units: 2.5 with units 2 is
        // 2,500,000. Plain doubles are compared because a discount can change both parts. ToList
        // reads the prices now; a lazy query would read them after the discount.
        var before = f.Shop.m_shopPlaneList.Select(r => r.m_price.m_number * Math.Pow(1000, r.m_price.m_units)).ToList();

        // Single also checks that exactly one discount row can be bought at this point.
        var discountRow = f.Shop.m_shopBuffList.Single(b => b.m_shopBuffData is { m_type: ShopBuffData.TypeDiscount, m_state: ShopBuffData.StateBuy });
        discountRow.OnClickGold();
        f.Shop.m_togglePlane.IsOn = true;

        float value = EquipmentInfoTable.Instance().GetData(EquipmentInfoTable.Discount, 1)!.m_value;
        foreach (var row in f.Shop.m_shopPlaneList)
        {
            // The badge goes with the gold button only, while the price falls on every row,
            // whatever button it shows.
            Assert.Equal(row.m_buttonGold.ActiveSelf, row.m_discount.ActiveSelf);
            double price = row.m_price.m_number * Math.Pow(1000, row.m_price.m_units);
            // The tolerance is relative: an old price of 1000 and a value of 0.1 must give 900,
            // within 0.01.
            Assert.Equal(before[row.m_index] * (1 - value), price, before[row.m_index] * 1e-5);
        }

        Assert.Equal(Math.Round(value * 100) + "%", f.Row(1).m_discount_value.Content);
    }
}
