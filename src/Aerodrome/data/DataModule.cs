using System.Globalization;
using Aerodrome.App;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Engine.Core;
using Aerodrome.UI;

namespace Aerodrome.Data;

/// <summary>
/// Owns the one player record for the life of the process, holds the game's tuning constants and a few timers,
/// and offers the computations that combine the record with the balance tables: prices, boost factors, weighted
/// draws, daily counters, the ranking and the board-record edits. None of the edits saves by itself; the caller
/// saves when a change must survive.
/// </summary>
public sealed class DataModule : Singleton<DataModule>, IGameDataHost
{
    public const string RivalNamePrefix = "captain_";

    public readonly float m_goldUpTimeAdd = 5;
    public readonly float m_goldSpeedTime = 150;
    public readonly float m_goldSpeedTimeMax = 1800;
    public readonly float m_randomPlaneTimeMin = 8;
    public readonly float m_randomPlaneTimeMax = 20;
    public readonly int m_shopAdsCount = 5;
    public readonly int m_shopAdsRandom = 40;
    public readonly float m_adsBuyPlaneTime = 0;
    public readonly float m_adsBuyPlaneTimeMax = 1;
    public readonly float m_adsBuyPlaneRandom = 100;
    public float m_adsBuyPlaneTimeCount = 0;
    public readonly int m_adsBuyPlaneLevel = 3;
    public bool m_adsFreeBuyPlane = false;
    public int m_shopAdsCloseCount = 0;
    public readonly float m_ufoTime = 65;
    public readonly float m_ufoTimeMax = 70;
    public readonly int m_slotsAdsCountTime = 28800;
    public readonly int m_slotsAdsCount = 3;
    public readonly float m_quickBuyPlaneFreePlaneRandom = 20;
    public readonly int m_dayLevel = 3;
    public readonly int m_ufoLevel = 4;
    public readonly int m_slotsButtonShowLevel = 6;
    public readonly int m_buyVipLevel = 7;
    public readonly int m_dayMissionLevel = 9;

    public readonly GameData m_game_data;

    private readonly IWallClock m_clock;
    private readonly IRandomSource m_random;
    private readonly Func<DataTables> m_tablesSource;
    private readonly Func<SystemLanguage> m_systemLanguage;
    private DataTables? m_tables;
    private bool m_loaded;

    /// <summary>The module with the per-user data folder, the real clock and the shared tables.</summary>
    public DataModule()
        : this(new DataModuleOptions())
    {
    }

    public DataModule(DataModuleOptions options)
    {
        m_clock = options.Clock;
        m_random = options.Random;
        m_tablesSource = options.Tables;
        m_systemLanguage = options.SystemLanguage;
        Files = new FileManager(options.DataFolder);
        SaveKeyChoice keys = SaveKeySetting.Choose(options.DataFolder, options.Environment);
        SaveFile = new GameDataFile(Files, keys, m_clock, m_random, this, new FileNoticeQueue(), options.BackgroundWrites);
        m_game_data = new GameData(SaveFile);
        Settings = options.Settings;
        Amounts = new AmountFormat(Settings, () => SystemLanguages.IsChinese(m_game_data.Language));
    }

    /// <summary>Makes <paramref name="module"/> the current game's module; the entry code calls it before first use.</summary>
    public static void Install(DataModule module) => GameContext.Current.Set(module);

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
    public GameDataFile SaveFile { get; }

    /// <summary>Notices for the player about the data folder (a failed save, a save moved aside).</summary>
    public FileNoticeQueue Notices => SaveFile.Notices;

    /// <summary>
    /// Called when a shop close wins the chance of an unrewarded video; the advertisement code reports it and
    /// shows the video when one is ready.
    /// </summary>
    public Action? ShopCloseAdChance { get; set; }

    private DataTables Tables => m_tables ??= m_tablesSource();

    private GameData Data => m_game_data;

    public GameData Game_data() => m_game_data;

    public void Load()
    {
        if (!m_loaded)
        {
            m_loaded = true;
            SaveFile.CheckFolderWritable();
        }

        m_game_data.Load();
    }

    public void Save() => m_game_data.Save();

    /// <summary>
    /// Writes the save now, after any background write still under way, and says whether it reached the disk.
    /// Pause and quit use it, so the files are whole before the app leaves the screen or ends.
    /// </summary>
    public bool SaveNow() => m_game_data.SaveNow();

    /// <summary>Waits for the background writes to finish (before the process ends).</summary>
    public void FlushSaves() => SaveFile.Flush();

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

    void IGameDataHost.InitPlayerRank(GameData data) => InitPlayerRank(data);

    /// <summary>The gold price of the next plane of <paramref name="level"/>: base price grown per plane bought, less the discount.</summary>
    public BigNumber GetPlanePrice(int level)
    {
        PlaneLevelTable.Row row = Tables.PlaneLevel[level - 1];
        var price = new BigNumber(row.m_price, row.m_priceUnit);
        // The purchase counts are kept within what a double power can take (see SaveLimits), so this stays finite.
        double factor = Math.Pow(row.m_priceCoefficient, Data.BuyPlaneList[level - 1]);
        if (Data.DiscountLevel > 0)
        {
            EquipmentInfoTable.Row discount = Tables.EquipmentInfo.GetData(EquipmentInfoTable.Discount, Data.DiscountLevel)!;
            factor *= 1f - discount.m_value;
        }

        return price.Times(factor);
    }

    /// <summary>Income factor of the bought gold-up boost: 1 + its value, or 1 without one.</summary>
    public float GetGoldUpData()
    {
        if (Data.GoldUpLevel <= 0)
        {
            return 1;
        }

        return 1 + Tables.EquipmentInfo.GetData(EquipmentInfoTable.GoldUp, Data.GoldUpLevel)!.m_value;
    }

    /// <summary>The whole income factor: the bought boost, times five while the timed gold-up runs.</summary>
    public float GetGoldUp() => Data.GoldUpTime > 0 ? GetGoldUpData() * m_goldUpTimeAdd : GetGoldUpData();

    /// <summary>A plane level for a gift box, drawn by the weights of the highest plane level's row.</summary>
    public int GetPlaneBoxLevel()
    {
        RandomPlaneTable.Row row = Tables.RandomPlane[Data.PlaneMaxLevel - 1];
        return WeightedPick.Pick(row.m_level, row.m_weight, m_random);
    }

    /// <summary>A row position of "FreeBonus", drawn by weight.</summary>
    public int GetFreeBonusId()
    {
        List<FreeBonusTable.Row> rows = Tables.FreeBonus.m_data;
        return DrawRowPosition(rows.Count, i => rows[i].m_weight);
    }

    /// <summary>A row position of "Slots", drawn by the video weights or the diamond weights.</summary>
    public int GetSlotsID(bool ads)
    {
        List<SlotsTable.Row> rows = Tables.Slots.m_data;
        return DrawRowPosition(rows.Count, i => ads ? rows[i].m_weightAds : rows[i].m_weightDiamond);
    }

    /// <summary>
    /// The chance of a free extra level for a plane of <paramref name="level"/> just bought: the new level, or 0.
    /// The farther below the shop's top level, the better the row (at most row 5).
    /// </summary>
    public int CheckFreeUpLevelRandom(int level)
    {
        int d = Tables.PlaneLevel[Data.PlaneMaxLevel - 1].m_canBuyLv - level;
        if (d < 0)
        {
            return 0;
        }

        d = Math.Min(d, 5);
        FreeUpLevelTable.Row row = Tables.FreeUpLevel[d];
        int r = m_random.Range(1, 100);
        return r > row.m_rate ? 0 : level + row.m_addedLevel;
    }

    /// <summary>The first plane level (1-based) whose shop top level is <paramref name="level"/>, or the row count.</summary>
    public int GetPlaneBuyUnLockLevel(int level)
    {
        List<PlaneLevelTable.Row> rows = Tables.PlaneLevel.m_data;
        for (int i = 0; i < rows.Count; i++)
        {
            if (rows[i].m_canBuyLv == level)
            {
                return i + 1;
            }
        }

        return rows.Count;
    }

    /// <summary>True while more speed-up time may still be added (the stored time is below the cap).</summary>
    public bool IsPlaneSpeedMax() => Data.PlaneSpeedUpTime < m_goldSpeedTimeMax;

    /// <summary>The free-plane offer exists once the highest plane level is above 3.</summary>
    public bool CheckAdsFreeBuyPlane() => Data.PlaneMaxLevel > m_adsBuyPlaneLevel;

    /// <summary>After the free plane was paid out: the offer goes and a new random wait starts.</summary>
    public void ResetAdsFreeBuyPlane()
    {
        m_adsFreeBuyPlane = false;
        m_adsBuyPlaneTimeCount = m_random.Range(m_adsBuyPlaneTime, m_adsBuyPlaneTimeMax);
    }

    /// <summary>Counts the wait down and, when it runs out, draws whether the free-plane offer comes.</summary>
    public void AdsFreeBuyPlane(float delta_time)
    {
        if (Data.PlaneMaxLevel <= m_adsBuyPlaneLevel || m_adsFreeBuyPlane)
        {
            return;
        }

        m_adsBuyPlaneTimeCount -= delta_time;
        if (m_adsBuyPlaneTimeCount <= 0)
        {
            m_adsBuyPlaneTimeCount = 0;
            int r = m_random.Range(1, 100);
            if (m_adsBuyPlaneRandom > r)
            {
                m_adsFreeBuyPlane = true;
            }
        }
    }

    /// <summary>Every fifth close of the shop has a 40-in-99 chance of an unrewarded video (<see cref="ShopCloseAdChance"/>).</summary>
    public bool CheckShowShopCloseAd()
    {
        m_shopAdsCloseCount++;
        if (m_shopAdsCloseCount < m_shopAdsCount)
        {
            return false;
        }

        m_shopAdsCloseCount = 0;
        if (m_random.Range(1, 100) > m_shopAdsRandom)
        {
            return false;
        }

        ShopCloseAdChance?.Invoke();
        return true;
    }

    /// <summary>Refills the slot machine's video spins once their refill time has passed, and saves.</summary>
    public void CheckSlotsAdsTime()
    {
        if (Data.SlotsAdsCount < m_slotsAdsCount && m_clock.LocalNow > Data.SlotsAdsTime)
        {
            Data.SlotsAdsCount = m_slotsAdsCount;
            Save();
        }
    }

    public void SetDayReward(int index) => Data.DayRewardList.Add(index);

    /// <summary>The first day of the cycle up to today not yet claimed (a missed day stays claimable), or −1.</summary>
    public int CheckDayReward()
    {
        for (int i = 0; i <= Data.DayRewardCount; i++)
        {
            if (!Data.DayRewardList.Contains(i))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The daily mission has been claimed today.</summary>
    public bool CheckDayMission(string id) => Data.DayMissionList.Contains(id);

    /// <summary>The achievement has been claimed (ever).</summary>
    public bool CheckMissionAchievement(string id) => Data.MissionAchievementList.Contains(id);

    /// <summary>
    /// The achievements offered now: walking the rows in order, of each tier reached (plane level high enough) the
    /// first unclaimed one, tiers starting at 3 and each offer raising the tier needed for the next.
    /// </summary>
    public List<string> GetMissionAchievement()
    {
        var result = new List<string>();
        int threshold = 3;
        foreach (DayMissionTable.Row row in Tables.DayMission.m_data)
        {
            if (row.m_missionType != DayMissionTable.TypeAchievement || row.m_level > Data.PlaneMaxLevel)
            {
                continue;
            }

            if (row.m_missionLevel < threshold)
            {
                continue;
            }

            threshold = row.m_missionLevel;
            if (CheckMissionAchievement(row.m_missionId))
            {
                continue;
            }

            result.Add(row.m_missionId);
            threshold = row.m_missionLevel + 1;
        }

        return result;
    }

    /// <summary>How many missions and achievements can be claimed now (the badge of the missions button).</summary>
    public int CheckDayMissionReceiveCount()
    {
        var ids = new List<string>(DayMissionTable.RequiredMissionIds);
        foreach (string id in GetMissionAchievement())
        {
            if (!ids.Contains(id))
            {
                ids.Add(id);
            }
        }

        int count = 0;
        foreach (string id in ids)
        {
            DayMissionTable.Row row = Tables.DayMission.m_data_dic.TryGetValue(id, out DayMissionTable.Row? found)
                ? found
                : throw new ConfigException("mission \"" + id + "\" is not in the table", Tables.DayMission.TableName);
            if (row.m_missionType == DayMissionTable.TypeDaily)
            {
                int? counter = row.m_missionLevel switch
                {
                    1 => Data.DayMergePlaneCount,
                    2 => Data.AdsRewardCount,
                    _ => null,
                };
                if (counter >= row.m_missionValue && !CheckDayMission(id))
                {
                    count++;
                }
            }
            else if (row.m_missionType == DayMissionTable.TypeAchievement)
            {
                if (CheckMissionAchievement(id))
                {
                    continue;
                }

                List<int> obtained = Data.GetPlaneCount;
                int condition = row.m_missionCondition;
                if ((uint)condition < (uint)obtained.Count && obtained[condition] >= row.m_missionValue)
                {
                    count++;
                }
            }
        }

        return count;
    }

    /// <summary>Generates the 200 rivals of the ranking (appending) and a starting place far below them.</summary>
    public void InitPlayerRank() => InitPlayerRank(Data);

    private void InitPlayerRank(GameData data)
    {
        data.Ranking = 10000 + m_random.Range(100, 1000);
        int a = 10000;
        for (int i = 0; i < 190; i++)
        {
            int id = m_random.Range(a, a + 200);
            int mantissa = m_random.Range(2000, 99999);
            int unit = m_random.Range(5, 11);
            data.PlayerInfoList.Add(Rival(id, new BigNumber(mantissa, unit)));
            a += 201;
        }

        int b = 40000;
        for (int i = 0; i < 10; i++)
        {
            int id = m_random.Range(b, b + 2000);
            int mantissa = m_random.Range(2000, 99999);
            data.PlayerInfoList.Add(Rival(id, new BigNumber(mantissa, 10)));
            b += 5000;
        }
    }

    /// <summary>
    /// Moves the ranking after <paramref name="time"/> seconds away: the player climbs when gold was earned, every
    /// rival earns in proportion to the time, then the list is sorted.
    /// </summary>
    /// <param name="number">Gold earned while away.</param>
    /// <param name="unit">How much the unit index of the total gold grew when that gold was added.</param>
    public void PlayerRankRun(long time, BigNumber number, int unit)
    {
        bool moves = time >= 601
            ? number.m_number > 0 || unit > 0 || number.m_units >= 1
            : time <= 600 && unit >= 1;
        if (moves)
        {
            int c = m_random.Range(-5, 20);
            Data.Ranking = Data.Ranking - 50 * unit - c;
        }

        if (time > 0)
        {
            foreach (PlayerInfo rival in Data.PlayerInfoList)
            {
                float mantissa = m_random.Range(10f, 200f);
                int units = m_random.Range(2, 4);
                BigNumber earned = new BigNumber(mantissa, units).Times((double)time);
                rival.m_number.Add(earned);
            }
        }

        SortRanking();
    }

    /// <summary>
    /// Sorts the rivals by descending gold and places the player just above the first rival beaten; a player below
    /// everyone who had somehow climbed into the top 200 is put back to a place from 210 to 249.
    /// </summary>
    public void SortRanking()
    {
        List<PlayerInfo> rivals = Data.PlayerInfoList;
        rivals.Sort(ComparePlayerByGold);
        int p = CheckSelfInRanking();
        if (p >= 0)
        {
            Data.Ranking = p + 1;
            return;
        }

        if (rivals.Count > 0 && rivals[^1].m_number.IsBiggerThanNew(Data.AllGold) && Data.Ranking < 200)
        {
            Data.Ranking = m_random.Range(210, 250);
        }
    }

    /// <summary>The position of the first rival the player's total gold beats, or −1.</summary>
    public int CheckSelfInRanking()
    {
        List<PlayerInfo> rivals = Data.PlayerInfoList;
        for (int i = 0; i < rivals.Count; i++)
        {
            if (!rivals[i].m_number.IsBiggerThanNew(Data.AllGold))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Descending order of gold: positive when <paramref name="x"/> goes after <paramref name="y"/>. Equal amounts
    /// compare as 0, so the comparison stays consistent and the sort can never fail on ties.
    /// </summary>
    public int ComparePlayerByGold(PlayerInfo x, PlayerInfo y)
    {
        bool yAtLeastX = y.m_number.IsBiggerThanNew(x.m_number);
        bool xAtLeastY = x.m_number.IsBiggerThanNew(y.m_number);
        return yAtLeastX == xAtLeastY ? 0 : yAtLeastX ? 1 : -1;
    }

    public void DelGameDataBox(int airport)
    {
        int index = Data.AllBoxList.FindIndex(box => box.m_airportId == airport);
        if (index >= 0)
        {
            Data.AllBoxList.RemoveAt(index);
        }
    }

    /// <summary>A box waiting for a free slot.</summary>
    public void CreatePlaneBoxToAirport(int boxLevel, int level) => CreatePlaneBoxToAirportSetId(boxLevel, level, -1);

    public void CreatePlaneBoxToAirportSetId(int boxLevel, int level, int airportId) =>
        Data.AllBoxList.Add(new SaveBox { m_boxLevel = boxLevel, m_level = level, m_airportId = airportId, m_state = 0 });

    public void CreatePlaneBoxNum(int boxLevel, int level, int num)
    {
        for (int i = 0; i < num; i++)
        {
            CreatePlaneBoxToAirport(boxLevel, level);
        }
    }

    public void DelGameDataPlane(int id)
    {
        int index = Data.AllPlaneList.FindIndex(plane => plane.m_airportId == id);
        if (index >= 0)
        {
            Data.AllPlaneList.RemoveAt(index);
        }
    }

    public void ChangeGameDataPlaneLevel(int id, int level) => WithPlane(id, plane => plane.m_level = level);

    public void ChangeGameDataPlaneAirport(int oldid, int newid) => WithPlane(oldid, plane => plane.m_airportId = newid);

    public void SetGameDataPlaneState(int id, int state) => WithPlane(id, plane => plane.m_state = state);

    public void SetGameDataPlaneFlytime(int id, float time) => WithPlane(id, plane => plane.m_flytime = time);

    /// <summary>Swaps the slots of the last plane on <paramref name="id1"/> and the last on <paramref name="id2"/>; nothing when either is missing.</summary>
    public void ExchangeGameDataPlane(int id1, int id2)
    {
        SavePlane? first = Data.AllPlaneList.FindLast(plane => plane.m_airportId == id1);
        SavePlane? second = Data.AllPlaneList.FindLast(plane => plane.m_airportId == id2);
        if (first == null || second == null)
        {
            return;
        }

        (first.m_airportId, second.m_airportId) = (second.m_airportId, first.m_airportId);
    }

    /// <summary>Records a new plane of <paramref name="level"/> in <paramref name="state"/> on slot <paramref name="index"/>.</summary>
    public void AddGameDataPlane(int level, int state, int index) =>
        Data.AllPlaneList.Add(new SavePlane { m_level = level, m_state = state, m_airportId = index, m_flydis = 0, m_flytime = 0 });

    private void WithPlane(int id, Action<SavePlane> change)
    {
        SavePlane? plane = Data.AllPlaneList.Find(p => p.m_airportId == id);
        if (plane != null)
        {
            change(plane);
        }
    }

    private int DrawRowPosition(int count, Func<int, int> weightOf)
    {
        var positions = new List<int>(count);
        var weights = new List<float>(count);
        for (int i = 0; i < count; i++)
        {
            positions.Add(i);
            weights.Add(weightOf(i));
        }

        return WeightedPick.Pick(positions, weights, m_random);
    }

    private static PlayerInfo Rival(int id, BigNumber amount) =>
        new() { m_name = RivalNamePrefix + id.ToString(CultureInfo.InvariantCulture), m_number = amount };
}
