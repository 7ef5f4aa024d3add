/*
 * Steps a headless engine through the UFO's flight and checks its state at chosen moments. UfoAnim
 * sleeps while m_sleepTime runs down, enters in UFO_START, then either hovers in UFO_WAIT for the
 * guide or drifts in UFO_MOVE, and goes through UFO_LEAVE back to UFO_SLEEP. A tap cuts the flight
 * short, opens the panel and starts a new sleep. Time is simulated, so the tests check just before
 * and just after each change, with small margins for the size of a step.
 */
using Aerodrome.Contracts;
using Aerodrome.Tests.Support;
using Aerodrome.UI;
using static Aerodrome.UI.UfoAnim.UFO_STATE;

namespace Aerodrome.Tests.UI;

public sealed class UfoFlightTests
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 0)]
    [InlineData(3, 1)]
    public void Below_plane_level_4_the_ufo_never_shows(int level, int guideUfo)
    {
        using var f = new UfoFixture(d =>
        {
            d.PlaneMaxLevel = level;
            d.GuideUfo = guideUfo;
        });
        // 300 seconds is several times the longest sleep of 70 seconds, so a UFO that could come
        // would have come.
        f.Engine.StepSeconds(300f);

        Assert.Equal(UFO_SLEEP, f.Ufo.m_ufo_state);
        Assert.False(f.Ufo.m_go.ActiveSelf);
        Assert.DoesNotContain("play show ufo", f.Shell.Calls);
    }

    [Fact]
    public void The_guide_ufo_comes_after_10_seconds_and_hovers_at_the_right_turning_point_until_tapped()
    {
        using var f = new UfoFixture(d =>
        {
            d.PlaneMaxLevel = 4;
            d.GuideUfo = 0;
        });
        f.Engine.StepSeconds(9.8f);
        Assert.False(f.Ufo.m_go.ActiveSelf);
        Assert.Same(f.Ufo, UfoAnim.Current);

        // 9.8 + 0.3 = 10.1 seconds, just past the guide's sleep of 10.
        f.Engine.StepSeconds(0.3f);
        Assert.Equal(UFO_START, f.Ufo.m_ufo_state);
        Assert.True(f.Ufo.m_go.ActiveSelf);
        Assert.Contains("play show ufo", f.Shell.Calls);

        f.Engine.StepSeconds(2.1f);
        Assert.Equal(UFO_WAIT, f.Ufo.m_ufo_state);
        Assert.Equal(new[] { (int)GuideState.GUID_UFO_BUTTON }, f.GuideSteps);
        // An untapped flight outside the guide is over after 66 seconds, so still waiting after
        // 200 shows that the hover has no time limit.
        f.Engine.StepSeconds(200f);
        Assert.Equal(UFO_WAIT, f.Ufo.m_ufo_state);
        Assert.Equal(f.Ufo.m_rightPos, f.Ufo.m_ufo.LocalPosition);

        f.Engine.Tap(f.Ufo.m_ufoPointerDown.GameObject.RectTransform!.CanvasRect.Center);
        Assert.Equal(UFO_SLEEP, f.Ufo.m_ufo_state);
        Assert.False(f.Ufo.m_go.ActiveSelf);
        Assert.Equal(GAME_MENU.GAME_UFO, Assert.Single(f.Shell.Opened).Menu);
        Assert.True(f.Main.m_root.ActiveSelf); // the board and main screen stay under the panel's veil
        Assert.Empty(f.Shell.BoardLayers);
        Assert.Equal(new[] { (int)GuideState.GUID_UFO_BUTTON, (int)GuideState.GUID_UFO_DIALOG }, f.GuideSteps);
        // The tap alone does not finish the guide, so the next sleep is the short guide one and
        // not 65 to 70 seconds.
        Assert.Equal(UfoAnim.GuideSleepSeconds, f.Ufo.m_sleepTime, 0.1f);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void An_ufo_that_is_not_tapped_drifts_and_leaves_after_66_seconds(int guideUfo, bool panelOpenAtEntryEnd)
    {
        using var f = new UfoFixture(d =>
        {
            d.PlaneMaxLevel = 6;
            d.GuideUfo = guideUfo;
        });
        // Cuts the sleep so short that the next step starts the flight.
        f.Ufo.m_sleepTime = 0.01f;
        f.Engine.Step();
        Assert.Equal(UFO_START, f.Ufo.m_ufo_state);
        // A panel opened during the entry keeps even the guide's UFO from waiting.
        f.Shell.InMainMenu = !panelOpenAtEntryEnd;

        f.Engine.StepSeconds(2.1f);
        Assert.Equal(UFO_MOVE, f.Ufo.m_ufo_state);
        Assert.Empty(f.GuideSteps);
        // The checks bracket each change: 2.1 + 51.8 = 53.9 seconds is still drifting and 54.2 is
        // leaving; 65.7 is still visible and 66.2 is asleep. That fits an entry of 2, a drift of
        // 52 and an exit of 12 seconds.
        f.Engine.StepSeconds(51.8f);
        Assert.Equal(UFO_MOVE, f.Ufo.m_ufo_state);
        f.Engine.StepSeconds(0.3f);
        Assert.Equal(UFO_LEAVE, f.Ufo.m_ufo_state);
        f.Engine.StepSeconds(11.5f);
        Assert.True(f.Ufo.m_go.ActiveSelf);
        f.Engine.StepSeconds(0.5f);
        Assert.Equal(UFO_SLEEP, f.Ufo.m_ufo_state);
        Assert.False(f.Ufo.m_go.ActiveSelf);
        Assert.Equal(f.Ufo.m_leavePos, f.Ufo.m_ufo.LocalPosition);
    }

    [Fact]
    public void The_countdown_runs_behind_a_panel_and_the_flight_starts_once_the_main_screen_is_free()
    {
        using var f = new UfoFixture(d =>
        {
            d.PlaneMaxLevel = 5;
            d.GuideUfo = 1;
        });
        // The lower bound is a little under 65 because the fixture has already stepped the engine
        // once.
        Assert.InRange(f.Ufo.m_sleepTime, 64.9f, 70f);
        f.Shell.InMainMenu = false;
        f.Engine.StepSeconds(75f);
        Assert.Equal(UFO_SLEEP, f.Ufo.m_ufo_state);
        // The countdown goes on below zero behind the panel, so the flight can start on the first
        // step after the main screen is free.
        Assert.True(f.Ufo.m_sleepTime < 0);

        f.Shell.InMainMenu = true;
        f.Engine.Step();
        Assert.Equal(UFO_START, f.Ufo.m_ufo_state);
    }

    [Fact]
    public void Tapping_the_ufo_during_its_exit_opens_the_panel_and_the_next_flight_comes_65_to_70_seconds_later()
    {
        using var f = new UfoFixture(d =>
        {
            d.PlaneMaxLevel = 8;
            d.GuideUfo = 1;
        });
        f.Ufo.m_sleepTime = 0.01f;
        // 57.3 seconds in total: past the start of the exit at 54 and before its end at 66.
        f.Engine.StepSeconds(2.1f + 52.2f + 3f);
        Assert.Equal(UFO_LEAVE, f.Ufo.m_ufo_state);

        f.Engine.Tap(f.Ufo.m_ufoPointerDown.GameObject.RectTransform!.CanvasRect.Center);
        Assert.Equal(UFO_SLEEP, f.Ufo.m_ufo_state);
        Assert.False(f.Ufo.m_go.ActiveSelf);
        Assert.Equal(GAME_MENU.GAME_UFO, Assert.Single(f.Shell.Opened).Menu);
        Assert.Contains("play click ufo", f.Shell.Calls);
        Assert.Empty(f.GuideSteps);
        float next = f.Ufo.m_sleepTime;
        Assert.InRange(next, 64.9f, 70f);

        // The exit that was cut short does not come back to end the new sleep early.
        f.Engine.StepSeconds(next - 0.5f);
        Assert.Equal(UFO_SLEEP, f.Ufo.m_ufo_state);
        f.Engine.StepSeconds(1f);
        Assert.Equal(UFO_START, f.Ufo.m_ufo_state);
    }
}
