using Aerodrome.Engine.Core;

namespace Aerodrome.Data;

/// <summary>
/// Keeps the one player record and its save file together: loading at start-up (after a check that the data
/// folder takes writes), the saves, the wait for background writes, and the new-day check of a record that was
/// not read back from the file.
/// </summary>
public sealed class PlayerRecordStore
{
    private readonly IWallClock m_clock;
    private readonly Func<int> m_dayRewardDays;
    private bool m_loaded;

    /// <param name="dayRewardDays">The length of the daily-reward cycle, read from the tables when needed.</param>
    public PlayerRecordStore(GameDataFile file, IWallClock clock, Func<int> dayRewardDays)
    {
        File = file;
        m_clock = clock;
        m_dayRewardDays = dayRewardDays;
        Data = new GameData(file);
    }

    /// <summary>The player record, for the life of the process.</summary>
    public GameData Data { get; }

    /// <summary>The save file of the record.</summary>
    public GameDataFile File { get; }

    /// <summary>Reads the save into the record; the first load also checks that the folder can be written.</summary>
    public void Load()
    {
        if (!m_loaded)
        {
            m_loaded = true;
            File.CheckFolderWritable();
        }

        Data.Load();
    }

    public void Save() => Data.Save();

    /// <summary>
    /// Writes the save now, after any background write still under way, and says whether it reached the disk.
    /// Pause and quit use it, so the files are whole before the app leaves the screen or ends.
    /// </summary>
    public bool SaveNow() => Data.SaveNow();

    /// <summary>Waits for the background writes to finish (before the process ends).</summary>
    public void Flush() => File.Flush();

    /// <summary>
    /// The new-day rules on the record in memory, for a return to the game that does not read the file back
    /// (loading runs them itself).
    /// </summary>
    public void NewDayCheck() => NewDayRules.NewDayCheck(Data, m_clock.LocalNow, m_dayRewardDays());
}
