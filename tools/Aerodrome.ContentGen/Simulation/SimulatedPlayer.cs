using Aerodrome.Data;
using Aerodrome.Gameplay;

namespace Aerodrome.ContentGen.Simulation;

/// <summary>
/// A greedy player over the game's own rules, one step per second of play: merges every pair at once, keeps its
/// best planes flying, opens every gift box, buys the plane with the lowest real price per level-1 plane whenever
/// a slot is free and the gold suffices, buys a shop buff once it costs at most five minutes of income, scraps its
/// lowest plane when the board is stuck, taps every UFO, and takes the daily calendar and the missions. A player
/// that takes videos watches each one the desktop supply has ready; without one it pays diamonds where it can.
/// </summary>
public sealed partial class SimulatedPlayer
{
    private const int MaxLevel = 60;
    private const double BuffIncomeSeconds = 300;

    private readonly GameRules _rules;
    private readonly PlayerProfile _profile;
    private readonly VideoSupply _videos;
    private readonly int[] _count = new int[MaxLevel + 2];
    private readonly int[] _obtained = new int[MaxLevel + 2];
    private readonly Queue<(int Level, PlaneSource Source)> _waiting = new();
    private readonly List<LevelMilestone> _milestones = [];
    private readonly List<(int, int, double, double)> _levelUps = [];
    private readonly PhaseStats[] _phases = PhaseStats.Ranges.Select(r => new PhaseStats(r.From, r.To)).ToArray();
    private readonly BigNumber _rate = new();
    private long _totalExp;
    private double _boxTimer;
    private double _ufoTimer;
    private double _active;
    private double _calendar;
    private double _lastAction;
    private double _lastPurchase;

    private enum PlaneSource { Box, Purchase, Reward }

    public SimulatedPlayer(GameRules rules, PlayerProfile profile)
    {
        _rules = rules;
        _profile = profile;
        _videos = new VideoSupply(GameRules.RewardedSupply, profile.TakesVideos);
    }

    private GameData Data => _rules.Data;
    private DataModule Module => _rules.Module;
    private int Top => _rules.Planes.Count;
    private int Highest => Data.PlaneMaxLevel;
    private PhaseStats Phase => _phases.First(p => p.Contains(Highest));

    /// <summary>
    /// Plays until plane level <paramref name="untilLevel"/> or the calendar horizon. With <paramref name="absenceAt"/>,
    /// a day's absence is credited once on reaching that level (the offline gold of the planes flying then).
    /// </summary>
    public SimulationResult Run(int untilLevel, double horizonSeconds, int absenceAt = 0)
    {
        _milestones.Add(Milestone());
        _boxTimer = _rules.Controller.GetRandomPlaneBoxTime();
        _ufoTimer = Module.m_UfoTime;
        var sessionLeft = _profile.Continuous ? double.MaxValue : _profile.SessionSeconds;
        var offlineGap = _profile.Continuous ? 0 : 86400.0 / _profile.SessionsPerDay - _profile.SessionSeconds;
        var absent = false;
        StartSession();
        while (Highest < Math.Min(untilLevel, Top) && _calendar < horizonSeconds)
        {
            Step();
            if (absenceAt > 0 && !absent && Highest >= absenceAt)
            {
                absent = true;
                Data.Gold.Add(OfflineGold(Math.Min(86400, _profile.OfflineCapSeconds)).Times(_profile.OfflineRate));
            }
            if ((sessionLeft -= 1) <= 0)
            {
                GoOffline(offlineGap);
                sessionLeft = _profile.SessionSeconds;
                StartSession();
            }
        }
        return new SimulationResult { Profile = _profile, Milestones = _milestones, Phases = _phases, LevelUps = _levelUps };
    }

    private void Step()
    {
        _active += 1;
        _calendar += 1;
        _rules.Clock.Advance(TimeSpan.FromSeconds(1));
        Data.Gold.Add(_rate);
        RunBoostTimers();
        _boxTimer -= 1;
        RunUfo();
        if (_profile.TakesVideos) WatchVideos();
        Act();
        if ((long)_active % 30 == 0)
        {
            ClaimMissions();
            ClaimAchievements();
            SpendSpareDiamonds();
        }
    }

    private void RunBoostTimers()
    {
        var changed = false;
        if (Data.PlaneSpeedUpTime > 0 && (Data.PlaneSpeedUpTime -= 1) <= 0) { Data.PlaneSpeedUpTime = 0; changed = true; }
        if (Data.GoldUpTime > 0 && (Data.GoldUpTime -= 1) <= 0) { Data.GoldUpTime = 0; changed = true; }
        if (changed) UpdateRate();
    }

    private void Act()
    {
        var acted = true;
        while (acted)
        {
            acted = MergeAll();
            acted |= PlaceWaiting();
            if (_boxTimer <= 0 && FreeSlots() > 0)
            {
                // As the controller does: the next interval is set before the box level is drawn.
                _boxTimer = _rules.Controller.GetRandomPlaneBoxTime();
                AddPlane(Module.GetPlaneBoxLevel(), PlaneSource.Box);
                acted = true;
            }
            acted |= BuyBuffs();
            acted |= BuyPlane();
            if (!acted && FreeSlots() == 0) acted = ScrapLowest();
        }
    }

    private int PlanesOnBoard()
    {
        var n = 0;
        for (var l = 1; l <= Top; l++) n += _count[l];
        return n;
    }

    private int FreeSlots() => _rules.Users[Data.UserLevel - 1].max - PlanesOnBoard();

    /// <summary>Gold per second of the flying planes with the bought gold-up only (what offline time earns).</summary>
    public double BaseIncome() => FlyingProfit() * Module.GetGoldUpData();

    private double FlyingProfit()
    {
        var flying = _rules.Users[Data.UserLevel - 1].max_in_play;
        var income = 0.0;
        for (var l = Top; l >= 1 && flying > 0; l--)
        {
            var n = Math.Min(flying, _count[l]);
            var row = _rules.Planes[l - 1];
            income += n * row.profit_sec * Math.Pow(1000, row.profit_sec_unit);
            flying -= n;
        }
        return income;
    }

    /// <summary>Gold per second as the controller computes it: the flying planes' rates, the gold-up factors, the speed-up's 2.</summary>
    private void UpdateRate()
    {
        _rate.SetNumber(0, 0);
        var flying = _rules.Users[Data.UserLevel - 1].max_in_play;
        for (var l = Top; l >= 1 && flying > 0; l--)
        {
            var row = _rules.Planes[l - 1];
            for (var n = Math.Min(flying, _count[l]); n > 0; n--, flying--) _rate.Add(new BigNumber(row.profit_sec, row.profit_sec_unit));
        }
        double factor = Module.GetGoldUp();
        if (Data.PlaneSpeedUpTime > 0) factor *= 2;
        _rate.Times(factor);
    }

    private bool MergeAll()
    {
        var merged = false;
        for (var l = 1; l < Top; l++)
        {
            while (_count[l] >= 2)
            {
                _count[l] -= 2;
                _count[l + 1]++;
                _obtained[l + 1]++;
                Data.DayMergePlaneCount++;
                merged = true;
                GainExperience(_rules.Planes[l - 1].exp);
                if (l + 1 > Highest) ReachLevel(l + 1);
            }
        }
        if (merged) { Acted(); UpdateRate(); }
        return merged;
    }

    private void GainExperience(int exp)
    {
        Data.UserLevelExp += exp;
        _totalExp += exp;
        var row = _rules.Users[Data.UserLevel - 1];
        if (Data.UserLevel >= _rules.Users.Count || Data.UserLevelExp < row.lv_up_exp) return;
        Data.UserLevelExp -= row.lv_up_exp;
        Data.UserLevel++;
        var next = _rules.Users[Data.UserLevel - 1];
        if (next.lv_up_gold > 0)
        {
            var gold = new BigNumber(next.lv_up_gold, next.lv_up_gold_unit);
            var income = BaseIncome();
            _levelUps.Add((Data.UserLevel, Highest, income, income > 0 ? GameRules.Value(gold) / income : double.PositiveInfinity));
            Data.Gold.Add(gold);
        }
        EarnDiamonds(next.lv_up_diamond);
        UpdateRate();
    }

    private void ReachLevel(int level)
    {
        Data.PlaneMaxLevel = level;
        _milestones.Add(Milestone());
        ClaimAchievements();
    }

    private LevelMilestone Milestone()
    {
        var income = BaseIncome();
        var quick = GameRules.Value(Module.GetPlanePrice(_rules.Planes[Highest - 1].main_buy_lv));
        var quickSeconds = income > 0 ? quick / income : double.PositiveInfinity;
        if (income > 0) Phase.QuickBuySecondsMax = Math.Max(Phase.QuickBuySecondsMax, quickSeconds);
        return new LevelMilestone(Highest, _active, _calendar, income, _totalExp, Data.UserLevel, quickSeconds, Data.Diamond);
    }

    /// <summary>The level the shop sells for gold that costs least per level-1 plane, at its real price.</summary>
    private (int Level, BigNumber Price) BestPurchase()
    {
        var canBuy = _rules.Planes[Highest - 1].can_buy_lv;
        var best = 1;
        BigNumber bestPrice = Module.GetPlanePrice(1);
        var bestUnit = GameRules.Value(bestPrice);
        for (var l = 2; l <= canBuy; l++)
        {
            var price = Module.GetPlanePrice(l);
            var unit = GameRules.Value(price) / Math.Pow(2, l - 1);
            if (unit < bestUnit) { bestUnit = unit; best = l; bestPrice = price; }
        }
        return (best, bestPrice);
    }

    private bool BuyPlane()
    {
        if (FreeSlots() <= 0) return false;
        var (level, price) = BestPurchase();
        if (price.IsBiggerAndNotEquals(Data.Gold)) return false;
        var upgraded = Module.CheckFreeUpLevelRandom(level);
        if (upgraded > 0 && _videos.Ready(_calendar) && WatchVideo())
        {
            // The free upgrade for a video: the better plane arrives and no gold is charged.
            AddPlane(Math.Min(upgraded, Top), PlaneSource.Reward);
            return true;
        }
        Data.Gold.Minus(price);
        Data.BuyPlane(level);
        Phase.LongestWaitBetweenPurchases = Math.Max(Phase.LongestWaitBetweenPurchases, _active - _lastPurchase);
        _lastPurchase = _active;
        AddPlane(level, PlaneSource.Purchase);
        return true;
    }

    private bool BuyBuffs()
    {
        var bought = false;
        var budget = BaseIncome() * BuffIncomeSeconds;
        foreach (var (type, offset) in new[] { (0, 0), (1, 10) })
        {
            var level = type == 0 ? Data.GoldUpLevel : Data.DiscountLevel;
            if (level >= 10) continue;
            var row = _rules.Buffs[offset + level];
            var price = new BigNumber(row.price, row.price_unit);
            if (price.IsBiggerAndNotEquals(Data.Gold) || GameRules.Value(price) > budget) continue;
            Data.Gold.Minus(price);
            if (type == 0) Data.GoldUpLevel++; else Data.DiscountLevel++;
            bought = true;
        }
        if (bought) UpdateRate();
        return bought;
    }

    private bool ScrapLowest()
    {
        var lowest = 1;
        while (lowest <= Top && _count[lowest] == 0) lowest++;
        if (lowest > _rules.Planes[Highest - 1].can_buy_lv) return false;
        var wantsSlot = _boxTimer <= 0 || _waiting.Count > 0 || !BestPurchase().Price.IsBiggerAndNotEquals(Data.Gold);
        if (!wantsSlot) return false;
        _count[lowest]--;
        var row = _rules.Planes[lowest - 1];
        Data.Gold.Add(new BigNumber(row.resolve_reward, row.resolve_reward_units));
        UpdateRate();
        return true;
    }

    /// <summary>Planes from prizes wait, as their boxes do, until a slot is free; they come before the next timed box.</summary>
    private bool PlaceWaiting()
    {
        var placed = false;
        while (_waiting.Count > 0 && FreeSlots() > 0)
        {
            var (level, source) = _waiting.Dequeue();
            AddPlane(level, source);
            placed = true;
        }
        return placed;
    }

    private void Give(int level, PlaneSource source, int count = 1)
    {
        for (var i = 0; i < count; i++) _waiting.Enqueue((Math.Clamp(level, 1, Top), source));
    }

    private void AddPlane(int level, PlaneSource source)
    {
        _count[level]++;
        _obtained[level]++;
        var value = Math.Pow(2, level - 1);
        var phase = Phase;
        switch (source)
        {
            case PlaneSource.Box: phase.BoxValue += value; break;
            case PlaneSource.Purchase: phase.PurchaseValue += value; break;
            default: phase.RewardValue += value; break;
        }
        Acted();
        UpdateRate();
    }

    private void Acted()
    {
        Phase.LongestWait = Math.Max(Phase.LongestWait, _active - _lastAction);
        _lastAction = _active;
    }
}
