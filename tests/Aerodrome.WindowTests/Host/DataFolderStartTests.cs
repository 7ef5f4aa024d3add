/*
 * Starts the game on data folders and screenshot paths that are missing, unwritable or of the
 * wrong kind, and reads the outcome from its exit code, its console output and the files it
 * leaves. Each test builds its situation under a uniquely named root in the temp folder and hands
 * that root to WritableAgainAndDeleted in a finally block. ReadOnlyFolder supplies the unwritable
 * folder and first asks IsSuperuser, because file modes alone do not stop that user.
 */
using System.Runtime.Versioning;
using Aerodrome.WindowTests.Harness;

namespace Aerodrome.WindowTests.Host;

/// <summary>
/// The real program started on every kind of data folder it can be given: it runs (saves failing, the player
/// told) or exits with a clear message, never with a crash; and a screenshot that cannot be written is refused
/// at start.
/// </summary>
[Collection(DisplayCollection.Name)]
[SupportedOSPlatform("linux")] // the window tests run under Xvfb, and the folder tests take rights away with Unix file modes
public sealed class DataFolderStartTests(XvfbDisplay display)
{
    [Theory]
    [InlineData("read-only")]
    [InlineData("missing")]
    [InlineData("unreadable saves")]
    public void The_game_runs_on_any_folder_and_says_what_it_cannot_do(string folder)
    {
        string root = Path.Combine(Path.GetTempPath(), "aerodrome-wt-folder-" + Guid.NewGuid().ToString("N"));
        // For "missing", two levels below an absent root are named, so the game has to create the
        // parents too. For "read-only", dataDir may turn out to be outside root.
        string dataDir = folder switch
        {
            "read-only" => ReadOnlyFolder(root),
            "missing" => Path.Combine(root, "not", "yet"),
            _ => root,
        };
        if (folder == "unreadable saves")
        {
            Directory.CreateDirectory(root);
            // Both the save and its backup are spoiled, since one readable file would keep "no
            // save file could be read" from being reported.
            File.WriteAllText(Path.Combine(root, "data.dat"), "this is not a save");
            File.WriteAllText(Path.Combine(root, "data_bak.dat"), "AAAAAAAAAAAAAAAAAAAAAA==");
        }

        // The picture lies outside the data folder, so it can be written even when that folder
        // cannot, and its presence proves that the game reached its timed end.
        string shot = Path.Combine(Path.GetTempPath(), "aerodrome-wt-folder-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            // Declared inside the try block, so the game is disposed before the finally block
            // deletes the folder it was using.
            using var run = GameProcess.Start(display, "--data-dir", dataDir, "--screenshot", shot, "--after", "3");
            Assert.Equal(0, run.WaitForExit());
            string output = run.Output;
            Assert.DoesNotContain("Unhandled exception", output);
            Assert.True(File.Exists(shot), "no screenshot: the game did not run to its end\n" + output);
            switch (folder)
            {
                case "read-only":
                    // These notices are looked for in the console output, because a log file in
                    // this folder is the very thing that cannot be written.
                    Assert.Contains("the log file cannot be written in " + dataDir, output);
                    Assert.Contains("GameData Save failed: the data folder " + dataDir + " cannot be written", output);
                    break;
                case "missing":
                    Assert.True(File.Exists(Path.Combine(dataDir, "data.dat")), "the quit save is not on disk");
                    break;
                default:
                    Assert.Contains("no save file could be read: a new game starts", output);
                    // Ordinal order makes the first name predictable: the two names part after
                    // "data", where '-' or '.' sorts before the '_' of "data_bak". So aside[0]
                    // holds what was data.dat, and its text must have survived unchanged.
                    string[] aside = Directory.GetFiles(root, "*-unreadable-*").Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;
                    Assert.Equal(2, aside.Length);
                    Assert.Equal("this is not a save", File.ReadAllText(Path.Combine(root, aside[0])));
                    Assert.True(File.Exists(Path.Combine(root, "data.dat")), "the new game's save is not on disk");
                    break;
            }
        }
        finally
        {
            File.Delete(shot);
            WritableAgainAndDeleted(root);
        }
    }

    [Fact]
    public void F12_into_a_folder_that_cannot_be_written_says_so_and_the_game_goes_on()
    {
        string root = Path.Combine(Path.GetTempPath(), "aerodrome-wt-f12-" + Guid.NewGuid().ToString("N"));
        string dataDir = ReadOnlyFolder(root);
        // Beside the read-only folder, not in it: the timed screenshot must succeed while the one
        // taken with F12 fails.
        string shot = root + ".png";
        try
        {
            using var run = GameProcess.Start(display, "--data-dir", dataDir, "--screenshot", shot, "--after", "6");
            run.FindWindow();
            // The log stays on the console: the folder cannot hold it.
            run.WaitUntil(() => run.Output.Contains("first frame shown", StringComparison.Ordinal), "the first frame");

            run.Key("F12");
            run.WaitUntil(() => run.Output.Contains("screenshot not written: " + dataDir, StringComparison.Ordinal),
                "the notice that the screenshot was not written");

            // The failed F12 screenshot must not change the exit code; the timed one still ends
            // the run normally.
            Assert.Equal(0, run.WaitForExit());
            Assert.DoesNotContain("Unhandled exception", run.Output);
            Assert.True(File.Exists(shot), "the game did not run on to its timed screenshot");
        }
        finally
        {
            File.Delete(shot);
            WritableAgainAndDeleted(root);
        }
    }

    /// <summary>
    /// The exit code tells the two kinds of refusal apart: 1 for a data folder that cannot be used,
    /// 2 for a screenshot path that is turned down.
    /// </summary>
    [Theory]
    [InlineData("a file as the data folder", 1, "cannot be created")]
    [InlineData("a screenshot in a folder that cannot be written", 2, "--screenshot '")]
    [InlineData("a screenshot named as a folder", 2, "is a folder")]
    public void What_cannot_work_is_refused_at_start_with_the_reason(string situation, int code, string reason)
    {
        string root = Path.Combine(Path.GetTempPath(), "aerodrome-wt-refused-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        try
        {
            string file = Path.Combine(root, "plain-file");
            File.WriteAllText(file, "x");
            // The last case passes root itself, a folder that exists, as the screenshot file.
            string[] args = situation switch
            {
                "a file as the data folder" => ["--data-dir", file],
                "a screenshot in a folder that cannot be written" => ["--screenshot", Path.Combine(ReadOnlyFolder(Path.Combine(root, "ro")), "shot.png"), "--after", "1"],
                _ => ["--screenshot", root, "--after", "1"],
            };
            using var run = GameProcess.Start(display, args);
            Assert.Equal(code, run.WaitForExit());
            Assert.Contains(reason, run.Output);
            Assert.DoesNotContain("Unhandled exception", run.Output);
        }
        finally
        {
            WritableAgainAndDeleted(root);
        }
    }

    /// <summary>
    /// A folder the program cannot write into. The superuser writes through file modes, so it gets a folder of
    /// the kernel's read-only sysfs instead.
    /// </summary>
    private static string ReadOnlyFolder(string path)
    {
        if (IsSuperuser())
        {
            return "/sys";
        }

        Directory.CreateDirectory(path);
        // Read and execute still let the folder be listed and entered; without the write right,
        // creating an entry in it is refused.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        return path;
    }

    /// <summary>Removes a test folder, making it and its folders writable again first.</summary>
    private static void WritableAgainAndDeleted(string root)
    {
        // Nothing may be there: for the superuser ReadOnlyFolder creates no folder. Callers pass
        // their own root, not the path ReadOnlyFolder returned, so /sys never gets here.
        if (!Directory.Exists(root))
        {
            return;
        }

        // Root needs the rights back as well as its subfolders, because deleting an entry takes
        // write permission on the folder that holds it.
        foreach (string dir in Directory.GetDirectories(root, "*", SearchOption.AllDirectories).Prepend(root))
        {
            File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        Directory.Delete(root, recursive: true);
    }

    /// <summary>
    /// Finds out by trying: it takes the write right from a fresh folder and then writes a file
    /// there. Success means that file modes do not bind this user; UnauthorizedAccessException
    /// means that they do.
    /// </summary>
    private static bool IsSuperuser()
    {
        string probe = Path.Combine(Path.GetTempPath(), "aerodrome-wt-su-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(probe);
        try
        {
            File.SetUnixFileMode(probe, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            try
            {
                File.WriteAllText(Path.Combine(probe, "x"), "x");
                return true;
            }
            catch (UnauthorizedAccessException)
            {
                return false;
            }
        }
        finally
        {
            File.SetUnixFileMode(probe, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            // Recursive, because a successful probe leaves its file behind.
            Directory.Delete(probe, recursive: true);
        }
    }
}
