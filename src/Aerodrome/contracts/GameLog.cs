namespace Aerodrome.Contracts;

/// <summary>
/// The game's log. Lines carry no meaning for the game; they are for whoever reads the log.
/// They go to the engine's log (the console and the log file); <see cref="Redirect"/> sends the lines of the
/// current logical flow (a test, a benchmark, and the workers they start) to another sink for as long as the
/// returned scope lives, without touching what other flows write.
/// </summary>
public static class GameLog
{
    // Per flow, like the current game: each flow sees only the sink it set.
    private static readonly AsyncLocal<ILogSink?> s_redirect = new();

    private static readonly EngineLogSink s_engineLog = new();

    /// <summary>Where the current flow's lines go.</summary>
    public static ILogSink Sink => s_redirect.Value ?? s_engineLog;

    public static void Info(string line) => Sink.Info(line);

    public static void Error(string line) => Sink.Error(line);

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
