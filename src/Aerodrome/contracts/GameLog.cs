namespace Aerodrome.Contracts;

/// <summary>
/// The game's log. Lines carry no meaning for the game; they are for whoever reads the log.
/// <see cref="Sink"/> is the process-wide destination; <see cref="Redirect"/> sends the lines of the current
/// logical flow (a test, for instance) to another sink for as long as the returned scope lives, without
/// touching what other threads write.
/// </summary>
public static class GameLog
{
    private static readonly AsyncLocal<ILogSink?> s_redirect = new();

    public static ILogSink Sink { get; set; } = new EngineLogSink();

    public static void Info(string line) => (s_redirect.Value ?? Sink).Info(line);

    public static void Error(string line) => (s_redirect.Value ?? Sink).Error(line);

    public static IDisposable Redirect(ILogSink sink)
    {
        var previous = s_redirect.Value;
        s_redirect.Value = sink;
        return new RedirectScope(previous);
    }

    private sealed class RedirectScope(ILogSink? previous) : IDisposable
    {
        public void Dispose() => s_redirect.Value = previous;
    }
}
