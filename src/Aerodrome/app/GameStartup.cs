using Aerodrome.Config;
using Aerodrome.Data;
using Aerodrome.Engine.Core;
using Aerodrome.Platform;

namespace Aerodrome.App;

/// <summary>
/// Sets up the services of the game run from the command line, before the first scene: the player
/// data in the data folder with the language of the machine (or "--lang"), the one wall clock, the desktop's
/// reminders and analytics file, the ad service (adverts played in the window by the main scene) and the window's display settings.
/// </summary>
public static class GameStartup
{
    /// <summary>The callback tag of the advert "--show-ad" plays: no panel knows it, so none grants a reward.</summary>
    public const string PreviewCallback = "preview";

    public static void Install(LaunchOptions options, IWallClock clock, DesktopPlatform platform, Action<int> setFrameRate,
        GameSettings? settings = null, Action? close = null)
    {
        settings ??= new GameSettings();
        NetworkClock.Clock = clock;
        DataModule.Install(new DataModule(new DataModuleOptions
        {
            DataFolder = options.DataDir,
            Clock = clock,
            // "--lang" wins over the language kept in the settings, until the player chooses one in this run.
            SystemLanguage = () => SystemLanguages.Current(
                settings.LanguageChosenThisRun ? settings.Language : options.Language ?? settings.Language),
            BackgroundWrites = true,
            Settings = settings,
        }));
        PelluxNotification.Service = platform.Reminders;
        PelluxAnalytics.Sink = platform.Analytics;
        PelluxAd.Service = new DesktopAdService(clock, new DesktopAdOptions
        {
            RewardedPlacements = [AppEntry.ADS_REWARD_PLACEMENTID],
            ShowWhenAttached = options.ShowAd ? (AppEntry.ADS_REWARD_PLACEMENTID, PreviewCallback) : null,
            SupplyFile = Path.Combine(options.DataDir, AdSupplyFile.FileName),
        });
        DeviceDisplay.Current = new WindowDisplay(setFrameRate, close);
    }
}
