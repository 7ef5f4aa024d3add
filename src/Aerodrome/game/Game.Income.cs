using Aerodrome.App;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Platform;
using Aerodrome.UI;

namespace Aerodrome.Gameplay;

/// <summary>Income: gold per second, lap gold, the boost timers and the gold earned while the game was closed.</summary>
public partial class Game
{
    /// <summary>Absences longer than this run the boost timers down.</summary>
    public const long BoostDrainSeconds = 600;

    /// <summary>From this absence on the offline panel credits the gold instead of a silent credit.</summary>
    public const long OfflinePanelSeconds = 300;

    /// <summary>The longest absence shown: 7 days.</summary>
    public const long MaxShownSeconds = 604800;

    private readonly GoldUpMessage m_goldUpEndMessage = new();
    private readonly BigNumber m_offlinePanelThreshold = new(1000, 0);

    /// <summary>Gold per second now: the flying planes' rates times the gold-up factors, doubled by the speed-up.</summary>
    public BigNumber GetSecGold()
    {
        var total = new BigNumber();
        AddSecGold(total);
        return total;
    }

    private void AddSecGold(BigNumber total)
    {
        total.SetNumber(0, 0);
        for (int i = 0; i < m_fly_planeList.Count; i++)
        {
            total.Add(m_fly_planeList[i].m_planeData.m_goldSec);
        }

        double factor = DataModule.Instance().GetGoldUp();
        if (Data.PlaneSpeedUpTime > 0f)
        {
            factor *= 2;
        }

        total.Times(factor);
    }

    public void SetSecGold()
    {
        // A fresh amount per message: the main screen may keep what it was handed.
        m_secGoldMessage.m_gold = GetSecGold();
        Bus.Call(m_secGoldMessage);
    }

    public void AddAllGold(BigNumber number)
    {
        Data.Gold.Add(number);
        Data.AllGold.Add(number);
        SendAllGold();
        if (!Shell.IsShopShown)
        {
            return;
        }

        var rows = EquipmentInfoTable.Instance().m_data;
        if (Data.GoldUpLevel <= 9 && Data.GoldUpLevel < rows.Count && ReachesPrice(rows[Data.GoldUpLevel]))
        {
            Bus.Call(new UpdateShopBuffMessage());
        }

        int discount = Data.DiscountLevel + 10;
        if (Data.DiscountLevel <= 9 && discount < rows.Count && ReachesPrice(rows[discount]))
        {
            Bus.Call(new UpdateShopBuffMessage());
        }
    }

    private static bool ReachesPrice(EquipmentInfoTable.Row row) =>
        Data.Gold.IsBiggerThan(new BigNumber(row.m_price, row.m_priceUnit));

    private void OnFlyPlaneEndMessage(object msg)
    {
        Data.Statistics.CountLap();
        AddAllGold(((FlyPlane.EndMessage)msg).m_gold);
    }

    private void OnSpeedMessage(object msg)
    {
        Data.PlaneSpeedUpTime += ((SpeedMessage)msg).m_time;
        Shell.PlayBKMusic();
        SetSecGold();
    }

    private void OnGoldUpMessage(object msg)
    {
        Data.GoldUpTime += ((GoldUpMessage)msg).m_time;
        SetSecGold();
    }

    /// <summary>
    /// The last step of the frame: the speed-up and gold-up boosts count frame time down, except while the video
    /// advert covers the game. A phone leaves the app for a video, and a pause that short costs no boost time;
    /// counting on behind our in-window video made the countdown seen before the video (a wheel spin, a boost
    /// bought by video) read many seconds less the moment it closed.
    /// </summary>
    private void RunBoostTimers(float dt)
    {
        if (Shell.IsVideoShowing)
        {
            return;
        }

        var data = Data;
        if (data.PlaneSpeedUpTime > 0f)
        {
            data.PlaneSpeedUpTime -= dt;
            if (data.PlaneSpeedUpTime <= 0f)
            {
                data.PlaneSpeedUpTime = 0f;
                SetSecGold();
                Shell.PlayBKMusic();
            }
        }

        if (data.GoldUpTime > 0f)
        {
            BKController.Instance?.PlayGoldParticle();
            data.GoldUpTime -= dt;
            if (data.GoldUpTime <= 0f)
            {
                BKController.Instance?.StopGoldParticle();
                data.GoldUpTime = 0f;
                m_goldUpEndMessage.m_time = 0f;
                Bus.Call(m_goldUpEndMessage);
                SetSecGold();
                DataModule.Instance().Save();
            }
        }
    }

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
        if (secs > BoostDrainSeconds)
        {
            data.GoldUpTime = Math.Max(0f, data.GoldUpTime - secs);
            data.PlaneSpeedUpTime = Math.Max(0f, data.PlaneSpeedUpTime - secs);
        }

        m_offlineNumber = GetSecAllGold(secs, true);
        long shown = now - last >= MaxShownSeconds * 1000 ? MaxShownSeconds : secs;
        if (shown >= OfflinePanelSeconds)
        {
            if (!data.MainGuideDone)
            {
                return;
            }

            if (m_offlineNumber.IsBiggerThan(m_offlinePanelThreshold))
            {
                var show = new OfflineEarnings { m_time = shown };
                show.m_number.SetNumber(m_offlineNumber);
                Shell.OpenMenu(GAME_MENU.GAME_OFFLINE, show);
            }
        }
        else if (shown >= 1 && data.MainGuideDone)
        {
            data.Gold.Add(m_offlineNumber);
            data.AllGold.Add(m_offlineNumber);
            data.Statistics.CountGoldAway(m_offlineNumber);
            module.Save();
            var message = new AllGoldMessage();
            message.m_gold.SetNumber(data.Gold);
            Bus.Call(message);
        }
    }

    /// <summary>
    /// Gold the flying planes earn in <paramref name="time"/> seconds at the base rate (the permanent gold-up
    /// only). With <paramref name="save"/> the planes' lap values move on by that time and the file is written.
    /// </summary>
    public BigNumber GetSecAllGold(long time, bool save)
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
