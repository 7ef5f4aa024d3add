/*
 * Checks the shop's boost list, which mixes two kinds of boost with ten levels each. The tests set
 * the two levels in the player record, open the shop on its boosts and compare the sorted entries
 * in m_shopBuffDataList with the rows that display them. Purchases go through a row's OnClickGold,
 * which changes the record, sends messages and rebuilds the list, so later checks search the list
 * again. Expected prices and texts come from the same equipment table the shop reads.
 */
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Fx;
using Aerodrome.UI;

namespace Aerodrome.Tests.UI.Shop;

/// <summary>The boost list: its order for every pair of levels, buying the next level, and its buy buttons.</summary>
public class ShopBuffTests
{
    /// <summary>
    /// Packs an entry into a short word so a whole list compares as one string: a map boost of
    /// level 3 that can be bought becomes "M3buy", an owned discount of level 1 "D1own".
    /// </summary>
    private static string Entry(ShopBuffData d) =>
        (d.m_type == ShopBuffData.TypeMap ? "M" : "D") + d.m_level + (d.m_state switch { 0 => "buy", 1 => "own", _ => "lock" });

    /// <summary>
    /// With levels 2 and 1 the next ones, M3 and D2, lead; then come the owned M1, M2 and D1, and
    /// the locked rest from M4 and D3. A kind at level 10 has no next level: at 10 and 3 only D4
    /// leads, and at 10 and 10 nothing can be bought.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "M1buy D1buy M2lock M3lock M4lock M5lock M6lock M7lock M8lock M9lock M10lock D2lock D3lock D4lock D5lock D6lock D7lock D8lock D9lock D10lock")]
    [InlineData(2, 1, "M3buy D2buy M1own M2own D1own M4lock M5lock M6lock M7lock M8lock M9lock M10lock D3lock D4lock D5lock D6lock D7lock D8lock D9lock D10lock")]
    [InlineData(10, 3, "D4buy M1own M2own M3own M4own M5own M6own M7own M8own M9own M10own D1own D2own D3own D5lock D6lock D7lock D8lock D9lock D10lock")]
    [InlineData(10, 10, "M1own M2own M3own M4own M5own M6own M7own M8own M9own M10own D1own D2own D3own D4own D5own D6own D7own D8own D9own D10own")]
    public void The_list_puts_the_next_levels_first_then_the_owned_then_the_locked(int goldUp, int discount, string expected)
    {
        using var f = new ShopFixture(d => (d.GoldUpLevel, d.DiscountLevel) = (goldUp, discount));
        f.OpenShop(planes: false);

        var list = f.Shop.m_shopBuffDataList;
        Assert.Equal(expected, string.Join(" ", list.Select(Entry)));
        // The ids follow the sorted position, 0 to 19, and not the place in the table.
        Assert.Equal(Enumerable.Range(0, 20), list.Select(d => d.m_id));
        for (int k = 0; k < list.Count; k++)
        {
            var row = f.Shop.m_shopBuffList[k];
            Assert.Same(list[k], row.m_shopBuffData);
            // Exactly one of the three buttons may show on a row, the one for its state.
            Assert.Equal((list[k].m_state == 0, list[k].m_state == 1, list[k].m_state == 2),
                (row.m_buttonGold.ActiveSelf, row.m_buttonHave.ActiveSelf, row.m_buttonLock.ActiveSelf));
        }
    }

    [Theory]
    [InlineData(ShopBuffData.TypeMap)]
    [InlineData(ShopBuffData.TypeDiscount)]
    public void Buying_a_boost_pays_raises_its_level_refreshes_the_list_and_saves(int type)
    {
        using var f = new ShopFixture(d => d.Gold.SetNumber(1, 6));
        f.OpenShop(planes: false);
        // Single also proves that each kind has just one level on sale at a time.
        var row = f.Shop.m_shopBuffList.Single(b => b.m_shopBuffData.m_type == type && b.m_shopBuffData.m_state == ShopBuffData.StateBuy);
        // The table holds ten rows for each kind, one kind after the other, so type * 10 is the
        // level 1 row of the kind being bought.
        var table = EquipmentInfoTable.Instance().m_data[type * 10];
        // The price is taken from a copy of the gold before the click, because the record's own
        // amount is about to change.
        var expected = new BigNumber().SetNumber(f.Data.Gold).Minus(new BigNumber(table.m_price, table.m_priceUnit));

        row.OnClickGold();

        Assert.True(expected.Equals(f.Data.Gold));
        Assert.Equal(type == ShopBuffData.TypeMap ? (1, 0) : (0, 1), (f.Data.GoldUpLevel, f.Data.DiscountLevel));
        Assert.Single(f.Sent.OfType<BuyShopBuffMessage>());
        // Both kinds send the purchase message, but only the map boost also announces a map level.
        Assert.Equal(type == ShopBuffData.TypeMap ? 1 : 0, f.Sent.OfType<MapLevelUpMessage>().Count());
        // The refreshed list must have moved on: level 2 is now for sale and level 1 is owned.
        Assert.Contains(f.Shop.m_shopBuffDataList, d => d.m_type == type && d.m_level == 2 && d.m_state == ShopBuffData.StateBuy);
        Assert.Contains(f.Shop.m_shopBuffDataList, d => d.m_type == type && d.m_level == 1 && d.m_state == ShopBuffData.StateOwned);
        Assert.Equal(expected.ToString(), f.Shop.m_allGold.Content);
        Assert.Equal([AudioManager.Item.BuyClip], f.Shell.Sounds);

        // The saved record has the new level.
        var reloaded = new DataModule(new DataModuleOptions
        {
            DataFolder = f.Folder.Path,
            SystemLanguage = () => SystemLanguage.English,
            Environment = _ => null,
        });
        // A second module over the same folder reads what was written to disk. It is not
        // installed, so the running game keeps its own record.
        reloaded.Load();
        Assert.Equal((f.Data.GoldUpLevel, f.Data.DiscountLevel), (reloaded.Game_data().GoldUpLevel, reloaded.Game_data().DiscountLevel));
    }

    /// <summary>
    /// Gold equal to the price (0 over) still looks too dear; one more makes the row look buyable.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_boost_looks_buyable_only_while_the_gold_is_strictly_above_its_price_and_a_short_tap_says_so(int overPrice,
        bool enabled)
    {
        // The price is read once the fixture's game has loaded its tables.
        using var f = new ShopFixture(d =>
        {
            var first = EquipmentInfoTable.Instance().m_data[0];
            d.Gold.SetNumber(new BigNumber(first.m_price, first.m_priceUnit)).Add(overPrice);
        });
        f.OpenShop(planes: false);
        var row = f.Shop.m_shopBuffList[0];

        var look = AffordabilityPalette.Normal;
        // The button stays enabled when gold is short, because a disabled one could not answer the
        // tap with the error. Only its sprite and price colour show the shortage.
        Assert.True(row.m_buttonGold_button.Enabled);
        Assert.Equal(enabled, row.m_goldAffordability.IsAffordable);
        Assert.Equal(enabled ? "btn_green" : "btn_gray", row.m_buttonGoldimage.Sprite?.Name);
        Assert.Equal(enabled ? look.Price : look.ShortPrice, row.m_gold.Color);
        Assert.False(f.Shop.m_shopBuffList.First(b => b.m_shopBuffData.m_state == ShopBuffData.StateLocked).m_buttonLockButton!.Interactable);

        if (!enabled)
        {
            // The refused click is tried at one below the price, so the player is truly short; the
            // error must appear and the level stay at 0.
            f.Data.Gold.Add(-1);
            row.OnClickGold();
            Assert.Equal([TextFormat.Text(TextKeys.ErrorGold)], f.Shell.Errors);
            Assert.Equal(0, f.Data.GoldUpLevel);
        }
    }

    [Fact]
    public void An_entry_left_from_before_a_purchase_never_charges_again_for_a_level_it_would_not_give()
    {
        using var f = new ShopFixture(d => d.Gold.SetNumber(1, 6));
        f.OpenShop(planes: false);
        var row = f.Shop.m_shopBuffList[0];
        // A copy of the level 1 entry as it was before the purchase, still marked for sale.
        var stale = new ShopBuffData { m_type = ShopBuffData.TypeMap, m_level = 1, m_state = ShopBuffData.StateBuy };
        row.OnClickGold();
        // Taken after the first, genuine purchase, so any difference later can only come from the
        // second click.
        var gold = new BigNumber().SetNumber(f.Data.Gold);

        // Putting the old entry back imitates a row that missed the refresh. The click must notice
        // that the record is already at level 1 and neither charge nor raise it.
        row.m_shopBuffData = stale;
        row.OnClickGold();

        Assert.Equal(1, f.Data.GoldUpLevel);
        Assert.True(gold.Equals(f.Data.Gold));
    }

    [Fact]
    public void The_rows_show_the_boost_texts_of_their_level()
    {
        using var f = new ShopFixture(d => d.DiscountLevel = 2);
        f.OpenShop(planes: false);
        // With no map boost and discount level 2, the list starts with M1 and D3, so the discount
        // for sale is at index 1.
        var discount = f.Shop.m_shopBuffList[1];
        // Discount rows start at index 10, so 10 + 2 is level 3, the one after the owned level 2.
        var row = EquipmentInfoTable.Instance().m_data[10 + 2];
        // The table keeps the discount as a fraction and the texts show a whole percentage: 0.15
        // would read 15.
        string percent = Math.Round(row.m_value * 100).ToString();

        Assert.Equal(TextFormat.Format(TextKeys.ShopBuffDiscount, percent), discount.m_text.Content);
        Assert.Equal(TextFormat.Format(TextKeys.ShopBuffDiscountName, row.m_level.ToString()), discount.m_name.Content);
        Assert.Equal(TextFormat.Format(TextKeys.ShopBuffDiscountIcon, percent), discount.m_icon.Content);
        Assert.Equal(row.m_name, discount.m_image.Sprite!.Name);
        Assert.Equal(new BigNumber(row.m_price, row.m_priceUnit).ToString(), discount.m_gold.Content);
        // The map boost's row carries no text on its icon, unlike the discount's percentage.
        Assert.Equal("", f.Shop.m_shopBuffList[0].m_icon.Content);
    }
}
