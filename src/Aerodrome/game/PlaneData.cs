using Aerodrome.Config;
using Aerodrome.Data;

namespace Aerodrome.Gameplay;

/// <summary>One plane's data; copied when passed, as the board plane and its flying plane each keep their own.</summary>
public struct PlaneData
{
    /// <summary>Seconds of one lap at this level.</summary>
    public float m_time;

    /// <summary>Gold per second of flight.</summary>
    public BigNumber m_goldSec;

    public PLANE_STATE m_planeState;
    public int m_level;
    public int m_airportId;

    /// <summary>Sprite of the flying plane.</summary>
    public string m_flyName;

    /// <summary>Sprite of the board plane.</summary>
    public string m_airportName;

    /// <summary>Lap fraction advanced while the game was closed; kept in the save, not used for placing.</summary>
    public float m_flydis;

    /// <summary>Seconds into the current lap when last saved; puts a restored flying plane back on the track.</summary>
    public float m_flytime;

    /// <summary>The level's values from its plane-level row; state, slot and lap values left at zero.</summary>
    public static PlaneData FromLevel(int level)
    {
        var row = PlaneLevelTable.Instance().m_data[level - 1];
        var data = new PlaneData { m_level = level };
        data.ApplyRow(row);
        return data;
    }

    /// <summary>Takes lap time, gold per second and sprite names from a plane-level row.</summary>
    public void ApplyRow(PlaneLevelTable.Row row)
    {
        m_time = row.m_time;
        m_goldSec = new BigNumber(row.m_profitSec, row.m_profitSecUnit);
        m_flyName = row.m_flyRes;
        m_airportName = row.m_uiRes;
    }
}
