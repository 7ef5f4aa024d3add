using System.Text.Json;
using Aerodrome.App;
using Aerodrome.Contracts;

namespace Aerodrome.Platform;

/// <summary>
/// The small JSON side files of the data folder (reminders, video supply): read with a fallback, written through a
/// temporary file that is flushed and renamed into place, so a failed write never leaves a broken file behind.
/// A failure is logged under the file's own name and play goes on; the next write tries again.
/// </summary>
internal static class JsonFile
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>The file's value, or <paramref name="fallback"/> when it is missing, unreadable or empty.</summary>
    public static T Read<T>(string path, string what, Func<T> fallback, string fallbackNote)
        where T : class
    {
        try
        {
            if (!File.Exists(path))
            {
                return fallback();
            }

            return JsonSerializer.Deserialize<T>(File.ReadAllText(path)) ?? fallback();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            GameLog.Error(what + " file unreadable, " + fallbackNote + ": " + e.Message);
            return fallback();
        }
    }

    public static void Write<T>(string path, string what, T value)
    {
        string temp = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, value, Indented);
                stream.Flush(true);
            }

            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Error(what + " file not written: " + e.Message);
            try
            {
                File.Delete(temp);
            }
            catch (Exception e2) when (e2 is IOException or UnauthorizedAccessException)
            {
                // Nothing more to do; the next write tries again.
            }
        }
    }
}
