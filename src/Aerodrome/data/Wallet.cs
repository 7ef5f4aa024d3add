using Aerodrome.Contracts;

namespace Aerodrome.Data;

/// <summary>
/// The one way the player pays diamonds: the check, the deduction and the announcement the displays refresh from
/// happen together and in that order, whichever panel takes the payment.
/// </summary>
public static class Wallet
{
    /// <summary>Takes <paramref name="price"/> diamonds when the player has them and says so on the bus; false (and nothing taken) otherwise.</summary>
    public static bool TrySpendDiamonds(this GameData data, int price)
    {
        if (price < 0 || data.Diamond < price)
        {
            return false;
        }

        data.Diamond -= price;
        EventCenter.Instance().Call(new AllDiamondMessage { m_diamond = data.Diamond });
        return true;
    }
}
