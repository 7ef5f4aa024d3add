/*
 * Covers the three ways to gain a speed boost in the speed panel: diamonds, a video reward and the
 * free guide purchase. The tests call the panel's click handlers directly or send a reward through
 * the recording shell, then compare the boost time, the balance, the messages and the recorded
 * calls. The 1800 s cap is tested against the time before a purchase, so a boost of 150 s may end
 * above it. The time and bar are checked only after an engine step, because the panel writes them
 * in its frame update.
 */
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Tests.Support;
using Aerodrome.UI;

namespace Aerodrome.Tests.UI;

public sealed class SpeedPanelTests
{
    /// <summary>
    /// A purchase costs 3 diamonds and adds 150 s: 1799 + 150 = 1949, and 10 - 3 = 7.
    /// </summary>
    [Theory]
    [InlineData(1799f, 10, 1949f, 7)] // just under the cap: accepted, and may go past it
    [InlineData(100f, 3, 250f, 0)] // exactly the price: accepted, nothing left
    [InlineData(1800f, 10, 1800f, 10)] // at the cap: refused silently
    [InlineData(1949f, 10, 1949f, 10)] // above the cap: refused silently
    [InlineData(100f, 2, 100f, 2)] // too few diamonds: the notice
    public void Diamonds_buy_a_boost_only_below_the_cap_and_with_enough_diamonds(float before, int diamonds,
        float after, int diamondsAfter)
    {
        using var f = OpenSpeed(d =>
        {
            d.PlaneSpeedUpTime = before;
            d.Diamond = diamonds;
        });
        using var log = new GameLogCapture();
        f.Speed.OnClickDiamond();

        Assert.Equal(after, f.Data.PlaneSpeedUpTime);
        Assert.Equal(diamondsAfter, f.Data.Diamond);
        Assert.True(f.Speed.IsShow());
        // The two flags split the cases in three: bought, refused at the cap, and neither, which
        // is the shortage that shows the error.
        bool bought = after > before;
        bool refusedAtCap = before >= 1800f;
        Assert.Equal(bought ? new[] { diamondsAfter } : [], f.SentOf<AllDiamondMessage>().Select(m => m.Diamond));
        Assert.Equal(bought, f.Shell.Calls.Contains("play clickdiamond speed"));
        Assert.Equal(!bought && !refusedAtCap ? new[] { TextFormat.Text(TextKeys.Error104) } : [], f.Shell.Errors);
        // At the cap the click ends before it is logged, while a click refused for lack of
        // diamonds has been logged already.
        Assert.Equal(refusedAtCap ? 0 : 1, log.InfoLines.Count(l => l == "OnClickDiamond"));
        // A paid purchase leaves the panel open, unlike the guide purchase.
        Assert.Empty(f.Shell.Closed);
    }

    [Fact]
    public void A_video_adds_a_boost_past_the_cap_and_only_its_own_reward_counts()
    {
        using var f = OpenSpeed(d => d.PlaneSpeedUpTime = 1949f);
        f.Speed.OnClickAd();
        // The list starts at the confirm call, so what opening the panel reported does not count.
        Assert.Equal(
            new[] { "upad reward confirm speed", "play clickfree speed", "play clickfree rewardvideo", "loading",
                "upad reward havecache speed", "show reward_page speed" },
            f.Shell.Calls.SkipWhile(c => c != "upad reward confirm speed"));

        // First the right page with another panel's tag, then the right tag on another page: both
        // have to match before the boost is added.
        f.Shell.Reward("reward_page", "slots");
        f.Shell.Reward("x_page", "speed");
        Assert.Equal(1949f, f.Data.PlaneSpeedUpTime);
        f.Shell.Reward("reward_page", "speed");
        // The cap does not apply to videos: 1949 + 150 = 2099.
        Assert.Equal(2099f, f.Data.PlaneSpeedUpTime);
        Assert.True(f.Speed.IsShow());
    }

    [Fact]
    public void With_no_video_ready_the_video_button_reports_nocache_and_shows_the_notice()
    {
        using var f = OpenSpeed();
        f.Shell.AdsReady = 0;
        f.Speed.OnClickAd();

        Assert.Contains("upad reward nocache speed", f.Shell.Calls);
        // Without a ready video the click ends at the nocache report, before any loading or show
        // call.
        Assert.DoesNotContain("loading", f.Shell.Calls);
        Assert.DoesNotContain(f.Shell.Calls, c => c.StartsWith("show ", StringComparison.Ordinal));
        // The notice says when the next video comes: the recording shell waits 200 s.
        Assert.Equal(new[] { TextFormat.Text(TextKeys.Error103) + "\nNext video in 3:20" }, f.Shell.Errors);
    }

    /// <summary>
    /// The countdown drops the fraction while the bar keeps it: 125.9 s reads 02:05 but fills 125.9
    /// / 1800. Above the cap the bar stays at 1 and the text goes on, as with 1949.9 s, which is
    /// 32:29.
    /// </summary>
    [Theory]
    [InlineData(1949.9f, "32:29", 1f)]
    [InlineData(1800f, "30:00", 1f)]
    [InlineData(125.9f, "02:05", 125.9f / 1800f)]
    [InlineData(0f, "00:00", 0f)]
    public void The_bar_shows_the_time_left_against_the_cap_and_the_countdown_its_minutes_and_seconds(
        float time, string countdown, float bar)
    {
        using var f = OpenSpeed(d => d.PlaneSpeedUpTime = time);
        f.Engine.Step();

        Assert.Equal(countdown, f.Speed.m_time.Content);
        Assert.Equal(bar, f.Speed.m_slider.NormalizedValue, 4);
    }

    [Fact]
    public void The_countdown_follows_the_boost_while_the_panel_is_open()
    {
        using var f = OpenSpeed(d => d.PlaneSpeedUpTime = 61f);
        f.Engine.Step();
        Assert.Equal("01:01", f.Speed.m_time.Content);

        // The game controller's frame step runs the boost down; the open panel follows on its next frame.
        f.Data.PlaneSpeedUpTime = 59.5f;
        // Nothing tells the panel about the change; it reads the boost time again on this step.
        f.Engine.Step();
        Assert.Equal("00:59", f.Speed.m_time.Content);
        Assert.Equal(59.5f / 1800f, f.Speed.m_slider.NormalizedValue, 4);
    }

    [Fact]
    public void The_guide_purchase_is_free_closes_the_panel_and_the_close_button_waits_for_it()
    {
        using var f = new FeaturePanelFixture(d =>
        {
            d.GuideSpeed = 0;
            d.Diamond = 0;
        });
        f.Open(GAME_MENU.GAME_SPEED);
        Assert.False(f.Speed.m_diamondText.ActiveSelf);
        Assert.True(f.Speed.m_freeText!.ActiveSelf);
        Assert.Equal(new[] { (int)GuideState.GUID_SPEED_DIGLOG }, f.GuideSteps);

        // Until the guide purchase is made, closing is ignored: the panel stays and the shell
        // hears nothing.
        f.Speed.OnClickClose();
        Assert.True(f.Speed.IsShow());
        Assert.Empty(f.Shell.Closed);

        f.Speed.OnClickDiamond();
        Assert.Equal(150f, f.Data.PlaneSpeedUpTime);
        Assert.Equal(0, f.Data.Diamond);
        Assert.Equal(1, f.Data.GuideSpeed);
        // Nothing was paid, so the record has no new amount to announce.
        Assert.Empty(f.SentOf<AllDiamondMessage>());
        Assert.Contains("play clickdiamond speed", f.Shell.Calls);
        Assert.Equal(new[] { (int)GuideState.GUID_SPEED_DIGLOG, (int)GuideState.GUID_SPEED_CLOSE }, f.GuideSteps);
        // The guide purchase closes the panel by itself, and Single shows that the ignored close
        // before it left no entry.
        Assert.Equal(GAME_MENU.GAME_SPEED, Assert.Single(f.Shell.Closed));
        Assert.False(f.Speed.IsShow());
        Assert.True(f.Speed.m_diamondText.ActiveSelf);

        // Next time the panel is the paid one: the price shows and no guide step starts.
        f.Open(GAME_MENU.GAME_SPEED);
        Assert.True(f.Speed.m_diamondText.ActiveSelf);
        // Still the two steps from the first visit, so reopening has added none.
        Assert.Equal(2, f.GuideSteps.Count);
    }

    [Theory]
    [InlineData(15)]
    [InlineData(7)]
    public void Closing_reports_and_closes_whatever_the_guide_step(int guide)
    {
        // Only Guide varies here. GuideSpeed keeps the fixture's value, with which the close
        // button is not held back.
        using var f = OpenSpeed(d => d.Guide = guide);
        f.Speed.OnClickClose();

        Assert.False(f.Speed.IsShow());
        Assert.Equal(GAME_MENU.GAME_SPEED, Assert.Single(f.Shell.Closed));
        Assert.Contains("play clickclose speed", f.Shell.Calls);
    }

    [Fact]
    public void Opening_reports_the_chance_and_writes_what_one_purchase_adds()
    {
        using var f = OpenSpeed();
        Assert.Contains("upad reward chance speed", f.Shell.Calls);
        Assert.Equal(TextFormat.Format(TextKeys.SpeedupTime, "150"), f.Speed.m_timeSpeed.Content);
        Assert.True(f.Speed.m_diamondText.ActiveSelf);
        Assert.False(f.Speed.m_freeText!.ActiveSelf);
        Assert.Empty(f.GuideSteps);
    }

    [Fact]
    public void The_video_button_says_when_the_next_video_comes_only_while_none_is_ready()
    {
        using var f = OpenSpeed();
        var label = f.Speed.GameObject.GetComponentInChildren<VideoWaitLabel>()!;
        f.Shell.AdsReady = 0;
        // Part of a second counts as a whole one: 199.2 becomes 200 s, shown as 3:20. The later
        // 3725 s is 1 h 2 min 5 s, and the hours appear only then.
        f.Shell.VideoWait = 199.2;
        f.Engine.Step();
        Assert.True(label.Waiting);
        Assert.Equal("Next video in 3:20", label.Shown);

        f.Shell.VideoWait = 3725;
        f.Engine.Step();
        Assert.Equal("Next video in 1:02:05", label.Shown);

        f.Shell.AdsReady = 1;
        f.Engine.Step();
        Assert.False(label.Waiting);
    }

    /// <summary>
    /// Opens the panel without stepping a frame, so tests that read the countdown, bar or video
    /// label step the engine themselves. The caller disposes the fixture.
    /// </summary>
    private static FeaturePanelFixture OpenSpeed(Action<Aerodrome.Data.GameData>? prepare = null)
    {
        var f = new FeaturePanelFixture(prepare);
        using (new GameLogCapture())
        {
            f.Open(GAME_MENU.GAME_SPEED);
        }

        return f;
    }
}
