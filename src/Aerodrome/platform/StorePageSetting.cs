using System.Reflection;
using Aerodrome.App;
using Aerodrome.Contracts;

namespace Aerodrome.Platform;

/// <summary>
/// The address of the game's store page, which the rating prompt opens. It is a build setting (the MSBuild
/// property AerodromeStorePageUrl, kept in the assembly's metadata as <see cref="MetadataKey"/>); the member
/// <see cref="SettingsMember"/> of "settings.json" in the data folder replaces it.
/// </summary>
public static class StorePageSetting
{
    public const string MetadataKey = "StorePageUrl";
    public const string SettingsFileName = SettingsFile.FileName;
    public const string SettingsMember = "storePage";

    /// <summary>The build's address, or an empty text when the build names none.</summary>
    public static string BuildDefault =>
        typeof(StorePageSetting).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == MetadataKey)?.Value ?? string.Empty;

    public static string Resolve(string dataFolder) =>
        ReadSettingsMember(dataFolder) ?? BuildDefault;

    private static string? ReadSettingsMember(string dataFolder)
    {
        string? value = SettingsFile.ReadMember(dataFolder, SettingsMember, out string? unreadable);
        if (unreadable != null)
        {
            GameLog.Error("store page: " + SettingsFileName + " is unreadable (" + unreadable + "); the build's address serves");
        }

        return value;
    }
}
