using Aerodrome.Data;

namespace Aerodrome.Contracts;

/// <summary>
/// Gold earned per second, sent when the rate changes (a plane takes off or lands, a boost starts or ends). Each
/// send hands over a number of its own, which the receivers may keep.
/// </summary>
public sealed class SecGoldMessage(BigNumber gold)
{
    public BigNumber Gold { get; } = gold;
}
