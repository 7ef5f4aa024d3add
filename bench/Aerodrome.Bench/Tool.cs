using System.Diagnostics;

namespace Aerodrome.Bench;

/// <summary>Runs a command-line tool (xdotool, dotnet publish) and hands back what it printed.</summary>
internal static class Tool
{
    /// <summary>The tool's standard output, or null when it failed, could not start or ran past the time-out.</summary>
    public static string? Output(string program, params string[] args) => Run(program, args, TimeSpan.FromSeconds(20));

    public static string? Run(string program, IEnumerable<string> args, TimeSpan timeout)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        try
        {
            using var process = Process.Start(info)!;
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(timeout))
            {
                process.Kill(entireProcessTree: true);
                return null;
            }

            return process.ExitCode == 0 ? output.Result : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
