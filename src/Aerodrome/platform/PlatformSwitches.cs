using System.Text.Json;
using Aerodrome.App;
using Aerodrome.Contracts;

namespace Aerodrome.Platform;

/// <summary>
/// The player's two switches of the desktop services, read once at start from "settings.json" in the data folder:
/// <see cref="NotificationsMember"/> (reminders shown on the desktop) and <see cref="AnalyticsMember"/> (events
/// recorded in the analytics file). Both are on unless the file sets them to false; a member that is not a
/// boolean is logged and leaves its switch on.
/// </summary>
public sealed class PlatformSwitches
{
    public const string NotificationsMember = "notifications";
    public const string AnalyticsMember = "analytics";

    public PlatformSwitches(bool notifications, bool analytics)
    {
        Notifications = notifications;
        Analytics = analytics;
    }

    public bool Notifications { get; }

    public bool Analytics { get; }

    public static PlatformSwitches Read(string dataFolder)
    {
        string path = Path.Combine(dataFolder, SettingsFile.FileName);
        if (!File.Exists(path))
        {
            return new PlatformSwitches(true, true);
        }

        try
        {
            using var document = JsonDocument.Parse(SettingsFile.WithoutByteOrderMark(File.ReadAllBytes(path)));
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return new PlatformSwitches(true, true);
            }

            return new PlatformSwitches(Switch(root, NotificationsMember), Switch(root, AnalyticsMember));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            GameLog.Error("settings: " + SettingsFile.FileName + " is unreadable (" + e.GetType().Name
                + "); desktop notifications and analytics stay on");
            return new PlatformSwitches(true, true);
        }
    }

    private static bool Switch(JsonElement root, string member)
    {
        if (!root.TryGetProperty(member, out JsonElement value))
        {
            return true;
        }

        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False)
        {
            return value.GetBoolean();
        }

        GameLog.Error("settings: \"" + member + "\" of " + SettingsFile.FileName + " is " + value.ValueKind.ToString().ToLowerInvariant()
            + ", not true or false; it stays on");
        return true;
    }
}
