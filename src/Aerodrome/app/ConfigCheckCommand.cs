using Aerodrome.Config;

namespace Aerodrome.App;

/// <summary>
/// The --check-config command: validates the configuration document shipped beside the program, and the sprite
/// names against the baked atlases when they exist. Prints each fault with its table, row and column.
/// </summary>
public static class ConfigCheckCommand
{
    /// <returns>0 when the document is sound, 1 when it has faults or cannot be read.</returns>
    public static int Run(string gameFolder, TextWriter output, TextWriter error)
    {
        var documentPath = Path.Combine(gameFolder, ConfigModule.DocumentPath);
        string document;
        Dictionary<string, HashSet<string>> atlases;
        try
        {
            document = File.ReadAllText(documentPath);
            atlases = AtlasSpriteNames.Load(Path.Combine(gameFolder, "assets", "atlases"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ConfigException)
        {
            error.WriteLine($"config check failed: {e.Message}");
            return 1;
        }

        var result = ConfigValidator.Validate(document, atlases);
        foreach (var note in result.Notes) output.WriteLine("note: " + note);
        if (result.IsValid)
        {
            output.WriteLine("config OK");
            return 0;
        }

        foreach (var problem in result.Problems) error.WriteLine("config error: " + problem);
        error.WriteLine($"{result.Problems.Count} configuration error(s) in {documentPath}");
        return 1;
    }
}
