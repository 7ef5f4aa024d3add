using System.Text.Json;

namespace Aerodrome.App;

/// <summary>
/// Reads one text member of "settings.json" in the data folder, where the player's own settings replace the
/// build's. A missing file, a document that is not an object, or a member that is absent or not a text all read
/// as null; a file that cannot be read or parsed reads as null too and says why, so the caller can log it in
/// its own words.
/// </summary>
public static class SettingsFile
{
    public const string FileName = "settings.json";

    /// <summary>
    /// The text of <paramref name="member"/>, or null. <paramref name="unreadable"/> is the name of the failure
    /// when the file exists but cannot be read or parsed, otherwise null.
    /// </summary>
    public static string? ReadMember(string dataFolder, string member, out string? unreadable)
    {
        unreadable = null;
        string path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            return document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty(member, out JsonElement value)
                && value.ValueKind == JsonValueKind.String
                ? value.GetString()
                : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            unreadable = e.GetType().Name;
            return null;
        }
    }
}
