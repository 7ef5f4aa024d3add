namespace Aerodrome.Platform;

/// <summary>
/// Where the desktop ad service plays an ad: a screen inside the game's window. It reports back through the
/// <see cref="AdPlayback"/> it is given: shown, clicked, closed (watched to the end or not).
/// </summary>
public interface IAdScreen
{
    /// <summary>Starts showing <paramref name="playback"/>; the service never asks while another one plays.</summary>
    void Play(AdPlayback playback);
}
