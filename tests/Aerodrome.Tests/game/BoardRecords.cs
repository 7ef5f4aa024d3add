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
        game.m_ui_planeList.Where(p => !p.isDie)
            .Select(p => $"plane{p.m_planeData.airportId}:{p.m_planeData.level}:{(int)p.m_planeData.planeState}")
            .Concat(game.m_planeBox_List.Where(b => !b.isDie).Select(b => $"box{b.m_airportId}:{b.m_SaveBox.Level}"))
            .Order(StringComparer.Ordinal));

    public static string Records(GameData data) => string.Join(" ",
        data.AllPlaneList.Select(p => $"plane{p.airportId}:{p.Level}:{p.state}")
            .Concat(data.AllBoxList.Where(b => b.state == 1).Select(b => $"box{b.airportId}:{b.Level}"))
            .Order(StringComparer.Ordinal));
}
