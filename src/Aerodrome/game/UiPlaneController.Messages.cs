namespace Aerodrome.Gameplay;

/// <summary>A plane standing on the board.</summary>
public partial class UiPlaneController
{
    /// <summary>A drag began (level and slot set) or ended (<see cref="m_level"/> −1, slot 0).</summary>
    public sealed class DragPlaneMessage
    {
        public int m_level = -1;
        public int m_airportId;
    }
}
