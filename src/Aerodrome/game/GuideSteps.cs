using Aerodrome.Contracts;
namespace Aerodrome.Gameplay;

/// <summary>The guide steps the board reacts to (the guide's own step numbers).</summary>
internal static class GuideSteps
{
    /// <summary>Steps that walk the player through one merge or one take-off: planes may not be moved to empty slots.</summary>
    public static bool LocksSlotMoves(int guide) =>
        guide is (int)GuideState.GUID_MERGEPLANE1 or (int)GuideState.GUID_PLANEFLY1 or (int)GuideState.GUID_MERGEPLANE2 or (int)GuideState.GUID_PLANEFLY2;

    /// <summary>The steps that walk the player through one merge.</summary>
    public static bool IsMergeStep(int guide) =>
        guide is (int)GuideState.GUID_MERGEPLANE1 or (int)GuideState.GUID_MERGEPLANE2;

    /// <summary>During a merge step only one plane may be dragged: slot 1 in the first, slot 3 in the second.</summary>
    public static bool LocksDrag(int guide, int airportId) =>
        (guide == (int)GuideState.GUID_MERGEPLANE1 && airportId != 1) || (guide == (int)GuideState.GUID_MERGEPLANE2 && airportId != 3);
}
