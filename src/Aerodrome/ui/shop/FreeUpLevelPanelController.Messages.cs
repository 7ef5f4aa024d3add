namespace Aerodrome.UI;

/// <summary>The free plane upgrade panel.</summary>
public partial class FreeUpLevelPanelController
{
    /// <summary>What the panel offers; handed over when the panel is opened, never sent on the bus.</summary>
    public sealed class UpLevelData
    {
        /// <summary>Plane level bought.</summary>
        public int m_level;

        /// <summary>The level offered instead.</summary>
        public int m_newLevel;
    }
}
