using Aerodrome.App;
using Aerodrome.Contracts;

namespace Aerodrome.Data;

/// <summary>
/// The 16-byte key of the save file's cipher. It is a setting: the environment variable
/// <see cref="EnvironmentVariable"/> or the member "saveKey" of "settings.json" in the data folder, each as 32
/// hexadecimal digits, the variable first; without either the build constant serves. The key never reaches the log.
/// </summary>
public static class SaveKeySetting
{
    public const string EnvironmentVariable = "AERODROME_SAVE_KEY";
    public const string SettingsFileName = SettingsFile.FileName;
    public const string SettingsMember = "saveKey";


    /// <summary>A copy of the build constant.</summary>
    public static byte[] BuildDefault => "Aerodrome#Save16"u8.ToArray();

    public const string BuildSource = "the build's key";
    public const string EnvironmentSource = "the variable " + EnvironmentVariable;
    public const string FileSource = "\"" + SettingsMember + "\" of " + SettingsFileName;

    /// <summary>The key for the data folder <paramref name="dataFolder"/>; <paramref name="environment"/> reads a variable.</summary>
    public static byte[] Resolve(string dataFolder, Func<string, string?> environment) => Choose(dataFolder, environment).Key;

    public static byte[] Resolve(string dataFolder) => Resolve(dataFolder, Environment.GetEnvironmentVariable);

    /// <summary>The key in use (the variable first, then the settings file, then the build) with the other usable keys.</summary>
    public static SaveKeyChoice Choose(string dataFolder, Func<string, string?> environment)
    {
        var usable = new List<(string Source, byte[] Key)>();
        string? fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            if (TryParse(fromEnvironment, out byte[] key))
            {
                usable.Add((EnvironmentSource, key));
            }
            else
            {
                GameLog.Error("save key: " + EnvironmentVariable + " is not 32 hexadecimal digits; it is ignored");
            }
        }

        string? fromFile = ReadSettingsMember(dataFolder);
        if (fromFile != null)
        {
            if (TryParse(fromFile, out byte[] key))
            {
                usable.Add((FileSource, key));
            }
            else
            {
                GameLog.Error("save key: \"" + SettingsMember + "\" of " + SettingsFileName + " is not 32 hexadecimal digits; it is ignored");
            }
        }

        usable.Add((BuildSource, BuildDefault));
        (string source, byte[] chosen) = usable[0];
        var others = usable.Skip(1).Where(other => !other.Key.AsSpan().SequenceEqual(chosen)).ToList();
        return new SaveKeyChoice(chosen, source, others);
    }

    private static bool TryParse(string text, out byte[] key)
    {
        key = [];
        string hex = text.Trim();
        if (hex.Length != 32)
        {
            return false;
        }

        try
        {
            key = Convert.FromHexString(hex);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    private static string? ReadSettingsMember(string dataFolder)
    {
        string? value = SettingsFile.ReadMember(dataFolder, SettingsMember, out string? unreadable);
        if (unreadable != null)
        {
            GameLog.Error("save key: " + SettingsFileName + " is unreadable (" + unreadable + "); the build key serves");
        }

        return value;
    }
}
