using Aerodrome.App;
using Aerodrome.Engine.Core;
using Aerodrome.Platform;

namespace Aerodrome.Data;

/// <summary>
/// Saving and loading of the player record: the file "data.dat" with its copy "data_bak.dat" in the data folder.
/// A save writes the copy first and then the primary, each by a flushed temporary file renamed into place, so the
/// last good save survives any failure. A load takes the primary, else the copy, else starts a new game, and a
/// file is only ever taken whole.
/// </summary>
public sealed class GameDataFile
{
    public const string PrimaryName = "data.dat";
    public const string BackupName = "data_bak.dat";

    /// <summary>Size of the per-level obtained-plane counters after every load.</summary>
    public const int PlaneCountSlots = 60;

    private readonly IWallClock _clock;
    private readonly IRandomSource _random;
    private readonly IGameDataHost _host;

    public GameDataFile(FileManager files, byte[] key, IWallClock clock, IRandomSource random, IGameDataHost host)
    {
        Files = files;
        Key = key;
        _clock = clock;
        _random = random;
        _host = host;
    }

    public FileManager Files { get; }

    /// <summary>The cipher key of the file (never logged).</summary>
    internal byte[] Key { get; }

    /// <summary>
    /// Stamps the save time into <paramref name="data"/> and writes it; true when both files were written.
    /// A failure is logged once with its reason, and the record stays in memory as it is.
    /// </summary>
    public bool TrySave(GameData data)
    {
        try
        {
            long now = NetworkClock.GetLocalTime(_clock);
            if (data.m_offline_time < now)
            {
                data.m_offline_time = now;
            }

            data.m_last_login_time = _clock.LocalNow;
            string text = SaveEnvelope.Seal(SaveDocumentWriter.Write(data), data.keys);
            if (!Files.TryWrite(BackupName, System.Text.Encoding.UTF8.GetBytes(text), out string? error)
                || !Files.TryResave(BackupName, PrimaryName, out error))
            {
                GameLog.Error("GameData Save failed: " + error);
                return false;
            }

            return true;
        }
        catch (Exception e)
        {
            GameLog.Error("GameData Save failed: " + e.GetType().Name + ": " + e.Message);
            return false;
        }
    }

    /// <summary>Loads into <paramref name="data"/>: the primary, else the copy, else a new game; then the new-day check.</summary>
    public void Load(GameData data)
    {
        data.m_getPlaneCount.Clear();
        data.m_getPlaneCount.AddRange(new int[PlaneCountSlots]);

        GameData? loaded = TryRead(PrimaryName, data) ?? TryRead(BackupName, data);
        if (loaded != null)
        {
            data.TakeLoaded(loaded);
            if (data.m_ranking == 0)
            {
                _host.InitPlayerRank(data);
            }
        }
        else
        {
            StartNewGame(data);
        }

        // A save written when the game knew fewer plane levels keeps its counts and gets zeros for the levels
        // added since, so every level has a purchase count to price its planes by.
        while (data.m_buyPlaneList.Count < _host.PlaneLevelCount)
        {
            data.m_buyPlaneList.Add(0);
        }

        NewDayCheck(data, _clock.LocalNow, _host.DayRewardDays);
        data.Language = _host.SystemLanguage;
    }

    /// <summary>
    /// The daily counters after time away: the next reward day after exactly one day (wrapping after the last),
    /// a new cycle after a missed day, and fresh daily counts on any change of date, backwards included.
    /// </summary>
    public static void NewDayCheck(GameData data, DateTime today, int dayRewardDays)
    {
        int days = (today.Date - data.m_last_login_time.Date).Days;
        if (days == 1)
        {
            data.m_dayRewardCount++;
            if (data.m_dayRewardCount >= dayRewardDays)
            {
                data.m_dayRewardCount = 0;
                data.m_dayRewardList.Clear();
            }
        }
        else if (days >= 2)
        {
            data.m_dayRewardCount = 0;
            data.m_dayRewardList.Clear();
        }

        if (days != 0)
        {
            data.m_dayMergePlaneCount = 0;
            data.m_adsRewardCount = 0;
            data.m_dayMissionList.Clear();
        }
    }

    /// <summary>A copy of <paramref name="current"/> with the file read into it, or null when the file is unreadable.</summary>
    private GameData? TryRead(string name, GameData current)
    {
        string? text = Files.ReadText(name);
        if (text == null)
        {
            return null;
        }

        try
        {
            using var document = SaveEnvelope.Open(text, current.keys);
            GameData copy = current.CloneForLoading();
            SaveDocumentReader.Read(document.RootElement, copy);
            return copy;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            GameLog.Info("save file " + name + " is unreadable: " + e.GetType().Name);
            return null;
        }
    }

    private void StartNewGame(GameData data)
    {
        _host.InitPlayerRank(data);
        data.m_userName = DataModule.RivalNamePrefix + _random.Range(10000, 90000).ToString(System.Globalization.CultureInfo.InvariantCulture);
        data.m_buyPlaneList.Clear();
        data.m_buyPlaneList.AddRange(new int[_host.PlaneLevelCount]);
        data.m_last_login_time = _clock.LocalNow;
    }
}
