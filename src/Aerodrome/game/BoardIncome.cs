using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;

namespace Aerodrome.Gameplay;

/// <summary>
/// The income of the board while the game runs: gold per second, the gold of each lap, and the speed-up and
/// gold-up boosts counting down.
/// </summary>
public sealed class BoardIncome
{
    // Sent when the gold-up runs out; it carries 0 seconds, the same every time.
    private readonly GoldUpMessage m_goldUpEndMessage = new();
    private readonly Game m_game;

    public BoardIncome(Game game) => m_game = game;

    private static GameData Data => DataModule.Instance().Game_data();

    private static EventCenter Bus => EventCenter.Instance();

    private IGameShell Shell => m_game.Shell;

    /// <summary>Gold per second now: the flying planes' rates times the gold-up factors, doubled by the speed-up.</summary>
    public BigNumber GetSecGold()
    {
        var total = new BigNumber();
        FillSecGold(total);
        return total;
    }

    /// <summary>Writes the gold per second into <paramref name="total"/> (no allocation: the chart samples it).</summary>
    public void FillSecGold(BigNumber total)
    {
        total.SetNumber(0, 0);
        var flying = m_game.Planes.m_fly_planeList;
        for (int i = 0; i < flying.Count; i++)
        {
            total.Add(flying[i].m_planeData.m_goldSec);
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
        // A fresh amount per message: the main screen may keep what it was handed. The rate changes only when a
        // plane takes off or lands or a boost starts or ends, never every frame.
        Bus.Call(new SecGoldMessage(GetSecGold()));
    }

    /// <summary>Credits earned gold (the record announces it) and tells an open shop when a boost became affordable.</summary>
    public void AddAllGold(BigNumber number)
    {
        Data.EarnGold(number);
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

    public void OnLapEndMessage(object msg)
    {
        Data.Statistics.CountLap();
        AddAllGold(((LapEndMessage)msg).m_gold);
    }

    public void OnSpeedMessage(object msg)
    {
        Data.PlaneSpeedUpTime += ((SpeedMessage)msg).Time;
        Shell.PlayBKMusic();
        SetSecGold();
    }

    public void OnGoldUpMessage(object msg)
    {
        Data.GoldUpTime += ((GoldUpMessage)msg).Time;
        SetSecGold();
    }

    /// <summary>
    /// The last step of the frame: the speed-up and gold-up boosts count real time down, the in-window video
    /// advert included. The game keeps running behind that video (planes fly boosted, laps pay), so a countdown
    /// held meanwhile would hand out boosted time for free and disagree with the clock.
    /// </summary>
    public void RunBoostTimers(float dt)
    {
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
                Bus.Call(m_goldUpEndMessage);
                SetSecGold();
                DataModule.Instance().Save();
            }
        }
    }
}
