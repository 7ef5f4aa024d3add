namespace Aerodrome.Contracts;

/// <summary>A gift box opened: create a plane of <see cref="level"/> in board slot <see cref="index"/>.</summary>
public sealed class CreatePlaneMessage
{
    public int m_level;
    public int m_index;
}
