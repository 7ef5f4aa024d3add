namespace Aerodrome.UI;

/// <summary>The daily missions panel.</summary>
public partial class DayMissionPanelController
{
    /// <summary>A mission's gold reward was claimed. <see cref="gold"/> is not filled.</summary>
    public sealed class GetGoldMessage
    {
        public int m_gold;
    }

    /// <summary>A mission's diamond reward was claimed. <see cref="gold"/> is not filled.</summary>
    public sealed class GetDiamondMessage
    {
        public int m_gold;
    }
}
