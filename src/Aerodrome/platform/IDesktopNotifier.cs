namespace Aerodrome.Platform;

/// <summary>
/// Shows a reminder on the desktop through the desktop's own notification service, and takes it away again.
/// Calls return at once: the service is asked on another thread, and a service that does not answer costs the
/// game nothing.
/// </summary>
public interface IDesktopNotifier
{
    /// <summary>Shows the reminder <paramref name="reminderId"/>, replacing one of that id still on screen.</summary>
    void Show(int reminderId, string title, string body);

    /// <summary>Takes the reminder off the screen (or stops it reaching the screen); nothing when it is not there.</summary>
    void Close(int reminderId);
}
