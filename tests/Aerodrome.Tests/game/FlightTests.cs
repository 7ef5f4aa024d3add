/*
 * Checks flying planes from take-off to recall: laps and their pay, the runway limit, the gold
 * rate and the timed boosts. TakeOff puts a plane on the board and drags it to the runway, after
 * which frames are stepped on a clock the test controls. A level 1 plane earns 10 gold per second
 * and is paid in whole laps of BoardFixture.LapTime, 12 s, so expected amounts are rate times lap
 * time times laps. Boosts are started by bus messages and count down in the saved data.
 */
using System.Numerics;
using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Gameplay;
using Aerodrome.UI;

namespace Aerodrome.Tests.Board;

public class FlightTests
{
    /// <summary>
    /// Returns the board plane whether or not the runway accepted it, so a caller testing a refusal
    /// has to check the plane's state itself.
    /// </summary>
    private static UiPlane TakeOff(BoardFixture f, int level, int slot)
    {
        var plane = f.Place(level, slot);
        f.Step();
        f.Drag(f.SlotCanvas(slot), f.RunwayCanvas);
        return plane;
    }

    [Theory]
    [InlineData(1f / 240f)]
    [InlineData(1f / 60f)]
    [InlineData(0.25f)]
    [InlineData(1f)]
    public void Each_pass_of_the_finish_pays_one_lap_whatever_the_frame_step(float step)
    {
        using var f = new BoardFixture();
        // Raised so that the 1 s frames of the last case reach the game whole instead of being
        // clamped.
        f.Engine.Runtime.Time.MaximumDeltaTime = 1f;
        TakeOff(f, 1, 0);
        Assert.Single(f.Game.Planes.m_fly_planeList);
        var gold = Gold.Of(f.Data.Gold);

        // The plane starts just after the finish: it passes it at the end of each lap.
        int frames = (int)(3.5f * BoardFixture.LapTime / step);
        f.Engine.Step(frames, step);

        Assert.Equal(3, f.Pays);
        // Three laps at 10 gold per second and 12 s each make 360.
        Assert.Equal(gold + 3 * 10 * BoardFixture.LapTime, Gold.Of(f.Data.Gold), 3);
    }

    [Fact]
    public void With_the_speed_up_laps_take_half_the_time_pay_the_same_and_show_the_trail()
    {
        using var f = new BoardFixture();
        TakeOff(f, 2, 0);
        var fly = f.Game.Planes.m_fly_planeList[0];
        f.Step();
        Assert.False(fly.m_controller!.Trailstate);
        Assert.True(fly.m_controller.m_wakeflame!.ActiveSelf);

        EventCenter.Instance().Call(new SpeedMessage { Time = 150 });
        var gold = Gold.Of(f.Data.Gold);
        // Boosted laps take 6 s, so these 12.6 s hold two finishes, well inside the 150 s boost.
        f.StepSeconds(2.1f * BoardFixture.LapTime / 2f);

        Assert.True(fly.m_controller.Trailstate);
        Assert.True(fly.m_controller.m_trail!.ActiveSelf);
        Assert.False(fly.m_controller.m_wakeflame.ActiveSelf);
        var trail = fly.m_controller.m_trail.GetComponent<Aerodrome.Engine.Effects.TrailRenderer>()!;
        Assert.Equal(new Aerodrome.Engine.Graphics.Color(0f, 200 / 255f, 1f, 1f), trail.StartColor);
        Assert.Equal(2, f.Pays);
        // Pay is still reckoned on the normal 12 s lap: 2 laps x 25 x 12 = 600, although only
        // about 12 s have passed.
        Assert.Equal(gold + 2 * 25 * BoardFixture.LapTime, Gold.Of(f.Data.Gold), 3);
    }

    [Fact]
    public void The_runway_refuses_a_take_off_beyond_the_flying_limit_with_the_notice()
    {
        using var f = new BoardFixture();
        TakeOff(f, 1, 0);
        TakeOff(f, 1, 1);
        var third = TakeOff(f, 1, 2);

        Assert.Equal(2, f.Game.GetFlyPlaneNum());
        Assert.Equal(PLANE_STATE.PLANE_INAIRPORT, third.m_planeData.m_planeState);
        // Two planes may fly at this user level, so only the third take-off raises the notice.
        Assert.Equal(["The runway is full"], f.Shell.Errors);
        Assert.Contains("mapstart AddFlyPlane error", f.Log.InfoLines);
        var start = f.Engine.Runtime.Find("MapStart")!.GetComponent<MapStart>()!;
        Assert.Equal(2, start.m_markers.Count);
        Assert.All(start.m_markers, m => Assert.True(m.Transform.GetChild(0).GameObject.ActiveSelf));
        Assert.Equal("2/2", start.m_text!.Text);
    }

    [Fact]
    public void A_user_level_up_adds_a_marker_and_the_runway_then_takes_the_plane()
    {
        // Starts the player close enough to the next user level that the single merge below
        // reaches it.
        using var f = new BoardFixture(prepare: d => d.UserLevelExp = 5);
        TakeOff(f, 1, 0);
        TakeOff(f, 1, 1);
        f.Place(1, 2);
        f.Place(1, 3);
        // The merged plane stands in the slot of the second argument, slot 2, which is why the
        // later drag starts there.
        f.Game.ActionMergePlane(f.Airports[3].m_uiplane!, f.Airports[2].m_uiplane!);
        f.Step();

        var start = f.Engine.Runtime.Find("MapStart")!.GetComponent<MapStart>()!;
        Assert.Equal(3, start.m_markers.Count);
        Assert.Equal("2/3", start.m_text!.Text);
        f.Drag(f.SlotCanvas(2), f.RunwayCanvas);
        Assert.Equal(3, f.Game.GetFlyPlaneNum());
        Assert.Empty(f.Shell.Errors);
    }

    [Fact]
    public void A_tap_calls_a_flying_plane_back_and_its_icon_glides_home()
    {
        using var f = new BoardFixture();
        var plane = TakeOff(f, 1, 0);
        f.Step();
        Assert.Equal(PLANE_STATE.PLANE_INLINE, plane.m_planeData.m_planeState);
        Assert.Equal((int)PLANE_STATE.PLANE_INLINE, f.Data.AllPlaneList[0].m_state);
        Assert.True(plane.m_planeController.m_flyicon!.ActiveSelf);
        // Three seconds are a quarter of a lap, which carries the plane away from the finish
        // before its position is noted.
        f.StepSeconds(3f);
        var flying = f.Game.Planes.m_fly_planeList[0].m_gO!.Transform.Position;

        f.Engine.Tap(f.SlotCanvas(0));

        Assert.Empty(f.Game.Planes.m_fly_planeList);
        Assert.Equal(PLANE_STATE.PLANE_INAIRPORT, plane.m_planeData.m_planeState);
        Assert.Equal((int)PLANE_STATE.PLANE_INAIRPORT, f.Data.AllPlaneList[0].m_state);
        var icon = plane.m_planeController.m_dragObj!;
        // The tap itself may run frames, so the icon is only required to be near the noted
        // position.
        Assert.True(Vector3.Distance(icon.Transform.Position, flying) < 0.6f, "the icon starts where the plane was");
        f.StepSeconds(1.5f);
        Assert.Null(plane.m_planeController.m_dragObj);
        Assert.False(plane.m_planeController.m_flyicon.ActiveSelf);
        Assert.Equal(Aerodrome.Engine.Graphics.Color.White, plane.m_planeController.m_sprite!.Color);
    }

    [Fact]
    public void Dropping_on_a_flying_plane_of_the_same_level_calls_it_back_and_merges()
    {
        using var f = new BoardFixture();
        var flying = TakeOff(f, 1, 0);
        f.Place(1, 1);
        f.Step();

        f.Drag(f.SlotCanvas(1), f.SlotCanvas(0));
        f.Step();

        // The plane that was dropped on survives and gains the level; the dragged one disappears
        // along with its record.
        Assert.Equal(2, flying.m_planeData.m_level);
        Assert.Empty(f.Game.Planes.m_fly_planeList);
        Assert.Equal(PLANE_STATE.PLANE_INAIRPORT, flying.m_planeData.m_planeState);
        Assert.Single(f.Data.AllPlaneList);
    }

    [Fact]
    public void Gold_per_second_counts_the_flying_planes_and_the_boosts()
    {
        using var f = new BoardFixture();
        f.Watch<SecGoldMessage>();
        TakeOff(f, 1, 0);
        TakeOff(f, 1, 1);
        Assert.Equal(20, Gold.Of(f.Game.GetSecGold()));
        Assert.Equal(20, Gold.Of(f.Messages.OfType<SecGoldMessage>().Last().Gold));
        // The main screen may keep the amount it was handed: a later rate must not change an earlier message's.
        var rates = f.Messages.OfType<SecGoldMessage>().TakeLast(2).ToList();
        Assert.NotSame(rates[0].Gold, rates[1].Gold);
        // The first message still reads 10 after the second plane has raised the rate to 20.
        Assert.Equal(10, Gold.Of(rates[0].Gold));

        EventCenter.Instance().Call(new SpeedMessage { Time = 100 });
        // The speed-up doubles the rate, 20 to 40, and the gold boost multiplies it by five, 40 to
        // 200. Clearing the speed-up time leaves 20 x 5 = 100.
        Assert.Equal(40, Gold.Of(f.Game.GetSecGold()));
        EventCenter.Instance().Call(new GoldUpMessage { Time = 100 });
        Assert.Equal(200, Gold.Of(f.Game.GetSecGold()));
        f.Data.PlaneSpeedUpTime = 0;
        Assert.Equal(100, Gold.Of(f.Game.GetSecGold()));
        // The gold boost also raises the pay of a lap: 10 x 5 x 12 = 600 for one level 1 plane.
        Assert.Equal(10 * 5 * BoardFixture.LapTime, Gold.Of(f.Game.Planes.m_fly_planeList[0].GetAllGold()));
    }

    [Fact]
    public void When_the_gold_up_runs_out_the_rate_drops_and_the_file_is_written()
    {
        using var f = new BoardFixture();
        TakeOff(f, 1, 0);
        EventCenter.Instance().Call(new GoldUpMessage { Time = 0.5f });
        Assert.Equal(50, Gold.Of(f.Game.GetSecGold()));
        var saved = System.IO.File.GetLastWriteTimeUtc(f.Folder.File("data.dat"));
        // File times come from the real clock, not the manual one, so a short real pause is needed
        // for a later write to carry a visibly newer time.
        Thread.Sleep(20);

        // Just longer than the 0.5 s boost, so it expires within these frames.
        f.StepSeconds(0.6f);

        Assert.Equal(0, f.Data.GoldUpTime);
        Assert.Equal(10, Gold.Of(f.Game.GetSecGold()));
        Assert.True(System.IO.File.GetLastWriteTimeUtc(f.Folder.File("data.dat")) > saved);
    }

    /// <summary>
    /// Frames and the wall time they took: a steady frame, frames slower than the clamp of a frame's time step
    /// (a busy machine, a frame that built a panel), and a stall just short of the gap counted as time away.
    /// </summary>
    [Theory]
    [InlineData(0.025f, 120, 3f)]
    [InlineData(2f, 3, 6f)]
    [InlineData(4.5f, 1, 4.5f)]
    public void The_boost_countdowns_follow_the_wall_clock_however_long_the_frames_take(float frameSeconds, int frames, float seconds)
    {
        using var f = new BoardFixture();
        f.Step();
        EventCenter.Instance().Call(new SpeedMessage { Time = 120 });
        EventCenter.Instance().Call(new GoldUpMessage { Time = 120 });

        f.Engine.Step(frames, frameSeconds);

        // The cases last 3, 6 and 4.5 s and so leave 117, 114 and 115.5 s. Counting clamped frame
        // steps instead would leave too much in the slow cases.
        Assert.Equal(120f - seconds, f.Data.PlaneSpeedUpTime, 0.05f);
        Assert.Equal(120f - seconds, f.Data.GoldUpTime, 0.05f);
    }

    [Fact]
    public void A_clock_turned_back_costs_the_boosts_only_the_frame_time()
    {
        using var f = new BoardFixture();
        f.Step();
        EventCenter.Instance().Call(new SpeedMessage { Time = 120 });
        f.Clock.Advance(TimeSpan.FromMinutes(-30));

        // 40 frames of 0.025 s make 1 s, so 120 becomes 119. Subtracting the raw clock difference
        // would instead add nearly 1800 s to the boost.
        f.Engine.Step(40, 0.025f);

        Assert.Equal(119f, f.Data.PlaneSpeedUpTime, 0.05f);
    }
}
