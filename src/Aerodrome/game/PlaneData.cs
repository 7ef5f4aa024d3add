using Aerodrome.Config;
using Aerodrome.Data;

namespace Aerodrome.Gameplay;

/// <summary>One plane's data; copied when passed, as the board plane and its flying plane each keep their own.</summary>
public struct PlaneData
{
    /// <summary>Seconds of one lap at this level.</summary>
    public float time;

    /// <summary>Gold per second of flight.</summary>
    public BigNumber goldSec;

    public PLANE_STATE planeState;
    public int level;
    public int airportId;

    /// <summary>Sprite of the flying plane.</summary>
    public string flyName;

    /// <summary>Sprite of the board plane.</summary>
    public string airportName;

    /// <summary>Lap fraction advanced while the game was closed; kept in the save, not used for placing.</summary>
    public float flydis;

    /// <summary>Seconds into the current lap when last saved; puts a restored flying plane back on the track.</summary>
    public float flytime;

    /// <summary>The level's values from its plane-level row; state, slot and lap values left at zero.</summary>
    public static PlaneData FromLevel(int level)
    {
        var row = PlaneLevelTable.Instance().m_data[level - 1];
        var data = new PlaneData { level = level };
        data.ApplyRow(row);
        return data;
    }

    /// <summary>Takes lap time, gold per second and sprite names from a plane-level row.</summary>
    public void ApplyRow(PlaneLevelTable.Row row)
    {
        time = row.time;
        goldSec = new BigNumber(row.profit_sec, row.profit_sec_unit);
        flyName = row.fly_res;
        airportName = row.ui_res;
    }
}
