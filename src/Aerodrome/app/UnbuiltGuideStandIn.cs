using Aerodrome.Data;
using Aerodrome.Gameplay;

namespace Aerodrome.App;

/// <summary>
/// The new-player guide is not in the game yet. Timed gift boxes, the credit for time away and several buttons
/// wait for the guide to have reached its end, so a record still at the guide's first step would keep them
/// locked for ever. Until the guide lands, such a record starts at the guide's end; the guide removes this.
/// </summary>
public static class UnbuiltGuideStandIn
{
    /// <summary>Moves a record that never began the guide to its end; any other step is left as it is.</summary>
    public static void SkipUnbuiltGuide(GameData data)
    {
        if (data.Guide == 0)
        {
            data.Guide = GuidSteps.GUID_END;
        }
    }
}
