using Aerodrome.Config;
using Aerodrome.Contracts;

namespace Aerodrome.Data;

/// <summary>
/// The one record of the player's progress. Subsystems read and change it through its properties; gold and
/// diamonds change only through the <see cref="Wallet"/>, and the record itself announces their new amounts on
/// the bus (<see cref="AllGoldMessage"/>, <see cref="AllDiamondMessage"/>), so the displays refresh themselves.
/// <see cref="Save"/> and <see cref="Load"/> go through the save file the record was made with.
/// </summary>
public sealed class GameData
{
    private readonly GameDataFile? m_file;

    /// <summary>Key of the save file's cipher; a setting whose default is the build constant.</summary>
    public byte[] m_keys = SaveKeySetting.BuildDefault;

    public BigNumber m_gold = new(60000, 0);
    public BigNumber m_allgold = new(60000, 0);
    public int m_diamond;
    public List<SavePlane> m_planeList = new();
    public List<SaveBox> m_boxList = new();
    public List<int> m_buyPlaneList = new();
    public int m_rating;
    public int m_userLevel = 1;
    public int m_planeMaxLevel = 1;
    public int m_userLevelExp;
    public int m_goldUpLevel;
    public int m_discountLevel;
    public float m_goldUpTime;
    public float m_planeSpeedUpTime;
    public int m_guide;
    public string? m_userName;
    public bool m_audio_open = true;
    public bool m_sound_open = true;
    public int m_guideSpeed;
    public int m_guideUfo;
    public int m_guideSlots;
    public int m_guideDayReward;
    public long m_offline_time;
    public SystemLanguage m_current_language = SystemLanguage.English;
    public int m_show_homead_num;
    public DateTime m_last_show_homead_time = DateTime.MinValue;
    public DateTime m_last_slots_click_time = DateTime.MinValue;
    public int m_slots_ads_count = 3;
    public int m_dayRewardCount;
    public DateTime m_last_login_time = DateTime.MinValue;
    public List<int> m_dayRewardList = new();
    public List<string> m_dayMissionList = new();
    public List<string> m_missionAchievementList = new();
    public List<int> m_getPlaneCount = new();
    public int m_dayMergePlaneCount;
    public int m_adsRewardCount;
    public List<PlayerInfo> m_playerInfoList = new();
    public int m_ranking;

    /// <summary>
    /// The latest calendar date the game has seen, on a save's clock or at a load. Days advance only past it, so a
    /// clock moved back and forward again gives no extra day. Saved after the original keys; older saves lack it.
    /// </summary>
    public DateTime m_latest_day = DateTime.MinValue;

    /// <summary>The lifetime counters and the chart's samples of the statistics page; saved after the keys above.</summary>
    public PlayerStatistics m_statistics = new();

    /// <summary>A record with the defaults and no save file (its <see cref="Save"/> and <see cref="Load"/> refuse).</summary>
    public GameData()
    {
    }

    /// <summary>A record with the defaults, saved to and loaded from <paramref name="file"/>.</summary>
    public GameData(GameDataFile file)
    {
        m_file = file;
        m_keys = file.Key;
    }

    // One gold message for the life of the record, carrying the record's own gold: gold changes with every lap a
    // plane flies (a few times a second with a full board), and the reused message keeps those frames free of
    // allocation. Each change is announced once, as it happens; that rate is far from flooding the bus.
    private AllGoldMessage? m_goldChanged;

    // Set by the first load: the displays are built from what it read, so only later loads (a return that reads
    // the file back, another save taken in) announce what they change.
    private bool m_loaded;

    /// <summary>The player's gold: read it here, change it through the <see cref="Wallet"/>, which announces the change.</summary>
    public BigNumber Gold => m_gold;

    /// <summary>All gold ever earned, the ranking score; the <see cref="Wallet"/> adds earned gold to it.</summary>
    public BigNumber AllGold => m_allgold;

    /// <summary>The player's diamonds; a change is announced with <see cref="AllDiamondMessage"/>.</summary>
    public int Diamond
    {
        get => m_diamond;
        set
        {
            if (m_diamond == value)
            {
                return;
            }

            m_diamond = value;
            EventCenter.Instance().Call(new AllDiamondMessage(value));
        }
    }

    /// <summary>Tells the displays the gold amount changed; the wallet calls it after every change it makes.</summary>
    internal void AnnounceGold() => EventCenter.Instance().Call(m_goldChanged ??= new AllGoldMessage(m_gold));
    public List<SavePlane> AllPlaneList { get => m_planeList; set => m_planeList = value; }
    public List<SaveBox> AllBoxList { get => m_boxList; set => m_boxList = value; }
    public List<int> BuyPlaneList { get => m_buyPlaneList; set => m_buyPlaneList = value; }
    public int Rating { get => m_rating; set => m_rating = value; }
    public int UserLevel { get => m_userLevel; set => m_userLevel = value; }
    public int PlaneMaxLevel { get => m_planeMaxLevel; set => m_planeMaxLevel = value; }
    public int UserLevelExp { get => m_userLevelExp; set => m_userLevelExp = value; }
    public int GoldUpLevel { get => m_goldUpLevel; set => m_goldUpLevel = value; }
    public int DiscountLevel { get => m_discountLevel; set => m_discountLevel = value; }
    public float GoldUpTime { get => m_goldUpTime; set => m_goldUpTime = value; }
    public float PlaneSpeedUpTime { get => m_planeSpeedUpTime; set => m_planeSpeedUpTime = value; }
    public int Guide { get => m_guide; set => m_guide = value; }

    /// <summary>The main guide has reached its end step: the board, boxes and buttons run freely from here.</summary>
    public bool MainGuideDone => m_guide >= (int)GuideState.GUID_END;

    public string? UserName { get => m_userName; set => m_userName = value; }
    public bool AudioOpen { get => m_audio_open; set => m_audio_open = value; }
    public bool SoundOpen { get => m_sound_open; set => m_sound_open = value; }
    public int GuideSpeed { get => m_guideSpeed; set => m_guideSpeed = value; }
    public int GuideUfo { get => m_guideUfo; set => m_guideUfo = value; }
    public int GuideSlots { get => m_guideSlots; set => m_guideSlots = value; }
    public int GuideDayReward { get => m_guideDayReward; set => m_guideDayReward = value; }
    public long OfflineTime { get => m_offline_time; set => m_offline_time = value; }

    /// <summary>The current text language; written only when it changes.</summary>
    public SystemLanguage Language
    {
        get => m_current_language;
        set
        {
            if (m_current_language != value)
            {
                m_current_language = value;
            }
        }
    }

    public DateTime SlotsAdsTime { get => m_last_slots_click_time; set => m_last_slots_click_time = value; }
    public int SlotsAdsCount { get => m_slots_ads_count; set => m_slots_ads_count = value; }
    public int DayRewardCount { get => m_dayRewardCount; set => m_dayRewardCount = value; }
    public DateTime LastLoginTime { get => m_last_login_time; set => m_last_login_time = value; }
    public List<int> DayRewardList { get => m_dayRewardList; set => m_dayRewardList = value; }
    public List<string> DayMissionList { get => m_dayMissionList; set => m_dayMissionList = value; }
    public List<string> MissionAchievementList { get => m_missionAchievementList; set => m_missionAchievementList = value; }
    public List<int> GetPlaneCount { get => m_getPlaneCount; set => m_getPlaneCount = value; }
    public int DayMergePlaneCount { get => m_dayMergePlaneCount; set => m_dayMergePlaneCount = value; }
    public int AdsRewardCount { get => m_adsRewardCount; set => m_adsRewardCount = value; }
    public List<PlayerInfo> PlayerInfoList { get => m_playerInfoList; set => m_playerInfoList = value; }
    public int Ranking { get => m_ranking; set => m_ranking = value; }
    public DateTime LatestDay { get => m_latest_day; set => m_latest_day = value; }

    public PlayerStatistics Statistics => m_statistics;

    /// <summary>True while no save file "data.dat" exists in the data folder and none has been asked for in this run.</summary>
    public bool IsFirstRun => !File.HasSaved && !File.Files.CheckPath(GameDataFile.PrimaryName);

    /// <summary>Counts one plane of <paramref name="level"/> bought with gold (the price grows with it).</summary>
    public void BuyPlane(int level) => m_buyPlaneList[level - 1]++;

    /// <summary>
    /// Writes the record to the save file: the document is made now, the disk is written in the background when
    /// the file is set up so. A failure is logged, and the record stays as it is in memory.
    /// </summary>
    public void Save() => File.Save(this);

    /// <summary>Writes the record now, after any write still under way; true when it reached the disk.</summary>
    public bool SaveNow() => File.TrySave(this);

    /// <summary>Reads the save file (or its backup, or starts a new game) into this record, then checks for a new day.</summary>
    public void Load() => File.Load(this);

    private GameDataFile File =>
        m_file ?? throw new InvalidOperationException("This player record has no save file.");

    /// <summary>A copy to read a save document into: own big numbers, the same lists until the reader replaces them.</summary>
    internal GameData CloneForLoading()
    {
        var copy = (GameData)MemberwiseClone();
        copy.m_gold = new BigNumber { m_number = m_gold.m_number, m_units = m_gold.m_units };
        copy.m_allgold = new BigNumber { m_number = m_allgold.m_number, m_units = m_allgold.m_units };
        copy.m_goldChanged = null;
        copy.m_statistics = m_statistics.Clone();
        return copy;
    }

    /// <summary>
    /// Takes every field of a fully read copy. Gold is written into this record's own big numbers, and a list
    /// the document replaced is emptied and refilled, so holders of these objects keep seeing the record. After the
    /// first load, gold or diamonds that differ from what the record held (another save taken in) are announced
    /// like any change.
    /// </summary>
    internal void TakeLoaded(GameData loaded)
    {
        bool announce = m_loaded;
        m_loaded = true;
        bool goldChanged = m_gold.m_number != loaded.m_gold.m_number || m_gold.m_units != loaded.m_gold.m_units;
        int diamondsBefore = m_diamond;
        m_gold.m_number = loaded.m_gold.m_number;
        m_gold.m_units = loaded.m_gold.m_units;
        m_allgold.m_number = loaded.m_allgold.m_number;
        m_allgold.m_units = loaded.m_allgold.m_units;
        m_diamond = loaded.m_diamond;
        Refill(m_planeList, loaded.m_planeList);
        Refill(m_boxList, loaded.m_boxList);
        Refill(m_buyPlaneList, loaded.m_buyPlaneList);
        m_rating = loaded.m_rating;
        m_userLevel = loaded.m_userLevel;
        m_planeMaxLevel = loaded.m_planeMaxLevel;
        m_userLevelExp = loaded.m_userLevelExp;
        m_goldUpLevel = loaded.m_goldUpLevel;
        m_discountLevel = loaded.m_discountLevel;
        m_goldUpTime = loaded.m_goldUpTime;
        m_planeSpeedUpTime = loaded.m_planeSpeedUpTime;
        m_guide = loaded.m_guide;
        m_userName = loaded.m_userName;
        m_audio_open = loaded.m_audio_open;
        m_sound_open = loaded.m_sound_open;
        m_guideSpeed = loaded.m_guideSpeed;
        m_guideUfo = loaded.m_guideUfo;
        m_guideSlots = loaded.m_guideSlots;
        m_guideDayReward = loaded.m_guideDayReward;
        m_offline_time = loaded.m_offline_time;
        m_current_language = loaded.m_current_language;
        m_show_homead_num = loaded.m_show_homead_num;
        m_last_show_homead_time = loaded.m_last_show_homead_time;
        m_last_slots_click_time = loaded.m_last_slots_click_time;
        m_slots_ads_count = loaded.m_slots_ads_count;
        m_dayRewardCount = loaded.m_dayRewardCount;
        m_last_login_time = loaded.m_last_login_time;
        Refill(m_dayRewardList, loaded.m_dayRewardList);
        Refill(m_dayMissionList, loaded.m_dayMissionList);
        Refill(m_missionAchievementList, loaded.m_missionAchievementList);
        Refill(m_getPlaneCount, loaded.m_getPlaneCount);
        m_dayMergePlaneCount = loaded.m_dayMergePlaneCount;
        m_adsRewardCount = loaded.m_adsRewardCount;
        Refill(m_playerInfoList, loaded.m_playerInfoList);
        m_ranking = loaded.m_ranking;
        m_latest_day = loaded.m_latest_day;
        m_statistics.CopyFrom(loaded.m_statistics);
        if (announce && goldChanged)
        {
            AnnounceGold();
        }

        if (announce && m_diamond != diamondsBefore)
        {
            EventCenter.Instance().Call(new AllDiamondMessage(m_diamond));
        }
    }

    private static void Refill<T>(List<T> target, List<T> source)
    {
        if (ReferenceEquals(target, source))
        {
            return;
        }

        target.Clear();
        target.AddRange(source);
    }
}
