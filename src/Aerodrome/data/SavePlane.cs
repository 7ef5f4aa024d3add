namespace Aerodrome.Data;

/// <summary>One plane the player owns, on its board slot or flying.</summary>
public sealed class SavePlane
{
    public int m_level;

    /// <summary>Number of the board slot that holds the plane; the key by which the board records find it.</summary>
    public int m_airportId;

    /// <summary>Plane state code: on its slot or flying.</summary>
    public int m_state;

    /// <summary>Lap fraction advanced while the game was closed.</summary>
    public float m_flydis;

    /// <summary>Position within the current lap when last saved.</summary>
    public float m_flytime;
}
