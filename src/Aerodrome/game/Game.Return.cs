using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Platform;

namespace Aerodrome.Gameplay;

/// <summary>
/// Coming back to the game: after a pause (on the desktop, the window was minimised or hidden) and after the
/// machine slept under a running game without telling the window. The time away is credited once by the offline
/// rules, and the board is never rebuilt from, or left beside, a record that differs from it.
/// </summary>
public partial class Game
{
    /// <summary>A wall-clock step this much longer than the frame's own time means the game did not run meanwhile.</summary>
    public const long ClockJumpMilliseconds = 5000;

    // True from a save of the whole board that reached the disk until the next frame step: while it holds, the
    // file is exactly the record in memory, so reading it back on return changes nothing but the new-day check.
    private bool m_savedUnchanged;

    /// <summary>The last save of the whole board reached the disk, and no frame has run since.</summary>
    public bool SavedUnchanged => m_savedUnchanged;

    // The wall clock at the last frame step (0 before the first): the moment the game last ran.
    private long m_lastFrameWallMs;

    private void OnBackGameMessage(object msg)
    {
        if (!m_isStart)
        {
            return;
        }

        bool reload = m_savedUnchanged;
        if (reload)
        {
            Data.Load();
        }
        else
        {
            // The pause's save did not reach the disk: the record in memory is newer than the file, and reading
            // the file back would roll gold and levels back under a board that keeps the newer planes.
            NewDayCheckInMemory();
        }

        // The pause's save stamped when the game stopped; a failed one stamped it all the same.
        CreditTimeAway(Math.Max(Data.OfflineTime, m_lastFrameWallMs));
        if (!reload)
        {
            DataModule.Instance().SaveNow();
        }
    }

    /// <summary>
    /// Notices a wall clock that moved on much further than the frame time (the machine slept while the game
    /// ran) and credits that gap once as time away. Returns the real seconds this frame took, which the boost
    /// countdowns run on: frame time is clamped after a slow frame, so a countdown on it would lag behind the
    /// clock on a busy machine and then read less than the player expects. A clock turned back, the first frame
    /// and a gap credited as time away fall back to the frame's own time.
    /// </summary>
    private float WatchWallClock(float delta_time)
    {
        long now = NetworkClock.GetLocalTime();
        long last = m_lastFrameWallMs;
        m_lastFrameWallMs = now;
        long step = now - last;
        if (last == 0 || step < 0)
        {
            return delta_time;
        }

        if (step - (long)(delta_time * 1000f) <= ClockJumpMilliseconds)
        {
            return step / 1000f;
        }

        GameLog.Info("clock moved on " + step / 1000 + " s while the game was stopped: credited as time away");
        NewDayCheckInMemory();
        CreditTimeAway(last);
        DataModule.Instance().Save();
        return delta_time;
    }

    /// <summary>
    /// The offline rules for the time since the game stopped at <paramref name="stoppedAtMs"/>: gold or the
    /// offline panel, boosts run down, laps moved on; then the flying planes are put where the records now say
    /// they are, so board and record agree.
    /// </summary>
    private void CreditTimeAway(long stoppedAtMs)
    {
        // After a sleep noticed only now, a save earlier in this frame may already have stamped the time after
        // the gap; the game stopped before it.
        Data.OfflineTime = stoppedAtMs;
        SaveAllPlaneRunTime();
        MatchFlightsToRecords();
        Shell.PlayBKMusic();
        m_lastFrameWallMs = NetworkClock.GetLocalTime();
    }

    private void MatchFlightsToRecords()
    {
        var records = Data.AllPlaneList;
        for (int i = 0; i < m_fly_planeList.Count; i++)
        {
            var fly = m_fly_planeList[i];
            var record = records.Find(p => p.m_airportId == fly.m_planeData.m_airportId);
            if (record is { m_state: (int)PLANE_STATE.PLANE_INLINE })
            {
                fly.SetFlyTimePos(record.m_flytime);
            }
        }
    }

    private static void NewDayCheckInMemory()
    {
        var module = DataModule.Instance();
        GameDataFile.NewDayCheck(module.Game_data(), module.Clock.LocalNow, ((IGameDataHost)module).DayRewardDays);
    }
}
