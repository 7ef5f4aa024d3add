namespace Aerodrome.Data;

/// <summary>
/// The one way the player pays and is paid: the check, the change and the announcement the displays refresh
/// from happen together and in that order, whichever panel or board action moves the money.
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

        // The record announces the new amount itself.
        data.Diamond -= price;
        data.m_statistics.CountDiamondsSpent(price);
        return true;
    }

    /// <summary>
    /// Adds <paramref name="amount"/> diamonds (a reward) and counts them as earned; a negative amount is refused
    /// and adds nothing. The record announces the new amount.
    /// </summary>
    public static void EarnDiamonds(this GameData data, int amount)
    {
        if (amount <= 0)
        {
            return;
        }

        // Far past any amount the game pays; the sum must not wrap round to a debt.
        int before = data.Diamond;
        data.Diamond = (int)Math.Min((long)before + amount, int.MaxValue);
        data.m_statistics.CountDiamondsEarned(data.Diamond - before);
    }

    /// <summary>
    /// Takes <paramref name="price"/> gold when the player has at least that much and announces the new amount;
    /// false (and nothing taken) otherwise.
    /// </summary>
    public static bool TrySpendGold(this GameData data, BigNumber price)
    {
        if (price.m_number < 0 || !data.Gold.IsBiggerThan(price))
        {
            return false;
        }

        data.Gold.Minus(price);
        data.AnnounceGold();
        return true;
    }

    /// <summary>Adds earned gold to the player's gold and to all gold ever earned (the ranking score), and announces it.</summary>
    public static void EarnGold(this GameData data, BigNumber amount)
    {
        data.Gold.Add(amount);
        data.AllGold.Add(amount);
        data.AnnounceGold();
    }

    /// <summary>
    /// Adds gold that is a gift rather than earnings (a mission's reward): the player's gold grows, the total
    /// earned that ranks the player does not.
    /// </summary>
    public static void ReceiveGiftGold(this GameData data, BigNumber amount)
    {
        data.Gold.Add(amount);
        data.AnnounceGold();
    }
}
