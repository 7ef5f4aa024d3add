namespace Aerodrome.Platform;

/// <summary>The "code" values of the desktop ad service's failure callback.</summary>
public static class DesktopAdFailure
{
    /// <summary>No ad of the placement is ready.</summary>
    public const int NotReady = 1;

    /// <summary>Another ad is on screen; one plays at a time.</summary>
    public const int Busy = 2;

    /// <summary>The window has no screen to play ads on (the main scene is not built).</summary>
    public const int NoScreen = 3;
}
