using Aerodrome.Config;
using Aerodrome.Contracts;

namespace Aerodrome.Gameplay;

/// <summary>Building the board again from the record, after another save was taken into it (an import).</summary>
public partial class Game
{
    /// <summary>
    /// Clears the board (planes, flights, boxes and slots) and builds it from the record as the start does, without
    /// crediting any time away: the slots of the record's user level, its planes where they stood, its placed boxes.
    /// </summary>
    public void RebuildBoard()
    {
        foreach (var plane in m_ui_planeList)
        {
            plane.DestroyObj();
        }

        foreach (var fly in m_fly_planeList)
        {
            fly.DestroyGO();
        }

        foreach (var box in m_planeBox_List)
        {
            box.DestroyObj();
        }

        m_ui_planeList.Clear();
        m_fly_planeList.Clear();
        m_planeBox_List.Clear();
        m_delUiplaneList.Clear();
        m_delPlaneList.Clear();
        m_delPlaneBoxList.Clear();

        var airports = Airports.Instance!;
        airports.Clear();
        var rows = UserLevelTable.Instance().m_data;
        m_airportNum = rows[Math.Clamp(Data.UserLevel, 1, rows.Count) - 1].m_max;
        airports.Add(m_airportNum);
        LoadSaveAllPlane();
        Bus.Call(m_flyPlaneChangeMessage);
        m_inGameBoxCreateTime = GetRandomPlaneBoxTime();
        UpdateNewPlaneBoxFromGameSave();
        SendAllGold();
        GameLog.Info("board rebuilt from the record: " + m_ui_planeList.Count + " planes, " + m_planeBox_List.Count + " boxes");
    }
}
