using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Platform;

namespace Aerodrome.Gameplay;

/// <summary>
/// Leaving the game and coming back: the save of the whole board at pause and quit, the return after a pause (on
/// the desktop, the window was minimised or hidden) and the machine sleeping under a running game without telling
/// the window. The time away is credited once by the offline rules, and the board is never rebuilt from, or left
/// beside, a record that differs from it.
/// </summary>
public sealed class TimeAway
{
    private readonly Game m_game;

    // True from a save of the whole board that reached the disk until the next frame step: while it holds, the
    // file is exactly the record in memory, so reading it back on return changes nothing but the new-day check.
    private bool m_savedUnchanged;

    // The wall clock at the last frame step (0 before the first): the moment the game last ran.
    private long m_lastFrameWallMs;

    public TimeAway(Game game) => m_game = game;

    private static GameData Data => DataModule.Instance().Game_data();

    /// <summary>The last save of the whole board reached the disk, and no frame has run since.</summary>
    public bool SavedUnchanged => m_savedUnchanged;

    /// <summary>
    /// The first step of a frame: from here on the board moves on from what the last save wrote. Returns the real
    /// seconds the frame took, which the boost countdowns run on.
    /// </summary>
    public float Step(float delta_time)
    {
        m_savedUnchanged = false;
        return WatchWallClock(delta_time);
    }

    /// <summary>Pause and quit: every flying plane's lap position into the records, then the files written whole.</summary>
    public void OnSaveGame(object msg)
    {
        m_game.Planes.StoreLapPositions();
        // Pause and quit save here: the files must be whole before the app leaves the screen or ends.
        m_savedUnchanged = DataModule.Instance().SaveNow();
    }

    public void OnBackGameMessage(object msg)
    {
        if (!m_game.m_isStart)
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

        if (step - (long)(delta_time * 1000f) <= Game.ClockJumpMilliseconds)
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
        m_game.Offline.SaveAllPlaneRunTime();
        m_game.Planes.MatchFlightsToRecords();
        m_game.Shell.PlayBKMusic();
        m_lastFrameWallMs = NetworkClock.GetLocalTime();
    }

    private static void NewDayCheckInMemory() => DataModule.Instance().Store.NewDayCheck();
}
