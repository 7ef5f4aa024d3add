/*
 * Runs the built program through dotnet with the given arguments and judges it by its exit code
 * and its two output streams. Both tests go through Run, which takes DISPLAY away from the child,
 * so the answers must come without an X display.
 */
using System.Diagnostics;
using Aerodrome.WindowTests.Harness;

namespace Aerodrome.WindowTests.Host;

/// <summary>The command line as a user meets it: bad input is refused before any window opens.</summary>
public sealed class CommandLineTests
{
    /// <summary>
    /// The first value of each row is the expected message; the rest are gathered into args, so the
    /// second row runs "--lang de".
    /// </summary>
    [Theory]
    [InlineData("unknown option '--frobnicate'", "--frobnicate")]
    [InlineData("bad value 'de' for --lang", "--lang", "de")]
    [InlineData("bad value 'big' for --size", "--size", "big")]
    public void A_bad_option_prints_the_fault_and_the_usage_to_stderr_and_exits_non_zero(string message, params string[] args)
    {
        var (code, stdout, stderr) = Run(args);

        Assert.NotEqual(0, code);
        Assert.Contains(message, stderr);
        Assert.Contains("Usage:", stderr);
        Assert.Contains("--screenshot FILE", stderr);
        Assert.Equal("", stdout.Trim());
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_zero()
    {
        var (code, stdout, _) = Run(["--help"]);

        Assert.Equal(0, code);
        Assert.Contains("--data-dir DIR", stdout);
        Assert.Contains("--gallery", stdout);
    }

    private static (int Code, string Stdout, string Stderr) Run(string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(GameExecutable.Path);
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        info.Environment.Remove("DISPLAY");
        using var process = Process.Start(info)!;
        // Both streams are drained while the child runs; a full pipe that nobody reads would block
        // it and keep it from exiting.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(30000))
        {
            // True ends the child's own child processes as well.
            process.Kill(true);
            throw new TimeoutException("the game did not exit");
        }

        return (process.ExitCode, stdout.Result, stderr.Result);
    }
}
