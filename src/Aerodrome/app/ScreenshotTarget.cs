namespace Aerodrome.App;

/// <summary>
/// Checks at start that "--screenshot" can write its file, so a run that would only fail at its end (after the
/// whole wait) is refused at once with the reason.
/// </summary>
public static class ScreenshotTarget
{
    /// <summary>Null when <paramref name="file"/> can be written; otherwise why not. Creates a missing folder.</summary>
    public static string? Problem(string file)
    {
        try
        {
            string full = Path.GetFullPath(file);
            if (Directory.Exists(full))
            {
                return "'" + file + "' is a folder";
            }

            string folder = Path.GetDirectoryName(full) ?? ".";
            Directory.CreateDirectory(folder);
            string probe = Path.Combine(folder, "." + Path.GetFileName(full) + "." + Environment.ProcessId + ".probe");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }

            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException
            or System.Security.SecurityException)
        {
            return "'" + file + "' cannot be written: " + e.Message;
        }
    }
}
