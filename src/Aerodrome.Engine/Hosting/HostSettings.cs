namespace Aerodrome.Engine.Hosting;

/// <summary>How the window host starts: window size, full screen, data folder, the timed screenshot.</summary>
public sealed class HostSettings
{
    public string Title { get; set; } = "Aerodrome";

    /// <summary>Design canvas in canvas units (portrait).</summary>
    public int CanvasWidth { get; set; } = 720;

    public int CanvasHeight { get; set; } = 1280;

    /// <summary>First window size when the display has room for it.</summary>
    public int PreferredWindowWidth { get; set; } = 540;

    public int PreferredWindowHeight { get; set; } = 960;

    /// <summary>An exact window size asked for on the command line; null sizes the window from the display.</summary>
    public int? WindowWidth { get; set; }

    public int? WindowHeight { get; set; }

    public bool FullScreen { get; set; }

    /// <summary>
    /// Window pixels per canvas unit the first window is expected to have, before it exists: that of the size
    /// asked for, else of the remembered window, else of the preferred one (a smaller display gives a smaller
    /// window); 0 in full screen, whose size only the display knows.
    /// </summary>
    public float ExpectedPictureScale =>
        FullScreen
            ? 0f
            : new Letterbox(CanvasWidth, CanvasHeight, WindowWidth ?? RememberedWindow?.Width ?? PreferredWindowWidth,
                WindowHeight ?? RememberedWindow?.Height ?? PreferredWindowHeight).Scale;

    /// <summary>
    /// The colour of the window around the picture when its shape differs from the canvas's (a landscape window's
    /// sides): the app's backdrop colour, so the picture sits in its own ground rather than between black bars.
    /// </summary>
    public Graphics.Color SideColor { get; set; } = new(0f, 0f, 0f, 1f);

    /// <summary>
    /// The canvas's smallest text, in canvas units, and the fewest pixels it may be drawn at: together they set the
    /// window's minimum size (<see cref="WindowSizing.MinimumSize"/>). 0 sets none.
    /// </summary>
    public float SmallestTextUnits { get; set; }

    public float MinTextPixels { get; set; } = 12f;

    /// <summary>
    /// Where the window stood when the game last ended; used (brought onto a display that exists now) when no
    /// size is asked for on the command line.
    /// </summary>
    public WindowBounds? RememberedWindow { get; set; }

    /// <summary>Folder of saves, settings, the log and F12 screenshots.</summary>
    public string DataDir { get; set; } = ".";

    /// <summary>The window icon; a drawn one is used when the file is missing.</summary>
    public string? IconPath { get; set; }

    /// <summary>Write the frame shown after <see cref="ScreenshotAfterSeconds"/> of play to this PNG, then exit.</summary>
    public string? ScreenshotFile { get; set; }

    public double ScreenshotAfterSeconds { get; set; }

    /// <summary>
    /// Frames a second while the window is visible but another window has the focus: enough to watch the planes
    /// fly, at two thirds of the drawing of 30.
    /// </summary>
    public int UnfocusedFrameRate { get; set; } = 20;

    /// <summary>How long the paused loop sleeps between looks at the window events (minimised or hidden).</summary>
    public TimeSpan PausedPollInterval { get; set; } = TimeSpan.FromMilliseconds(200);

    /// <summary>Called at each look at the window while paused: the little work that goes on minimised (due reminders).</summary>
    public Action? WhilePaused { get; set; }

    /// <summary>Told the file and the reason when a screenshot cannot be written, so the app can tell the player.</summary>
    public Action<string, string>? ScreenshotFailed { get; set; }

    /// <summary>Log <see cref="FrameStats"/> every this many drawn frames; 0 logs none.</summary>
    public int FrameStatsEvery { get; set; }

    /// <summary>Time per frame spent rasterising glyphs queued for warm-up (see <c>FontLibrary.Warm</c>).</summary>
    public TimeSpan GlyphWarmBudget { get; set; } = TimeSpan.FromMilliseconds(2);
}
