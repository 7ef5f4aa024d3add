namespace Aerodrome.UI;

/// <summary>The plane level-up animation.</summary>
public partial class PlaneLevelUpAnimation
{
    /// <summary>The animation reached its end.</summary>
    public sealed class AnimEnd { }
}
