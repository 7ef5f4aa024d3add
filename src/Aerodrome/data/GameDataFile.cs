using System.Text;
using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Engine.Core;
using Aerodrome.Platform;

namespace Aerodrome.Data;

/// <summary>
/// Saving and loading of the player record: the file "data.dat" with its copy "data_bak.dat" in the data folder.
/// A save writes the copy first and then the primary, each by a flushed temporary file renamed into place, so the
/// last good save survives any failure. A load takes the newer of the two readable files (the primary when both
/// hold the same save time), else starts a new game; a file is only ever taken whole, and a file that cannot be
/// read is moved aside before anything could overwrite it.
/// </summary>
public sealed class GameDataFile
{
    public const string PrimaryName = "data.dat";
    public const string BackupName = "data_bak.dat";

    /// <summary>Size of the per-level obtained-plane counters after every load.</summary>
    public const int PlaneCountSlots = 60;

    private readonly IWallClock m_clock;
    private readonly IRandomSource m_random;
    private readonly IGameDataHost m_host;
    private readonly SaveKeyChoice m_keys;
    private readonly SaveWriter m_writer;
    private readonly bool m_background;
    private string? m_savesRefused;
    private readonly object m_noticeGate = new();
    private bool m_failureNoticeShown;

    public GameDataFile(FileManager files, byte[] key, IWallClock clock, IRandomSource random, IGameDataHost host)
        : this(files, new SaveKeyChoice(key, "the save key", []), clock, random, host, new FileNoticeQueue(), backgroundWrites: false)
    {
    }

    /// <param name="backgroundWrites">
    /// True: <see cref="Save"/> makes the text on the caller's thread and leaves the disk to a background task.
    /// </param>
    public GameDataFile(FileManager files, SaveKeyChoice keys, IWallClock clock, IRandomSource random, IGameDataHost host,
        FileNoticeQueue notices, bool backgroundWrites)
    {
        Files = files;
        m_keys = keys;
        m_clock = clock;
        m_random = random;
        m_host = host;
        Notices = notices;
        m_background = backgroundWrites;
        m_writer = new SaveWriter(WriteBothFiles, OnWritten);
    }

    public FileManager Files { get; }

    /// <summary>The notices for the player about the files.</summary>
    public FileNoticeQueue Notices { get; }

    /// <summary>The cipher key of the file (never logged).</summary>
    internal byte[] Key => m_keys.Key;

    /// <summary>The key in use and the others this machine knows (never logged).</summary>
    internal SaveKeyChoice Keys => m_keys;

    internal IGameDataHost Host => m_host;

    internal IWallClock Clock => m_clock;

    /// <summary>A save has been asked for in this run (it may still be on its way to the disk).</summary>
    public bool HasSaved { get; private set; }

    /// <summary>
    /// Stamps the save time into <paramref name="data"/> and writes it now, after any background write under way;
    /// true when both files were written. A failure is logged with its reason, and the record stays in memory.
    /// </summary>
    public bool TrySave(GameData data)
    {
        byte[]? text = SealForSaving(data);
        return text != null && m_writer.WriteNow(text);
    }

    /// <summary>As <see cref="TrySave"/>, but the disk is written in the background when the file is set up so.</summary>
    public void Save(GameData data)
    {
        byte[]? text = SealForSaving(data);
        if (text == null)
        {
            return;
        }

        if (m_background)
        {
            m_writer.Queue(text);
        }
        else
        {
            m_writer.WriteNow(text);
        }
    }

    /// <summary>
    /// Tells the player at once (rather than at the first save, which may come only at quit) when the data folder
    /// cannot be written: the game still runs, with its progress kept in memory.
    /// </summary>
    public void CheckFolderWritable()
    {
        if (!Files.CanWrite(out string? error))
        {
            OnWritten("the data folder " + Files.m_path + " cannot be written (" + error + ")");
        }
    }

    /// <summary>Waits for the background writes to finish.</summary>
    public void Flush() => m_writer.Flush();

    /// <summary>Loads into <paramref name="data"/>: the newer readable file, else a new game; then the new-day check.</summary>
    public void Load(GameData data)
    {
        data.m_getPlaneCount.Clear();
        data.m_getPlaneCount.AddRange(new int[PlaneCountSlots]);

        var opener = new SaveFileOpener(Files, m_keys);
        SaveFileReading primary = opener.Read(PrimaryName, data);
        SaveFileReading backup = opener.Read(BackupName, data);
        if (primary.Condition == SaveFileCondition.Undeciphered && backup.Condition == SaveFileCondition.Undeciphered)
        {
            // One file that fails to decipher may be damaged; both at once are the key.
            primary.Condition = backup.Condition = SaveFileCondition.OtherKey;
            primary.Reason = backup.Reason = "neither file opens with " + m_keys.Source + ": they were written with another key";
        }

        GameData? loaded = SaveFileOpener.Newer(primary.Record, backup.Record);
        bool keyWrong = ReportAndSetAside(primary) | ReportAndSetAside(backup);
        if (loaded != null)
        {
            data.TakeLoaded(loaded);
            if (data.m_ranking == 0)
            {
                m_host.InitPlayerRank(data);
            }
        }
        else
        {
            if (primary.IsUnreadable || backup.IsUnreadable)
            {
                GameLog.Error("no save file could be read: a new game starts; the unreadable files are kept in " + Files.m_path);
                Notices.Raise(new FileNotice(keyWrong ? FileNoticeKind.SaveKeyWrong : FileNoticeKind.SaveUnreadable, Files.m_path));
            }
            else
            {
                GameLog.Info("no save file yet: a new game starts");
            }

            StartNewGame(data);
        }

        // A save written when the game knew fewer plane levels keeps its counts and gets zeros for the levels
        // added since, so every level has a purchase count to price its planes by.
        while (data.m_buyPlaneList.Count < m_host.PlaneLevelCount)
        {
            data.m_buyPlaneList.Add(0);
        }

        DateTime now = m_clock.LocalNow;
        NewDayRules.NewDayCheck(data, now, m_host.DayRewardDays);
        SaveValueRanges.Apply(data, m_host.Limits, now, NetworkClock.GetLocalTime(m_clock));
        data.Language = m_host.SystemLanguage;
    }

    /// <summary>The record's save text, with the save time stamped in; null when saving is refused or fails.</summary>
    private byte[]? SealForSaving(GameData data)
    {
        HasSaved = true;
        try
        {
            long now = NetworkClock.GetLocalTime(m_clock);
            if (data.m_offline_time < now)
            {
                data.m_offline_time = now;
            }

            data.m_last_login_time = m_clock.LocalNow;
            data.m_latest_day = Max(data.m_latest_day, data.m_last_login_time.Date);
            if (m_savesRefused != null)
            {
                OnWritten(m_savesRefused);
                return null;
            }

            return Encoding.UTF8.GetBytes(SaveEnvelope.Seal(SaveDocumentWriter.Write(data), data.m_keys));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            OnWritten(e.GetType().Name + ": " + e.Message);
            return null;
        }
    }

    private string? WriteBothFiles(byte[] text) =>
        Files.TryWrite(BackupName, text, out string? error) && Files.TryWrite(PrimaryName, text, out error) ? null : error;

    /// <summary>
    /// Logs every failed save; the player is told once, and again only after a save has succeeded in between.
    /// Runs on the writing thread, one outcome at a time.
    /// </summary>
    private void OnWritten(string? error)
    {
        if (error != null)
        {
            GameLog.Error("GameData Save failed: " + error);
        }

        bool tell;
        lock (m_noticeGate)
        {
            tell = error != null && !m_failureNoticeShown;
            m_failureNoticeShown = error != null;
        }

        if (tell)
        {
            Notices.Raise(new FileNotice(FileNoticeKind.SaveFailed, Files.m_path));
        }
    }

    /// <summary>Logs what reading the file gave and moves an unreadable file aside; true when the key is the fault.</summary>
    private bool ReportAndSetAside(SaveFileReading reading)
    {
        if (reading.Condition == SaveFileCondition.Missing)
        {
            GameLog.Info("save file " + reading.Name + " is not there");
            return false;
        }

        if (!reading.IsUnreadable)
        {
            return false;
        }

        string what = reading.Condition switch
        {
            SaveFileCondition.OtherKey => "does not open with the save key in use",
            SaveFileCondition.Undeciphered => "does not open with the save key in use, or is damaged",
            SaveFileCondition.CannotRead => "cannot be read",
            _ => "is damaged",
        };
        string? aside = Files.TryMoveAside(reading.Name, m_clock.LocalNow, out string? error);
        if (aside != null)
        {
            GameLog.Error("save file " + reading.Name + " " + what + " (" + reading.Reason + "); it is kept as " + aside + " in " + Files.m_path);
        }
        else
        {
            // Writing now would replace the only copy of that save: this run keeps its progress in memory only.
            m_savesRefused = "saves are off for this run: " + reading.Name + " " + what + " and could not be moved aside (" + error + ")";
            GameLog.Error("save file " + reading.Name + " " + what + " (" + reading.Reason + "); " + m_savesRefused);
        }

        return reading.Condition == SaveFileCondition.OtherKey;
    }

    private static DateTime Max(DateTime a, DateTime b) => a > b ? a : b;

    private void StartNewGame(GameData data)
    {
        m_host.InitPlayerRank(data);
        data.m_userName = DataModule.RivalNamePrefix + m_random.Range(10000, 90000).ToString(System.Globalization.CultureInfo.InvariantCulture);
        data.m_buyPlaneList.Clear();
        data.m_buyPlaneList.AddRange(new int[m_host.PlaneLevelCount]);
        data.m_last_login_time = m_clock.LocalNow;
        data.m_statistics.m_firstStart = data.m_last_login_time;
    }
}
