namespace Aerodrome.Gameplay;

/// <summary>What stands on a board slot.</summary>
public enum AIRPORT_STATE
{
    AIRPORT_NULL = 0,
    AIRPORT_PLANE = 1,
    AIRPORT_BOX = 2,
}
