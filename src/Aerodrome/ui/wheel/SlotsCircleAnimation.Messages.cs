namespace Aerodrome.UI;

/// <summary>The slot machine's wheel.</summary>
public partial class SlotsCircleAnimation
{
    /// <summary>The wheel stopped: pay the prize.</summary>
    public sealed class RotationEndMessage { }
}
