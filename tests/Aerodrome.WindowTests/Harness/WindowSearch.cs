/*
 * Polls xdotool until a window on the given display bears the wanted title, then returns its id as
 * text, ready to be put into further xdotool commands.
 */
namespace Aerodrome.WindowTests.Harness;

/// <summary>Finds a top-level window of the test display by its title (a message box, for instance).</summary>
public static class WindowSearch
{
    public static string WaitForWindowNamed(XvfbDisplay display, string name, int timeoutMs = 20000)
    {
        // The deadline is checked only between rounds, so a slow round may overrun it, and a
        // timeout of zero throws without looking once.
        var deadline = DateTime.UtcNow.AddMilliseconds(timeoutMs);
        while (DateTime.UtcNow < deadline)
        {
            foreach (var id in ProcessRunner.Run("xdotool", "search --class \"\"", display.Display)
                         .Split('\n', StringSplitOptions.RemoveEmptyEntries))
            {
                string title;
                try
                {
                    title = ProcessRunner.Run("xdotool", $"getwindowname {id.Trim()}", display.Display).Trim();
                }
                catch (InvalidOperationException)
                {
                    continue; // gone meanwhile
                }

                // The whole title must match, case included.
                if (title == name)
                {
                    return id.Trim();
                }
            }

            GameProcess.Pause(200);
        }

        throw new TimeoutException($"no window named '{name}' showed");
    }
}
