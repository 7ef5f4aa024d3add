using Aerodrome.Data;

namespace Aerodrome.UI;

/// <summary>The offline earnings panel.</summary>
public partial class OfflinePanelController
{
    /// <summary>What the panel shows; handed over when the panel is opened, never sent on the bus.</summary>
    public sealed class ShowData
    {
        /// <summary>Gold earned while away.</summary>
        public BigNumber m_number = new();

        /// <summary>Seconds away, at most a week (604800).</summary>
        public long m_time;
    }
}
