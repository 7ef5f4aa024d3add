using System.Globalization;

namespace Aerodrome.ContentGen.Economy;

/// <summary>
/// Rounding and splitting of gold amounts into the mantissa and thousands-unit index the document stores.
/// The game truncates mantissas of at least 1 with unit index 0 or 1 to whole numbers, so amounts below
/// a million are written as whole numbers with unit 0, and larger ones with four significant digits and unit 2 or more.
/// </summary>
public static class Amount
{
    public static double Round(double value)
    {
        if (value < 1e6) return Math.Max(1, Math.Round(value));
        var digits = Math.Floor(Math.Log10(value));
        var scale = Math.Pow(10, digits - 3);
        return Math.Round(value / scale) * scale;
    }

    /// <summary>Rounds to two significant digits (for the designed reward amounts that need no more).</summary>
    public static double RoundCoarse(double value)
    {
        if (value < 100) return Math.Max(1, Math.Round(value));
        var digits = Math.Floor(Math.Log10(value));
        var scale = Math.Pow(10, digits - 1);
        return Math.Round(value / scale) * scale;
    }

    public static (string Mantissa, string Unit) Split(double value)
    {
        if (value < 1e6) return (Math.Round(value).ToString("0", CultureInfo.InvariantCulture), "0");
        var unit = (int)Math.Floor(Math.Log10(value) / 3);
        var mantissa = value / Math.Pow(1000, unit);
        if (mantissa >= 999.95) { unit++; mantissa /= 1000; }
        return (Math.Round(mantissa, 3).ToString("0.###", CultureInfo.InvariantCulture), unit.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A short human text such as 1.23e15 for reports.</summary>
    public static string Short(double value) =>
        value < 1e6 ? value.ToString("#,0", CultureInfo.InvariantCulture) : value.ToString("0.00e0", CultureInfo.InvariantCulture);
}
