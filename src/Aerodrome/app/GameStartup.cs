using Aerodrome.Config;
using Aerodrome.Data;
using Aerodrome.Engine.Core;
using Aerodrome.Platform;

namespace Aerodrome.App;

/// <summary>
/// Sets up the process-wide services of a game run from the command line, before the first scene: the player
/// data in the data folder with the language of the machine (or "--lang"), the one wall clock, the reminder
/// file, the ad service and the window's display settings.
/// </summary>
public static class GameStartup
{
    public static void Install(LaunchOptions options, IWallClock clock, Action<int> setFrameRate)
    {
        NetworkClock.Clock = clock;
        DataModule.Install(new DataModule(new DataModuleOptions
        {
            DataFolder = options.DataDir,
            Clock = clock,
            SystemLanguage = () => SystemLanguages.Current(options.Language),
        }));
        PelluxNotification.Service = new ReminderFile(options.DataDir, clock);
        PelluxAd.Service = new NoVideoAdService();
        DeviceDisplay.Current = new WindowDisplay(setFrameRate);
    }
}
