using Aerodrome.Data;

namespace Aerodrome.Contracts;

/// <summary>A lap ended; <see cref="gold"/> is what it earned.</summary>
public sealed class LapEndMessage
{
    public BigNumber m_gold = new();
}
