namespace Aerodrome.WindowTests.Harness;

/// <summary>Finds the game's own build output (the same configuration as the tests), so the real program runs.</summary>
public static class GameExecutable
{
    public static string Path { get; } = Find();

    private static string Find()
    {
        var testDir = AppContext.BaseDirectory;
        var configuration = testDir.Contains($"{System.IO.Path.DirectorySeparatorChar}Release{System.IO.Path.DirectorySeparatorChar}", StringComparison.Ordinal)
            ? "Release"
            : "Debug";
        for (var dir = new DirectoryInfo(testDir); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(System.IO.Path.Combine(dir.FullName, "Aerodrome.slnx")))
            {
                var candidate = System.IO.Path.Combine(dir.FullName, "src", "Aerodrome", "bin", configuration, "net10.0", "Aerodrome.dll");
                if (File.Exists(candidate))
                {
                    return candidate;
                }
            }
        }

        // The referenced game is also copied beside the tests.
        var beside = System.IO.Path.Combine(testDir, "Aerodrome.dll");
        return File.Exists(beside)
            ? beside
            : throw new FileNotFoundException("the game's Aerodrome.dll was not found; build the solution first");
    }
}
