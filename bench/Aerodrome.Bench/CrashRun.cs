/*
 * Plays one game process up to a kill and then checks what its folder still holds. Play copies the
 * starting save into a fresh folder, sends keys through xdotool until a randomly drawn time is up,
 * kills the process, reads the folder through CrashRecords and then has RestartLoadsTheSame start
 * a second process on it. GameRun gathers the output of a process, and WaitFor and LastOnDisk
 * search that text to learn that the game is ready and what it has saved. Each child process gets
 * the display name in its environment, which keeps the keys of parallel runs apart.
 */
using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;

namespace Aerodrome.Bench;

/// <summary>
/// One run of the crash harness: the real game on a copy of the starting save plays for a while (planes bought,
/// merged, saves written, through the test-hook keys), is killed with SIGKILL at a random moment, and then the
/// folder is loaded with the game's own loader and the game started again on it.
/// </summary>
internal sealed partial class CrashRun
{
    private const string Ready = "test hooks on";

    private readonly string _game;
    private readonly string _display;
    private readonly Random _random;

    public CrashRun(string game, string display, Random random)
    {
        _game = game;
        _display = display;
        _random = random;
    }

    public sealed record Outcome(
        bool Started,
        CrashRecords.Loaded Loaded,
        bool FromPrimary,
        CrashRecords.Progress? Confirmed,
        bool RestartAgrees,
        double PlayedSeconds);

    public Outcome Play(string startingFolder, CrashRecords.Progress start)
    {
        string folder = Path.Combine(Path.GetTempPath(), "aerodrome-crash-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            foreach (var file in Directory.GetFiles(startingFolder))
            {
                File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
            }

            // NextDouble is below 1, so the time lies from 0.5 up to 6 seconds: a draw of 0.4
            // gives 2.7. The clock starts only when the game has reported itself ready, so
            // start-up time does not use it up.
            double killAfter = 0.5 + _random.NextDouble() * 5.5;
            CrashRecords.Progress? confirmed;
            using (var game = GameRun.Start(_game, folder, _display))
            {
                if (!game.WaitFor(Ready, 60))
                {
                    game.Kill();
                    // Nothing was played, so the other values are placeholders; Started tells the
                    // report to leave them out.
                    return new Outcome(false, default, false, null, false, 0);
                }

                var clock = Stopwatch.StartNew();
                string window = game.Window();
                Xdotool($"windowfocus --sync {window}");
                while (clock.Elapsed.TotalSeconds < killAfter && !game.HasExited)
                {
                    // Next(4) gives 0 to 3, so F8 comes up half the time and F6 and F9 a quarter
                    // each. F9 is the key RestartLoadsTheSame uses to ask for a save.
                    string key = _random.Next(4) switch { 0 or 1 => "F8", 2 => "F6", _ => "F9" };
                    // The key is held for 40 ms so that a game reading the keyboard once per frame
                    // has time to see it down.
                    Xdotool("keydown " + key);
                    Thread.Sleep(40);
                    Xdotool("keyup " + key);
                    Thread.Sleep(_random.Next(20, 150));
                }

                game.Kill();
                confirmed = LastOnDisk(game.Output);
            }

            // Both reads must come before the restart, because the restarted game is asked to save
            // into this same folder and would overwrite the state the kill left.
            var loaded = CrashRecords.Load(folder);
            bool fromPrimary = CrashRecords.PrimaryReadable(folder);
            bool agrees = RestartLoadsTheSame(folder, loaded);
            return new Outcome(true, loaded, fromPrimary, confirmed, agrees, killAfter);
        }
        finally
        {
            // An IOException while cleaning up is swallowed, so that it does not replace the
            // outcome already found; the folder then stays in the temporary directory.
            try
            {
                Directory.Delete(folder, true);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>Starts the game again on the folder and asks it to save: it must have loaded what the loader read.</summary>
    private bool RestartLoadsTheSame(string folder, CrashRecords.Loaded loaded)
    {
        using var game = GameRun.Start(_game, folder, _display);
        if (!game.WaitFor(Ready, 60))
        {
            game.Kill();
            return false;
        }

        Xdotool($"windowfocus --sync {game.Window()}");
        // Up to five presses, each followed by a wait of at most 3 seconds, in case a press goes
        // unnoticed. The output belongs to this new process, so a match cannot come from the
        // killed one.
        for (int attempt = 0; attempt < 5 && LastOnDisk(game.Output) is null; attempt++)
        {
            Xdotool("keydown F9");
            Thread.Sleep(80);
            Xdotool("keyup F9");
            game.WaitFor("test hooks: on disk", 3);
        }

        // Purchases must match exactly, while merges may be higher: if the loader read 7 bought
        // and 3 merges, a save of 7 and 4 agrees and one of 8 and 3 does not. No reported save
        // counts as disagreement.
        var saved = LastOnDisk(game.Output);
        game.Kill();
        // Boxes left landed on the board open into planes soon after the start, so merges may only grow.
        return !loaded.NewGame && saved is { } s && s.Bought == loaded.Progress.Bought && s.Merges >= loaded.Progress.Merges;
    }

    /// <summary>
    /// The last matching line wins, since each later save replaces the earlier ones on disk. Null
    /// means that no save was reported, which differs from a save with zero progress.
    /// </summary>
    private static CrashRecords.Progress? LastOnDisk(string output)
    {
        var matches = OnDiskLine().Matches(output);
        if (matches.Count == 0)
        {
            return null;
        }

        var last = matches[^1];
        return new CrashRecords.Progress(int.Parse(last.Groups[1].Value), int.Parse(last.Groups[2].Value));
    }

    [GeneratedRegex(@"test hooks: on disk bought (\d+) merges (\d+)")]
    private static partial Regex OnDiskLine();

    /// <summary>
    /// Reading the tool's output to its end holds the caller until the command has finished with
    /// it, so a keydown is not overtaken by the pause and the keyup that follow.
    /// </summary>
    private void Xdotool(string arguments)
    {
        var info = new ProcessStartInfo("xdotool", arguments) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment["DISPLAY"] = _display;
        using var process = Process.Start(info)!;
        process.StandardOutput.ReadToEnd();
        process.WaitForExit(5000);
    }

    /// <summary>The game process with its standard output gathered.</summary>
    private sealed class GameRun : IDisposable
    {
        private readonly Process _process;
        private readonly StringBuilder _output = new();
        private readonly string _display;

        private GameRun(Process process, string display)
        {
            _process = process;
            _display = display;
            // The output events arrive on other threads while Output is being read, so each access
            // to the StringBuilder takes the same lock.
            process.OutputDataReceived += (_, e) => { lock (_output) { _output.AppendLine(e.Data); } };
            process.ErrorDataReceived += (_, e) => { lock (_output) { _output.AppendLine(e.Data); } };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }

        public string Output
        {
            get
            {
                lock (_output)
                {
                    return _output.ToString();
                }
            }
        }

        public bool HasExited => _process.HasExited;

        public static GameRun Start(string game, string folder, string display)
        {
            var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var arg in new[] { game, "--data-dir", folder, "--size", "270x480", "--mute", "--test-hooks" })
            {
                info.ArgumentList.Add(arg);
            }

            // OpenAL Soft gets its null driver and Mesa renders in software, so a run needs
            // neither a sound device nor a graphics card.
            info.Environment["DISPLAY"] = display;
            info.Environment["ALSOFT_DRIVERS"] = "null";
            info.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
            return new GameRun(Process.Start(info)!, display);
        }

        /// <summary>
        /// Searches all output since the start, so text printed before the call counts too. The
        /// text is looked for before the exit and deadline checks; without it, either of those ends
        /// the wait with false.
        /// </summary>
        public bool WaitFor(string text, double seconds)
        {
            var deadline = DateTime.UtcNow.AddSeconds(seconds);
            while (!Output.Contains(text, StringComparison.Ordinal))
            {
                if (_process.HasExited || DateTime.UtcNow > deadline)
                {
                    return false;
                }

                Thread.Sleep(20);
            }

            return true;
        }

        /// <summary>
        /// Waits until xdotool finds a visible window of this process and takes the last id it
        /// lists, or an empty string if it lists none.
        /// </summary>
        public string Window()
        {
            var info = new ProcessStartInfo("xdotool", $"search --sync --onlyvisible --pid {_process.Id}")
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
            };
            info.Environment["DISPLAY"] = _display;
            using var search = Process.Start(info)!;
            string ids = search.StandardOutput.ReadToEnd();
            search.WaitForExit();
            return ids.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault()?.Trim() ?? "";
        }

        /// <summary>SIGKILL: no handler of the game runs, as when power fails or the process is killed.</summary>
        public void Kill()
        {
            if (!_process.HasExited)
            {
                _process.Kill();
            }

            _process.WaitForExit(10000);
        }

        /// <summary>
        /// Killing first means that no early return or exception leaves a game running. After an
        /// explicit Kill, the second one finds the process gone and sends nothing.
        /// </summary>
        public void Dispose()
        {
            Kill();
            _process.Dispose();
        }
    }
}
