namespace Aerodrome.Engine.Hosting;

/// <summary>A message for a player who started the program from the desktop and would never see the console.</summary>
public static class DesktopMessageBox
{
    /// <summary>
    /// Shows a warning box and waits for it to be closed; false when there is no display to show it on.
    /// On Linux a display exists only when X11 or Wayland is named in the environment.
    /// </summary>
    public static bool TryShowWarning(string title, string message) => HasDisplay() && SdlNative.TryShowWarning(title, message);

    /// <summary>Shows an error box and waits for it to be closed; false when there is no display to show it on.</summary>
    public static bool TryShowError(string title, string message) => HasDisplay() && SdlNative.TryShowError(title, message);

    private static bool HasDisplay() =>
        !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
