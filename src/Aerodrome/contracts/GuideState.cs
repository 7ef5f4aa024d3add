namespace Aerodrome.Contracts;

/// <summary>
/// The guide's step numbers: 0 to 7 are the main guide's saved steps, 13 to 27 the steps of the four feature
/// guides (the panels pass them to the show operations, as ints). 8 to 12 are numbered but no path enters them.
/// </summary>
public enum GuideState
{
    GUID_DIALOG_1 = 0,
    GUID_BUYPLANE1 = 1,
    GUID_BUYPLANE2 = 2,
    GUID_MERGEPLANE1 = 3,
    GUID_MERGEPLANECLOSE = 4,
    GUID_PLANEFLY1 = 5,
    GUID_DIALOG_2 = 6,
    GUID_END = 7,
    GUID_PLANEBACK = 8,
    GUID_CLICKBOX = 9,
    GUID_MERGEPLANE2 = 10,
    GUID_PLANEFLY2 = 11,
    GUID_SPEED_BUTTON = 12,
    GUID_SPEED_DIGLOG = 13,
    GUID_SPEED_CLICK = 14,
    GUID_SPEED_CLOSE = 15,
    GUID_DAYREWARD_BUTTON = 16,
    GUID_DAYREWARD_DIALOG = 17,
    GUID_DAYREWARD_CLICK = 18,
    GUID_DAYREWARD_END = 19,
    GUID_UFO_BUTTON = 20,
    GUID_UFO_DIALOG = 21,
    GUID_UFO_CLICKDIAMOND = 22,
    GUID_UFO_END = 23,
    GUID_SLOTS_BUTTON = 24,
    GUID_SLOTS_DIALOG = 25,
    GUID_SLOTS_CLICKDIAMOND = 26,
    GUID_SLOTS_END = 27,
}
