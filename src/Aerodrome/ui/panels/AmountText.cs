using Aerodrome.Data;

namespace Aerodrome.UI;

/// <summary>
/// The display text of an amount of gold on the ranking board, the statistics page and the import
/// confirmation: one place to route through the player's chosen notation.
/// </summary>
public static class AmountText
{
    public static string Of(BigNumber amount) => DataModule.Instance().Amounts.Format(amount);
}
