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
        data.m_statistics.CountDiamondsSpent(price);
        EventCenter.Instance().Call(new AllDiamondMessage { m_diamond = data.Diamond });
        return true;
    }

    /// <summary>
    /// Gives the player <paramref name="amount"/> diamonds and counts them as earned. The caller announces the new
    /// amount, as it did before, since some show the gain with an animation of their own first.
    /// </summary>
    public static void EarnDiamonds(this GameData data, int amount)
    {
        data.Diamond += amount;
        data.m_statistics.CountDiamondsEarned(amount);
    }
}
