/*
 * Checks the offline earnings panel, where the player takes the amount plainly, doubles it with a
 * video or triples it for diamonds. A choice fixes the amount and starts the closing animation;
 * the gold reaches the record, the messages and the save file only when that animation ends. Open
 * builds and shows the panel, Choose makes one choice, and stepping the engine about 0.3 seconds
 * lets the closing finish.
 */
using Aerodrome.App;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.UI;
using Aerodrome.Tests.Support;
using Aerodrome.UI;

namespace Aerodrome.Tests.UI;

public sealed class OfflinePanelTests
{
    private const double Amount = 845_200;

    /// <summary>
    /// Tripling costs 5 diamonds: 20 leaves 15, and exactly 5 is still enough and leaves 0. The
    /// credits for 845,200 are 845,200 plain, 1,690,400 by video and 2,535,600 by diamonds.
    /// </summary>
    [Theory]
    [InlineData("collect", 20, 1, 20)]
    [InlineData("video", 20, 2, 20)]
    [InlineData("diamond", 20, 3, 15)]
    [InlineData("diamond", 5, 3, 0)]
    public void The_chosen_amount_is_credited_once_the_panel_has_closed(string choice, int diamonds, double factor, int diamondsAfter)
    {
        using var f = Open(diamonds);
        var gold = new BigNumber().SetNumber(f.Data.Gold);
        var allGold = new BigNumber().SetNumber(f.Data.AllGold);
        // Notes for each gold message whether the panel was still up when it arrived. Both must
        // find it gone, so that the gold effect is not played behind the panel.
        var shownOnArrival = new List<bool>();
        EventCenter.Instance().Register<AllGoldMessage>(_ => shownOnArrival.Add(f.Panel.IsShow()));
        EventCenter.Instance().Register<GoldEffectMessage>(_ => shownOnArrival.Add(f.Panel.IsShow()));

        Choose(f, choice);
        // Straight after the choice the panel is still closing and the gold is untouched.
        Assert.True(f.Panel.IsShow());
        Assert.True(f.Data.Gold.Equals(gold));
        using (new GameLogCapture())
        {
            f.Engine.StepSeconds(0.3f);
        }

        Assert.False(f.Panel.IsShow());
        Assert.True(f.Data.Gold.Equals(gold.Add(Amount * factor)));
        // The lifetime total grows by the multiplied amount too, not by the plain one.
        Assert.True(f.Data.AllGold.Equals(allGold.Add(Amount * factor)));
        Assert.Equal(diamondsAfter, f.Data.Diamond);
        Assert.Equal(new[] { false, false }, shownOnArrival.TakeLast(2));
        Assert.Equal(GAME_MENU.GAME_OFFLINE, Assert.Single(f.Shell.Closed));
        Assert.False(f.Panel.m_img.RaycastTarget);
    }

    [Fact]
    public void The_credited_gold_reaches_the_save_file()
    {
        using var f = Open(0);
        var expected = new BigNumber().SetNumber(f.Data.Gold).Add(Amount);
        f.Panel.OnClickClose();
        using (new GameLogCapture())
        {
            f.Engine.StepSeconds(0.3f);
            // A second data module loads the same folder, so the comparison sees what was written
            // to disk and not the record in memory.
            var reread = new DataModule(new DataModuleOptions
            {
                DataFolder = f.FolderPath,
                SystemLanguage = () => SystemLanguage.English,
                Environment = _ => null,
            });
            reread.Load();
            Assert.True(reread.Game_data().Gold.Equals(expected));
        }
    }

    [Fact]
    public void Too_few_diamonds_show_the_notice_and_keep_the_panel_open_with_the_plain_amount()
    {
        using var f = Open(4);
        f.Panel.OnClickDiamond();

        Assert.Equal(new[] { TextFormat.Text(TextKeys.Error104) }, f.Shell.Errors);
        Assert.Equal(4, f.Data.Diamond);
        // A refused purchase must not leave the amount tripled, or a plain collect afterwards
        // would pay three times.
        Assert.True(f.Panel.m_goldnumber.Equals(new BigNumber(Amount, 0)));
        // Half a second is longer than closing takes, so a panel still up was never told to close.
        f.Engine.StepSeconds(0.5f);
        Assert.True(f.Panel.IsShow());
    }

    [Fact]
    public void With_no_video_ready_the_video_button_reports_nocache_and_the_panel_stays()
    {
        using var f = Open(0);
        f.Shell.AdsReady = 0;
        f.Panel.OnClickAd();

        Assert.Contains("upad reward nocache offline", f.Shell.Calls);
        Assert.DoesNotContain("loading", f.Shell.Calls);
        // The notice says when the next video comes: the recording shell waits 200 s.
        Assert.Equal(new[] { TextFormat.Text(TextKeys.Error103) + "\nNext video in 3:20" }, f.Shell.Errors);
        f.Engine.StepSeconds(0.5f);
        Assert.True(f.Panel.IsShow());
    }

    [Fact]
    public void A_second_choice_while_the_panel_closes_neither_charges_nor_multiplies_again()
    {
        using var f = Open(20);
        var gold = new BigNumber().SetNumber(f.Data.Gold);
        // The first choice charges 5 of the 20 diamonds and triples the amount. The three calls
        // after the step arrive during the closing and must all be ignored; a second charge would
        // leave 10.
        f.Panel.OnClickDiamond();
        f.Engine.Step();
        f.Panel.OnClickDiamond();
        f.Shell.Reward("reward_page", "offline");
        f.Panel.OnClickClose();
        using (new GameLogCapture())
        {
            f.Engine.StepSeconds(0.3f);
        }

        Assert.Equal(15, f.Data.Diamond);
        Assert.True(f.Data.Gold.Equals(gold.Add(Amount * 3)));
        // A late reward after the panel is gone grants nothing either.
        f.Shell.Reward("reward_page", "offline");
        Assert.True(f.Panel.m_goldnumber.Equals(new BigNumber(Amount * 3, 0)));
    }

    [Fact]
    public void The_panel_opens_through_its_registration_with_the_amount_and_the_time_away()
    {
        using var f = Open(0);
        Assert.Equal("+845,200", f.Panel.m_gold.Content);
        // 7200 seconds away are shown as two hours and no minutes.
        Assert.Equal(TextFormat.Format(TextKeys.UiOfflineAway, "2h 00m"), f.Panel.m_awayText!.Content);
        Assert.Contains("upad reward chance offline", f.Shell.Calls);
    }

    private static void Choose(OfflineFixture f, string choice)
    {
        switch (choice)
        {
            case "collect":
                f.Panel.OnClickClose();
                break;
            case "diamond":
                f.Panel.OnClickDiamond();
                break;
            default:
                f.Panel.OnClickAd();
                // The shell only records the request for a video, so the test itself has to report
                // it as watched.
                Assert.Contains("show reward_page offline", f.Shell.Calls);
                f.Shell.Reward("reward_page", "offline");
                break;
        }
    }

    private static OfflineFixture Open(int diamonds)
    {
        var f = new OfflineFixture(d => d.Diamond = diamonds);
        // Calls the show action that the panel registered with the shell, which bypasses OpenMenu
        // and leaves Opened unchanged. If the builder had not registered it, the lookup would
        // throw here.
        f.Shell.Panels[GAME_MENU.GAME_OFFLINE](new OfflineEarnings
        {
            m_number = new BigNumber(Amount, 0),
            m_time = 7200,
        });
        // Lets the opening animation finish, so that a choice meets a fully opened panel.
        f.Engine.StepSeconds(0.4f);
        return f;
    }
}
