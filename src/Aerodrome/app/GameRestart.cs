using System.Diagnostics;
using Aerodrome.Engine.Logging;

namespace Aerodrome.App;

/// <summary>
/// Starts this game again as a new process with the arguments it was given, once this one has let go of the
/// data folder (a reset of the progress starts the new game this way). The program and its arguments are the
/// process's own, passed as a list, never through a shell.
/// </summary>
public static class GameRestart
{
    public static bool TryStart(IReadOnlyList<string> args)
    {
        string? program = Environment.ProcessPath;
        if (program is null)
        {
            Log.Error("the game could not be started again: the path of this program is unknown");
            return false;
        }

        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        // Run as "dotnet Aerodrome.dll": the host needs the game's assembly first.
        if (string.Equals(Path.GetFileNameWithoutExtension(program), "dotnet", StringComparison.OrdinalIgnoreCase))
        {
            start.ArgumentList.Add(typeof(GameRestart).Assembly.Location);
        }

        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        try
        {
            using var process = Process.Start(start);
            Log.Info("the game was started again for a new game");
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Error("the game could not be started again: " + e.Message);
            return false;
        }
    }
}
