namespace Aerodrome.Gameplay;

/// <summary>The guide steps the board reacts to (the guide's own step numbers).</summary>
internal static class GuideSteps
{
    public const int GUID_MERGEPLANE1 = 3;
    public const int GUID_PLANEFLY1 = 5;
    public const int GUID_END = 7;
    public const int GUID_PLANEBACK = 8;
    public const int GUID_MERGEPLANE2 = 10;
    public const int GUID_PLANEFLY2 = 11;

    /// <summary>Steps that walk the player through one merge or one take-off: planes may not be moved to empty slots.</summary>
    public static bool LocksSlotMoves(int guide) =>
        guide is GUID_MERGEPLANE1 or GUID_PLANEFLY1 or GUID_MERGEPLANE2 or GUID_PLANEFLY2;

    /// <summary>During a merge step only one plane may be dragged: slot 1 in the first, slot 3 in the second.</summary>
    public static bool LocksDrag(int guide, int airportId) =>
        (guide == GUID_MERGEPLANE1 && airportId != 1) || (guide == GUID_MERGEPLANE2 && airportId != 3);
}
