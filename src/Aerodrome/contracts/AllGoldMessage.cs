using Aerodrome.Data;

namespace Aerodrome.Contracts;

/// <summary>
/// The player's gold changed. The player record sends it, one instance for its whole life, carrying its own gold
/// number, so a lap's gold costs no allocation; handlers read <see cref="Gold"/> and never change it.
/// </summary>
public sealed class AllGoldMessage(BigNumber gold)
{
    public BigNumber Gold { get; } = gold;
}
