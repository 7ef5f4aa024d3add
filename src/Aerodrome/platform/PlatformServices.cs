using Aerodrome.Contracts;
using Aerodrome.Engine.Core;

namespace Aerodrome.Platform;

/// <summary>
/// A game's services of the machine it runs on: its wall clock, its display, the ad service, analytics and
/// notifications. The start-up (or a test) sets them; until then each one is the stand-in that does nothing
/// harmful (the system clock, no screen, no video ready, events and reminders to the log).
/// <see cref="NetworkClock"/>, <see cref="DeviceDisplay"/>, <see cref="PelluxAd"/>, <see cref="PelluxAnalytics"/> and
/// <see cref="PelluxNotification"/> reach the current game's ones.
/// </summary>
public sealed class PlatformServices : Singleton<PlatformServices>
{
    public IWallClock Clock { get; set; } = new SystemWallClock();

    public IDeviceDisplay Display { get; set; } = new NoDisplay();

    public IAdService Ads { get; set; } = new NoVideoAdService();

    public IAnalyticsSink Analytics { get; set; } = new LogAnalyticsSink();

    public INotificationService Notifications { get; set; } = new LogNotificationService();

    /// <summary>Without a window there is no screen to keep on or pace.</summary>
    private sealed class NoDisplay : IDeviceDisplay
    {
        public void KeepScreenOn()
        {
        }

        public void SetTargetFrameRate(int framesPerSecond)
        {
        }
    }
}
