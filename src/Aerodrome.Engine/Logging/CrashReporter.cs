namespace Aerodrome.Engine.Logging;

/// <summary>
/// Records an exception that nothing caught: the exception with its stack goes to the log and the log is
/// flushed before the runtime ends the process, so the cause of a crash is always on disk.
/// </summary>
public static class CrashReporter
{
    private static bool _installed;

    public static void Install()
    {
        if (_installed)
        {
            return;
        }

        _installed = true;
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Report(e.ExceptionObject as Exception, e.IsTerminating);
    }

    /// <summary>Writes the crash to the log; also used by the host for exceptions it catches at the top of a frame.</summary>
    public static void Report(Exception? exception, bool terminating = true)
    {
        var text = exception?.ToString() ?? "unknown error";
        Log.Error((terminating ? "Unhandled exception, the program ends: " : "Unhandled exception: ") + text);
        Log.Flush();
    }
}
