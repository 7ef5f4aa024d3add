using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Gameplay;
using Aerodrome.Tests.Board;
using Aerodrome.Tests.Support;
using Aerodrome.UI;

namespace Aerodrome.Tests.App;

/// <summary>
/// The real main scene through the desktop's life cycle: another window taking the focus (play goes on), the
/// window minimised and restored (the pause and resume), and a relaunch over the same data folder.
/// </summary>
public sealed class DesktopLifecycleTests
{
    private static MainSceneFixture Started()
    {
        var app = new MainSceneFixture(f => f.SaveGuideStep(7));
        app.Start();
        for (int i = 0; i < 4; i++)
        {
            EventCenter.Instance().Call(new BuyPlaneMessage { Level = 1 });
        }

        var plane = Airports.Instance![0].m_uiplane!;
        plane.ToFly();
        Game.Instance().AddFlyPlane(plane.m_planeData);
        app.Engine.Step();
        return app;
    }

    private static (double, int) GoldOf(GameData data) => (data.Gold.m_number, data.Gold.m_units);

    [Fact]
    public void Focus_lost_and_back_while_boxes_open_planes_merge_and_a_boost_runs_loses_nothing_even_across_a_restart()
    {
        var app = Started();
        try
        {
            app.Engine.Runtime.NotifyFocus(false);
            Assert.Contains("OnApplicationFocus : False", app.Log.InfoLines);
            Assert.True(File.Exists(Path.Combine(app.Folder.Path, GameDataFile.PrimaryName)), "focus loss writes a checkpoint");

            // Behind another window: the gold-up runs, boxes land and open, two planes merge, laps pay.
            EventCenter.Instance().Call(new GoldUpMessage { Time = 120 });
            app.Engine.StepSeconds(12f);
            Assert.True(Game.Instance().Planes.m_ui_planeList.Count > 4, "a box opened into a plane");
            Game.Instance().ActionMergePlane(Airports.Instance![2].m_uiplane!, Airports.Instance[3].m_uiplane!);
            app.Engine.StepSeconds(8f);
            var gold = GoldOf(app.Data);
            float goldUpLeft = app.Data.GoldUpTime;

            app.Engine.Runtime.NotifyFocus(true);

            Assert.Equal(gold, GoldOf(app.Data));
            Assert.Equal(goldUpLeft, app.Data.GoldUpTime);
            string board = BoardRecords.Board(Game.Instance());
            Assert.Equal(board, BoardRecords.Records(app.Data));
            app.Engine.Step();
            gold = GoldOf(app.Data);
            board = BoardRecords.Board(Game.Instance());

            app = app.Relaunch(TimeSpan.Zero);
            // Boxes that had landed come back landed and open by themselves; then board and record meet again.
            app.Engine.StepSeconds(2f);

            Assert.Equal(gold, GoldOf(app.Data));
            Assert.Equal(BoardRecords.Board(Game.Instance()), BoardRecords.Records(app.Data));
            // Every plane and every unopened box of before is a plane now.
            Assert.Equal(board.Split(' ').Length, Game.Instance().Planes.m_ui_planeList.Count);
        }
        finally
        {
            app.Dispose();
        }
    }

    [Fact]
    public void Minimised_for_200_s_then_restored_reloads_what_the_pause_saved_and_credits_the_time_away()
    {
        using var app = Started();
        app.Engine.StepSeconds(1f);
        string board = BoardRecords.Board(Game.Instance());
        app.Engine.Runtime.NotifyPause(true);
        var gold = Gold.Of(app.Data.Gold);
        var rate = Gold.Of(Game.Instance().GetSecAllGold(1, false));
        Assert.True(rate > 0);

        // Minimised: the host runs no frame; only the clock moves.
        app.Engine.Clock.Advance(TimeSpan.FromSeconds(200));
        app.Engine.Runtime.NotifyPause(false);

        Assert.Equal(gold + rate * 200, Gold.Of(app.Data.Gold), 3);
        Assert.Equal(board, BoardRecords.Board(Game.Instance()));
        Assert.Equal(board, BoardRecords.Records(app.Data));
        Assert.Equal(["OnApplicationPause  : True", "OnApplicationPause  : False"],
            app.Log.InfoLines.Where(l => l.StartsWith("OnApplicationPause", StringComparison.Ordinal)));
    }
}
