using System.Reflection;
using System.Text.Json;
using Aerodrome.App;

namespace Aerodrome.Platform;

/// <summary>
/// The address of the game's store page, which the rating prompt opens. It is a build setting (the MSBuild
/// property AerodromeStorePageUrl, kept in the assembly's metadata as <see cref="MetadataKey"/>); the member
/// <see cref="SettingsMember"/> of "settings.json" in the data folder replaces it.
/// </summary>
public static class StorePageSetting
{
    public const string MetadataKey = "StorePageUrl";
    public const string SettingsFileName = "settings.json";
    public const string SettingsMember = "storePage";

    /// <summary>The build's address, or an empty text when the build names none.</summary>
    public static string BuildDefault =>
        typeof(StorePageSetting).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == MetadataKey)?.Value ?? string.Empty;

    public static string Resolve(string dataFolder) =>
        ReadSettingsMember(Path.Combine(dataFolder, SettingsFileName)) ?? BuildDefault;

    private static string? ReadSettingsMember(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            return document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty(SettingsMember, out JsonElement value)
                && value.ValueKind == JsonValueKind.String
                ? value.GetString()
                : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            GameLog.Error("store page: " + SettingsFileName + " is unreadable (" + e.GetType().Name + "); the build's address serves");
            return null;
        }
    }
}
