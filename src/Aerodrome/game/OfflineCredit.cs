using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Platform;

namespace Aerodrome.Gameplay;

/// <summary>
/// The gold the flying planes earn while the game is not running: credited silently after a short absence, shown
/// on the offline panel after a long one; the boosts run down and the planes' laps move on by the time away.
/// </summary>
public sealed class OfflineCredit
{
    /// <summary>The gold the last absence earned (what the offline panel offers).</summary>
    public BigNumber m_offlineNumber = new();

    private readonly BigNumber m_offlinePanelThreshold = new(1000, 0);
    private readonly Game m_game;

    public OfflineCredit(Game game) => m_game = game;

    private static GameData Data => DataModule.Instance().Game_data();

    /// <summary>Credits the gold the flying planes earned while the game was closed, and moves their laps on.</summary>
    public void SaveAllPlaneRunTime()
    {
        var module = DataModule.Instance();
        var data = Data;
        module.SortRanking();
        long last = data.OfflineTime;
        m_offlineNumber = new BigNumber();
        long now = NetworkClock.GetLocalTime();
        if (last >= now || data.IsFirstRun)
        {
            return;
        }

        long secs = (now - last) / 1000;
        if (secs > Game.BoostDrainSeconds)
        {
            data.GoldUpTime = Math.Max(0f, data.GoldUpTime - secs);
            data.PlaneSpeedUpTime = Math.Max(0f, data.PlaneSpeedUpTime - secs);
        }

        m_offlineNumber = GetSecAllGold(secs, true);
        long shown = now - last >= Game.MaxShownSeconds * 1000 ? Game.MaxShownSeconds : secs;
        if (shown >= Game.OfflinePanelSeconds)
        {
            if (!data.MainGuideDone)
            {
                return;
            }

            if (m_offlineNumber.IsBiggerThan(m_offlinePanelThreshold))
            {
                var show = new OfflineEarnings { m_time = shown };
                show.m_number.SetNumber(m_offlineNumber);
                m_game.Shell.OpenMenu(GAME_MENU.GAME_OFFLINE, show);
            }
        }
        else if (shown >= 1 && data.MainGuideDone)
        {
            data.EarnGold(m_offlineNumber);
            data.Statistics.CountGoldAway(m_offlineNumber);
            module.Save();
        }
    }

    /// <summary>
    /// Gold the flying planes earn in <paramref name="time"/> seconds at the base rate (the permanent gold-up
    /// only). With <paramref name="save"/> the planes' lap values move on by that time and the file is written.
    /// </summary>
    public static BigNumber GetSecAllGold(long time, bool save)
    {
        var total = new BigNumber();
        double k = DataModule.Instance().GetGoldUpData();
        var rows = PlaneLevelTable.Instance().m_data;
        var planes = Data.AllPlaneList;
        for (int i = 0; i < planes.Count; i++)
        {
            var plane = planes[i];
            if (plane.m_state != (int)PLANE_STATE.PLANE_INLINE || plane.m_level < 1 || plane.m_level > rows.Count)
            {
                continue;
            }

            var row = rows[plane.m_level - 1];
            var g = new BigNumber(row.m_profitSec, row.m_profitSecUnit);
            g.Times(k);
            g.Times(time);
            total.Add(g);
            if (save && row.m_time > 0f)
            {
                float f = (float)time % row.m_time;
                plane.m_flydis += f / row.m_time;
                // The lap position is kept in seconds, so it moves on by the seconds flown, within one lap.
                plane.m_flytime = (plane.m_flytime + f) % row.m_time;
            }
        }

        if (save)
        {
            DataModule.Instance().Save();
        }

        return total;
    }
}
