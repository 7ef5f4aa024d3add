using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.UI;

namespace Aerodrome.WindowTests.Harness;

/// <summary>
/// Waiting on the game's state rather than on time: for a line of its log, for the state lines it writes under
/// "--test-hooks" (a panel opened or closed, a guide step entered), or for any condition a test can poll (the
/// save, the picture). Each wait has a deadline and, when it runs out, fails naming what it waited for.
/// </summary>
public sealed partial class GameProcess
{
    public const int DefaultWaitMs = 30000;
    private const int PollMs = 50;

    // Where the log stood when the last input began, and what that input was: a state line a test waits for
    // must come after the input that causes it, or a panel opened earlier would pass for one opened again.
    private int _inputMark;
    private string _lastInput = "the start";

    /// <summary>Waits until the log holds <paramref name="text"/> anywhere; fails with the output when it does not come.</summary>
    public void WaitForLog(string text, int timeoutMs = DefaultWaitMs) =>
        WaitUntil(() => LogText.Contains(text, StringComparison.Ordinal), $"the log to say '{text}'", timeoutMs);

    /// <summary>
    /// Waits until a line of the log written since the last input began (key, click or drag) ends with
    /// <paramref name="line"/>.
    /// </summary>
    public void WaitForLine(string line, int timeoutMs = DefaultWaitMs) =>
        WaitUntil(() => HasLineSince(_inputMark, line), $"the line '{line}' after {_lastInput}", timeoutMs);

    /// <summary>The panel has opened (and popped in: its buttons take clicks) since the last input.</summary>
    public void WaitForPanelOpened(GAME_MENU menu, int timeoutMs = DefaultWaitMs) =>
        WaitForLine(StateLines.PanelOpened + menu, timeoutMs);

    /// <summary>The panel has closed since the last input, and the window no longer shows it.</summary>
    public void WaitForPanelClosed(GAME_MENU menu, int timeoutMs = DefaultWaitMs) =>
        WaitForLine(StateLines.PanelClosed + menu, timeoutMs);

    /// <summary>The guide has entered the step (a saved main step 0 to 7, a feature guide's 13 to 27) since the last input.</summary>
    public void WaitForGuideStep(int step, int timeoutMs = DefaultWaitMs) =>
        WaitForLine(StateLines.GuideStep + step, timeoutMs);

    /// <summary>
    /// Waits until the game under "--test-hooks" takes input: the guide shows its saved step two frames after
    /// the main scene starts, by when the board stands and every panel has registered.
    /// </summary>
    public void WaitUntilPlayable(int timeoutMs = DefaultWaitMs) =>
        WaitUntil(() => LogText.Contains(StateLines.GuideStep, StringComparison.Ordinal), "the guide's first step (the game ready to play)", timeoutMs);

    /// <summary>
    /// Polls <paramref name="condition"/> until it holds; fails when the deadline passes or the game ends first,
    /// saying what it waited for and what the log holds.
    /// </summary>
    public void WaitUntil(Func<bool> condition, string what, int timeoutMs = DefaultWaitMs)
    {
        var deadline = DateTime.UtcNow.AddMilliseconds(timeoutMs);
        while (!condition())
        {
            if (_process.HasExited)
            {
                throw new TimeoutException($"the game ended (code {_process.ExitCode}) while the test waited for {what}. Output:\n{Output}");
            }

            if (DateTime.UtcNow > deadline)
            {
                throw new TimeoutException($"waited {timeoutMs / 1000.0:0.#} s for {what}, in vain. The log's end:\n{LogTail()}");
            }

            Pause(PollMs);
        }
    }

    /// <summary>Grabs the window until a picture meets <paramref name="condition"/>, and returns that picture.</summary>
    public PngImage WaitForPicture(Func<PngImage, bool> condition, string what, int timeoutMs = DefaultWaitMs)
    {
        PngImage? shown = null;
        WaitUntil(() => condition(shown = GrabPicture()), "a picture showing " + what, timeoutMs);
        return shown!;
    }

    /// <summary>What the window shows now, read into memory (no file is left behind).</summary>
    public PngImage GrabPicture()
    {
        string file = GrabWindow();
        try
        {
            return PngImage.Load(file);
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// The last lines of the log, a run of lines alike (a message written every frame) shown once with its
    /// count, so that a failure shows what happened rather than pages of one line.
    /// </summary>
    public string LogTail(int lines = 60)
    {
        const int TimeWidth = 24; // "yyyy-MM-dd HH:mm:ss.fff "
        var kept = new List<(string Line, int Count)>();
        foreach (var line in LogText.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            string message = line.Length > TimeWidth ? line[TimeWidth..] : line;
            if (kept.Count > 0 && kept[^1].Line.EndsWith(message, StringComparison.Ordinal))
            {
                kept[^1] = (kept[^1].Line, kept[^1].Count + 1);
            }
            else
            {
                kept.Add((line, 1));
            }
        }

        return string.Join('\n', kept.TakeLast(lines).Select(k => k.Count > 1 ? $"{k.Line}  (x{k.Count})" : k.Line));
    }

    /// <summary>Marks the log's end before an input is sent: what the input causes is written after it.</summary>
    private void BeginInput(string what)
    {
        _inputMark = LogText.Length;
        _lastInput = what;
    }

    private bool HasLineSince(int mark, string line)
    {
        var log = LogText;
        int from = Math.Min(mark, log.Length);
        foreach (var written in log.AsSpan(from).EnumerateLines())
        {
            if (written.EndsWith(line, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }
}
