using Aerodrome.Data;

namespace Aerodrome.Contracts;

/// <summary>What the offline panel shows; handed over when the panel is opened, never sent on the bus.</summary>
public sealed class OfflineEarnings
{
    /// <summary>Gold earned while away.</summary>
    public BigNumber m_number = new();

    /// <summary>Seconds away, at most a week (604800).</summary>
    public long m_time;
}
