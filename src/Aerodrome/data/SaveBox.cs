namespace Aerodrome.Data;

/// <summary>One gift box, placed on a slot or waiting for a free one.</summary>
public sealed class SaveBox
{
    /// <summary>The box's look, 1 to 3.</summary>
    public int m_boxLevel;

    /// <summary>Level of the plane inside.</summary>
    public int m_level;

    /// <summary>Slot number, or −1 while the box waits for a free slot.</summary>
    public int m_airportId;

    /// <summary>0 while waiting for a slot, 1 once placed on the board.</summary>
    public int m_state;
}
