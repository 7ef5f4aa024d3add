namespace Aerodrome.Gameplay;

/// <summary>Where a board plane is: on its slot, or flying laps while its icon stays on the slot.</summary>
public enum PLANE_STATE
{
    PLANE_INAIRPORT = 0,
    PLANE_INLINE = 1,

    /// <summary>Never set by play; a saved plane in this state comes back standing on its slot.</summary>
    PLANE_BACKAIRPORT = 2,
}
