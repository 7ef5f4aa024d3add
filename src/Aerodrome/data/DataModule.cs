using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Engine.Core;

namespace Aerodrome.Data;

/// <summary>
/// The data side of the game as the rest of it reaches it: owns the one player record for the life of the
/// process and holds the game's tuning constants. The work is done by its parts, each with one job:
/// <see cref="Store"/> (loading and saving the record), <see cref="Prices"/>, <see cref="Draws"/> (the weighted
/// prize draws), <see cref="Offers"/> (what a video pays for), <see cref="Daily"/> (daily reward, missions and
/// achievements), <see cref="Ranking"/> and <see cref="Board"/> (the saved plane and box records). The methods
/// below keep the names the rest of the game calls and hand each call to its part.
/// </summary>
public sealed class DataModule : Singleton<DataModule>, IGameDataHost
{
    public const string RivalNamePrefix = PlayerRanking.RivalNamePrefix;

    public readonly float m_goldUpTimeAdd = 5;
    public readonly float m_goldSpeedTime = 150;
    public readonly float m_goldSpeedTimeMax = 1800;
    public readonly float m_randomPlaneTimeMin = 8;
    public readonly float m_randomPlaneTimeMax = 20;
    public readonly int m_shopAdsCount = VideoOffers.ShopClosesPerChance;
    public readonly int m_shopAdsRandom = VideoOffers.ShopCloseChance;
    public readonly float m_adsBuyPlaneTime = VideoOffers.FreePlaneWaitMin;
    public readonly float m_adsBuyPlaneTimeMax = VideoOffers.FreePlaneWaitMax;
    public readonly float m_adsBuyPlaneRandom = VideoOffers.FreePlaneChance;
    public readonly int m_adsBuyPlaneLevel = VideoOffers.FreePlaneFromLevel;
    public readonly float m_ufoTime = 65;
    public readonly float m_ufoTimeMax = 70;
    public readonly int m_slotsAdsCountTime = 28800;
    public readonly int m_slotsAdsCount = VideoOffers.SlotsVideoSpins;
    public readonly float m_quickBuyPlaneFreePlaneRandom = 20;
    public readonly int m_dayLevel = 3;
    public readonly int m_ufoLevel = 4;
    public readonly int m_slotsButtonShowLevel = 6;
    public readonly int m_buyVipLevel = 7;
    public readonly int m_dayMissionLevel = 9;

    public readonly GameData m_game_data;

    private readonly IWallClock m_clock;
    private readonly Func<DataTables> m_tablesSource;
    private readonly Func<SystemLanguage> m_systemLanguage;
    private DataTables? m_tables;

    /// <summary>The module with the per-user data folder, the real clock and the shared tables.</summary>
    public DataModule()
        : this(new DataModuleOptions())
    {
    }

    public DataModule(DataModuleOptions options)
    {
        m_clock = options.Clock;
        m_tablesSource = options.Tables;
        m_systemLanguage = options.SystemLanguage;
        Files = new FileManager(options.DataFolder);
        SaveKeyChoice keys = SaveKeySetting.Choose(options.DataFolder, options.Environment);
        var file = new GameDataFile(Files, keys, m_clock, options.Random, this, new FileNoticeQueue(), options.BackgroundWrites);
        Store = new PlayerRecordStore(file, m_clock, () => Tables.DayReward.Count);
        m_game_data = Store.Data;
        Prices = new PriceRules(m_game_data, () => Tables, m_goldUpTimeAdd);
        Draws = new PrizeDraws(m_game_data, () => Tables, options.Random);
        Offers = new VideoOffers(m_game_data, options.Random, m_clock, Save);
        Daily = new DailyProgress(m_game_data, () => Tables);
        Ranking = new PlayerRanking(m_game_data, options.Random);
        Board = new BoardRecordEdits(m_game_data);
        Settings = options.Settings;
        Amounts = new AmountFormat(Settings, () => SystemLanguages.IsChinese(m_game_data.Language));
    }

    /// <summary>Makes <paramref name="module"/> the current game's module; the entry code calls it before first use.</summary>
    public static void Install(DataModule module) => GameContext.Current.Set(module);

    /// <summary>Loading and saving the player record.</summary>
    public PlayerRecordStore Store { get; }

    /// <summary>Plane prices and boost factors.</summary>
    public PriceRules Prices { get; }

    /// <summary>The weighted draws of the prizes.</summary>
    public PrizeDraws Draws { get; }

    /// <summary>The offers a video pays for and the chances of one.</summary>
    public VideoOffers Offers { get; }

    /// <summary>The daily reward, the daily missions and the achievements.</summary>
    public DailyProgress Daily { get; }

    /// <summary>The ranking against generated rivals.</summary>
    public PlayerRanking Ranking { get; }

    /// <summary>The saved records of the board's planes and boxes.</summary>
    public BoardRecordEdits Board { get; }

    /// <summary>The wall clock the record's times are measured with.</summary>
    public IWallClock Clock => m_clock;

    /// <summary>The player's choices for this machine ("settings.json"), beside the record.</summary>
    public GameSettings Settings { get; }

    /// <summary>How every amount is written on screen: the chosen notation in the current language.</summary>
    public AmountFormat Amounts { get; }

    /// <summary>
    /// Set when the player confirmed starting over, to the time the backup names carry (the one the confirmation
    /// showed): when the game has stopped and its last save is on disk, the saves are set aside under it
    /// (<see cref="ProgressReset"/>) and a new game starts.
    /// </summary>
    public DateTime? ProgressResetAt { get; set; }

    /// <summary>File access in the data folder.</summary>
    public FileManager Files { get; }

    /// <summary>The save file of the record.</summary>
    public GameDataFile SaveFile => Store.File;

    /// <summary>Notices for the player about the data folder (a failed save, a save moved aside).</summary>
    public FileNoticeQueue Notices => SaveFile.Notices;

    /// <summary>
    /// Called when a shop close wins the chance of an unrewarded video; the advertisement code reports it and
    /// shows the video when one is ready.
    /// </summary>
    public Action? ShopCloseAdChance { get => Offers.ShopCloseAdChance; set => Offers.ShopCloseAdChance = value; }

    private DataTables Tables => m_tables ??= m_tablesSource();

    public GameData Game_data() => m_game_data;

    public void Load() => Store.Load();

    public void Save() => Store.Save();

    /// <inheritdoc cref="PlayerRecordStore.SaveNow"/>
    public bool SaveNow() => Store.SaveNow();

    /// <summary>Waits for the background writes to finish (before the process ends).</summary>
    public void FlushSaves() => Store.Flush();

    /// <summary>Waits for the current game's module's background writes, when there is a module.</summary>
    public static void FlushInstalled() => GameContext.CurrentOrNull?.Find<DataModule>()?.FlushSaves();

    int IGameDataHost.PlaneLevelCount => Tables.PlaneLevel.Count;

    int IGameDataHost.DayRewardDays => Tables.DayReward.Count;

    SystemLanguage IGameDataHost.SystemLanguage => m_systemLanguage();

    SaveLimits IGameDataHost.Limits => new()
    {
        PlaneLevels = Tables.PlaneLevel.Count,
        UserLevels = Tables.UserLevel.Count,
        GoldUpLevels = Tables.EquipmentInfo.m_data_gold.Count,
        DiscountLevels = Tables.EquipmentInfo.m_data_discount.Count,
        DayRewardDays = Tables.DayReward.Count,
        SpeedUpSecondsMax = m_goldSpeedTimeMax,
        SlotsRefillMax = TimeSpan.FromSeconds(m_slotsAdsCountTime),
        MostPurchases = level => level < Tables.PlaneLevel.Count
            ? SaveLimits.PurchasesBeforeOverflow(Tables.PlaneLevel[level].m_price, Tables.PlaneLevel[level].m_priceCoefficient)
            : int.MaxValue,
    };

    void IGameDataHost.InitPlayerRank(GameData data) => Ranking.InitPlayerRank(data);

    public BigNumber GetPlanePrice(int level) => Prices.GetPlanePrice(level);

    public float GetGoldUpData() => Prices.GetGoldUpData();

    public float GetGoldUp() => Prices.GetGoldUp();

    public int GetPlaneBuyUnLockLevel(int level) => Prices.GetPlaneBuyUnLockLevel(level);

    /// <summary>True while more speed-up time may still be added (the stored time is below the cap).</summary>
    public bool IsPlaneSpeedMax() => m_game_data.PlaneSpeedUpTime < m_goldSpeedTimeMax;

    public int GetPlaneBoxLevel() => Draws.GetPlaneBoxLevel();

    public int GetFreeBonusId() => Draws.GetFreeBonusId();

    public int GetSlotsID(bool ads) => Draws.GetSlotsID(ads);

    public int CheckFreeUpLevelRandom(int level) => Draws.CheckFreeUpLevelRandom(level);

    public bool CheckAdsFreeBuyPlane() => Offers.CheckAdsFreeBuyPlane();

    public void ResetAdsFreeBuyPlane() => Offers.ResetAdsFreeBuyPlane();

    public void AdsFreeBuyPlane(float delta_time) => Offers.AdsFreeBuyPlane(delta_time);

    public bool CheckShowShopCloseAd() => Offers.CheckShowShopCloseAd();

    public void CheckSlotsAdsTime() => Offers.CheckSlotsAdsTime();

    public void SetDayReward(int index) => Daily.SetDayReward(index);

    public int CheckDayReward() => Daily.CheckDayReward();

    public bool CheckDayMission(string id) => Daily.CheckDayMission(id);

    public bool CheckMissionAchievement(string id) => Daily.CheckMissionAchievement(id);

    public List<string> GetMissionAchievement() => Daily.GetMissionAchievement();

    public int CheckDayMissionReceiveCount() => Daily.CheckDayMissionReceiveCount();

    public void InitPlayerRank() => Ranking.InitPlayerRank();

    public void PlayerRankRun(long time, BigNumber number, int unit) => Ranking.PlayerRankRun(time, number, unit);

    public void SortRanking() => Ranking.SortRanking();

    public int CheckSelfInRanking() => Ranking.CheckSelfInRanking();

    public void DelGameDataBox(int airport) => Board.DelGameDataBox(airport);

    public void CreatePlaneBoxToAirport(int boxLevel, int level) => Board.CreatePlaneBoxToAirport(boxLevel, level);

    public void CreatePlaneBoxToAirportSetId(int boxLevel, int level, int airportId) =>
        Board.CreatePlaneBoxToAirportSetId(boxLevel, level, airportId);

    public void CreatePlaneBoxNum(int boxLevel, int level, int num) => Board.CreatePlaneBoxNum(boxLevel, level, num);

    public void DelGameDataPlane(int id) => Board.DelGameDataPlane(id);

    public void ChangeGameDataPlaneLevel(int id, int level) => Board.ChangeGameDataPlaneLevel(id, level);

    public void ChangeGameDataPlaneAirport(int oldid, int newid) => Board.ChangeGameDataPlaneAirport(oldid, newid);

    public void SetGameDataPlaneState(int id, int state) => Board.SetGameDataPlaneState(id, state);

    public void SetGameDataPlaneFlytime(int id, float time) => Board.SetGameDataPlaneFlytime(id, time);

    public void ExchangeGameDataPlane(int id1, int id2) => Board.ExchangeGameDataPlane(id1, id2);

    public void AddGameDataPlane(int level, int state, int index) => Board.AddGameDataPlane(level, state, index);
}
