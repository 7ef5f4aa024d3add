using Aerodrome.Data;
using Aerodrome.Gameplay;

namespace Aerodrome.Tests.Board;

/// <summary>
/// The live board and the saved records side by side, as comparable texts: slot, level and state of every
/// standing plane, slot and level of every placed box. A board that drifted from its records shows up as a
/// plane or box on one side only.
/// </summary>
internal static class BoardRecords
{
    public static string Board(Game game) => string.Join(" ",
        game.Planes.m_ui_planeList.Where(p => !p.m_isDie)
            .Select(p => $"plane{p.m_planeData.m_airportId}:{p.m_planeData.m_level}:{(int)p.m_planeData.m_planeState}")
            .Concat(game.Boxes.m_planeBox_List.Where(b => !b.m_isDie).Select(b => $"box{b.m_airportId}:{b.m_saveBox.m_level}"))
            .Order(StringComparer.Ordinal));

    public static string Records(GameData data) => string.Join(" ",
        data.AllPlaneList.Select(p => $"plane{p.m_airportId}:{p.m_level}:{p.m_state}")
            .Concat(data.AllBoxList.Where(b => b.m_state == 1).Select(b => $"box{b.m_airportId}:{b.m_level}"))
            .Order(StringComparer.Ordinal));
}
