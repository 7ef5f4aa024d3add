/*
 * Opens the level-up panel through the menus of a CelebrationFixture and checks its progress bar,
 * its reward items and the messages sent on closing. Each test sets Data.UserLevel before
 * OpenMenu, so that the panel fills itself from that level. The expected numbers come from the
 * level table, so a change to the table can break these tests without a change to the panel.
 */
using Aerodrome.App;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Engine.UI;
using Aerodrome.UI;

namespace Aerodrome.Tests.UI;

public class UserLevelUpPanelTests
{
    private static string Have => LanguageTable.Instance().GetText(TextKeys.UserlevelupHave)!;

    /// <summary>
    /// The label names the level where the stretch starts, and the value is the share of it already
    /// covered. Level 5 lies between 1 and 8: (5 - 1) / (8 - 1) = 4/7. Level 16 lies between 8 and
    /// 17: 8/9. Level 17 opens a new stretch, so its bar is empty.
    /// </summary>
    [Theory]
    [InlineData(5, "lv.1", 4f / 7f, 4, 8)]
    [InlineData(16, "lv.8", 8f / 9f, 13, 17)]
    [InlineData(17, "lv.17", 0f, 20, 23)]
    [InlineData(27, "lv.27", 0f, 28, 30)]
    public void The_bar_shows_the_stretch_of_the_level_with_its_two_diamond_levels_from_the_table(int level, string label,
        float value, int firstDiamond, int secondDiamond)
    {
        var f = new CelebrationFixture();
        f.Data.UserLevel = level;
        f.Menus.OpenMenu(GAME_MENU.GAME_USERLEVELUP, null);
        var panel = f.UserPanel;
        var (start, end) = UserLevelUpPanelController.Segment(level);

        Assert.Equal(label, panel.m_text!.Content);
        Assert.Equal(value, panel.m_slider!.Value, 4);
        int[] diamonds = [firstDiamond, secondDiamond];
        for (var i = 0; i < 2; i++)
        {
            var marker = panel.m_diamondLevel[i];
            // A diamond level counts as reached when the player stands exactly on it. At level 5,
            // the marker for 4 shows its first child and the "have" text, while the marker for 8
            // still reads "lv.8".
            var reached = level >= diamonds[i];
            Assert.True(marker.ActiveSelf);
            // Markers lie on a bar 640 wide: for level 5, diamond level 4 sits at 3/7 * 640, about
            // 274.3, and level 8 at the far end. The cast comes before the division, which would
            // otherwise drop the fraction.
            Assert.Equal((float)(diamonds[i] - start) / (end - start) * 640f, marker.Transform.LocalPosition.X, 3);
            Assert.Equal(reached, marker.Transform.GetChild(0).GameObject.ActiveSelf);
            Assert.Equal(reached ? Have : "lv." + diamonds[i], marker.Transform.GetChild(1).GameObject.GetComponent<Text>()!.Content);
        }
    }

    [Fact]
    public void A_level_with_slots_planes_in_flight_and_gold_but_no_diamonds_centres_three_items_around_the_middle()
    {
        var f = new CelebrationFixture();
        f.Data.UserLevel = 5; // 7 -> 8 slots, 2 -> 3 in flight, 34,000 gold, no diamonds
        f.Menus.OpenMenu(GAME_MENU.GAME_USERLEVELUP, null);
        var items = f.UserPanel.m_newIem;

        // The slots have a fixed order: plane slots, planes in flight, gold, diamonds. An item
        // without a reward is switched off and keeps its index, so gold is at index 2 here and in
        // the next test.
        Assert.Equal([true, true, true, false], items.Select(i => i.ActiveSelf));
        // Neighbouring centres are one item width plus the gap apart, which puts three items at
        // -step, 0 and step.
        var step = items[0].RectTransform!.Size.X + UserLevelUpPanelController.ItemGap;
        Assert.Equal(-step, items[0].Transform.LocalPosition.X, 3);
        Assert.Equal(0f, items[1].Transform.LocalPosition.X, 3);
        Assert.Equal(step, items[2].Transform.LocalPosition.X, 3);
        Assert.Equal("+34,000", f.UserPanel.m_itemAmounts[2]!.Content);
        Assert.Equal("5", f.UserPanel.m_userLeveltext!.Content);
        Assert.True(f.UserPanel.m_haveGold);
    }

    [Fact]
    public void A_diamond_level_without_new_slots_shows_gold_and_diamonds_only()
    {
        var f = new CelebrationFixture();
        f.Data.UserLevel = 4; // slots stay 7, flight stays 2, 11,000 gold and 5 diamonds
        f.Menus.OpenMenu(GAME_MENU.GAME_USERLEVELUP, null);
        var items = f.UserPanel.m_newIem;

        Assert.Equal([false, false, true, true], items.Select(i => i.ActiveSelf));
        // With two items none sits in the middle; they mirror each other around it.
        Assert.Equal(-items[2].Transform.LocalPosition.X, items[3].Transform.LocalPosition.X, 3);
        Assert.Equal("+5", f.UserPanel.m_itemAmounts[3]!.Content);
    }

    [Fact]
    public void Closing_lets_the_coins_fly_only_when_the_level_paid_gold_and_leaves_the_counters_to_the_record()
    {
        var f = new CelebrationFixture();
        var heard = new List<string>();
        // Handlers are kept in variables because the finally block must unregister the same
        // delegates it registered.
        EventCenter.Handler gold = m => heard.Add("gold " + ((AllGoldMessage)m).Gold);
        EventCenter.Handler diamonds = m => heard.Add("diamonds " + ((AllDiamondMessage)m).Diamond);
        EventCenter.Handler coins = _ => heard.Add("coins");
        var bus = EventCenter.Instance();
        bus.Register<AllGoldMessage>(gold);
        bus.Register<AllDiamondMessage>(diamonds);
        bus.Register<GoldEffectMessage>(coins);
        try
        {
            f.Data.Gold.SetNumber(95000);
            f.Data.Diamond = 12;
            f.Data.UserLevel = 5;
            // Drops whatever the set-up above announced, so the list holds just what opening and
            // closing the panel send.
            heard.Clear();
            f.Menus.OpenMenu(GAME_MENU.GAME_USERLEVELUP, null);
            f.Engine.StepSeconds(0.3f);
            Assert.NotNull(f.UserPanel.m_fireWork);
            var light = f.UserPanel.m_planeUnlockbg!;
            // The light must be the sibling directly before the level icon, with nothing between
            // them.
            Assert.Equal(f.UserPanel.m_levelIcon!.Transform.GetSiblingIndex() - 1, light.Transform.GetSiblingIndex());

            f.UserPanel.OnClickClose();
            // The record announced the level's gold and diamonds when they were paid; closing sends no copies.
            Assert.Equal(["coins"], heard);
            Assert.False(light.ActiveSelf);

            heard.Clear();
            // Level 1 is the case without gold: closing must send no coins, and no gold or diamond
            // message either.
            f.Data.UserLevel = 1;
            f.Menus.OpenMenu(GAME_MENU.GAME_USERLEVELUP, null);
            f.UserPanel.OnClickClose();
            Assert.Empty(heard);
        }
        finally
        {
            // Runs even when an assertion throws, so these handlers do not stay on the bus after
            // the test.
            bus.Unregister<AllGoldMessage>(gold);
            bus.Unregister<AllDiamondMessage>(diamonds);
            bus.Unregister<GoldEffectMessage>(coins);
        }
    }
}
