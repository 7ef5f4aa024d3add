using Aerodrome.App.Scenes;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Core;
using Aerodrome.Engine.Gallery;
using Aerodrome.Engine.Hosting;
using Aerodrome.Engine.Logging;
using Aerodrome.Engine.Rendering;
using Aerodrome.Engine.Scene;
using Aerodrome.Fx;
using Aerodrome.Platform;
using Aerodrome.Resources;
using Aerodrome.UI;

namespace Aerodrome.App;

public static class Program
{
    public static int Main(string[] args)
    {
        // First of all, so that nothing that opens a file (the log, the settings, the save) can end the process
        // without its cause on record.
        Log.AddSink(new Aerodrome.Engine.Logging.ConsoleLogSink());
        CrashReporter.Install();

        // The one game of this process: everything the game keeps lives in it, and the engine runtime owns it
        // once there is one. Entered on the main flow, so the frame loop and the workers it starts all see it.
        using var game = GameContext.Enter(new GameContext("Aerodrome"));

        var parsed = LaunchOptionsParser.Parse(args);
        if (!parsed.IsSuccess)
        {
            Console.Error.WriteLine("Aerodrome: " + parsed.Error);
            Console.Error.WriteLine();
            Console.Error.Write(LaunchOptionsParser.Usage());
            return 2;
        }

        var options = parsed.Options!;
        if (options.Help)
        {
            Console.Out.Write(LaunchOptionsParser.Usage());
            return 0;
        }

        if (options.CheckConfig)
        {
            return ConfigCheckCommand.Run(AppContext.BaseDirectory, Console.Out, Console.Error);
        }

        if (options.BakeSoundsDir is { } soundsDir)
        {
            return SoundBakeCommand.Run(soundsDir, Console.Out, Console.Error);
        }

        if (options.ScreenshotFile is { } shot && ScreenshotTarget.Problem(shot) is { } shotProblem)
        {
            Console.Error.WriteLine("Aerodrome: --screenshot " + shotProblem);
            return 2;
        }

        try
        {
            Directory.CreateDirectory(options.DataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"Aerodrome: the data folder '{options.DataDir}' cannot be created: {e.Message}");
            return 1;
        }

        // Before anything writes into the folder (the log rotates its files): a second game must touch nothing.
        using var folderLock = DataFolderLock.Acquire(options.DataDir);
        if (folderLock.HeldElsewhere)
        {
            return AlreadyRunning(options.DataDir);
        }

        if (folderLock.Unlockable is { } reason)
        {
            Console.Error.WriteLine($"Aerodrome: the data folder cannot be locked ({reason}); playing on without the lock");
        }

        string? logPath = OpenLogFile(options.DataDir);
        new CrashNotice(logPath, DesktopMessageBox.TryShowError).Install();
        Log.Info("Aerodrome starting, data folder " + options.DataDir);
        GameHost? window = null;
        // Only the holder of the lock may take the socket: without the lock another game may be listening there.
        using var beacon = folderLock.Unlockable is null
            ? RunningGameBeacon.Listen(options.DataDir, () => window?.AskToComeForward())
            : null;

        var clock = new SystemWallClock();
        string iconPath = Path.Combine(AppContext.BaseDirectory, "assets", "icon.png");
        // The player's settings, read once the log file is open so that what is wrong in them is on record.
        var playerSettings = GameSettings.Load(options.DataDir);
        Log.Info("settings: " + playerSettings.Describe());
        using var platform = DesktopPlatform.Create(options.DataDir, playerSettings, clock, options.ReminderHourSeconds, iconPath,
            () => window?.AskToComeForward());
        // "--size" and "--fullscreen" win over what the window was last time.
        bool placedByOptions = options.Width is not null || options.FullScreen;
        if (placedByOptions)
        {
            playerSettings.FullScreen = options.FullScreen;
        }

        var settings = new HostSettings
        {
            DataDir = options.DataDir,
            WindowWidth = options.Width,
            WindowHeight = options.Height,
            // The smallest text of the screens (the wheel's prize labels, the daily gifts' captions) stays 12 px tall.
            SmallestTextUnits = SmallestTextUnits,
            // The grass of the field the board lies in fills a landscape window's sides.
            SideColor = Aerodrome.Engine.Graphics.Color.FromHex("#7BCB50"),
            FullScreen = playerSettings.FullScreen,
            RememberedWindow = !placedByOptions && playerSettings.Window is { } kept
                ? new WindowBounds(kept.X, kept.Y, kept.Width, kept.Height)
                : null,
            ScreenshotFile = options.ScreenshotFile,
            ScreenshotAfterSeconds = options.ScreenshotAfterSeconds,
            IconPath = iconPath,
            // Minimised, the game is paused, but its reminders come when they are due.
            WhilePaused = platform.Reminders.ShowDue,
            FrameStatsEvery = options.FrameStats ? 300 : 0,
            ScreenshotFailed = FileNotices.ScreenshotFailed,
        };
        var runtime = new EngineRuntime(new EngineOptions { Clock = clock }) { Context = game.Context };
        // The loading screen's atlas decodes while the window opens; the big ones start behind the loading bar.
        var atlasImages = new AtlasStreamer();
        // The board's and the panels' atlases share one texture where they go up at half size, so a panel's
        // sprites and dimming join a few draw calls.
        atlasImages.SharePage(AtlasFiles.ShippedFolder, AtlasFiles.NameOf(ResourcesCenter.GameAtlasPath),
            AtlasFiles.NameOf(ResourcesCenter.AllUiAtlasPath), AtlasFiles.NameOf(ResourcesCenter.OtherUiAtlasPath));
        atlasImages.Prefetch(AtlasFiles.ShippedFolder, AtlasFiles.NameOf(ResourcesCenter.LoadingAtlasPath), settings.ExpectedPictureScale);
        var app = new EngineHostApp(runtime, (engine, host) =>
        {
            if (options.Gallery)
            {
                GalleryScene.Register(engine, GalleryArt.Create(host.Textures), () => host.LastDrawCalls);
                engine.LoadSceneNow(GalleryScene.Name);
            }
            else
            {
                atlasImages.AttachDevice(host.Context.GraphicsDevice);
                // Images go to the GPU at the size the window needs, and follow it when it grows or shrinks.
                atlasImages.PictureScale = () => host.Context.CanvasScale;
                engine.AddSystem(atlasImages);
                GameStartup.Install(options, clock, platform, fps => window!.LimitFrameRate(fps), playerSettings, () => window!.Exit());
                AudioSetup.Create(engine, options.Mute);
                // The sounds synthesise on worker threads behind the loading bar: begun earlier, they would take
                // the cores from the window's opening and the first frame (and their working buffers would
                // come on top of its memory), while no sound plays before the board.
                engine.AddSystem(new AfterFirstFrame(() => host.Context.FrameNumber, () => _ = SoundLibrary.Shared));
                _ = new SettingsEffects(playerSettings, engine, window, () => AudioManager.Instance);
                var scenes = new GameSceneOptions
                {
                    Atlases = new AtlasFiles(AtlasFiles.ShippedFolder, atlasImages),
                    TestHooks = options.TestHooks,
                    ShowSideScenery = tile => host.SideScenery = tile,
                };
                LoadingScene.Register(engine, scenes);
                MainScene.Register(engine, scenes);
                engine.LoadSceneNow(LoadingScene.Name);
            }
        });
        using var host = new GameHost(app, settings);
        window = host;
        // From the first frame: the loading bar has no use for more, and its frames would take the CPU from the
        // decoding behind it.
        host.LimitFrameRate(60);
        host.Run();
        RememberWindow(playerSettings, host, placedByOptions || options.ScreenshotFile is not null);

        // A save still on its way to the disk completes before the process ends.
        DataModule.FlushInstalled();
        bool startAgain = !options.Gallery && ResetProgressIfAsked();
        Log.Info("Aerodrome ended");
        Log.Flush();
        if (startAgain)
        {
            // The new game must find the folder free: no lock, no one answering on the socket.
            beacon?.Dispose();
            folderLock.Dispose();
            GameRestart.TryStart(args);
        }

        return host.ScreenshotWriteFailed ? 1 : 0;
    }

    /// <summary>
    /// The log file in the data folder, whose full path is returned. A folder that cannot be written leaves the log
    /// on the console (null is returned); the game still runs, and its first failed save tells the player.
    /// </summary>
    private static string? OpenLogFile(string dataDir)
    {
        string path = Path.GetFullPath(Path.Combine(dataDir, FileLogSink.DefaultFileName));
        try
        {
            Log.AddSink(new FileLogSink(path));
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error("the log file cannot be written in " + dataDir + " (" + e.Message + "); the log goes to the console only");
            return null;
        }
    }

    /// <summary>
    /// After the player confirmed starting over and the quit's save is on disk: the saves are set aside and the game
    /// is to start again on a new game. False when nothing was asked, or when a save could not be set aside.
    /// </summary>
    private static bool ResetProgressIfAsked()
    {
        var module = DataModule.Instance();
        return module.ProgressResetAt is { } stamp && ProgressReset.SetSavesAside(module.Files, stamp);
    }

    /// <summary>
    /// Keeps where the window was and whether it was full screen for the next start; a run placed by the command
    /// line leaves the player's own window as it was, and a screenshot run keeps nothing.
    /// </summary>
    private static void RememberWindow(GameSettings playerSettings, GameHost host, bool placedByOptions)
    {
        if (placedByOptions)
        {
            return;
        }

        WindowBounds bounds = host.WindowedBounds;
        var placement = new WindowPlacement(bounds.X, bounds.Y, bounds.Width, bounds.Height);
        playerSettings.Window = placement.IsPlausible ? placement : null;
        playerSettings.FullScreen = host.IsFullScreen;
        Log.Info("settings: window kept at " + bounds.X + "," + bounds.Y + " " + bounds.Width + "x" + bounds.Height
            + (host.IsFullScreen ? ", full screen" : ""));
        playerSettings.Save();
    }

    /// <summary>Exit status of a start refused because another game has the data folder.</summary>
    public const int AlreadyRunningStatus = 3;

    /// <summary>The smallest text size the screens use, in canvas units (the wheel's labels, the daily gifts' captions).</summary>
    public const float SmallestTextUnits = 16f;

    private static int AlreadyRunning(string dataDir)
    {
        string message = $"Aerodrome is already running with the data folder '{dataDir}'.\n"
                         + "Switch to its window, or close it before starting the game again.";
        Console.Error.WriteLine("Aerodrome: " + message.Replace('\n', ' '));
        if (RunningGameBeacon.AskToRaise(dataDir))
        {
            Console.Error.WriteLine("Aerodrome: the running game's window was asked to come forward");
        }

        DesktopMessageBox.TryShowWarning("Aerodrome is already running", message);
        return AlreadyRunningStatus;
    }
}
