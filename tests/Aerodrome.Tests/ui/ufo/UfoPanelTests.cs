/*
 * Opens the UFO panel the way the panel framework does and checks how its bonus is chosen, paid
 * for and delivered. The bonus is a row of FreeBonusTable held in m_id, and it leaves the panel as
 * either a GoldUpMessage or a CreateBoxMessage, which Listen collects. Tests that do not fix the
 * row therefore add the two lists together. The guide's first visit follows its own rules: a set
 * row, no price and no way to decline. Paying out closes the panel.
 */
using Aerodrome.App;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Gameplay;
using Aerodrome.Tests.Support;
using Aerodrome.UI;

namespace Aerodrome.Tests.UI;

public sealed class UfoPanelTests
{
    [Fact]
    public void The_guide_bonus_is_row_1_given_free_by_the_diamond_button_and_ends_the_guide_in_the_save()
    {
        using var f = new UfoFixture(d =>
        {
            d.PlaneMaxLevel = 4;
            d.GuideUfo = 0;
            d.Diamond = 0;
        });
        // Listening starts before the panel opens, so no bonus message can be missed.
        var rewards = Listen(out var boxes);
        f.OpenPanel();
        Assert.Equal(UfoPanelController.GuideBonusRow, f.Panel.m_id);
        Assert.False(f.Panel.m_diamondText.ActiveSelf);

        // The guide's UFO cannot be declined.
        f.Panel.OnClickClose();
        Assert.True(f.Panel.IsShow());
        Assert.Empty(f.Shell.Closed);

        using (new GameLogCapture())
        {
            f.Panel.OnClickDiamond();
        }

        FreeBonusTable.Row row = FreeBonusTable.Instance().m_data[UfoPanelController.GuideBonusRow];
        // The kind of row 1 comes from the table, so both are accepted: a gold-up must carry the
        // row's m_time, and any other kind must create one box message.
        if (row.m_type == FreeBonusTable.TypeGoldUp)
        {
            Assert.Equal(new float[] { row.m_time }, rewards);
        }
        else
        {
            Assert.Single(boxes);
        }

        // The balance began at 0, below the usual price of 3, so the bonus was given although it
        // could not have been paid for.
        Assert.Equal(0, f.Data.Diamond);
        Assert.False(f.Panel.IsShow());
        Assert.True(f.Main.m_root.ActiveSelf); // the main screen stayed up under the panel's veil
        Assert.Equal(GAME_MENU.GAME_UFO, Assert.Single(f.Shell.Closed));
        Assert.Equal(new[] { (int)GuideState.GUID_UFO_END }, f.GuideSteps);
        Assert.Equal(1, Reload(f).GuideUfo);
    }

    [Theory]
    [InlineData(10, false)]
    [InlineData(15, false)]
    [InlineData(16, true)]
    [InlineData(30, true)]
    public void A_box_bonus_holds_four_prize_boxes_with_the_rows_rate_added_or_2_above_plane_level_15(
        int maxLevel, bool addsTwo)
    {
        using var f = new UfoFixture(d =>
        {
            d.PlaneMaxLevel = maxLevel;
            d.GuideUfo = 1;
        });
        Listen(out var boxes);
        var rows = FreeBonusTable.Instance().m_data;
        // Rows with a rate of 2 are passed over, because there the row's own rate and the fixed 2
        // give the same levels and the test could not tell them apart.
        int boxRow = rows.FindIndex(r => r.m_type != FreeBonusTable.TypeGoldUp && r.m_rate != 2);
        f.OpenPanel();
        // Opening sets m_id, so the row under test is put in afterwards and SetReward is called
        // directly, without a button or a price.
        f.Panel.m_id = boxRow;
        f.Panel.SetReward();

        var box = Assert.Single(boxes);
        int add = addsTwo ? 2 : rows[boxRow].m_rate;
        // The table row is the one for the highest level, at index maxLevel - 1, and each of its
        // levels is raised by add. At maxLevel 16 a listed level 10 would become 12. The box may
        // hold any of them, so the check asks only that its level is among them.
        var drawable = RandomPlaneTable.Instance().m_data[maxLevel - 1].m_level.Select(l => l + add);
        Assert.Contains(box.Level, drawable);
        Assert.Equal(3, box.BoxLevel);
        Assert.Equal(4, box.Num);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(25, true)]
    [InlineData(2, false)]
    public void The_diamond_button_pays_the_bonus_for_3_diamonds_or_shows_error_104(int diamonds, bool pays)
    {
        using var f = new UfoFixture(d =>
        {
            d.PlaneMaxLevel = 6;
            d.GuideUfo = 1;
            d.Diamond = diamonds;
        });
        var goldUps = Listen(out var boxes);
        var shownDiamonds = new List<int>();
        EventCenter.Instance().Register<AllDiamondMessage>(
            m => shownDiamonds.Add(((AllDiamondMessage)m).Diamond));
        f.OpenPanel();
        Assert.True(f.Panel.m_diamondText.ActiveSelf);
        using (var log = new GameLogCapture())
        {
            f.Panel.OnClickDiamond();
            Assert.Contains("OnClickDiamond", log.InfoLines);
        }

        // The test does not fix which kind of bonus comes up, so only the sum of both lists is
        // known.
        Assert.Equal(pays ? 1 : 0, goldUps.Count + boxes.Count);
        // The price is 3: 25 becomes 22, exactly 3 becomes 0, and 2 is refused and stays 2.
        Assert.Equal(pays ? diamonds - 3 : diamonds, f.Data.Diamond);
        // A refusal must not announce a total at all, not even the unchanged one.
        Assert.Equal(pays ? new[] { diamonds - 3 } : [], shownDiamonds);
        Assert.Equal(!pays, f.Panel.IsShow());
        Assert.Equal(pays ? Array.Empty<string>() : [TextFormat.Text(TextKeys.Error104)], f.Shell.Errors);
        Assert.Equal(pays, f.Shell.Calls.Contains("play clickdiamond ufo"));
    }

    [Fact]
    public void With_no_video_ready_the_video_button_reports_nocache_and_the_panel_stays_open()
    {
        using var f = new UfoFixture(d => d.PlaneMaxLevel = 6);
        f.OpenPanel();
        f.Shell.AdsReady = 0;
        f.Panel.OnClickAD();

        // The notice says when the next video comes: the recording shell waits 200 s.
        Assert.Equal(new[] { TextFormat.Text(TextKeys.Error103) + "\nNext video in 3:20" }, f.Shell.Errors);
        Assert.Contains("upad reward nocache ufo", f.Shell.Calls);
        Assert.DoesNotContain("loading", f.Shell.Calls);
        Assert.True(f.Panel.IsShow());
    }

    [Fact]
    public void Only_a_video_with_the_ufo_tag_pays_once_and_closes_the_panel()
    {
        using var f = new UfoFixture(d =>
        {
            d.PlaneMaxLevel = 6;
            d.GuideUfo = 1;
        });
        var goldUps = Listen(out var boxes);
        f.OpenPanel();
        f.Panel.OnClickAD();
        // SkipWhile drops what was logged before the panel offered its video; from there on the
        // order must match exactly.
        Assert.Equal(
            new[] { "upad reward chance ufo", "upad reward confirm ufo", "play clickfree ufo", "play clickfree rewardvideo",
                "loading", "upad reward havecache ufo", "show reward_page ufo" },
            f.Shell.Calls.SkipWhile(c => c != "upad reward chance ufo"));

        // Two near misses, the right page with another tag and the right tag on another page. Both
        // parts must match before anything is paid.
        f.Shell.Reward("reward_page", "speed");
        f.Shell.Reward("x_page", "ufo");
        Assert.True(f.Panel.IsShow());
        Assert.Equal(0, goldUps.Count + boxes.Count);

        f.Shell.Reward("reward_page", "ufo");
        // The repeated reward must add nothing, which the total of 1 below confirms.
        f.Shell.Reward("reward_page", "ufo");
        Assert.Equal(1, goldUps.Count + boxes.Count);
        Assert.False(f.Panel.IsShow());
        Assert.Equal(GAME_MENU.GAME_UFO, Assert.Single(f.Shell.Closed));
    }

    [Fact]
    public void Closing_after_the_guide_declines_the_bonus()
    {
        // GuideUfo 1 marks the guide as done; with 0 the close button would leave the panel open.
        using var f = new UfoFixture(d => d.GuideUfo = 1);
        var goldUps = Listen(out var boxes);
        f.OpenPanel();
        f.Panel.OnClickClose();

        Assert.False(f.Panel.IsShow());
        Assert.True(f.Main.m_root.ActiveSelf); // the main screen stayed up under the panel's veil
        Assert.Contains("play clickclose ufo", f.Shell.Calls);
        Assert.Equal(GAME_MENU.GAME_UFO, Assert.Single(f.Shell.Closed));
        Assert.Equal(0, goldUps.Count + boxes.Count);
    }

    /// <summary>
    /// The returned lists stay live: the handlers registered here go on adding to them, so a test
    /// calls this once, acts, and then reads them.
    /// </summary>
    private static List<float> Listen(out List<CreateBoxMessage> boxes)
    {
        var goldUps = new List<float>();
        var made = new List<CreateBoxMessage>();
        EventCenter.Instance().Register<GoldUpMessage>(
            m => goldUps.Add(((GoldUpMessage)m).Time));
        EventCenter.Instance().Register<CreateBoxMessage>(m => made.Add((CreateBoxMessage)m));
        boxes = made;
        return goldUps;
    }

    /// <summary>
    /// Loads the data folder into a second DataModule, so the result shows what was saved and not
    /// what the fixture holds in memory. The fixed language and the empty environment keep the
    /// machine's own settings out. Load must run before Game_data is read.
    /// </summary>
    private static GameData Reload(UfoFixture f)
    {
        using (new GameLogCapture())
        {
            var reread = new DataModule(new DataModuleOptions
            {
                DataFolder = f.FolderPath,
                SystemLanguage = () => SystemLanguage.English,
                Environment = _ => null,
            });
            reread.Load();
            return reread.Game_data();
        }
    }
}
