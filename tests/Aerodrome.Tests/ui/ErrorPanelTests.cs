/*
 * Checks the life of the pop-up notice by stepping a headless engine: Show sets the text and
 * starts the notice from zero scale, it grows to full size, and it hides itself 1.6 s after the
 * latest Show. The log is captured because hiding writes one "OnHide" line, which lets the tests
 * count the hides.
 */
using System.Numerics;
using Aerodrome.App.Scenes;
using Aerodrome.Engine.Scene;
using Aerodrome.Resources;
using Aerodrome.Tests.Support;
using Aerodrome.UI;

namespace Aerodrome.Tests.UI;

public class ErrorPanelTests
{
    // A game of this test's own: the modules, bus and components it touches are nobody else's.
    private readonly TestGame _game = new();

    private readonly HeadlessEngine _engine = new();
    private readonly ErrorPanel _panel;

    public ErrorPanelTests()
    {
        var canvas = _engine.Runtime.CreateUiObject("Canvas");
        var resources = _engine.Runtime.CreateObject("Resources").AddComponent<ResourcesCenter>();
        _panel = ErrorPanelView.Build(_engine.Runtime, canvas.Transform, resources);
        _engine.Step();
    }

    [Fact]
    public void A_notice_pops_up_stays_and_is_gone_after_one_point_six_seconds()
    {
        using var log = new GameLogCapture();
        Assert.False(_panel.IsShowing);

        _panel.Show("Runway full");
        Assert.True(_panel.IsShowing);
        Assert.Equal("Runway full", _panel.m_text!.Content);
        _engine.StepSeconds(0.2f);
        Assert.Equal(Vector3.One, _panel.m_root!.Transform.LocalScale);

        // This makes 1.55 s since Show, still inside the 1.6 s; the next 0.1 s makes 1.65 s and
        // crosses it.
        _engine.StepSeconds(1.35f);
        Assert.True(_panel.IsShowing);
        _engine.StepSeconds(0.1f);
        Assert.False(_panel.IsShowing);
        Assert.Equal(["OnHide"], log.InfoLines);
    }

    [Fact]
    public void A_second_notice_replaces_the_first_at_once_and_stays_the_full_time()
    {
        using var log = new GameLogCapture();
        _panel.Show("first");
        _engine.StepSeconds(0.5f);

        _panel.Show("second");
        Assert.Equal("second", _panel.m_text!.Content);
        // Back at zero scale, the second notice plays its own entrance and does not take over the
        // first one's full size.
        Assert.Equal(Vector3.Zero, _panel.m_root!.Transform.LocalScale);

        // The first would have gone at 1.6 s; the second lasts until 2.1 s.
        _engine.StepSeconds(1.5f);
        Assert.True(_panel.IsShowing);
        _engine.StepSeconds(0.15f);
        Assert.False(_panel.IsShowing);
        // One line only: the replaced notice leaves no hide of its own behind, which would have
        // cut the second one short.
        Assert.Equal(["OnHide"], log.InfoLines);
    }
}
