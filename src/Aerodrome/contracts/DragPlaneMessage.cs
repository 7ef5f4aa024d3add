namespace Aerodrome.Contracts;

/// <summary>A drag began (level and slot set) or ended (<see cref="m_level"/> −1, slot 0).</summary>
public sealed class DragPlaneMessage
{
    public int m_level = -1;
    public int m_airportId;
}
