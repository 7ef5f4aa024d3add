namespace Aerodrome.Platform;

/// <summary>The screen settings the start-up asks for: never dim or sleep, and a target frame rate.</summary>
public interface IDeviceDisplay
{
    void KeepScreenOn();

    void SetTargetFrameRate(int framesPerSecond);

    /// <summary>Ends the game as the window's close button does (the quit's save runs first).</summary>
    void Close()
    {
    }
}
