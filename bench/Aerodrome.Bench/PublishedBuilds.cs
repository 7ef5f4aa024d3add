namespace Aerodrome.Bench;

/// <summary>
/// The game and the bare window published self-contained, ReadyToRun and single-file for this machine's
/// platform, as the README's publishing section does it, into a work folder.
/// </summary>
internal static class PublishedBuilds
{
    /// <summary>The two published executables, or null when publishing failed.</summary>
    public static (string Game, string Bare)? Make(string work)
    {
        var repository = LaunchTimer.FindRepository();
        if (repository is null)
        {
            return null;
        }

        var rid = System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier;
        var game = Publish(Path.Combine(repository, "src", "Aerodrome", "Aerodrome.csproj"), Path.Combine(work, "publish-game"), rid);
        var bare = Publish(Path.Combine(repository, "bench", "Aerodrome.BareWindow", "Aerodrome.BareWindow.csproj"),
            Path.Combine(work, "publish-bare"), rid);
        return game is null || bare is null
            ? null
            : (Path.Combine(game, "Aerodrome"), Path.Combine(bare, "Aerodrome.BareWindow"));
    }

    private static string? Publish(string project, string output, string rid)
    {
        Console.Error.WriteLine($"publishing {Path.GetFileNameWithoutExtension(project)} for {rid} (ReadyToRun)...");
        var done = Tool.Run("dotnet",
            [
                "publish", project, "-c", "Release", "-r", rid, "--self-contained", "-p:PublishReadyToRun=true",
                "-p:PublishSingleFile=true", "-o", output, "-nologo", "-v", "quiet",
            ],
            TimeSpan.FromMinutes(10));
        return done is null ? null : output;
    }
}
