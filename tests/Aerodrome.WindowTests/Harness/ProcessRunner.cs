/*
 * Runs a child process to its end, collecting both output streams meanwhile, and returns standard
 * output or throws: TimeoutException at the deadline, InvalidOperationException for a nonzero exit
 * code.
 */
using System.Diagnostics;
using System.Text;

namespace Aerodrome.WindowTests.Harness;

/// <summary>Runs a short command (xdotool, import) and returns its output; a failure says what ran.</summary>
public static class ProcessRunner
{
    public static string Run(string file, string arguments, string? display = null, int timeoutMs = 20000)
    {
        var info = new ProcessStartInfo(file, arguments)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (display is not null)
        {
            info.Environment["DISPLAY"] = display;
        }

        using var process = Process.Start(info) ?? throw new InvalidOperationException($"{file} could not be started");
        var output = new StringBuilder();
        var errors = new StringBuilder();
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) { lock (output) { output.AppendLine(e.Data); } } };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) { lock (errors) { errors.AppendLine(e.Data); } } };
        // Both pipes are drained while the child runs; one left unread could fill up and block the
        // child until the timeout.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(timeoutMs))
        {
            process.Kill(true);
            // GameProcess.FindWindow catches this type to search again, so changing it would end
            // that retry.
            throw new TimeoutException($"'{file} {arguments}' did not finish within {timeoutMs} ms");
        }

        // The timed wait can return before the last output events arrive; this one also waits for
        // both streams to end, so the builders are complete when read without a lock.
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"'{file} {arguments}' failed with code {process.ExitCode}: {errors}");
        }

        return output.ToString();
    }
}
