using System.Text.Json;
using Aerodrome.Contracts;

namespace Aerodrome.App;

/// <summary>
/// Reads one text member of "settings.json" in the data folder, where the player's own settings replace the
/// build's. A missing file, a document that is not an object, or a member that is absent or not a text all read
/// as null; a file that cannot be read or parsed reads as null too and says why, so the caller can log it in
/// its own words. A member of the wrong type is logged here, since the player meant to set it. A UTF-8
/// byte-order mark, as some editors write one, is accepted.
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
            using var document = JsonDocument.Parse(WithoutByteOrderMark(File.ReadAllBytes(path)));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                GameLog.Error("settings: " + FileName + " is not a JSON object; it is ignored");
                return null;
            }

            if (!document.RootElement.TryGetProperty(member, out JsonElement value))
            {
                return null;
            }

            if (value.ValueKind != JsonValueKind.String)
            {
                GameLog.Error("settings: \"" + member + "\" of " + FileName + " is " + value.ValueKind.ToString().ToLowerInvariant()
                    + ", not a text; it is ignored");
                return null;
            }

            return value.GetString();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            unreadable = e.GetType().Name;
            return null;
        }
    }

    internal static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith("\uFEFF"u8) ? bytes.AsMemory(3) : bytes;
}
