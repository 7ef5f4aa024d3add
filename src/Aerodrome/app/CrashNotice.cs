using Aerodrome.Engine.Hosting;
using Aerodrome.Engine.Logging;

namespace Aerodrome.App;

/// <summary>
/// Tells a player whose game has crashed what happened and where the record of it is: a player who started the
/// game from the desktop never sees the console. Once the crash reporter has written the error to the log (it
/// is subscribed first), a native message box names the log file; when it is closed the runtime ends the
/// process. Without a display there is no box, and the log line is all.
/// </summary>
public sealed class CrashNotice
{
    public const string Title = "Aerodrome has stopped";

    private readonly string? m_logPath;
    private readonly Func<string, string, bool> m_showBox;
    private int m_shown;

    /// <param name="logPath">The log file the error went to; null when the log has only the console.</param>
    /// <param name="showBox">Shows the box and waits for it to be closed; false when it could not be shown.</param>
    public CrashNotice(string? logPath, Func<string, string, bool> showBox)
    {
        m_logPath = logPath;
        m_showBox = showBox;
    }

    /// <summary>The box's text.</summary>
    public string Message => m_logPath is null
        ? "Aerodrome met an error it cannot recover from and has to close.\n\nWhat happened was written to the console."
        : "Aerodrome met an error it cannot recover from and has to close. Your progress up to the last save is kept.\n\n"
          + "What happened is written in:\n" + m_logPath + "\n\nPlease include that file when you report the problem.";

    /// <summary>Shows the notice for every error that nothing caught, on whichever thread.</summary>
    public void Install() => AppDomain.CurrentDomain.UnhandledException += (_, _) => Show();

    /// <summary>Logs and shows the notice, once however many threads fail together.</summary>
    public void Show()
    {
        if (Interlocked.Exchange(ref m_shown, 1) != 0)
        {
            return;
        }

        Log.Info("crash notice: " + Message.Replace('\n', ' '));
        Log.Flush();
        if (!m_showBox(Title, Message))
        {
            Log.Info("crash notice: no message box could be shown");
            Log.Flush();
        }
    }
}
