/*
 * Checks the desktop ad service: when a placement has a video ready, what Show returns, and which
 * callbacks follow. The tests play the viewer's part through RecordingScreen, calling MarkShown,
 * MarkClicked and Close on the playback the service handed over. Those reports are queued, and
 * PelluxAdEvent raises them on the next engine frame, where AdCallbackLog records them; a test
 * must therefore step the engine before it reads the log. Readiness runs on the engine's wall
 * clock, which Wait moves forward, with a refill of 20 seconds and three videos a day for each
 * placement.
 */
using Aerodrome.Engine.Scene;
using Aerodrome.Platform;
using Aerodrome.Tests.Support;

namespace Aerodrome.Tests.Platform;

public sealed class DesktopAdServiceTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order written, so the game exists before the callback log
    /// subscribes, and the log is listening before the constructor body creates the service.
    /// </summary>
    private readonly TestGame _game = new();
    private readonly GameLogCapture _log = new();
    private readonly AdCallbackLog _callbacks = new();
    private readonly HeadlessEngine _engine = new();
    private readonly RecordingScreen _screen = new();
    private readonly DesktopAdService _service;

    public DesktopAdServiceTests()
    {
        _service = new DesktopAdService(_engine.Clock, Options());
        _service.Attach(_engine.Runtime, _screen);
    }

    public void Dispose()
    {
        _log.Dispose();
        // The folder is there only if the test made it for a supply file.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    /// <summary>
    /// A fresh random name for each test instance keeps supply files of different tests apart.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "aerodrome-ads-" + Guid.NewGuid().ToString("N"));

    /// <summary>Twenty seconds of refill and three rewarded videos a day, so a test reaches both limits quickly.</summary>
    private DesktopAdOptions Options(string? supplyFile = null) => new()
    {
        Supplies = new Dictionary<string, AdSupply> { ["reward_page"] = new(20, 3), ["x_page"] = new(20, 3) },
        SupplyFile = supplyFile,
    };

    /// <summary>
    /// Uses the service's own clock, so the expected wait follows the time the test has moved
    /// forward.
    /// </summary>
    private double SecondsToMidnight() => (_engine.Clock.LocalNow.Date.AddDays(1) - _engine.Clock.LocalNow).TotalSeconds;

    /// <summary>Shows a video of the placement and watches it to the end.</summary>
    private static void Watch(DesktopAdService service, RecordingScreen screen, string placement = "reward_page")
    {
        // An empty session means the show was refused, so a missing supply fails here and not
        // later at the screen.
        Assert.NotEqual("", service.Show(placement, null, null, "speed"));
        screen.Current!.MarkShown();
        screen.Current.Close(watchedToEnd: true);
    }

    [Fact]
    public void The_day_allowance_runs_out_until_local_midnight_and_says_how_long_the_wait_is()
    {
        Assert.Equal(0, _service.SecondsUntilReady("reward_page"));
        for (int i = 0; i < 3; i++)
        {
            Watch(_service, _screen);
            // Skipped after the third video: the day's allowance is then used up, and the wait is
            // no longer the 20 seconds of refill.
            if (i < 2) Assert.Equal(20, _service.SecondsUntilReady("reward_page"), 0);
            Wait(20);
        }

        // Noon: three shown, none left today, and the wait is the hours to midnight, not the refill.
        Assert.Equal(0, _service.CacheCountAsync("reward_page", 500));
        Assert.Equal(SecondsToMidnight(), _service.SecondsUntilReady("reward_page"), 0);
        // The allowance is counted per placement, so x_page is untouched.
        Assert.Equal(1, _service.CacheCountAsync("x_page", 500));
        Assert.Equal("", _service.Show("reward_page", null, null, "slots"));

        _callbacks.Lines.Clear();
        // One second past midnight, so the new day has begun for certain when the frame runs.
        Wait(SecondsToMidnight() + 1);
        Assert.Equal(1, _service.CacheCountAsync("reward_page", 500));
        Assert.Contains("OnLoaded reward_page", _callbacks.Lines);
    }

    [Fact]
    public void The_supply_survives_a_restart_and_a_broken_or_far_future_record_cannot_hold_videos_back()
    {
        string file = Path.Combine(_folder, AdSupplyFile.FileName);
        Directory.CreateDirectory(_folder);
        var first = new DesktopAdService(_engine.Clock, Options(file));
        first.Attach(_engine.Runtime, _screen);
        Watch(first, _screen);
        Wait(20);
        Watch(first, _screen);
        Wait(5);

        var restarted = new DesktopAdService(_engine.Clock, Options(file));
        Assert.Equal(0, restarted.CacheCountAsync("reward_page", 500));
        // The second video closed 5 seconds ago, leaving 20 - 5 = 15 from the file.
        Assert.Equal(15, restarted.SecondsUntilReady("reward_page"), 0);
        Wait(15);
        restarted.Attach(_engine.Runtime, _screen);
        Watch(restarted, _screen);
        // Two videos before the restart and one after make three, so the count of the day was
        // carried over too and the wait reaches to midnight.
        Assert.Equal(SecondsToMidnight(), new DesktopAdService(_engine.Clock, Options(file)).SecondsUntilReady("reward_page"), 0);

        File.WriteAllText(file, "{ not json");
        // An unreadable record counts as no record: a video is ready at once.
        Assert.Equal(1, new DesktopAdService(_engine.Clock, Options(file)).CacheCountAsync("reward_page", 500));

        // Written before the clock went back a year: the wait is at most one refill, never the year.
        File.WriteAllText(file, $$"""{ "reward_page": { "day": "2024-01-01", "shown": 1, "readyAtMs": {{_engine.Clock.UnixMilliseconds + 365L * 86400 * 1000}} } }""");
        Assert.Equal(20, new DesktopAdService(_engine.Clock, Options(file)).SecondsUntilReady("reward_page"), 0);
    }

    [Fact]
    public void A_video_on_screen_when_the_game_ends_still_waits_its_refill_after_the_restart()
    {
        string file = Path.Combine(_folder, AdSupplyFile.FileName);
        Directory.CreateDirectory(_folder);
        var first = new DesktopAdService(_engine.Clock, Options(file));
        first.Attach(_engine.Runtime, _screen);
        // Neither shown nor closed, as when the game ends during the video. The refill has to be
        // in the file from the moment of Show.
        first.Show("reward_page", null, null, "speed");
        Assert.Equal(20, first.SecondsUntilReady("reward_page"), 0);

        var restarted = new DesktopAdService(_engine.Clock, Options(file));
        Assert.Equal(0, restarted.CacheCountAsync("reward_page", 500));
        Assert.Equal(20, restarted.SecondsUntilReady("reward_page"), 0);
    }

    [Fact]
    public void Every_placement_has_a_video_ready_at_start_and_none_from_its_show_until_its_refill_time_after_it_closed()
    {
        Assert.Equal(1, _service.CacheCountAsync("reward_page", 500));
        Assert.Equal(1, _service.CacheCountAsync("x_page", 500));

        _service.Show("reward_page", null, null, "speed");
        Assert.Equal(0, _service.CacheCountAsync("reward_page", 500));
        Assert.Equal(1, _service.CacheCountAsync("x_page", 500));

        // Longer than the 20 seconds of refill, to prove that the time counts from the closing and
        // not from the show.
        Wait(30);
        // Still playing: the cached video is not fetched again while it is on screen.
        Assert.Equal(0, _service.CacheCountAsync("reward_page", 500));

        _screen.Current!.MarkShown();
        _screen.Current.Close(watchedToEnd: true);
        Wait(19.9);
        Assert.Equal(0, _service.CacheCountAsync("reward_page", 500));
        // The videos ready at start were not announced either; OnLoaded comes when a refill
        // completes.
        Assert.DoesNotContain("OnLoaded", _callbacks.Names);

        // 19.9 + 0.1 reaches the 20 seconds, and the frame inside Wait raises the callback.
        Wait(0.1);
        Assert.Equal(1, _service.CacheCountAsync("reward_page", 500));
        Assert.Equal("OnLoaded reward_page", _callbacks.Lines[^1]);
    }

    [Theory]
    [InlineData("reward_page", true, new[] { "OnShown", "OnImpression", "OnRewarded", "OnDismissed" })]
    [InlineData("reward_page", false, new[] { "OnShown", "OnImpression", "OnDismissed" })]
    [InlineData("x_page", true, new[] { "OnShown", "OnImpression", "OnDismissed" })]
    public void Only_a_rewarded_placement_watched_to_the_end_raises_the_reward(string placement, bool watched, string[] expected)
    {
        // Show returns the session, which must come back in every callback along with the
        // placement and the caller's own text.
        string session = _service.Show(placement, null, null, "closeshop");
        _screen.Current!.MarkShown();
        _screen.Current.Close(watched);
        _engine.Step();

        Assert.Equal(expected, _callbacks.Names);
        Assert.All(_callbacks.Lines, l => Assert.EndsWith(session + " " + placement + " closeshop", l));
        Assert.Null(_service.Current);
    }

    [Fact]
    public void Callbacks_wait_for_the_frame_step_and_each_report_of_the_screen_counts_once()
    {
        _service.Show("reward_page", null, null, "ufo");
        AdPlayback playback = _screen.Current!;
        playback.MarkShown();
        playback.MarkShown();
        playback.MarkClicked();
        playback.MarkClicked();
        // Still empty, as the reports wait in the queue until the frame step.
        Assert.Empty(_callbacks.Lines);

        _engine.Step();
        // One MarkShown yields both OnShown and OnImpression, and the repeated calls add nothing.
        Assert.Equal(["OnShown desktop-1 reward_page ufo", "OnImpression desktop-1 reward_page ufo", "OnClicked desktop-1 reward_page ufo"],
            _callbacks.Lines);

        playback.Close(true);
        playback.Close(true);
        _engine.Step();
        Assert.Single(_callbacks.Lines, l => l.StartsWith("OnRewarded", StringComparison.Ordinal));
        Assert.Equal(0, _service.PendingCallbackCount);
    }

    [Fact]
    public void A_video_closed_before_it_was_ever_shown_rewards_nothing()
    {
        _service.Show("reward_page", null, null, "speed");
        // Claims to be watched to the end but was never marked shown, so the reward is withheld
        // and the dismissal still comes.
        _screen.Current!.Close(watchedToEnd: true);
        _engine.Step();

        Assert.Equal(["OnDismissed"], _callbacks.Names);
    }

    [Fact]
    public void A_second_show_while_one_plays_is_refused_with_a_failure_and_the_first_keeps_playing()
    {
        string first = _service.Show("reward_page", null, null, "speed");
        _screen.Current!.MarkShown();

        string second = _service.Show("x_page", null, null, "closeshop");
        _engine.Step();

        Assert.Equal("desktop-1", first);
        Assert.Equal("", second);
        Assert.Single(_screen.Played);
        // A refused show has no session, and the log leaves empty parts out, so the line goes from
        // the name straight to the placement.
        Assert.Contains($"OnFailed x_page closeshop {DesktopAdFailure.Busy}", _callbacks.Lines);
        // The refused placement keeps its video for later.
        Assert.Equal(1, _service.CacheCountAsync("x_page", 500));

        _screen.Current.Close(true);
        _engine.Step();
        Assert.Equal(["OnRewarded desktop-1 reward_page speed"], _callbacks.Lines.Where(l => l.StartsWith("OnRewarded", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_show_with_nothing_ready_or_no_screen_fails_with_its_code()
    {
        _service.Show("reward_page", null, null, "speed");
        _screen.Current!.Close(false);
        _engine.Step();
        // Drops the first video's callbacks, so that the list below holds the failure alone. No
        // time has been waited, so the refill is still running.
        _callbacks.Lines.Clear();

        Assert.Equal("", _service.Show("reward_page", null, null, "slots"));
        _engine.Step();
        Assert.Equal([$"OnFailed reward_page slots {DesktopAdFailure.NotReady}"], _callbacks.Lines);

        // Attach is not called, so there is no screen. The video must not be used up by the failed
        // show.
        var unattached = new DesktopAdService(_engine.Clock);
        Assert.Equal("", unattached.Show("reward_page", null, null, "speed"));
        Assert.Equal(1, unattached.CacheCountAsync("reward_page", 500));
        Assert.Contains("ad not shown, no screen to play it on: reward_page speed", _log.InfoLines);
    }

    [Fact]
    public void A_handler_that_shows_another_video_gets_its_callbacks_on_the_next_frame()
    {
        // Subscribed after the callback log, so the dismissal is recorded before this handler
        // runs. Its Show is accepted because the first video no longer counts as playing by then.
        PelluxAdEvent.OnDismissedEvent += (_, _, _) => _service.Show("x_page", null, null, "closeshop");
        _service.Show("reward_page", null, null, "speed");
        _screen.Current!.MarkShown();
        _screen.Current.Close(true);
        _engine.Step();
        Assert.Equal(2, _screen.Played.Count);

        _screen.Current.MarkShown();
        // MarkShown has merely queued its callbacks, so this count marks the end of the first
        // frame's lines.
        int before = _callbacks.Lines.Count;
        _engine.Step();
        Assert.Equal(["OnShown desktop-2 x_page closeshop", "OnImpression desktop-2 x_page closeshop"], _callbacks.Lines.Skip(before));
    }

    /// <summary>Wall-clock time passes (the refill runs on it), then a frame delivers what is due.</summary>
    private void Wait(double seconds)
    {
        // The clock moves first, so that the frame after it already sees the refill or the new day
        // as due.
        _engine.Clock.Advance(TimeSpan.FromSeconds(seconds));
        _engine.Step();
    }

    /// <summary>
    /// Stands in for the real ad screen: it keeps the playbacks and reports nothing by itself, so a
    /// video stays on screen until the test closes it.
    /// </summary>
    private sealed class RecordingScreen : IAdScreen
    {
        public List<AdPlayback> Played { get; } = new();

        /// <summary>
        /// The latest playback, or null before the first. It stays set after closing, which lets a
        /// test report the same closing twice.
        /// </summary>
        public AdPlayback? Current => Played.Count > 0 ? Played[^1] : null;

        public void Play(AdPlayback playback) => Played.Add(playback);
    }
}
