using Aerodrome.App;
using Aerodrome.Contracts;

namespace Aerodrome.Platform;

/// <summary>
/// The window's display settings. The window host already keeps the screen saver off while it is open, so
/// keeping the screen on only needs saying; the frame rate is capped by a fixed frame step of the host's loop.
/// </summary>
public sealed class WindowDisplay : IDeviceDisplay
{
    private readonly Action<int> m_setFrameRate;
    private readonly Action m_close;

    /// <param name="setFrameRate">Caps the host's loop at the given frames per second.</param>
    /// <param name="close">Closes the window.</param>
    public WindowDisplay(Action<int> setFrameRate, Action? close = null)
    {
        m_setFrameRate = setFrameRate;
        m_close = close ?? (static () => { });
    }

    public void Close() => m_close();

    public void KeepScreenOn() => GameLog.Info("screen kept on while the window is open");

    public void SetTargetFrameRate(int framesPerSecond) => m_setFrameRate(framesPerSecond);
}
