/*
 * Follows adverts from the request through AppEntry and DesktopAdService to the panel and back out
 * as callbacks, platform events and the reward count in the player's data. The service is built on
 * the fixture engine's clock, so stepping the engine is what moves an advert's time; no test waits
 * in real time. Most steps are written relative to the panel's own constants, with small margins
 * on either side of a threshold. Taps go through the engine's hit testing, so what covers what
 * matters as well.
 */
using System.Numerics;
using Aerodrome.App;
using Aerodrome.Config;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Aerodrome.Platform;
using Aerodrome.Tests.App;
using Aerodrome.Tests.Platform;
using Aerodrome.Tests.Support;
using Aerodrome.UI;

namespace Aerodrome.Tests.UI;

/// <summary>The desktop video advert in the real main scene, asked for the way a panel asks for a video.</summary>
public sealed class VideoAdPanelTests : IDisposable
{
    // Past the new-player guide, whose overlay would otherwise take the taps of the probe under it.
    private readonly MainSceneFixture _app = new(f => f.SaveGuideStep(7));
    private readonly AdCallbackLog _callbacks;
    private readonly DesktopAdService _service;

    /// <summary>
    /// The order matters: the service is set before Start so that the scene comes up with it, and
    /// the log is created after Start so that it hears each callback behind the entry object.
    /// </summary>
    public VideoAdPanelTests()
    {
        _service = new DesktopAdService(_app.Engine.Clock);
        PelluxAd.Service = _service;
        _app.Start();
        // The entry object subscribed first; the log listens after it, as a panel would.
        _callbacks = new AdCallbackLog();
    }

    /// <summary>
    /// Read anew on each use, and valid after Start has built the scene.
    /// </summary>
    private VideoAdPanelController Ad => VideoAdPanelController.Instance!;

    public void Dispose()
    {
        _app.Dispose();
    }

    [Fact]
    public void A_requested_video_loads_under_the_loading_overlay_then_shows_hides_it_and_rewards_its_tag_when_closed_after_the_countdown()
    {
        int rewardsBefore = _app.Data.AdsRewardCount;
        RequestVideo("speed");
        // Shorter than OpenSeconds, so the request is still loading: overlay up, advert not yet.
        _app.Engine.StepSeconds(0.3f);
        Assert.True(_app.Overlay.IsShowing);
        Assert.False(Ad.IsShowing);

        _app.Engine.StepSeconds(VideoAdPanelController.OpenSeconds);
        Assert.True(Ad.IsShowing);
        Assert.False(_app.Overlay.IsShowing);
        Assert.Equal(["OnShown desktop-1 reward_page speed", "OnImpression desktop-1 reward_page speed"], _callbacks.Lines);
        // About 0.3 s of the countdown have gone, yet the text says 5, because the seconds left
        // are rounded up.
        Assert.Equal(string.Format(LanguageTable.Instance().GetText(TextKeys.UiAdRewardIn)!, 5), Ad.m_status!.Content);
        Assert.Equal("5", Ad.m_timerText!.Content);

        _app.Engine.StepSeconds(2.5f);
        // Some 2.8 s have run, which leaves 2.2 s and is shown as 3.
        Assert.Equal("3", Ad.m_timerText.Content);
        Assert.Equal(string.Format(LanguageTable.Instance().GetText(TextKeys.UiAdRewardIn)!, 3), Ad.m_status.Content);

        _app.Engine.StepSeconds(2.6f);
        // Roughly 5.4 s have run by now, past the end of the five-second countdown.
        Assert.Equal(VideoAdPhase.Finished, Ad.Phase);
        Assert.Equal(LanguageTable.Instance().GetText(TextKeys.UiAdRewardEarned), Ad.m_status.Content);
        Assert.True(Ad.m_collectButton!.GameObject.ActiveSelf);
        // The reward comes when the player closes the finished video, not before.
        Assert.DoesNotContain("OnRewarded", _callbacks.Names);

        Tap(Ad.m_collectButton);

        Assert.False(Ad.IsShowing);
        // The first two lines, shown and impression, were checked above. The reward must come
        // before the dismissal.
        Assert.Equal(["OnRewarded desktop-1 reward_page speed", "OnDismissed desktop-1 reward_page speed"], _callbacks.Lines.Skip(2));
        Assert.Equal(rewardsBefore + 1, _app.Data.AdsRewardCount);
        // The space at the end of the prefix closes the event name, so a longer name with the same
        // start does not match.
        Assert.Contains(_app.Platform.Events, e => e.StartsWith("ga_upad_reward_page_show_speed ", StringComparison.Ordinal));
        Assert.Contains(_app.Platform.Events, e => e.StartsWith("ga_upad_reward_page_rewarded_speed ", StringComparison.Ordinal));
        // No time-out notice follows: the video came in time.
        _app.Engine.StepSeconds(4f);
        Assert.False(_app.Notice.IsShowing);
    }

    [Fact]
    public void The_close_button_comes_after_two_seconds_and_an_early_close_asks_first_then_gives_no_reward()
    {
        int rewardsBefore = _app.Data.AdsRewardCount;
        RequestVideo("offline");
        _app.Engine.StepSeconds(VideoAdPanelController.OpenSeconds + 1f);
        // One second into the video, before the button is due; the next step brings it to 2.2 s.
        Assert.False(Ad.m_closeButton!.GameObject.ActiveSelf);

        _app.Engine.StepSeconds(1.2f);
        Assert.True(Ad.m_closeButton.GameObject.ActiveSelf);
        Tap(Ad.m_closeButton);
        Assert.Equal(VideoAdPhase.Confirming, Ad.Phase);
        Assert.True(Ad.m_confirm!.ActiveSelf);

        // The countdown waits for the answer.
        float left = Ad.SecondsLeft;
        _app.Engine.StepSeconds(3f);
        Assert.Equal(left, Ad.SecondsLeft);

        Tap(Ad.m_keepWatchingButton!);
        Assert.Equal(VideoAdPhase.Playing, Ad.Phase);
        Assert.False(Ad.m_confirm.ActiveSelf);
        _app.Engine.StepSeconds(0.5f);
        Assert.True(Ad.SecondsLeft < left);

        Tap(Ad.m_closeButton);
        Tap(Ad.m_closeAnywayButton!);

        Assert.False(Ad.IsShowing);
        Assert.Equal(VideoAdPhase.Idle, Ad.Phase);
        // No OnRewarded among the names: leaving through the question ends in a dismissal alone.
        Assert.Equal(["OnShown", "OnImpression", "OnDismissed"], _callbacks.Names);
        Assert.Equal(rewardsBefore, _app.Data.AdsRewardCount);
        // The next video of the placement comes only after its refill time.
        Assert.True(AppEntry.CheckAdsCount("reward_page", 500) <= 0);
    }

    [Fact]
    public void The_shop_close_video_closes_at_once_from_its_close_button_and_never_rewards()
    {
        // Asked for directly on another placement, without the loading overlay that RequestVideo
        // puts up.
        AppEntry.ShowAds(AppEntry.ADS_X_PLACEMENTID, AppEntry.PELLUX_Closeshop);
        _app.Engine.StepSeconds(VideoAdPanelController.OpenSeconds + VideoAdPanelController.CloseButtonSeconds + 0.1f);
        // A plain advert label stands where the other videos count down to a reward.
        Assert.Equal(LanguageTable.Instance().GetText(TextKeys.UiAdLabel), Ad.m_status!.Content);

        // One tap is enough; the question about leaving early does not come up for this video.
        Tap(Ad.m_closeButton!);

        Assert.False(Ad.IsShowing);
        Assert.Equal(["OnShown", "OnImpression", "OnDismissed"], _callbacks.Names);
    }

    [Fact]
    public void While_the_video_shows_taps_reach_nothing_under_it_but_its_own_book_button_counts_one_click()
    {
        int clicks = 0;
        var probe = _app.Engine.Runtime.CreateUiObject("Probe", _app.Engine.Runtime.Find("Canvas/Panels")!.Transform).RectTransform!;
        // The probe fills the whole panel layer and takes raycasts, so a tap that falls through
        // the advert raises the click count.
        probe.Stretch();
        probe.GameObject.AddComponent<Image>().RaycastTarget = true;
        probe.GameObject.AddComponent<Button>().OnClick.AddListener(() => clicks++);

        RequestVideo("ufo");
        _app.Engine.StepSeconds(VideoAdPanelController.OpenSeconds + 0.1f);
        _app.Engine.Tap(new Vector2(40, 40));
        Tap(Ad.m_bookButton!);
        // The second tap on the book button must not report another click; the Assert.Single
        // checks below would fail on two.
        Tap(Ad.m_bookButton!);

        Assert.Equal(0, clicks);
        Assert.Single(_callbacks.Lines, l => l == "OnClicked desktop-1 reward_page ufo");
        Assert.Single(_app.Platform.Events, e => e.StartsWith("ga_upad_reward_page_click_ufo ", StringComparison.Ordinal));

        // Lets the countdown run out first, so that the close button closes the video without
        // asking.
        _app.Engine.StepSeconds(VideoAdPanelController.CountdownSeconds);
        Tap(Ad.m_closeButton!);
        // The same point as before now reaches the probe. This proves that the earlier zero came
        // from the advert covering it and not from a tap that missed.
        _app.Engine.Tap(new Vector2(40, 40));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_countdown_stops_while_the_app_is_paused_and_goes_on_after()
    {
        RequestVideo("slots");
        _app.Engine.StepSeconds(VideoAdPanelController.OpenSeconds + 1f);
        float left = Ad.SecondsLeft;

        _app.Engine.Runtime.NotifyPause(true);
        // Longer than the whole countdown, so a timer that ran on during the pause would have
        // finished the video.
        _app.Engine.StepSeconds(10f);
        Assert.Equal(left, Ad.SecondsLeft);
        Assert.True(Ad.IsShowing);

        _app.Engine.Runtime.NotifyPause(false);
        // Steps just past what was left before the pause: the countdown resumes where it stood
        // instead of starting over.
        _app.Engine.StepSeconds(left + 0.1f);
        Assert.Equal(VideoAdPhase.Finished, Ad.Phase);
    }

    [Fact]
    public void A_second_request_while_a_video_plays_fails_and_only_the_first_tag_is_rewarded()
    {
        RequestVideo("speed");
        _app.Engine.StepSeconds(VideoAdPanelController.OpenSeconds + 0.1f);

        Assert.Equal("", AppEntry.ShowAds(AppEntry.ADS_REWARD_PLACEMENTID, "slots"));
        // The failure is looked for after one more engine step, not straight after the call.
        _app.Engine.Step();
        Assert.Contains($"OnFailed reward_page slots {DesktopAdFailure.Busy}", _callbacks.Lines);
        // The refused request must not overwrite the tag of the video that is playing, since the
        // reward goes out under that tag.
        Assert.Equal("speed", Ad.Playback!.Callback);

        _app.Engine.StepSeconds(VideoAdPanelController.CountdownSeconds);
        // Once the video is finished, the close button pays the reward just as the collect button
        // does.
        Tap(Ad.m_closeButton!);
        Assert.Equal(["OnRewarded desktop-1 reward_page speed"], _callbacks.Lines.Where(l => l.StartsWith("OnRewarded", StringComparison.Ordinal)));
    }

    /// <summary>What a panel's video button does once a video is ready.</summary>
    private static void RequestVideo(string tag)
    {
        // Checks the precondition first, so a missing video fails here and not later as a puzzling
        // panel state.
        Assert.True(AppEntry.CheckAdsCount(AppEntry.ADS_REWARD_PLACEMENTID, 500) > 0);
        // Shown before the request, because the advert is what takes the overlay down when it
        // opens.
        LoadingPanelController.Instance!.Show();
        AppEntry.ShowAds(AppEntry.ADS_REWARD_PLACEMENTID, tag);
    }

    /// <summary>
    /// Taps the centre of the button's graphic on the canvas instead of calling its handler, so a
    /// button that is hidden or covered does not react.
    /// </summary>
    private void Tap(Button button) => _app.Engine.Tap(button.GetComponent<Graphic>()!.RectTransform.CanvasRect.Center);
}
