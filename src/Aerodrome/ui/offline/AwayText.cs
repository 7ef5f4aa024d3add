using System.Globalization;
using Aerodrome.Config;

namespace Aerodrome.UI;

/// <summary>
/// A time away as the offline and UFO panels show it: "2d 3h", "2h 05m" or "7m 30s" in English. Each unit comes from
/// the language table, so a Chinese player reads "7分 30秒" rather than English letters.
/// </summary>
public static class AwayText
{
    public static string Format(long seconds)
    {
        if (seconds < 0)
        {
            seconds = 0;
        }

        long days = seconds / 86400;
        long hours = seconds % 86400 / 3600;
        long minutes = seconds % 3600 / 60;
        long rest = seconds % 60;
        if (days > 0)
        {
            return Pair(TextKeys.UiTimeDays, days.ToString(CultureInfo.InvariantCulture), TextKeys.UiTimeHours, hours);
        }

        return hours > 0
            ? Pair(TextKeys.UiTimeHours, hours.ToString(CultureInfo.InvariantCulture), TextKeys.UiTimeMinutes, minutes)
            : Pair(TextKeys.UiTimeMinutes, minutes.ToString(CultureInfo.InvariantCulture), TextKeys.UiTimeSeconds, rest);
    }

    private static string Pair(string firstKey, string first, string secondKey, long second)
    {
        string secondText = secondKey == TextKeys.UiTimeHours
            ? second.ToString(CultureInfo.InvariantCulture)
            : second.ToString("d2", CultureInfo.InvariantCulture);
        return TextFormat.Format(firstKey, first) + " " + TextFormat.Format(secondKey, secondText);
    }
}
