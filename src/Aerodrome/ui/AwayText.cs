using System.Globalization;

namespace Aerodrome.UI;

/// <summary>A time away as the offline panel shows it: "2d 3h", "2h 05m" or "7m 30s".</summary>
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
        var c = CultureInfo.InvariantCulture;
        if (days > 0)
        {
            return string.Format(c, "{0}d {1}h", days, hours);
        }

        return hours > 0 ? string.Format(c, "{0}h {1:d2}m", hours, minutes) : string.Format(c, "{0}m {1:d2}s", minutes, rest);
    }
}
