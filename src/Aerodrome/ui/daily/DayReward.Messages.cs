namespace Aerodrome.UI;

/// <summary>One day of the daily-reward calendar.</summary>
public partial class DayReward
{
    /// <summary>The day at <see cref="index"/> was tapped: pay its reward.</summary>
    public sealed class DayRewardMessage
    {
        public int m_index;
    }
}
