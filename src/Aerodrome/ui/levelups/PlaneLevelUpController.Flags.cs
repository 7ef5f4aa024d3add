using Aerodrome.App;

namespace Aerodrome.UI;

/// <summary>
/// The plane level-up panel's flags that the main screen reads: the panel raises them when it closes and the
/// main screen clears each one when it acts on it, so every prompt happens at most once per level-up.
/// </summary>
public partial class PlaneLevelUpController : SingletonBehavior<PlaneLevelUpController>
{
    /// <summary>The panel closed at the slot machine's level: start its guide.</summary>
    public bool m_openSlots;

    /// <summary>The panel closed at the daily reward's level: start its guide.</summary>
    public bool m_openDayReward;

    /// <summary>A plane level-up panel has just closed: consider the rating prompt.</summary>
    public bool m_closePlaneUp;
}
