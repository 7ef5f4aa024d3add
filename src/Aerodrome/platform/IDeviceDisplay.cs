namespace Aerodrome.Platform;

/// <summary>The screen settings the start-up asks for: never dim or sleep, and a target frame rate.</summary>
public interface IDeviceDisplay
{
    void KeepScreenOn();

    void SetTargetFrameRate(int framesPerSecond);
}
