namespace Aerodrome.Platform;

/// <summary>The display of this run: the window's once the start-up sets it; without a window there is no screen to set.</summary>
public static class DeviceDisplay
{
    public static IDeviceDisplay Current { get; set; } = new NoDisplay();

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
