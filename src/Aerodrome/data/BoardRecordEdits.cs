namespace Aerodrome.Data;

/// <summary>
/// The saved records of the board, kept in step with it by the game controller: the planes on their slots and
/// the gift boxes, placed or waiting. None of the edits saves by itself; the caller saves when a change must
/// survive.
/// </summary>
public sealed class BoardRecordEdits
{
    private readonly GameData m_data;

    public BoardRecordEdits(GameData data) => m_data = data;

    public void DelGameDataBox(int airport)
    {
        int index = m_data.AllBoxList.FindIndex(box => box.m_airportId == airport);
        if (index >= 0)
        {
            m_data.AllBoxList.RemoveAt(index);
        }
    }

    /// <summary>A box waiting for a free slot.</summary>
    public void CreatePlaneBoxToAirport(int boxLevel, int level) => CreatePlaneBoxToAirportSetId(boxLevel, level, -1);

    public void CreatePlaneBoxToAirportSetId(int boxLevel, int level, int airportId) =>
        m_data.AllBoxList.Add(new SaveBox { m_boxLevel = boxLevel, m_level = level, m_airportId = airportId, m_state = 0 });

    public void CreatePlaneBoxNum(int boxLevel, int level, int num)
    {
        for (int i = 0; i < num; i++)
        {
            CreatePlaneBoxToAirport(boxLevel, level);
        }
    }

    public void DelGameDataPlane(int id)
    {
        int index = m_data.AllPlaneList.FindIndex(plane => plane.m_airportId == id);
        if (index >= 0)
        {
            m_data.AllPlaneList.RemoveAt(index);
        }
    }

    public void ChangeGameDataPlaneLevel(int id, int level) => WithPlane(id, plane => plane.m_level = level);

    public void ChangeGameDataPlaneAirport(int oldid, int newid) => WithPlane(oldid, plane => plane.m_airportId = newid);

    public void SetGameDataPlaneState(int id, int state) => WithPlane(id, plane => plane.m_state = state);

    public void SetGameDataPlaneFlytime(int id, float time) => WithPlane(id, plane => plane.m_flytime = time);

    /// <summary>Swaps the slots of the last plane on <paramref name="id1"/> and the last on <paramref name="id2"/>; nothing when either is missing.</summary>
    public void ExchangeGameDataPlane(int id1, int id2)
    {
        SavePlane? first = m_data.AllPlaneList.FindLast(plane => plane.m_airportId == id1);
        SavePlane? second = m_data.AllPlaneList.FindLast(plane => plane.m_airportId == id2);
        if (first == null || second == null)
        {
            return;
        }

        (first.m_airportId, second.m_airportId) = (second.m_airportId, first.m_airportId);
    }

    /// <summary>Records a new plane of <paramref name="level"/> in <paramref name="state"/> on slot <paramref name="index"/>.</summary>
    public void AddGameDataPlane(int level, int state, int index) =>
        m_data.AllPlaneList.Add(new SavePlane { m_level = level, m_state = state, m_airportId = index, m_flydis = 0, m_flytime = 0 });

    private void WithPlane(int id, Action<SavePlane> change)
    {
        SavePlane? plane = m_data.AllPlaneList.Find(p => p.m_airportId == id);
        if (plane != null)
        {
            change(plane);
        }
    }
}
