using System.Text;
using Aerodrome.Config;

namespace Aerodrome.UI;

/// <summary>
/// How long until the next rewarded video, in the player's language: "Next video in 3:12" (hours shown from an
/// hour on). Written into a reused buffer, so a label refreshed every second allocates nothing.
/// </summary>
public static class VideoWaitText
{
    /// <summary>Whole seconds shown for a wait: rounded up, so "0:00" never shows while the video is not ready.</summary>
    public static int ShownSeconds(double wait) =>
        double.IsPositiveInfinity(wait) ? int.MaxValue : (int)Math.Ceiling(Math.Min(wait, int.MaxValue - 1));

    /// <summary>Writes the wait text into <paramref name="builder"/> (cleared first); infinity writes the "no video" notice.</summary>
    public static StringBuilder Write(StringBuilder builder, double wait)
    {
        builder.Clear();
        int seconds = ShownSeconds(wait);
        if (seconds == int.MaxValue)
        {
            return builder.Append(TextFormat.Text(TextKeys.Error103));
        }

        string format = TextFormat.Text(TextKeys.UiVideoWait);
        int slot = format.IndexOf("{0}", StringComparison.Ordinal);
        if (slot < 0)
        {
            return builder.Append(format);
        }

        builder.Append(format, 0, slot);
        AppendDuration(builder, seconds);
        return builder.Append(format, slot + 3, format.Length - slot - 3);
    }

    /// <summary>"m:ss", or "h:mm:ss" from an hour on.</summary>
    public static void AppendDuration(StringBuilder builder, int seconds)
    {
        int hours = seconds / 3600;
        int minutes = seconds / 60 % 60;
        int rest = seconds % 60;
        if (hours > 0)
        {
            builder.Append(hours).Append(':');
            if (minutes < 10) builder.Append('0');
        }

        builder.Append(minutes).Append(':');
        if (rest < 10) builder.Append('0');
        builder.Append(rest);
    }
}
