/*
 * Checks that one watched video leads to exactly one free-plane box, and that a further tap before
 * the refill ends in a notice. The path starts in MainPanelController, runs through the ad service
 * and the video panel, and ends as a CreateBuyBoxMessage, which the constructor's handler gathers
 * in _boxes. As the service uses the engine's clock, the test steps through loading and countdown.
 */
using Aerodrome.App;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Gameplay;
using Aerodrome.Platform;
using Aerodrome.Tests.App;
using Aerodrome.Tests.Support;
using Aerodrome.UI;

namespace Aerodrome.Tests.UI;

/// <summary>The main screen's free-plane button over the desktop ad service, from the tap to the gift box.</summary>
public sealed class VideoAdRewardFlowTests : IDisposable
{
    private const int MaxLevel = 5;
    private readonly MainSceneFixture _app;
    private readonly List<CreateBuyBoxMessage> _boxes = new();

    public VideoAdRewardFlowTests()
    {
        // The player's state is set up before Start, so the scene already begins past the guide
        // and with the highest plane level the test counts on.
        _app = new MainSceneFixture(f =>
        {
            f.Data.Guide = 7;
            f.Data.PlaneMaxLevel = MaxLevel;
        });
        PelluxAd.Service = new DesktopAdService(_app.Engine.Clock);
        _app.Start();
        EventCenter.Instance().Register<CreateBuyBoxMessage>(m => _boxes.Add((CreateBuyBoxMessage)m));
    }

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_watched_free_plane_video_drops_the_free_level_box_and_a_second_tap_before_the_refill_finds_no_video_and_says_when()
    {
        var main = MainPanelController.Instance!;
        var video = VideoAdPanelController.Instance!;
        // Rows are indexed from zero, so level 5 is row 4. The check that follows makes sure this
        // level has a free plane at all.
        int freeLevel = PlaneLevelTable.Instance().m_data[MaxLevel - 1].m_freeLevel;
        Assert.True(freeLevel > 0);

        main.OnClickFreeBuyPlane();
        Assert.True(_app.Overlay.IsShowing);
        _app.Engine.StepSeconds(VideoAdPanelController.OpenSeconds + VideoAdPanelController.CountdownSeconds + 0.2f);
        Assert.False(_app.Overlay.IsShowing);
        // The countdown is over, but nothing drops until the player collects.
        Assert.Empty(_boxes);
        video.OnClickCollect();
        _app.Engine.Step();

        var box = Assert.Single(_boxes);
        Assert.Equal((freeLevel, 2, true), (box.Level, box.BoxLevel, box.Diamond));
        Assert.Equal(1, _app.Data.AdsRewardCount);

        // The cached video is used up: the button's video path now ends in the notice, without the overlay,
        // and the notice tells when the next one is fetched.
        main.OnClickFreeBuyPlane();
        Assert.False(_app.Overlay.IsShowing);
        Assert.True(_app.Notice.IsShowing);
        Assert.StartsWith(LanguageTable.Instance().GetText(TextKeys.Error103) + "\nNext video in ", _app.Notice.m_text!.Content);
        Assert.Contains(_app.Platform.Events, e => e.StartsWith("ga_upad_reward_nocache_quickfreebuy ", StringComparison.Ordinal));
        // Time passing must not bring up a late video or a second box.
        _app.Engine.StepSeconds(3.5f);
        Assert.False(video.IsShowing);
        Assert.Single(_boxes);
    }
}
