using System.Globalization;

namespace Aerodrome.UI;

/// <summary>The number texts of the shop rows: whole numbers and the boost percentages.</summary>
internal static class ShopTexts
{
    public static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A boost fraction as percent, a plain decimal number (0.05 gives "5").</summary>
    public static string PercentNumber(float fraction) =>
        Math.Round(fraction * 100.0, 4).ToString(CultureInfo.InvariantCulture);

    /// <summary>A boost fraction as percent with the sign (0.05 gives "5%").</summary>
    public static string Percent(float fraction) => PercentNumber(fraction) + "%";
}
