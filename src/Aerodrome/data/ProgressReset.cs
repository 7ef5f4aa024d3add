using Aerodrome.Contracts;

namespace Aerodrome.Data;

/// <summary>
/// Starting over: the save and its copy are renamed to "data-reset-YYYYMMDD-HHMMSS.dat" and
/// "data_bak-reset-....dat" beside them, so the next load finds no save and starts a new game while the old
/// progress stays on disk for whoever wants it back. Runs once the game has stopped and its last save is on disk.
/// </summary>
public static class ProgressReset
{
    public const string Why = "reset";

    /// <summary>The name the save will be kept under when the reset runs at <paramref name="stamp"/>.</summary>
    public static string BackupNameAt(DateTime stamp) =>
        Path.GetFileNameWithoutExtension(GameDataFile.PrimaryName) + "-" + Why + "-"
        + stamp.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture)
        + Path.GetExtension(GameDataFile.PrimaryName);

    /// <summary>
    /// Sets both save files aside; true when no save is left in place (a file that was not there counts as set
    /// aside). A file that cannot be moved is logged and the reset reports failure, so no progress is lost silently.
    /// </summary>
    public static bool SetSavesAside(FileManager files, DateTime stamp)
    {
        bool cleared = true;
        foreach (string name in new[] { GameDataFile.PrimaryName, GameDataFile.BackupName })
        {
            if (!File.Exists(files.GetPath(name)))
            {
                continue;
            }

            if (files.TryMoveAside(name, Why, stamp, out string? error) is { } aside)
            {
                GameLog.Info("progress reset: " + name + " kept as " + aside);
            }
            else
            {
                GameLog.Error("progress reset: " + name + " could not be set aside (" + error + "); it stays in use");
                cleared = false;
            }
        }

        return cleared;
    }
}
