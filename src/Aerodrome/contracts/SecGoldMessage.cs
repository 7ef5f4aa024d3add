using Aerodrome.Data;

namespace Aerodrome.Contracts;

/// <summary>Gold earned per second.</summary>
public sealed class SecGoldMessage
{
    public BigNumber m_gold = new();
}
