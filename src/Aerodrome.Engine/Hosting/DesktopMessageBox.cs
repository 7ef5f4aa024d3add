namespace Aerodrome.Engine.Hosting;

/// <summary>A message for a player who started the program from the desktop and would never see the console.</summary>
public static class DesktopMessageBox
{
    /// <summary>
    /// Shows a warning box and waits for it to be closed; false when there is no display to show it on.
    /// On Linux a display exists only when X11 or Wayland is named in the environment.
    /// </summary>
    public static bool TryShowWarning(string title, string message)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            return false;
        }

        return SdlNative.TryShowWarning(title, message);
    }
}
