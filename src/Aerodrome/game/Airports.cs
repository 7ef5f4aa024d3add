using Aerodrome.App;
using Aerodrome.Engine.Scene;

namespace Aerodrome.Gameplay;

/// <summary>The container of the board slots; slots are only ever added, with the next indexes.</summary>
public sealed class Airports : SingletonBehavior<Airports>
{
    public GridGroup2D m_gridGroup2D = null!;
    public int m_num;

    /// <summary>Name of the slot template among the engine's templates.</summary>
    public string m_slotTemplate = "Airport_slot";

    public readonly List<GameObject> m_slotList = new();
    public readonly List<Airport> m_airportList = new();

    public int Count => m_slotList.Count;

    public Airport this[int index] => m_airportList[index];

    /// <summary>Destroys every slot (the board is about to be built again from another record).</summary>
    public void Clear()
    {
        foreach (GameObject slot in m_slotList)
        {
            if (slot.IsAlive)
            {
                slot.Destroy();
            }
        }

        m_slotList.Clear();
        m_airportList.Clear();
        m_num = 0;
    }

    public void Add(int num)
    {
        for (int i = 0; i < num; i++)
        {
            var slot = Runtime.Templates.Instantiate(m_slotTemplate, Transform);
            var airport = slot.GetComponent<Airport>()!;
            airport.m_index = m_num;
            slot.Name = "Airport_" + m_num;
            m_airportList.Add(airport);
            m_slotList.Add(slot);
            m_num += 1;
        }

        m_gridGroup2D.UpdateData();
    }
}
