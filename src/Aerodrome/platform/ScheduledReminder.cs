namespace Aerodrome.Platform;

/// <summary>One pending reminder as the reminder file keeps it.</summary>
public sealed class ScheduledReminder
{
    public int id { get; set; }

    public string title { get; set; } = "";

    public string subTitle { get; set; } = "";

    /// <summary>The delay asked for, in milliseconds (zero or less means "now").</summary>
    public long delayMs { get; set; }

    /// <summary>When it is due: local milliseconds since 1970-01-01, as the game's clock counts.</summary>
    public long dueLocalMs { get; set; }

    public string callback { get; set; } = "";
}
