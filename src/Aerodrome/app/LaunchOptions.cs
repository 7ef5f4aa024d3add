namespace Aerodrome.App;

/// <summary>What the command line asked for. Defaults are the values of a plain launch.</summary>
public sealed class LaunchOptions
{
    /// <summary>Saves, settings and the log; empty until the parser fills in the per-user default.</summary>
    public string DataDir { get; set; } = "";

    /// <summary>"en" or "zh"; null keeps the system language.</summary>
    public string? Language { get; set; }

    /// <summary>Window client size in pixels; null sizes the window from the display.</summary>
    public int? Width { get; set; }

    public int? Height { get; set; }

    public bool FullScreen { get; set; }

    public bool Mute { get; set; }

    /// <summary>Write the frame shown after <see cref="ScreenshotAfterSeconds"/> to this PNG and exit.</summary>
    public string? ScreenshotFile { get; set; }

    public double ScreenshotAfterSeconds { get; set; }

    public bool Gallery { get; set; }

    /// <summary>Play the desktop video advert once the main scene is up (to look at it without earning a video first).</summary>
    public bool ShowAd { get; set; }

    public bool Help { get; set; }

    /// <summary>Check the shipped configuration document (and the atlases, when baked), print the result and exit.</summary>
    public bool CheckConfig { get; set; }

    /// <summary>Keys that drive the game for the window tests (see <see cref="TestHooks"/>); never in normal play.</summary>
    public bool TestHooks { get; set; }

    /// <summary>Log the benchmarks' frame figures (allocation, draw calls, heap); never in normal play.</summary>
    public bool FrameStats { get; set; }

    /// <summary>Seconds that an hour of a reminder's delay lasts; an hour, except for the window tests of the reminders.</summary>
    public int ReminderHourSeconds { get; set; } = 3600;

    /// <summary>Render every sound into WAV files in this folder, print their measurements and exit.</summary>
    public string? BakeSoundsDir { get; set; }
}
