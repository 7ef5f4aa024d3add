/*
 * Plays the plane economy forward from an empty board and records when each plane level is first
 * reached. Run advances the clock through Step, which credits income and then lets Act merge, open
 * boxes, buy and scrap until nothing more can be done. All of them work on the same counts, gold
 * and levels, and the highest plane level decides what may be bought and which boxes appear. Run
 * does not reset this state, so each run needs a new instance.
 */
using Aerodrome.ContentGen.Economy;

namespace Aerodrome.ContentGen.Simulation;

/// <summary>
/// A simple greedy player: merges every pair at once, keeps the best planes flying, opens every gift box, buys the
/// plane that costs least per level-1 equivalent whenever a slot is free and the gold suffices, scraps its lowest
/// plane when the board is stuck, and buys a shop buff once it costs no more than a few minutes of income.
/// One step is one second; offline stretches are credited in one piece, as the game does.
/// </summary>
public sealed class GreedyPlayer
{
    private const int Top = EconomyParameters.PlaneLevels;
    /// <summary>
    /// At an income of 100 per second, a buff may cost up to 30,000 gold.
    /// </summary>
    private const double BuffIncomeSeconds = 300;

    private readonly IReadOnlyList<PlaneLevelDesign> _planes;
    private readonly IReadOnlyList<UserLevelDesign> _users;
    private readonly IReadOnlyList<BuffDesign> _buffs;
    private readonly IReadOnlyList<BoxDraw> _boxes;
    private readonly PlayStyle _style;
    private readonly Random _random;

    /// <summary>
    /// Planes on the board, indexed by level; index 0 stays unused.
    /// </summary>
    private readonly int[] _count = new int[Top + 2];
    /// <summary>
    /// Purchases per level. Merging or scrapping does not lower them, so prices keep their growth.
    /// </summary>
    private readonly int[] _bought = new int[Top + 1];
    /// <summary>
    /// Gold spent on planes: first index is the highest level at the time, second the level bought,
    /// both less one.
    /// </summary>
    private readonly double[][] _spent = Enumerable.Range(0, Top).Select(_ => new double[Top]).ToArray();
    private readonly List<LevelMilestone> _milestones = [];
    /// <summary>
    /// With an empty board there is no income, so the first purchases depend on this gold.
    /// </summary>
    private double _gold = 60000;
    private int _highest = 1;
    private int _userLevel = 1;
    /// <summary>
    /// Experience within the current user level; _totalExp is never reduced by a level-up.
    /// </summary>
    private long _exp;
    private long _totalExp;
    /// <summary>
    /// Buff levels bought so far, which is also the index of the next one in _buffs; discount buffs
    /// follow from index 10.
    /// </summary>
    private int _goldUpLevel;
    private int _discountLevel;
    private double _boxTimer;
    private double _active;
    private double _calendar;
    private double _lastAction;
    private double _longestIdleEarly;

    public GreedyPlayer(IReadOnlyList<PlaneLevelDesign> planes, IReadOnlyList<UserLevelDesign> users, IReadOnlyList<BuffDesign> buffs,
        IReadOnlyList<BoxDraw> boxes, PlayStyle style, int seed)
    {
        _planes = planes;
        _users = users;
        _buffs = buffs;
        _boxes = boxes;
        _style = style;
        _random = new Random(seed);
    }

    public SimulationResult Run(double maxCalendarSeconds)
    {
        _milestones.Add(new LevelMilestone(1, 0, 0, 0, 0, 1));
        _boxTimer = EconomyDesign.BoxInterval(_highest);
        // Sessions are spread evenly over the day: 4 sessions of 600 seconds leave gaps of 21,000
        // seconds.
        var offlineGap = _style.SessionsPerDay == 0 ? 0 : 86400.0 / _style.SessionsPerDay - _style.SessionSeconds;
        // Zero sessions per day means continuous play: subtracting 1 from double.MaxValue leaves
        // it unchanged, so no session ends.
        var sessionLeft = _style.SessionsPerDay == 0 ? double.MaxValue : _style.SessionSeconds;
        while (_highest < Top && _calendar < maxCalendarSeconds)
        {
            Step(1);
            if ((sessionLeft -= 1) <= 0)
            {
                // Absence earns without the active boost, and neither play time nor the box timer
                // advances.
                _gold += BaseIncome() * offlineGap * _style.OfflineMultiplier;
                _calendar += offlineGap;
                sessionLeft = _style.SessionSeconds;
                Act();
            }
        }
        return new SimulationResult
        {
            Style = _style,
            Milestones = _milestones,
            SpentByHighest = _spent,
            LongestIdleEarly = _longestIdleEarly,
        };
    }

    private void Step(double dt)
    {
        _active += dt;
        _calendar += dt;
        _gold += BaseIncome() * _style.ActiveBoost * dt;
        _boxTimer -= dt;
        Act();
        // Measured after Act, so a second with a merge or a new plane counts as zero idle time.
        // Only the first 1800 seconds of play matter.
        if (_active <= 1800) _longestIdleEarly = Math.Max(_longestIdleEarly, _active - _lastAction);
    }

    private void Act()
    {
        var acted = true;
        while (acted)
        {
            // Merging goes first because it frees slots and may raise the highest level.
            acted = MergeAll();
            // On a full board a due box waits, and the timer restarts only once it is opened.
            if (_boxTimer <= 0 && FreeSlots() > 0)
            {
                AddPlane(DrawBoxLevel());
                _boxTimer = EconomyDesign.BoxInterval(_highest);
                acted = true;
            }
            // The |= operator does not short-circuit, so buffs and planes are both tried in every
            // pass. Buffs come first, so a new discount already applies to the plane.
            acted |= BuyBuffs();
            acted |= BuyPlane();
            if (!acted && FreeSlots() == 0) acted = ScrapLowest();
        }
    }

    private int Planes()
    {
        var n = 0;
        for (var l = 1; l <= Top; l++) n += _count[l];
        return n;
    }

    private int FreeSlots() => _users[_userLevel - 1].Slots - Planes();

    /// <summary>Gold per second of the planes in the air with the bought gold-up buff, without timed boosts.</summary>
    public double BaseIncome()
    {
        var flying = _users[_userLevel - 1].Flying;
        var income = 0.0;
        // Fills the flying places from the top level down: with 2 places, one level 5 and three
        // level 4 planes, one of each flies.
        for (var l = Top; l >= 1 && flying > 0; l--)
        {
            var n = Math.Min(flying, _count[l]);
            income += n * _planes[l - 1].Income;
            flying -= n;
        }
        return income * (1 + (_goldUpLevel > 0 ? _buffs[_goldUpLevel - 1].Value : 0));
    }

    private bool MergeAll()
    {
        var merged = false;
        // Going upwards lets merges cascade in one pass: four level 1 planes become two of level
        // 2, then one of level 3. Top level planes are not merged.
        for (var l = 1; l < Top; l++)
        {
            while (_count[l] >= 2)
            {
                _count[l] -= 2;
                _count[l + 1]++;
                merged = true;
                GainExperience(_planes[l - 1].Exp);
                if (l + 1 > _highest) ReachLevel(l + 1);
            }
        }
        if (merged) _lastAction = _active;
        return merged;
    }

    /// <summary>
    /// Raises at most one user level per call; any surplus stays in _exp and counts at the next
    /// merge.
    /// </summary>
    private void GainExperience(int exp)
    {
        _exp += exp;
        _totalExp += exp;
        var need = _users[_userLevel - 1].LevelUpExp;
        if (_userLevel < _users.Count && _exp >= need)
        {
            _exp -= need;
            _userLevel++;
            _gold += _users[_userLevel - 1].LevelUpGold;
        }
    }

    /// <summary>
    /// Called after the merged plane and its experience are booked, so the milestone includes both.
    /// </summary>
    private void ReachLevel(int level)
    {
        _highest = level;
        _milestones.Add(new LevelMilestone(level, _active, _calendar, BaseIncome(), _totalExp, _userLevel));
    }

    /// <summary>
    /// A base price of 9000 with coefficient 1.08, two bought and a discount of 0.1 gives 9000 *
    /// 1.1664 * 0.9 = 9447.84.
    /// </summary>
    private double Price(int level)
    {
        var row = _planes[level - 1];
        var discount = _discountLevel > 0 ? _buffs[10 + _discountLevel - 1].Value : 0;
        return row.Price * Math.Pow(row.PriceCoefficient, _bought[level]) * (1 - discount);
    }

    private int CheapestLevel()
    {
        var canBuy = _planes[_highest - 1].CanBuyLevel;
        var best = 1;
        var bestUnit = double.MaxValue;
        for (var l = 1; l <= canBuy; l++)
        {
            // A level l plane stands for 2^(l-1) level 1 planes, so level 3 at 40,000 counts as
            // 10,000 each. Ties keep the lower level.
            var unit = Price(l) / Math.Pow(2, l - 1);
            if (unit < bestUnit) { bestUnit = unit; best = l; }
        }
        return best;
    }

    private bool BuyPlane()
    {
        if (FreeSlots() <= 0) return false;
        var level = CheapestLevel();
        var price = Price(level);
        // Saves up for the best value instead of settling for another level it could afford now.
        if (_gold < price) return false;
        _gold -= price;
        _bought[level]++;
        _spent[_highest - 1][level - 1] += price;
        AddPlane(level);
        return true;
    }

    private bool BuyBuffs()
    {
        var bought = false;
        // Fixed before either purchase, whereas the gold is checked again for the second buff.
        var budget = BaseIncome() * BuffIncomeSeconds;
        if (_goldUpLevel < 10 && _buffs[_goldUpLevel].Price <= Math.Min(_gold, budget))
        {
            _gold -= _buffs[_goldUpLevel].Price;
            _goldUpLevel++;
            bought = true;
        }
        if (_discountLevel < 10 && _buffs[10 + _discountLevel].Price <= Math.Min(_gold, budget))
        {
            _gold -= _buffs[10 + _discountLevel].Price;
            _discountLevel++;
            bought = true;
        }
        return bought;
    }

    private bool ScrapLowest()
    {
        var lowest = 1;
        while (lowest <= Top && _count[lowest] == 0) lowest++;
        // A plane above the buyable levels is kept, since gold could not replace it directly.
        if (lowest > _planes[_highest - 1].CanBuyLevel) return false;
        // Scraps only if a due box or an affordable plane can use the slot.
        var wantsSlot = _boxTimer <= 0 || _gold >= Price(CheapestLevel());
        if (!wantsSlot) return false;
        _count[lowest]--;
        _gold += _planes[lowest - 1].ScrapReward;
        return true;
    }

    private void AddPlane(int level)
    {
        _count[level]++;
        _lastAction = _active;
    }

    private int DrawBoxLevel()
    {
        var draw = _boxes[_highest - 1];
        var total = draw.Weights.Sum();
        // With weights 20, 50 and 30, a draw of 60 passes the first, leaving 40, and falls in the
        // second.
        var r = _random.Next(total);
        for (var i = 0; i < draw.Levels.Count; i++)
        {
            if (r < draw.Weights[i]) return draw.Levels[i];
            r -= draw.Weights[i];
        }
        return draw.Levels[^1];
    }
}
