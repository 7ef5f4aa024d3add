namespace Aerodrome.Data;

/// <summary>
/// The log of the player-state code: plain information and error lines. The entry code points <see cref="Sink"/>
/// at the program's log; a test can watch the lines written on its own flow with <see cref="Capture"/>, so
/// tests running side by side never see each other's lines.
/// </summary>
public static class DataLog
{
    private static readonly AsyncLocal<List<string>?> s_captured = new();

    /// <summary>Where lines go: (isError, text). Defaults to standard error.</summary>
    public static Action<bool, string> Sink { get; set; } = (isError, text) =>
        Console.Error.WriteLine(isError ? "[error] " + text : text);

    public static void Info(string text) => Write(false, text);

    public static void Error(string text) => Write(true, text);

    /// <summary>Records the lines written on the calling flow (information and error alike) until disposed.</summary>
    public static LogCapture Capture()
    {
        var lines = new List<string>();
        var previous = s_captured.Value;
        s_captured.Value = lines;
        return new LogCapture(lines, () => s_captured.Value = previous);
    }

    private static void Write(bool isError, string text)
    {
        var captured = s_captured.Value;
        if (captured != null)
        {
            captured.Add(text);
            return;
        }

        Sink(isError, text);
    }
}
