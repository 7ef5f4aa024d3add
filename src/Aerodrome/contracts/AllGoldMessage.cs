using Aerodrome.Data;

namespace Aerodrome.Contracts;

/// <summary>
/// The player's gold after a change. Some senders hand over the player record's own amount, so handlers
/// only read <see cref="m_gold"/> and never change it.
/// </summary>
public sealed class AllGoldMessage
{
    public BigNumber m_gold = new();
}
