using System.Numerics;
using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Gameplay;
using Aerodrome.UI;

namespace Aerodrome.Tests.Board;

/// <summary>
/// Coming back to a game that went on running, or that stopped: the return never rebuilds the board from a
/// record that differs from it, and time away is credited once.
/// </summary>
public class ReturnToTheGameTests
{
    /// <summary>A finished guide and one level-2 plane flying (25 gold a second); three level-1 planes standing.</summary>
    private static BoardFixture Flying()
    {
        var f = new BoardFixture(prepare: d => d.Guide = 7);
        f.Place(2, 0);
        f.Place(1, 1);
        f.Place(1, 2);
        f.Place(1, 3);
        f.Step();
        f.Drag(f.SlotCanvas(0), f.RunwayCanvas);
        return f;
    }

    [Fact]
    public void A_return_after_play_went_on_since_the_last_save_keeps_the_board_records_and_gold_it_played_to()
    {
        using var f = Flying();
        EventCenter.Instance().Call(new SaveGame());
        EventCenter.Instance().Call(new GoldUpMessage { Time = 100 });

        // Play goes on: a box lands and opens into a plane, two planes merge, laps pay five times the gold.
        f.StepSeconds(12f);
        f.Game.ActionMergePlane(f.Airports[1].m_uiplane!, f.Airports[2].m_uiplane!);
        f.Step();
        Assert.True(f.Pays >= 1);
        var gold = (f.Data.Gold.m_number, f.Data.Gold.m_units);
        float goldUpLeft = f.Data.GoldUpTime;
        string board = BoardRecords.Board(f.Game);
        Assert.Equal(board, BoardRecords.Records(f.Data));

        EventCenter.Instance().Call(new BackGameMessage());

        Assert.Equal(board, BoardRecords.Board(f.Game));
        Assert.Equal(board, BoardRecords.Records(f.Data));
        Assert.Equal(gold, (f.Data.Gold.m_number, f.Data.Gold.m_units));
        Assert.Equal(goldUpLeft, f.Data.GoldUpTime);
    }

    [Fact]
    public void A_resume_whose_pause_save_failed_keeps_the_newer_record_credits_the_time_and_saves_again()
    {
        using var f = Flying();
        EventCenter.Instance().Call(new SaveGame());
        f.StepSeconds(2f);
        f.Game.ActionMergePlane(f.Airports[1].m_uiplane!, f.Airports[2].m_uiplane!);
        f.Step();
        var createFile = f.Module.Files.CreateFile;
        f.Module.Files.CreateFile = _ => throw new IOException("No space left on device");
        EventCenter.Instance().Call(new SaveGame());
        f.Module.Files.CreateFile = createFile;
        var gold = Gold.Of(f.Data.Gold);
        string board = BoardRecords.Board(f.Game);
        f.Clock.Advance(TimeSpan.FromSeconds(200));

        EventCenter.Instance().Call(new BackGameMessage());

        Assert.Equal(board, BoardRecords.Board(f.Game));
        Assert.Equal(board, BoardRecords.Records(f.Data));
        Assert.Equal(gold + 25 * 200, Gold.Of(f.Data.Gold), 3);
        var file = new DataModule(new DataModuleOptions
        {
            DataFolder = f.Folder.Path,
            Clock = f.Clock,
            Tables = DataTables.Shared,
            Environment = _ => null,
        });
        file.Load();
        Assert.Equal(board, BoardRecords.Records(file.Game_data()));
        Assert.Equal(gold + 25 * 200, Gold.Of(file.Game_data().Gold), 3);
    }

    [Fact]
    public void A_wall_clock_jump_under_a_running_game_is_credited_once_as_time_away()
    {
        using var f = Flying();
        EventCenter.Instance().Call(new SaveGame());
        f.Step();
        var gold = Gold.Of(f.Data.Gold);
        float lap = f.Game.GetFlyPlaneDis(0);

        // The machine slept 200 s without the window hearing of it: the next frame is one frame later.
        f.Clock.Advance(TimeSpan.FromSeconds(200));
        f.Step();
        f.Step(30);

        Assert.Equal(gold + 25 * 200, Gold.Of(f.Data.Gold), 3);
        Assert.Equal(25 * 200, Gold.Of(f.Game.Offline.m_offlineNumber), 3);
        Assert.Contains(f.Log.InfoLines, l => l.StartsWith("clock moved on 200 s", StringComparison.Ordinal));
        // The plane moved on by the time away (200 s is 16 laps of 12 s and 8 s), as its record did.
        float expected = (lap + 200f % BoardFixture.LapTime + 31f / 60f) % BoardFixture.LapTime;
        Assert.Equal(expected, f.Game.GetFlyPlaneDis(0), 1);
    }

    [Fact]
    public void A_plane_flying_under_the_speed_up_comes_back_after_a_restart_exactly_where_it_was()
    {
        using var f = Flying();
        EventCenter.Instance().Call(new SpeedMessage { Time = 150 });
        f.StepSeconds(3.3f);
        var fly = f.Game.Planes.m_fly_planeList[0];
        var where = fly.m_gO!.Transform.Position;
        // 3.3 s of doubled speed is 6.6 s of an ordinary lap.
        Assert.InRange(f.Game.GetFlyPlaneDis(0), 6.5f, 6.7f);

        f.Restart(TimeSpan.Zero);

        var back = Assert.Single(f.Game.Planes.m_fly_planeList);
        Assert.True(Vector3.Distance(where, back.m_gO!.Transform.Position) < 0.01f,
            $"restored at {back.m_gO.Transform.Position}, was at {where}");
    }

    [Theory]
    [InlineData(2)] // the unused "flying back" state
    [InlineData(7)]
    [InlineData(-1)]
    public void A_plane_record_in_an_odd_state_comes_back_standing_and_its_record_says_so(int state)
    {
        using var f = new BoardFixture(prepare: d => d.AllPlaneList.Add(new SavePlane { m_level = 1, m_airportId = 0, m_state = state }));

        Assert.Equal("plane0:1:0", BoardRecords.Board(f.Game));
        Assert.Equal("plane0:1:0", BoardRecords.Records(f.Data));
    }

    [Theory]
    [InlineData("1@0 2@0", "plane0:1:0 plane1:2:0")] // two records on one slot: the second moves to a free one
    [InlineData("1@-1 2@0", "plane0:2:0 plane1:1:0")] // no slot: the first free one once the others stand
    [InlineData("1@99", "plane0:1:0")] // a slot the board does not have
    public void Plane_records_on_missing_or_taken_slots_move_to_free_slots_and_the_records_follow(string records, string board)
    {
        using var f = new BoardFixture(prepare: d =>
        {
            foreach (var record in records.Split(' '))
            {
                var parts = record.Split('@');
                d.AllPlaneList.Add(new SavePlane { m_level = int.Parse(parts[0]), m_airportId = int.Parse(parts[1]) });
            }
        });

        Assert.Equal(board, BoardRecords.Board(f.Game));
        Assert.Equal(board, BoardRecords.Records(f.Data));
    }

    [Fact]
    public void A_box_record_in_no_known_state_waits_for_a_free_slot_and_lands()
    {
        using var f = new BoardFixture(prepare: d => d.AllBoxList.Add(new SaveBox { m_level = 1, m_boxLevel = 1, m_airportId = 3, m_state = 5 }));
        f.Step();

        var box = Assert.Single(f.Data.AllBoxList);
        Assert.Equal(1, box.m_state);
        Assert.Equal(BoardRecords.Board(f.Game), BoardRecords.Records(f.Data));
        f.StepSeconds(3f);
        Assert.Empty(f.Data.AllBoxList);
        Assert.Single(f.Data.AllPlaneList);
    }

    [Fact]
    public void A_drag_that_starts_on_a_flying_plane_and_ends_in_the_same_frame_leaves_no_icon_behind()
    {
        using var f = Flying();
        f.StepSeconds(2f);
        var plane = f.Airports[0].m_uiplane!;
        var input = f.Engine.Runtime.Input;
        var from = f.SlotCanvas(0);
        input.PointerDown(from);
        f.Step();

        var away = from + new Vector2(0f, 200f);
        input.PointerMove(away);
        input.PointerUp(away);
        f.Step();
        f.StepSeconds(2f);

        Assert.Empty(f.Game.Planes.m_fly_planeList);
        Assert.Equal(PLANE_STATE.PLANE_INAIRPORT, plane.m_planeData.m_planeState);
        Assert.Null(plane.m_planeController.m_dragObj);
        Assert.False(plane.m_planeController.m_flyicon!.ActiveSelf);
        Assert.Equal(Aerodrome.Engine.Graphics.Color.White, plane.m_planeController.m_sprite!.Color);
    }
}
