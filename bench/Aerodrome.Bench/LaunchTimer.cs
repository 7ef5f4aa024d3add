using System.Diagnostics;
using Aerodrome.Engine.Hosting;

namespace Aerodrome.Bench;

/// <summary>
/// Launch to first frame: starts the game executable and stops the watch when the game logs that its first
/// frame is drawn. Needs a display (run under xvfb-run when there is none).
/// </summary>
public static class LaunchTimer
{
    public static double? MeasureMilliseconds(string gameDll, string[] extraArgs, out string? failure)
    {
        failure = null;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            failure = "no DISPLAY (run the benchmark under xvfb-run -a -s \"-screen 0 1080x1920x24\")";
            return null;
        }

        var dataDir = Path.Combine(Path.GetTempPath(), "aerodrome-bench-" + Guid.NewGuid().ToString("N"));
        var shot = Path.Combine(dataDir, "first.png");
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(gameDll);
        foreach (var a in new[] { "--data-dir", dataDir, "--screenshot", shot, "--after", "0.5" }.Concat(extraArgs))
        {
            info.ArgumentList.Add(a);
        }

        info.Environment["ALSOFT_DRIVERS"] = "null";
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
        double? elapsed = null;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        string? line;
        while ((line = process.StandardOutput.ReadLine()) is not null)
        {
            if (elapsed is null && line.Contains(GameHost.FirstFrameLine, StringComparison.Ordinal))
            {
                elapsed = watch.Elapsed.TotalMilliseconds;
            }
        }

        process.WaitForExit();
        try
        {
            Directory.Delete(dataDir, true);
        }
        catch (IOException)
        {
        }

        if (elapsed is null)
        {
            failure = $"the game exited (code {process.ExitCode}) without drawing a frame";
        }

        return elapsed;
    }

    /// <summary>The game's build output of the same configuration as this benchmark.</summary>
    public static string FindGame() => FindBuild(Path.Combine("src", "Aerodrome"), "Aerodrome.dll");

    /// <summary>The build output <paramref name="dll"/> of the project folder, in this benchmark's configuration.</summary>
    public static string FindBuild(string projectFolder, string dll)
    {
        var configuration = AppContext.BaseDirectory.Contains("/Release/", StringComparison.Ordinal) ? "Release" : "Debug";
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, projectFolder, "bin", configuration, "net10.0", dll);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return Path.Combine(AppContext.BaseDirectory, dll);
    }

    /// <summary>The repository's root folder (the one holding Aerodrome.slnx), or null.</summary>
    public static string? FindRepository()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Aerodrome.slnx")))
            {
                return dir.FullName;
            }
        }

        return null;
    }
}
