namespace Aerodrome.Platform;

/// <summary>The display of the current game: the window's once the start-up sets it; without a window there is no screen to set.</summary>
public static class DeviceDisplay
{
    public static IDeviceDisplay Current
    {
        get => PlatformServices.Instance().Display;
        set => PlatformServices.Instance().Display = value;
    }
}
